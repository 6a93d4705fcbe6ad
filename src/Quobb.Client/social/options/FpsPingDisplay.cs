/*
 * Counts frames and unscaled time and turns them into an average about once a second, so that a
 * slowed game clock does not distort the rate.
 */
namespace Quobb.Client;

/// <summary>Shows the frame rate, and in an online game the ping, for players who switched that on.</summary>
public sealed class FpsPingDisplay : LastingInstance<FpsPingDisplay>
{
    private const float kInterval = 1f;

    [Wired]
    internal Node m_plate = null!;

    [Wired]
    internal Label m_figures = null!;

    private int m_frames;
    private float m_seconds;

    protected override void OnFrame()
    {
        m_frames++;
        m_seconds += Clock.UnscaledDelta;
        if (m_seconds < kInterval)
        {
            return;
        }

        // Read once an interval, so a change of the setting can take about a second to show.
        m_plate.Active = App.exists && App.instance.QuobbQualitySetting.ActiveData.ShowFpsPing;
        if (m_plate.Active)
        {
            // Divides by the time that really passed, not by the interval: 60 frames in 1.2
            // seconds give 50.
            var rate = (int)MathF.Round(m_frames / m_seconds);
            m_figures.Text = ConnectionStatus.instance is { gotConnection: true } status
                ? $"{rate} FPS   {(int)(status.ping * 1000f)} ms"
                : $"{rate} FPS";
        }

        (m_frames, m_seconds) = (0, 0f);
    }
}
