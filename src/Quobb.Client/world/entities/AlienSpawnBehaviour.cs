/*
 * Reads a duration and scales when the entity is added, then blends the scale of the "Snap" node
 * over the following frames. Without a duration the first scale is applied at once.
 */
namespace Quobb.Client;

/// <summary>Grows or shrinks a creature as it arrives.</summary>
public sealed class AlienSpawnBehaviour : Component
{
    private float m_lerpScaleDuration;
    private float m_lerpStartingDuration;
    private Vector3 m_startingScale = Vector3.One;
    private Vector3 m_endingScale = Vector3.One;
    private Node? m_snap;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset)
    {
        m_lerpScaleDuration = m_lerpStartingDuration = buffer.ReadMeasure();
        m_startingScale = new Vector3(buffer.ReadMeasure());
        if (m_lerpStartingDuration > 0f)
        {
            // The end scale is only in the message when there is a duration, so it must not be
            // read otherwise.
            m_endingScale = new Vector3(buffer.ReadMeasure());
        }
        else
        {
            m_snap?.LocalScale = m_startingScale;
        }
    }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset) { }

    protected override void OnCreated() => m_snap = Node.Find("Snap");

    protected override void OnFrame()
    {
        if (m_lerpScaleDuration > 0f)
        {
            m_lerpScaleDuration -= Clock.Delta;
            // The fraction is the time left, so it falls from 1 to 0 and the end scale comes
            // first. With 1.5 of 2 seconds left it is 0.75, still three quarters of the starting
            // scale.
            m_snap?.LocalScale = Maths.Lerp(
                m_endingScale,
                m_startingScale,
                m_lerpScaleDuration / m_lerpStartingDuration
            );
        }
    }
}
