/*
 * Switches the listed nodes whenever the shared SunRotation announces a shift, and listens only
 * while enabled.
 */
namespace Quobb.Client;

/// <summary>Shows objects only by day, or only by night.</summary>
public sealed class ActivateDuringDayNight : Component
{
    [Wired]
    internal List<Node> m_objects = [];

    [Wired]
    internal bool m_activeDuringDay = true;

    /// <summary>
    /// SunRotation also starts out in day and announces only changes, so day is assumed until the
    /// first one.
    /// </summary>
    protected override void OnStarted() => OnDayNightShift(true);

    protected override void OnEnabled() => SunRotation.Instance?.OnDayNightShift += OnDayNightShift;

    protected override void OnDisabled() => SunRotation.Instance?.OnDayNightShift -= OnDayNightShift;

    private void OnDayNightShift(bool day)
    {
        foreach (var each in m_objects)
        {
            each.Active = day == m_activeDuringDay;
        }
    }
}
