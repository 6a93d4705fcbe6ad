namespace Quobb.Content;

/// <summary>The node that a scene needs in order to play effects.</summary>
internal sealed class EffectsRoot : ContentModule
{
    public static Node Make()
    {
        var library = EffectLibrary.Shared;
        var parked = Node.Template("Parked");
        var manager = new VFXManager
        {
            m_vfxList = [.. library.Definitions],
            m_pool = new VFXPool { m_container = parked, m_prefabs = [.. library.WorldTemplates] },
            m_UIPool = new UIVFXPool { m_prefabs = [.. library.InterfaceTemplates] },
        };
        var ghost = Made.Once("Invisible", () => new Material(Shader.Ghost) { Name = "Invisible" });
        return Node.Template("Effects")
            .With(
                SoundGroups.Everything(),
                new MaterialContainer { m_invisibleHD = ghost, m_invisibleSD = ghost },
                manager
            )
            .Holding(parked);
    }

    /// <summary>Publishes one as a template, so that effects can be tried without a game.</summary>
    public override void Build(Bake bake) => bake.Template(Archives.InGame, Make());
}
