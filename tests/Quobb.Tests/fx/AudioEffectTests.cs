namespace Quobb.Tests;

public sealed class AudioEffectTests : EffectTest
{
    public AudioEffectTests() =>
        Start(
            ("Hum", Sound("Short", loops: true)),
            (
                "Ambience",
                new AmbientSoundEffect
                {
                    m_audioSource = "Source",
                    m_sfxName = "Tracks",
                    m_fadeDuration = 1f,
                }
            )
        );

    [Fact]
    public void ALoopIsSilentWhileEffectsAreOffAndStopsWhenFreed()
    {
        SoundEffect.EnableAudio(false);
        var hum = Effects.Allocate<SoundEffect>("Hum", Vector3.Zero, autoFree: false)!;
        hum.PlayAudioClip("Tracks", audioIndex: 9, looping: false, spatialBlend: 0f);
        StepSeconds(2f);
        Assert.Equal(0f, GainOf("Short0"));
        SoundEffect.EnableAudio(true);
        Step();
        Assert.Equal(1f, GainOf("Short0"));
        Effects.Free(hum);
        Step();
        Assert.Null(GainOf("Short0"));
    }

    [Fact]
    public void AmbienceCrossFadesAsItsTargetChangesRegion()
    {
        foreach (var (name, x) in new[] { ("0", 0f), ("1", 5f), ("7", 0f), ("Rock", 0f) })
        {
            new Node(name) { Layer = (int)Layers.Ambience, Position = new Vector3(x, 0f, 0f) }.Add(
                new SolidBox { IsTrigger = true }
            );
        }

        var player = new Node("Player");
        Effects.Allocate<AmbientSoundEffect>("Ambience", Vector3.Zero, autoFree: false)!.SetTarget(player);
        StepSeconds(2f);
        Assert.Equal((1f, null), (GainOf("Tracks0"), GainOf("Tracks1")));

        player.Position = new Vector3(5f, 0f, 0f);
        StepUntil(() => GainOf("Tracks1") >= 0.5f);
        Assert.Equal(0.5f, GainOf("Tracks0")!.Value, 0.03f);
        StepSeconds(0.6f);
        Assert.Equal((null, 1f), (GainOf("Tracks0"), GainOf("Tracks1")));

        AmbientSoundEffect.EnableAudio(false);
        StepSeconds(1f);
        Assert.Null(GainOf("Tracks1"));
        AmbientSoundEffect.EnableAudio(true);
        StepUntil(() => GainOf("Tracks1") == 1f, seconds: 2f);
    }

    private float? GainOf(string clip) =>
        World
            .Sound.Voices.ToArray()
            .Where(voice => voice.Clip.Name == clip)
            .Select(voice => (float?)voice.Gain.X)
            .SingleOrDefault();
}
