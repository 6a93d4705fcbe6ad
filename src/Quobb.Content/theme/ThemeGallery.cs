/*
 * Builds three node trees out of the theme's own pieces, two popups and one full-screen board, and
 * Build publishes them as templates in one archive. Every builder makes a frame or root first,
 * hangs rows, cards or buttons on it through chained helpers that return the new piece, and hands
 * back the root node. Pieces builds the board and passes its rows to AddButtons, AddFigures and
 * AddHeadings, which only add children and return nothing. The builders share no state but the
 * phrases.
 */
namespace Quobb.Content;

/// <summary>Screens that show every piece of the theme, for the tour and as examples. The game never opens them.</summary>
internal sealed class ThemeGallery : ContentModule
{
    private const string Archive = "gallery";

    /// <summary>
    /// A phrase holds its key, then the English and the Spanish text. One phrase serves several
    /// pieces: Title heads both popups and also names a setting and the shop tile.
    /// </summary>
    private static readonly Phrase Title = new("STR_GALLERY_TITLE", "Reef Shop", "Tienda");
    private static readonly Phrase Featured = new("STR_GALLERY_FEATURED", "Featured", "Destacado");
    private static readonly Phrase Crabs = new("STR_GALLERY_CRABS", "Crabs", "Cangrejos");
    private static readonly Phrase New = new("STR_GALLERY_NEW", "NEW", "NUEVO");
    private static readonly Phrase Play = new("STR_GALLERY_PLAY", "PLAY", "JUGAR");

    // Written as each language groups digits, as the game's own amounts are.
    private static readonly Phrase Price = new("STR_GALLERY_PRICE", "4,500", "4.500");
    private static readonly Phrase Savings = new("STR_GALLERY_SAVINGS", "12,480", "12.480");
    /// <summary>
    /// Mixes a coloured word, Cyrillic, Greek and Spanish punctuation, so that one text tries both
    /// the markup and the wider range of glyphs. The tag in brackets starts the colour and [-] ends
    /// it.
    /// </summary>
    private static readonly Phrase Story = new(
        "STR_GALLERY_STORY",
        "Eat to [E02848]grow[-], then grab a weapon. Крабик, Καβούρι, ¡ñam!",
        "Come para [E02848]crecer[-] y coge un arma. Крабик, Καβούρι, ¡ñam!"
    );

    public override void Build(Bake bake)
    {
        bake.Template(Archive, Cards());
        bake.Template(Archive, Settings());
        bake.Template(Archive, Pieces());
    }

    private static Node Cards()
    {
        var frame = Kit.Popup("GalleryCards", Title, 920f, 640f, Theme.Picture("Icon_Chest"));
        frame.AddCloseButton();
        var tabs = frame.AddTabs();
        tabs.Tab(Featured, isOn: true);
        tabs.Tab(Crabs);
        // Shared by the grid and the cards, so that a card fills its cell. Change the size here
        // and both follow.
        var cell = new Vector2(204f, 232f);
        var list = frame.Page.ScrollList(frame.PageSize - new Vector2(4f), cell);
        foreach (var crab in CrabDesign.All)
        {
            var card = list.Grid.Node.Card(cell.X, cell.Y).Node;
            var item = card.Item(crab.Icon, crab.Rarity, footHeight: 46f);
            // Every card bears the same word; only the picture, the rarity and the button's node
            // name come from the crab itself.
            item.Name.m_localisationKey = Crabs;
            // Margins count inwards from the spot, so 6 and 6 at the top left move the tag 6 right
            // and 6 down.
            item.Burst.Node.Tag(Featured).Plate.Pinned(Spot.TopLeft, 6f, 6f);
            var price = card.PriceButton($"Buy {crab.Key}", Theme.Coin, new Vector2(180f, 42f));
            price.Button.Pinned(Spot.Bottom, 0f, 10f);
            // The amount gets its text through a key and not directly, because 4,500 is written
            // 4.500 in Spanish.
            price.Amount.Node.Add(new LocaliseLabel { m_localisationKey = Price });
        }

        // Takes the third child of the grid, so CrabDesign.All must hold enough crabs to fill that
        // place; with too few the index fails and the template is not built.
        list.Grid.Node.Children[2].Sticker(New);
        return frame.Root;
    }

