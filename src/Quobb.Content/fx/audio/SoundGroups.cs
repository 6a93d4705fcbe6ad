namespace Quobb.Content;

/// <summary>The clip groups that scenes carry, and the music.</summary>
internal sealed class SoundGroups : ContentModule
{
    public static readonly string MenuMusic = $"{Archives.Frontend}:{Music.Menu.Name}";
    public static readonly string ResultsMusic = $"{Archives.InGame}:{Music.Results.Name}";

    /// <summary>For a screen's controller.</summary>
    public static SFXContainer Interface() => Of(InterfaceSounds.All);

    /// <summary>For the boot screen, which is loaded before any archive and should be light.</summary>
    public static SFXContainer Buttons() => Of([Sounds.Named(Theme.ClickSound), Sounds.Named(Theme.BackSound)]);

    /// <summary>For the effect manager.</summary>
    public static SFXContainer Everything() => Of([.. InterfaceSounds.All, .. ArenaSounds.All, .. Ambiences.All]);

    public override void Build(Bake bake)
    {
        // Recorded side by side first, since everything below would ask for them one by one.
        Parallel.ForEach(Sounds.All.Reverse(), design => Parallel.For(0, design.Takes, take => design.Clip(take)));
        bake.Asset(Archives.Frontend, Music.Menu.Clip());
        bake.Asset(Archives.InGame, Music.Results.Clip());
    }

    private static SFXContainer Of(IEnumerable<SoundDesign> designs) =>
        new()
        {
            m_sfxList =
            [
                .. designs.Select(design => new SFXGroup { m_name = design.Name, m_audioClips = [.. design.Clips] }),
            ],
        };
}
