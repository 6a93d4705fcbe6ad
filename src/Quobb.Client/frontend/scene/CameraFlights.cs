/*
 * Moves its node from its present pose to one end of a named flight. Play records the start and
 * the destination, and OnFrame advances the progress until it reaches 1, when the destination
 * becomes null and the node is left alone. Finish lands at once by the same path.
 */
namespace Quobb.Client;

/// <summary>Flies its node between fixed views. A flight that interrupts another starts from wherever that had got to.</summary>
public sealed class CameraFlights : Component
{
    [Wired]
    internal List<Flight> m_flights = [];

    [Wired]
    internal float m_seconds = 0.6f;

    private (Vector3 Position, Quaternion Rotation) m_start;
    private Node? m_destination;
    private float m_progress;

    public void Play(string name, bool forward)
    {
        // An unknown name changes nothing, so a flight already under way carries on.
        if (m_flights.Find(flight => flight.name == name) is { } chosen)
        {
            (m_start, m_destination, m_progress) = (
                (Node.Position, Node.Rotation),
                forward ? chosen.end : chosen.start,
                0f
            );
        }
    }

    public void Finish() => Advance(1f);

    /// <summary>
    /// The share is a part of the whole flight: at 0.6 seconds, a frame of 0.03 seconds adds 0.05.
    /// </summary>
    protected override void OnFrame() => Advance(Clock.UnscaledDelta / m_seconds);

    private void Advance(float share)
    {
        if (m_destination is null)
        {
            return;
        }

        m_progress = Maths.Clamp01(m_progress + share);
        var eased = Maths.Smooth(m_progress);
        Node.SetPose(
            Vector3.Lerp(m_start.Position, m_destination.Position, eased),
            Rotations.Blend(m_start.Rotation, m_destination.Rotation, eased)
        );
        m_destination = m_progress < 1f ? m_destination : null;
    }

    [Content]
    public sealed class Flight
    {
        public string name = "";
        public Node start = null!;
        public Node end = null!;
    }
}