    private static Node Settings()
    {
        // The lines share this width, which leaves 120 of the popup's 680 free, or 60 on either
        // side of a centred column.
        const float width = 560f;
        var frame = Kit.Popup("GallerySettings", Title, 680f, 640f);
        frame.AddCloseButton();
        var lines = frame.Page.Column(gap: 8f).Pinned(Spot.Top, 0f, Theme.Gap).Node;
        // Wrapping keeps the width and lets the label grow downwards, so a longer translation
        // takes more height instead of running out of the page.
        lines.Text(Story, Lettering.Body, width).Growing(wraps: true);
        lines.Divider(width);
        lines.Setting(Featured, width).Slider("Slider", value: 0.6f).Pinned(Spot.Right);
        var switches = lines.Setting(Crabs, width).Row().Pinned(Spot.Right).Node;
        switches.TickBox("Tick", isOn: true);
        switches.TickBox("No tick");
        switches.Switch("Switch");
        switches.Switch("Switched", isOn: true);
        var choice = lines.Setting(Title, width).DropDown("Choice").Pinned(Spot.Right);
        choice.Items.AddRange(CrabDesign.All.Select(crab => crab.English));
        // Comes after the items are added, since index 0 needs a first item to refer to.
        choice.SetQuietly(0);
        lines.Field("Name", Crabs, width);
        // The text is 528 by 56 in a well of 560 by 64, which leaves 32 across and 8 down as
        // padding.
        lines.Well(width, 64f).Node.Text(Story, Lettering.Note, width - 32f, 56f);
        var buttons = frame.AddButtonRow();
        buttons.Button("Refuse", Crabs, Tone.Close);
        buttons.Button("Agree", Featured, Tone.Buy).Preferred();
        return frame.Root;
    }

    private static Node Pieces()
    {
        var root = Kit.Template("GalleryPieces").FullScreen().Node;
        root.Sea();
        var rows = root.Column(gap: 18f).Node;
        AddButtons(rows);
        AddFigures(rows.Row(gap: 28f).Node);
        AddHeadings(rows.Row().Node);
        var symbols = rows.Cells(42f, 44f, perRow: 22).Node;
        // Walks the enum itself, so a new symbol joins the board without a change here. An icon of
        // 38 in a cell of 42 by 44 keeps neighbours apart.
        foreach (var symbol in Enum.GetValues<Symbol>())
        {
            symbols.Icon(symbol, 38f);
        }

        return root;
    }

    private static void AddButtons(Node rows)
    {
        // The three rows are made before they are filled, which fixes their order from top to
        // bottom even though the loop fills the first two together.
        var (tones, bars, big) = (rows.Row(gap: 8f).Node, rows.Row(gap: 8f).Node, rows.Row().Node);
        foreach (var tone in Enum.GetValues<Tone>())
        {
            tones.Button($"{tone}", Crabs, tone, new Vector2(108f, 48f));
            // The divisor is a float, so the tone numbered 3 gives about 0.43 and not 0. Tones
            // numbered above 7 would give more than 1.
            bars.Bar(tone, 108f, value: (int)tone / 7f);
        }

        big.Tile("Shop", Theme.Picture("Icon_Chest"), Title).Face().Badge();
        big.Button("Off", Featured, Tone.Buy).IsInteractive = false;
        big.IconButton("Next", Symbol.Right);
        big.Dial(116f, Theme.Good, fill: 0.7f).Bed.Node.DiscButton("Boost", Theme.Sprite(Symbol.Boost), Tone.Play);
        big.Button("Start", Play, Tone.Play, Theme.BigButtonSize);
    }

    private static void AddFigures(Node row)
    {
        row.CurrencyPill("Coins", Theme.Coin).Amount.Node.Add(new LocaliseLabel { m_localisationKey = Savings });
        // Set directly, as a number this short has no grouping mark that differs between the
        // languages.
        row.Counter(Theme.Claw).Text = "85";
        row.Rosette("12");
        row.KeyCap("SPACE");
        row.Busy(48f);
        row.Area("Model", 120f, 90f)
            .Node.Stand(36f)
            .At(0f, -30f)
            .Add(
                new ModelRenderer
                {
                    Mesh = CrabModel.Make("GalleryCrab", CrabDesign.All[0].Look, 0.6f),
                    Material = new Material(Shader.Toon).Set(Material.Outline, 1.5f),
                }
            );
    }

    private static void AddHeadings(Node row)
    {
        row.Ribbon(Featured, 320f);
        // A bubble always points at something to press.
        var speech = row.Area("Speech", 320f, 150f).Node;
        // The area is 150 high: the bubble takes the top 84 and the button the bottom 40, which
        // leaves 26 between them.
        speech.Bubble(Story, 320f, 84f).Plate.Pinned(Spot.Top, 0f, 0f);
        speech.IconButton("Pointed", Symbol.Star, size: 40f).Pinned(Spot.Bottom, 0f, 0f);
        // Body is ink, meant for cream, so OnGlass turns it white to be read on the dark panel.
        row.Glass(260f, 84f).Node.Text(Story, Lettering.Body.OnGlass, 230f, 72f);
    }
}
