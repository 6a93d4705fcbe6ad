namespace Quobb.Content;

internal static partial class Kit
{
    private const float BigButtonHeight = 90f;
    private const float SmallButtonHeight = 50f;

    /// <summary>A button with a caption. Its <see cref="Face"/> takes anything else that should dip with it.</summary>
    public static Button Button(
        this Node parent,
        string name,
        string key,
        Tone tone = Tone.Ordinary,
        Vector2? size = null
    )
    {
        var area = size ?? Theme.ButtonSize;
        var button = parent.BlankButton(name, tone, area);
        var style = area.Y switch
        {
            >= BigButtonHeight => Lettering.Title with { Size = area.Y / 2f },
            > SmallButtonHeight => Lettering.Figures,
            _ => Lettering.Label,
        };
        button
            .Face()
            .Text(key, tone is Tone.Cream or Tone.White ? style.OnCream : style, area.X - 28f)
            .Named("Caption")
            .At(0f, area.Y * 0.035f);
        return button;
    }

    public static Button BlankButton(this Node parent, string name, Tone tone, Vector2 size)
    {
        var family = size.Y switch
        {
            >= BigButtonHeight => "BigButton",
            > SmallButtonHeight => "Button",
            _ => "SmallButton",
        };
        var sound = tone == Tone.Close ? Theme.BackSound : Theme.ClickSound;
        return parent
            .Pressable(name, size, Theme.Sprite($"{family}_{tone}"), sound)
            .GreyingInto($"{family}_{Tone.Quiet}");
    }

    public static Button IconButton(
        this Node parent,
        string name,
        Symbol symbol,
        Tone tone = Tone.Ordinary,
        float size = 60f
    ) => parent.IconButton(name, Theme.Sprite(symbol), tone, size, iconShare: 0.64f);

    public static Button IconButton(
        this Node parent,
        string name,
        Sprite icon,
        Tone tone = Tone.Ordinary,
        float size = 60f,
        float iconShare = 0.8f
    )
    {
        var button = parent.BlankButton(name, tone, new Vector2(size));
        button.Face().Icon(icon, size * iconShare).Named("Icon").At(0f, 3f);
        return button;
    }

    /// <summary>A round button, as the HUD has.</summary>
    public static Button DiscButton(this Node parent, string name, Sprite icon, Tone tone, float size = 96f)
    {
        var button = parent
            .Pressable(name, new Vector2(size), Theme.Sprite($"Disc_{tone}"), isRound: true)
            .GreyingInto($"Disc_{Tone.Quiet}");
        button.Face().Icon(icon, size * 0.62f).Named("Icon").At(0f, 3f);
        return button;
    }

    /// <summary>A square button with a big icon and a caption under it, as at the sides of the main page.</summary>
    public static Button Tile(this Node parent, string name, Sprite icon, string key, Tone tone = Tone.Ordinary)
    {
        var button = parent.BlankButton(name, tone, new Vector2(104f, 100f));
        button.Face().Icon(icon, 80f).Named("Icon").At(0f, 15f);
        button.Face().Text(key, Lettering.Label with { Size = 17f }, 88f).Named("Caption").At(0f, -27f);
        return button;
    }

    /// <summary>A button that shows a price. It returns the amount's label and the currency's icon too.</summary>
    public static (Button Button, Label Amount, Image Currency) PriceButton(
        this Node parent,
        string name,
        Sprite currency,
        Vector2? size = null,
        Tone tone = Tone.Buy
    )
    {
        var button = parent.BlankButton(name, tone, size ?? Theme.SmallButtonSize);
        var row = button.Face().Row(gap: 5f).At(0f, 2f).Node;
        var icon = row.Picture(currency.Name, 30f).Named("Currency");
        var amount = row.Figure("0", Lettering.Figures with { Size = 22f }, 0f).Named("Amount").Growing();
        return (button, amount, icon);
    }

    /// <summary>A white card that acts as a button.</summary>
    public static Button CardButton(this Node parent, string name, float width, float height)
    {
        var button = parent.Pressable(name, new Vector2(width, height), Theme.Sprite("Card"));
        var look = button.Node.Require<ButtonLook>();
        (look.HoverScale, look.PressScale) = (1.025f, 0.97f);
        return button;
    }

