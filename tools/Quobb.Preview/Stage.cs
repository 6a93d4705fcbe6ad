/*
 * Fills the studio's world with the chosen exhibits and makes sure they can be seen. Arrange loads
 * scenes, spawns widgets and lines up the other templates, then runs one frame. Only if no main
 * camera exists after that does Frame measure the renderers and add a camera, plus a sun and sand
 * where they are missing.
 */
namespace Quobb.Preview;

/// <summary>How models are shown. The angles are in degrees.</summary>
internal readonly record struct Framing(float Tilt, float Turn, bool IsBeach);

/// <summary>Opens scenes as they are, puts widgets on the screen, and stands models on sand in front of a camera.</summary>
internal static class Stage
{
    public static void Arrange(Studio studio, List<Exhibit> exhibits, Framing framing)
    {
        if (exhibits.Count == 0)
        {
            Diorama.Build(crabs: 7, food: 80);
            return;
        }

        foreach (var scene in exhibits.Where(exhibit => exhibit.Kind == EntryKind.Scene))
        {
            studio.World.Scenes.Load(scene.Name, additive: true, scene.Archive);
        }

        // The search includes inactive nodes, so a template whose widgets start hidden still
        // counts as a widget.
        var templates = exhibits
            .Where(exhibit => exhibit.Kind == EntryKind.Template)
            .Select(exhibit => exhibit.Archive.Load<Node>(exhibit.Name)!)
            .ToLookup(template => template.GetBelow<Widget>(includeInactive: true) is not null);
        foreach (var widget in templates[true])
        {
            // A widget that brings no UiRoot of its own is spawned under a new one.
            widget.Spawn(widget.Get<UiRoot>() is null ? new Node("Screen").Add<UiRoot>().Node : null).Active = true;
        }

        LineUp([.. templates[false].Select(model => model.Spawn())], framing);
        // This frame comes before the check, so a camera or renderer that first appears during it
        // is counted.
        studio.Step();
        if (Camera.Main is null)
        {
            Frame(BoundsOf(studio.World.Scenes.FindAll<Renderer>()), framing);
        }
    }

    private static void LineUp(List<Node> models, Framing framing)
    {
        // Ten models give the root of 16, so 4 columns and 3 rows. With no models this is 0, but
        // the loop that divides by it does not run.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(models.Count * 1.6f));
        models.ForEach(model => model.Active = true);
        // The footprint's diagonal leaves room for a model at any turn about Z, and 0.3 keeps tiny
        // or unmeasured ones apart.
        var gap = models.Select(model => BoundsOf(model.GetAllBelow<Renderer>()).Size.XY().Length()).Append(0.3f).Max();
        foreach (var (index, model) in models.Index())
        {
            model.Position = new Vector3(index % columns, -(index / columns), 0f) * gap * 0.9f;
            model.Rotation = Rotations.AboutZ(framing.Turn) * model.Rotation;
        }
    }

    private static void Frame(Bounds subject, Framing framing)
    {
        var scenes = World.Current.Scenes;
        // Half sizes of 2, 0.5 and 1 give 1.24 against 1.12, so reach is 1.24 and the camera
        // stands 3.72 away. The floor of 0.5 keeps a distance when nothing could be measured.
        var reach = MathF.Max(
            MathF.Max(subject.HalfSize.X * 0.62f, float.Hypot(subject.HalfSize.Y, subject.HalfSize.Z)),
            0.5f
        );
        Diorama.AddCamera(subject.Center, reach * 3f, framing.Tilt);
        if (scenes.Find<Sun>() is null)
        {
            Lighting.Sun(framing.IsBeach ? Lighting.Beach : Lighting.Underwater).Spawn().Require<Sun>().ShadowReach =
                reach * 8f;
        }

        if (!scenes.FindAll<Renderer>().Any(renderer => renderer.Material?.Shader == Shader.Ground))
        {
            Diorama.AddSand(reach * 40f);
        }
    }

    /// <summary>
    /// Interface renderers are left out so that they don't affect the framing. DefaultIfEmpty
    /// supplies empty bounds when nothing remains, as Aggregate would throw on an empty sequence.
    /// </summary>
    private static Bounds BoundsOf(List<Renderer> renderers) =>
        renderers
            .OfType<ModelRenderer>()
            .Where(renderer => renderer.Node.GetAbove<UiRoot>() is null)
            .Select(renderer => renderer.Mesh?.Bounds.Transform(renderer.Node.WorldMatrix) ?? default)
            .DefaultIfEmpty()
            .Aggregate((all, bounds) => all.Include(bounds));
}
