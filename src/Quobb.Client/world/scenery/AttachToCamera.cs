namespace Quobb.Client;

/// <summary>Rides on the game's camera, if that is the main one.</summary>
public sealed class AttachToCamera : Component
{
    [Wired]
    internal Vector3 m_offsetPosition;

    [Wired]
    internal Vector3 m_offsetRotation;

    protected override void OnCreated()
    {
        if (Camera.Main?.Node.Get<GameCamera>() is { } camera)
        {
            Node.SetParent(camera.Node);
            (Node.LocalPosition, Node.LocalAngles) = (m_offsetPosition, m_offsetRotation);
        }
    }
}

/// <summary>Weather that falls around the main camera, wherever that goes.</summary>
public sealed class Snow : Component
{
    /// <summary>How it is turned in the world, whichever way the camera looks.</summary>
    public static readonly Vector3 Turn = new(90f, 0f, 0f);

    protected override void OnStarted()
    {
        if (Camera.Main is { } camera)
        {
            Node.SetParent(camera.Node);
            (Node.LocalPosition, Node.Angles) = (Vector3.Zero, Turn);
        }
    }
}
