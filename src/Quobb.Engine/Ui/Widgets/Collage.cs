namespace Quobb.Engine;

/// <summary>One picture of a <see cref="Collage"/>.</summary>
/// <param name="Area">Where it lies, in the node's space.</param>
/// <param name="Region">What it shows of the texture, from 0 to 1 and from the top left.</param>
/// <param name="Tint">Multiplies the widget's colour.</param>
public readonly record struct Cutout(Rect Area, Rect Region, Color Tint);

/// <summary>Draws many small parts of one texture where a subclass puts them, without a node for each.</summary>
public abstract class Collage : Widget
{
    private readonly List<Cutout> _cutouts = [];

    [Wired]
    public Texture? Texture { get; set; }

    internal override void Paint(UiPainter painter, Color color)
    {
        _cutouts.Clear();
        Notices.Raise(this, _cutouts, static (collage, cutouts) => collage.Compose(cutouts));
        foreach (var cutout in _cutouts)
        {
            painter.UsePicture(Texture, color * cutout.Tint);
            painter.AddRect(cutout.Area, cutout.Region, cutout.Area);
        }
    }

    /// <summary>Adds what to draw in this frame, from the bottom to the top.</summary>
    protected abstract void Compose(List<Cutout> cutouts);
}