    /// <summary>
    /// One of a row of tabs on a popup's frame; the tabs of one parent are a group, and their captions share one size.
    /// </summary>
    public static Toggle Tab(this Node parent, string key, bool isOn = false, float width = 140f)
    {
        parent.GetOrAdd<EvenLettering>().FontSize = Lettering.Label.Size;
        var button = parent.Pressable($"Tab {key}", new Vector2(width, 44f), surface: null, Theme.TabSound);
        button.Node.Require<ButtonLook>().HoverScale = 1f;
        var off = button
            .Face()
            .Surface("Round", width, 36f)
            .Named("Off")
            .At(0f, 2f)
            .Tinted(Theme.DeepBlue.WithAlpha(0.8f))
            .Node;
        off.Text(key, Lettering.Label.OnGlass.In(Theme.Sky), width - 16f);
        var on = button.Face().Surface("Tab", width, 47f).Named("On").At(0f, 0.5f).Node;
        on.Text(key, Lettering.Label.OnCream, width - 16f);
        return button.Toggling(on, off, isOn, parent);
    }

    /// <summary>What swells and dips: put a button's pictures and labels here.</summary>
    public static Node Face(this Component button) => button.Node.Find("Face/Content")!;

    public static LocaliseLabel Caption(this Component button) =>
        button.Face().Find("Caption")!.Require<LocaliseLabel>();

    /// <summary>The surface behind a button's caption, for the game to recolour by the sprite name "Button_" and the tone.</summary>
    public static Image Plate(this Component button) => button.Node.Find("Face/Plate")!.Require<Image>();

    /// <summary>Anything that can be hovered, pressed, selected and switched off, with or without a surface.</summary>
    public static Button Pressable(
        this Node parent,
        string name,
        Vector2 size,
        Sprite? surface,
        string sound = Theme.ClickSound,
        bool isRound = false
    )
    {
        var node = parent
            .AddChild(name)
            .With(
                new Widget { Size = size, CatchesPointer = true },
                new Focusable(),
                new PlayAudioOnClick { m_sfx = sound }
            );
        var face = node.Area("Face").Stretched().Node;
        var (shape, ring) = isRound ? ("Circle", "Selection_Disc") : ("Round", "Selection");
        Image Cover(string sprite, string coverName, Color color, float margin) =>
            face.Surface(sprite).Named(coverName).Stretched(margin).Tinted(color);

        var selection = Cover(ring, "Selection", Color.White.WithAlpha(0f), 0f);
        face.AddChild("Plate").Add(new Image { Sprite = surface, Sheet = InterfaceSprites.Sheet }).Stretched();
        var glow = face.Area("Hover").Stretched().Tinted(Color.White.WithAlpha(0f));
        glow.Node.Surface(shape).Stretched(3f).Tinted(Color.White.WithAlpha(surface is null ? 0f : 0.18f));
        face.Area("Content").Stretched();
        var grey = face.Area("Disabled").Stretched().Tinted(Color.White.WithAlpha(0f));
        grey.Node.Surface(shape).Stretched(2f).Tinted(Color.Hex(0x8494B0, 0.68f));
        node.Add(
            new ButtonLook
            {
                Face = face,
                SelectionRing = selection,
                HoverGlow = glow,
                DisabledCover = grey,
            }
        );
        return node.Add<Button>();
    }

    /// <summary>Has a button that is off turn wholly grey behind its caption, which is clearer than a veil over both.</summary>
    private static Button GreyingInto(this Button button, string sprite)
    {
        var cover = button.Node.Require<ButtonLook>().DisabledCover!.Node;
        cover.Children[0].Require<Image>().Stretched().Tinted(Color.White).Sprite = Theme.Sprite(sprite);
        cover.SiblingIndex = button.Face().SiblingIndex;
        return button;
    }

    private static Toggle Toggling(this Button button, Node on, Node? off, bool isOn, Node? group = null)
    {
        var toggle = button.Node.Add(new Toggle { ShownWhenOn = on, ShownWhenOff = off });
        toggle.SetQuietly(isOn);
        toggle.Group = group;
        return toggle;
    }
}
