/*
 * Checks playback time, placement and mixing without a sound device. Two tests step the world and
 * read a speaker's state or its voice's gain, and the third drives a Mixer by hand and looks at
 * its samples. They share Loud, one second of a constant level near 0.92 of full scale.
 */
namespace Quobb.Tests.Engine;

public sealed class SoundTests : WorldTest
{
    private static readonly SoundClip Loud = new() { Samples = [.. Enumerable.Repeat((short)30000, Mixer.SampleRate)] };

    [Fact]
    public void ASpeakerKeepsTimeWithoutADeviceAndHoldsItWhileSoundIsPaused()
    {
        var speaker = new Node("Speaker").Add(new Speaker { Clip = Loud, PlaysWhenEnabled = true });
        StepSeconds(0.5f);
        World.Sound.IsPaused = true;
        StepSeconds(2f);
        World.Sound.IsPaused = false;
        // Only 0.5 + 0.4 = 0.9 s count against the clip's one second; the 2 s of pause do not. The
        // next 0.2 s pass its end.
        StepSeconds(0.4f);
        Assert.True(speaker.IsPlaying);
        StepSeconds(0.2f);
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void APlacedSoundPansToItsSideAndFadesWithDistance()
    {
        new Node("Ear").Add<Ear>();
        var speaker = new Node("Speaker").Add(
            new Speaker
            {
                Clip = Loud,
                PlaysWhenEnabled = true,
                Placement = 1f,
                FarDistance = 4f,
            }
        );
        Vector2 GainAt(float x)
        {
            speaker.Node.Position = new Vector3(x, 1f, 0f);
            Step();
            return World.Sound.Voices[0].Gain;
        }

        Assert.True(GainAt(1f).Y > GainAt(1f).X);
        Assert.True(GainAt(1f).Y > GainAt(3f).Y);
        // Gain.Y is the right side. At X 5 the speaker is beyond its FarDistance of 4, so both
        // sides are silent.
        Assert.Equal(Vector2.Zero, GainAt(5f));
    }

    [Fact]
    public void ManyLoudVoicesNeitherClipNorClickWhenTheyStop()
    {
        var mixer = new Mixer();
        var output = new Vector2[4096];
        mixer.SetVoices([.. Enumerable.Range(1, 12).Select(id => new Voice(id, Loud, 0f, Vector2.One, 1f, false))]);
        mixer.Mix(output);
        // Twelve such voices would add up to about 11 if nothing held them back.
        Assert.All(output, sample => Assert.InRange(sample.X, 0.9f, 0.96f));

        mixer.SetVoices([]);
        mixer.Mix(output);
        Assert.All(
            output.Zip(output.Skip(1)),
            pair => Assert.InRange(MathF.Abs(pair.First.X - pair.Second.X), 0f, 0.01f)
        );
        Assert.Equal(0f, output[^1].X, 3);
    }
}
