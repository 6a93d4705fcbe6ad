/*
 * Checks bars made of two layers, where one layer jumps to a new value and the other catches up
 * after a wait. Each test sets the value, steps the world and compares both layers.
 */
namespace Quobb.Tests;

public sealed class TrailingBarTests : WorldTest
{
    [Theory]
    [InlineData(0.99f, 0.99f)]
    [InlineData(0.7f, 1f)]
    public void AWoundLeavesAStripThatCatchesUpEvenWithALaterOne(float health, float strip)
    {
        // From a full bar, a loss of 0.01 moves the strip at once, while a loss of 0.3 leaves it
        // at 1 for at least 0.4 seconds.
        var bar = Add(new HealthBar(), 1f);
        bar.value = health;
        StepSeconds(0.4f);
        Assert.Equal(strip, bar.m_fillBack!.Value);

        bar.value = 0.5f;
        StepSeconds(2.7f);
        Assert.Equal(0.5f, bar.m_fillBack.Value, 0.001f);
    }

    [Theory]
    [InlineData(CatchupBar.Direction.Bidirectional, 0.8f, 0.5f, 0.8f)]
    [InlineData(CatchupBar.Direction.Bidirectional, 0.2f, 0.2f, 0.5f)]
    [InlineData(CatchupBar.Direction.Bidirectional, 0.51f, 0.51f, 0.51f)]
    [InlineData(CatchupBar.Direction.Negative, 0.8f, 0.8f, 0.8f)]
    [InlineData(CatchupBar.Direction.Positive, 0.2f, 0.2f, 0.2f)]
    public void OneLayerLeadsAndBothArriveThoughTheValueIsSetEveryFrame(
        CatchupBar.Direction direction,
        float value,
        float main,
        float back
    )
    {
        // From 0.5, a rise to 0.8 is led by the back layer and a fall to 0.2 by the main one. A
        // step of 0.01, or a change against the bar's single direction, moves both together.
        var bar = Add(new CatchupBar { m_direction = direction }, 0.5f);
        bar.value = value;
        Assert.Equal((main, back), (bar.value, bar.m_fillBack!.Value));

        // Setting the same value again must not restart the wait, or the trailing layer would
        // never arrive.
        for (var frame = 0; frame < 130; frame++)
        {
            bar.value = value;
            Step();
        }

        Assert.Equal((value, value), (bar.value, bar.m_fillBack.Value));
    }

    [Theory]
    [InlineData(0.8f, 1f)]
    [InlineData(0.2f, 0f)]
    public void AChangeDuringTheWaitIsWhereBothLayersArrive(float first, float second)
    {
        var bar = Add(new CatchupBar(), 0.5f);
        bar.value = first;
        // A tenth of a second is still within the wait, so the second value has to replace the
        // first as the goal.
        StepSeconds(0.1f);
        bar.value = second;
        StepSeconds(4f);

        Assert.Equal((second, second), (bar.value, bar.m_fillBack!.Value));
    }

    /// <summary>
    /// Both layers begin at the same value, so no strip shows before a test makes one. They are
    /// assigned before the bar joins its node.
    /// </summary>
    private static T Add<T>(T bar, float value)
        where T : TrailingBar
    {
        (bar.m_fillMain, bar.m_fillBack) = (new ProgressBar { Value = value }, new ProgressBar { Value = value });
        return new Node("Bar").Add(bar);
    }
}
