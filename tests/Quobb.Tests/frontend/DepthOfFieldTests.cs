/*
 * Checks the arithmetic behind the depth-of-field blur and the bloom curve directly, without
 * booting a game.
 */
namespace Quobb.Tests;

public sealed class DepthOfFieldTests
{
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.1f, 1, 0.4f)]
    [InlineData(0.25f, 1, 1f)]
    [InlineData(0.5f, 2, 1f)]
    [InlineData(0.6f, 3, 0.7f)]
    [InlineData(1f, 4, 1f)]
    [InlineData(3f, 4, 1f)]
    public void AStrongerBlurTakesMorePasses(float amount, int passes, float spread)
    {
        // The amount saturates at 1, so 3 gives the same four full passes.
        var blur = DofBlurBloom.BlurPassesOf(amount);
        Assert.Equal(passes, blur.Passes);
        Assert.Equal(spread, blur.Spread, 0.0001f);
    }

    [Theory]
    [InlineData(0.9f, 0f, 0.9f, 0.9f, 0f, 100000f)]
    [InlineData(0.8f, 0.25f, 0.8f, 0.55f, 0.5f, 1f)]
    public void TheGlowFadesInBelowItsThresholdOverItsKnee(
        float threshold,
        float knee,
        float x,
        float y,
        float z,
        float w
    )
    {
        var curve = new PostEffects { BloomThreshold = threshold, BloomKnee = knee }.BloomData;
        // With threshold 0.8 and knee 0.25, Y is 0.8 - 0.25 = 0.55 and Z is twice the knee.
        Assert.Equal((x, y, z), (curve.X, curve.Y, curve.Z));
        // The tolerance scales with W: 10 at 100000.
        Assert.Equal(w, curve.W, w * 0.0001f);
    }
}
