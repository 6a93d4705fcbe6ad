/*
 * Draws the capture bar over a point from what the server sends. OnRemoteUpdate starts a bar for a
 * new capture number and stores its duration, and OnFrame fills the bar by local time. StopCapture
 * takes it away when the time is up, the server sends 0 or the component is disabled.
 */
namespace Quobb.Client;

/// <summary>A point of interest, which shows a bar while it is being captured.</summary>
public sealed class POI : Component, ILevelExport
{
    private const float kOverlayHeight = 0.35f;

    [Wired]
    internal int m_type;

    [Wired]
    internal int m_subType;

    [Wired]
    internal float m_radius = 1f;

    [Wired]
    internal bool m_enabled = true;

    private float m_timer;
    private float m_duration;
    /// <summary>
    /// The last capture's number. The same number read again changes only the duration, and does
    /// not start the bar anew.
    /// </summary>
    private uint m_nr;
    private Node? m_overlayObject;
    private ProgressBar? m_overlay;

    public enum Type
    {
        ATTACKABLE = 1,
        CRAB = 2,
        CHEST = 4,
    }

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // Zero means no capture, and nothing more is read.
        if (buffer.ReadUInt() == 0)
        {
            StopCapture();
            m_duration = 0f;
            return;
        }

        var number = buffer.ReadUInt();
        if (number != m_nr)
        {
            StartCapture();
        }

        (m_nr, m_duration) = (number, buffer.ReadMeasure());
    }

    public void ExportSettings(JSONBuilder json, Guid id)
    {
        json.Write("m_type", m_type);
        json.Write("m_subType", m_subType);
        json.Write("m_radius", m_radius);
        json.Write("m_enabled", m_enabled);
    }

    protected override void OnFrame()
    {
        if (m_overlay is null)
        {
            return;
        }

        m_timer += Clock.Delta;
        if (m_timer < m_duration)
        {
            // 2 s into a capture of 5 s the bar stands at 0.4.
            m_overlay.Value = m_timer / m_duration;
        }
        else
        {
            StopCapture();
        }
    }

    protected override void OnDisabled() => StopCapture();

    private void StartCapture()
    {
        // A bar still showing from the last capture is reused, and fills from the start again.
        m_timer = 0f;
        if (m_overlayObject is null)
        {
            // An anchor that the node already has is used, but is moved to the overlay's height
            // all the same.
            var anchor = Node.Find("OverlayAnchor") ?? Node.AddChild("OverlayAnchor");
            anchor.LocalPosition = new Vector3(0f, 0f, -kOverlayHeight);
            m_overlayObject = HUDController.instance?.CreatePickupOverlay(anchor);
            m_overlay = m_overlayObject?.GetBelow<ProgressBar>();
        }
    }

    private void StopCapture()
    {
        m_timer = 0f;
        m_overlayObject.OrNull()?.Destroy();
        (m_overlayObject, m_overlay) = (null, null);
    }
}
