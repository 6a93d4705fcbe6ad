namespace Quobb.Client;

/// <summary>Grades the camera's colours only at the highest quality. The renderer keeps depth whenever an effect needs it.</summary>
public sealed class CameraQuality : Component
{
    private int m_oldQuality = -1;
    private float m_grading;

    protected override void OnCreated() => m_grading = Node.Get<Camera>()?.Effects.Grading ?? 0f;

    protected override void OnFrame()
    {
        if (App.instance.OrNull() is { } app && app.quality != m_oldQuality)
        {
            m_oldQuality = app.quality;
            Node.Get<Camera>()?.Effects.Grading = m_oldQuality > 2 ? m_grading : 0f;
        }
    }
}
