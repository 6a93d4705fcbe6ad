namespace Quobb.Client;

/// <summary>Gives some kinds of event a light of their own.</summary>
public sealed class EventLighting : Component
{
    /// <summary>Its own node's when there is none.</summary>
    [Wired]
    internal Sun? m_light;

    [Wired]
    internal List<EventLightingData> m_eventLightColour = [];

    protected override void OnStarted()
    {
        m_light ??= Node.Get<Sun>();
        if (
            m_light is not null
            && m_eventLightColour.Find(entry => entry.name == GameMode.instance.eventType) is { } chosen
        )
        {
            (m_light.Color, m_light.Intensity) = (chosen.colour, chosen.intensity);
        }
    }

    [Content]
    public sealed class EventLightingData
    {
        public string name = "";
        public Color colour = Color.White;
        public float intensity = 1f;
    }
}
