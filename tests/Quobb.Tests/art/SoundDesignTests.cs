/*
 * Checks the samples of the sound clips, and how written notation becomes timed notes.
 */
using Quobb.Art;

namespace Quobb.Tests;

public sealed class SoundDesignTests
{
    [Fact]
    public void NoSoundIsSilentClipsOrClicksAtItsEnds()
    {
        Assert.All(
            Sounds.All.AsParallel().SelectMany(design => design.Clips.Select(clip => (design.Loops, Clip: clip))),
            sound =>
            {
                var channels = sound.Clip.IsStereo ? 2 : 1;
                var samples = sound.Clip.Samples;
                // Skipping one frame compares samples of the same channel.
                var steepest = samples.Zip(samples.Skip(channels), (before, after) => Math.Abs(after - before)).Max();
                Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1500, 30000);
                // A loop jumps from its last frame to its first, so that jump may be at most half
                // the clip's steepest step.
                Assert.InRange(Math.Abs(samples[0] - samples[^channels]), 0, sound.Loops ? steepest / 2 : 100);
            }
        );
    }

    /// <summary>
    /// C4 holds for three steps, the rest takes step 3 and the bar takes none, so the stacked pair
    /// starts at 4.
    /// </summary>
    [Fact]
    public void NotationHoldsRestsAndStacksNotes() =>
        Assert.Equal([(60, 0, 3), (58, 4, 1), (66, 4, 1), (71, 5, 1)], Notation.Read("C4 - - . | Bb3+F#4 B4"));
}
