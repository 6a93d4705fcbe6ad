namespace Quobb.Content;

internal static partial class Kit
{
    /// <summary>Deep water over the whole screen, for a page that hides the world.</summary>
    public static Image Sea(this Node parent) => parent.Surface("Sea").FullScreen();

    /// <summary>A thin line between the parts of a cream page.</summary>
    public static Image Divider(this Node parent, float width) =>
        parent.Surface("Pill", width, 3f).Tinted(Theme.Sunken.WithAlpha(0.3f));

    /// <summary>A heading on a red banner.</summary>
    public static Captioned Ribbon(this Node parent, string key, float width = 420f)
    {
        var plate = parent.Surface("Ribbon", width, 68f);
        return new Captioned(plate, plate.Node.Text(key, Lettering.Heading, width - 90f).At(0f, 6f));
    }

    /// <summary>A small dark pill with a word on it, such as an item's rarity.</summary>
    public static Captioned Tag(this Node parent, string key, float width = 100f)
    {
        var plate = parent.Surface("Pill", width, 22f).Named("Tag").Tinted(Theme.Ink.WithAlpha(0.7f));
        return new Captioned(plate, plate.Node.Text(key, Lettering.Small.OnGlass with { Size = 13f }, width - 12f));
    }

    /// <summary>
    /// A tilted word, such as "New", that overhangs a top corner of its parent: the right one, unless a title runs up
    /// to that corner.
    /// </summary>
    public static Captioned Sticker(
        this Node parent,
        string key,
        Tone tone = Tone.Close,
        float width = 76f,
        bool onLeft = false
    )
    {
        var corner = onLeft ? Spot.TopLeft : Spot.TopRight;
        var plate = parent.Surface($"SmallButton_{tone}", width, 34f).Named("Sticker").Pinned(corner, -8f, -5f);
        return new Captioned(
            plate,
            plate.Node.Turned(0f, 0f, onLeft ? 10f : -10f).Text(key, Lettering.Small, width - 16f).At(0f, 2f)
        );
    }

    /// <summary>A speech bubble whose point hangs below it.</summary>
    public static Captioned Bubble(this Node parent, string key, float width, float height)
    {
        var plate = parent.Card(width, height).Named("Bubble");
        plate.Node.Surface("Tail", 32f, 20f).Pinned(Spot.Bottom, 0f, -15.5f);
        return new Captioned(plate, plate.Node.Text(key, Lettering.Body, width - 32f, height - 20f));
    }

    /// <summary>The name of a key or a gamepad button, on a key cap.</summary>
    public static Framed KeyCap(this Node parent, string text, float width = 72f)
    {
        var plate = parent.Surface("SmallButton_White", width, 32f).Named("KeyCap");
        return new Framed(plate, plate.Node.Figure(text, Lettering.Small.OnCream, width - 14f).At(0f, 2f).Verbatim());
    }

    /// <summary>A level or a place, on a toothed medal.</summary>
    public static Framed Rosette(this Node parent, string text, float size = 72f)
    {
        var plate = parent.Surface("Rosette", size, size);
        return new Framed(plate, plate.Node.Figure(text, Lettering.Figures with { Size = size * 0.36f }, size * 0.54f));
    }

    /// <summary>A ring that the game fills clockwise. Place it by its bed.</summary>
    public static (Image Bed, Image Filling) Dial(this Node parent, float size, Color color, float fill = 0f)
    {
        var bed = parent.Surface("Circle", size, size).Named("Dial").Tinted(Theme.Ink);
        var filling = bed.Node.Surface("Hoop", size - 6f, size - 6f).Tinted(color);
        (filling.FillStyle, filling.Fill) = (FillStyle.Clockwise, fill);
        return (bed, filling);
    }

    /// <summary>A currency's counter with a green plus at its end. Place it by its pill.</summary>
    public static (Image Pill, Label Amount, Button Add) CurrencyPill(
        this Node parent,
        string name,
        Sprite icon,
        float width = 190f
    )
    {
        var pill = parent.Glass(width, 42f).Named(name);
        pill.Node.Icon(icon, 54f).Pinned(Spot.Left, -14f);
        var amount = pill
            .Node.Figure("0", Lettering.Figures.OnGlass, width - 92f)
            .Named("Amount")
            .Pinned(Spot.Right, 48f)
            .Aligned(Spot.Right);
        return (pill, amount, pill.Node.IconButton("Add", Symbol.Plus, Tone.Buy, 38f).Pinned(Spot.Right, 3f));
    }

    /// <summary>
    /// Fills a card, or a card button's face, with an item's picture on its rarity's rays and its name below them.
    /// </summary>
    /// <param name="card">What it fills.</param>
    /// <param name="icon">The name of the first picture, if there is one.</param>
    /// <param name="rarity">The first colour of the rays.</param>
    /// <param name="footHeight">Room left below the name, for a price or a bar.</param>
    public static ItemFace Item(
        this Node card,
        string? icon = null,
        Rarity rarity = Rarity.Common,
        float footHeight = 0f
    )
    {
        const float margin = 7f;
        const float nameHeight = 30f;
        var size = card.Require<Widget>().Size;
        var art = size - new Vector2(2f * margin, (2f * margin) + nameHeight + footHeight);
        var burst = card.Burst(rarity, art.X, art.Y).Named("Burst").Pinned(Spot.Top, 0f, margin);
        var picture = burst.Node.Picture(icon, MathF.Min(art.X * 0.96f, art.Y * 1.02f));
        var name = card.Text("", Lettering.Label.OnCream, art.X - 8f)
            .Named("Name")
            .Pinned(Spot.Bottom, 0f, footHeight + margin + 2f);
        return new ItemFace(burst, picture, name);
    }
}

/// <summary>A text on a plate. Place it by the plate.</summary>
internal sealed record Captioned(Image Plate, LocaliseLabel Text);

/// <summary>A label that the game fills, on a plate. Place it by the plate.</summary>
internal sealed record Framed(Image Plate, Label Label);

/// <summary>What the game sets to show an item on a card.</summary>
internal sealed record ItemFace(Image Burst, Image Picture, LocaliseLabel Name);
