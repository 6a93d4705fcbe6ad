using Quobb.Content;

namespace Quobb.Tests.Content;

public sealed class CoveTests
{
    /// <summary>How wide a crab of the tutorial is once it has eaten its fill: it starts at a third of that.</summary>
    private const float GrownCrabWidth = 2f * 0.42f * 0.9f;

    /// <summary>
    /// Between two things that block the tutorial's cove, or between one and the cove's edge, there is either no way
    /// through or room for any crab. A crab steered into a narrower gap would stick in it, with the way on in sight.
    /// </summary>
    [Fact]
    public void NoGapInTheCoveHoldsACrabFast()
    {
        var level = Levels.Onboarding;
        var rim = level.Terrain.Radius;
        List<(Vector2 Center, float Radius)> blocks =
        [
            .. level
                .Plantings.Where(planting => planting.Blocks)
                .Select(level.Footprint)
                .Where(block => block.Center.Length() - block.Radius < rim),
        ];

        var gaps = new List<string>();
        foreach (var (center, radius) in blocks)
        {
            Check($"{center} and the edge", rim - center.Length() - radius);
            foreach (var (other, otherRadius) in blocks.Where(block => block.Center != center))
            {
                Check($"{center} and {other}", Vector2.Distance(center, other) - radius - otherRadius);
            }
        }

        Assert.Empty(gaps);

        void Check(string between, float gap)
        {
            if (gap > 0f && gap < GrownCrabWidth)
            {
                gaps.Add($"{gap:F2} between {between}");
            }
        }
    }
}
