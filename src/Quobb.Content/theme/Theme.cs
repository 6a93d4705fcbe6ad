namespace Quobb.Content;

/// <summary>The colours, fonts and measures of the interface. No screen has any of its own.</summary>
internal static class Theme
{
    /// <summary>The room between neighbours, and at the screen's edge.</summary>
    public const float Gap = 16f;

    public const string ClickSound = "Click";
    public const string BackSound = "Back";
    public const string ToggleSound = "Toggle";
    public const string TabSound = "Tab";
    public const string PopupSound = "PopupOpen";

    public static readonly Color Ink = Easel.Ink;
    public static readonly Color SoftInk = Color.Hex(0x52688A);
    public static readonly Color Cream = Color.Hex(0xFFF8E8);
    public static readonly Color Sky = Color.Hex(0xC4ECFF);
    public static readonly Color Gold = Color.Hex(0xFFE070);
    public static readonly Color Good = Color.Hex(0x9CF050);
    public static readonly Color Bad = Color.Hex(0xFF5A64);
    public static readonly Color DeepBlue = Color.Hex(0x1450A0);
    public static readonly Color Dimming = Color.Hex(0x062458, 0.68f);

    /// <summary>Behind words that stand over the arena: dark enough that the names of crabs behind do not show through.</summary>
    public static readonly Color OverTheArena = Ink.WithAlpha(0.88f);

    /// <summary>Behind a row or a well on a cream page.</summary>
    public static readonly Color Sunken = Color.Hex(0xB8843C, 0.16f);

    public static readonly Vector2 ButtonSize = new(220f, 64f);
    public static readonly Vector2 BigButtonSize = new(320f, 104f);
    public static readonly Vector2 SmallButtonSize = new(160f, 48f);
    public static readonly Vector2 FieldSize = new(260f, 48f);

    /// <summary>Shoots a little past its end and settles.</summary>
    public static Curve Overshoot => new(new CurveKey(0f, 0f, 0f, 4.2f), new CurveKey(1f, 1f, -0.35f));

    public static Curve EaseOut => new(new CurveKey(0f, 0f, 0f, 2.5f), new CurveKey(1f, 1f));

    /// <summary>What labels refer to. A language may put another face behind it.</summary>
    public static Font Bold => Made.Once("Font_Bold", () => new Font { Name = "Font_Bold", Replacement = Fonts.Bold });

    /// <inheritdoc cref="Bold"/>
    public static Font Regular =>
        Made.Once("Font_Regular", () => new Font { Name = "Font_Regular", Replacement = Fonts.Regular });

    /// <summary>Every picture that is drawn from a model: currencies, collectables, ranks and the rest of <see cref="Art.Icons"/>.</summary>
    public static SpriteSheet Icons => IconSprites.Sheet;

    public static Sprite Coin => Picture("GUI_Icon_IAP_1");

    public static Sprite Claw => Picture("GUI_Icon_IAP_2");

    /// <summary>One of the <see cref="Icons"/>, by name.</summary>
    public static Sprite Picture(string name) => Icons[name];

    /// <summary>A surface of <see cref="Surfaces"/>, by name.</summary>
    public static Sprite Sprite(string name) => InterfaceSprites.Sheet[name];

    public static Sprite Sprite(Symbol symbol) => Sprite($"Symbol_{symbol}");
}
