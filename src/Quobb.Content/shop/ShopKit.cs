namespace Quobb.Content;

/// <summary>The pieces that the shop's tiles and popups share.</summary>
internal static class ShopKit
{
    /// <summary>A clock and the time that is left, on a dark pill.</summary>
    public static Captioned Timer(this Node parent, float width = 108f)
    {
        // Solid, since it often lies over a model's hat.
        var timer = parent.Tag("", width);
        timer.Plate.Named("Timer").Tinted(Theme.Ink).Node.Icon(Symbol.Clock, 16f).Pinned(Spot.Left, 5f);
        timer.Text.At(9f, 0f).label!.Width = width - 30f;
        return timer;
    }

    /// <summary>How many of a reward there are, after a cross. The game shows it when there are several.</summary>
    public static Label Amount(this Node parent, Lettering style)
    {
        var amount = parent.Figure("", style, 0f).Named("Amount").Growing().Pinned(Spot.BottomRight, 10f, 4f);
        amount
            .Node.Figure("x", style with { Size = style.Size * 0.75f }, style.Size)
            .Pinned(Spot.Left, style.Size * -0.8f, -2f);
        return amount.Inactive();
    }
}
