/*
 * Bakes a grounded template of each crab design into the shared archive, adding BossAmbientSfx to
 * what CrabBuilder makes.
 */
namespace Quobb.Content;

/// <summary>Publishes a crab of every species.</summary>
internal sealed class CrabTemplates : ContentModule
{
    public override void Build(Bake bake)
    {
        foreach (var design in CrabDesign.All)
        {
            bake.Template(Archives.Shared, CrabBuilder.Make(design).Grounded().Root.With(new BossAmbientSfx()));
        }
    }
}
