/*
 * Adds a small plate for the frame rate and ping to the Bootloader scene, on a root with a high
 * sorting value.
 */
namespace Quobb.Content;

/// <summary>The frame rate and ping at the top of every screen.</summary>
internal sealed class FpsPingPlate : ContentModule
{
    private const int AboveScreens = 9_000;

    public override void Build(Bake bake)
    {
        var root = Kit.Root("FpsPing", AboveScreens).Node;
        var plate = root.Surface("Pill", 150f, 22f)
            .Tinted(Theme.Ink.WithAlpha(0.7f))
            .Pinned(Spot.Top, 0f, 2f)
            .Inactive();
        var figures = plate.Node.Figure("", Lettering.Small.OnGlass, 136f);
        // The component sits on the root, because the plate starts inactive and would take it
        // along.
        root.Add(new FpsPingDisplay { m_plate = plate.Node, m_figures = figures });
        bake.Scene(Archives.BuiltIn, "Bootloader", root);
    }
}
