/*
 * Chooses what the main camera follows, and turns key movement to suit its view. SetCameraTarget
 * and FindPlayer both end in Follow, which passes on the pending snap and uses it up. OnLateFrame
 * calls FindPlayer while there is no player, and SteerByKeys calls AdjustDPadForCamera.
 */
namespace Quobb.Client;

public sealed partial class GameModule
{
    private const float kSnapDistance = 10f;

    private Node? m_spectateCameraTarget;

    private static GameCamera? gameCamera => Camera.Main?.Node.Get<GameCamera>();

    /// <summary>Follows the object that the server names, or the player when there is no such object.</summary>
    public void SetCameraTarget(uint id)
    {
        var watched = Find(id);
        // A named object counts only when it differs from the last. Without one there must be a
        // player, which the fallback below relies on.
        if (watched is null ? player is not null : watched != m_spectateCameraTarget)
        {
            m_spectateCameraTarget = watched;
            var followed = watched ?? player!;
            if (followed.Get<CameraTarget>() is { } target && Camera.Main is { } camera)
            {
                // Adds to a snap already asked for through SnapCamera, and does not cancel it.
                m_snapCamera |= Vector3.Distance(camera.Node.Position, followed.Position) > kSnapDistance;
                Follow(target);
            }
        }
    }

    public void SnapCamera(bool snap) => m_snapCamera = snap;

    public void EnableGameCamera(bool enable) =>
        World.Current.Scenes.Find<GameCamera>()?.Node.Get<Camera>()?.Enabled = enable;

    private void Follow(CameraTarget target)
    {
        gameCamera?.SetMainTarget(target, m_snapCamera);
        m_snapCamera = false;
    }

    private void FindPlayer()
    {
        m_player = Find(m_playerID);
        m_player?.GetOrAdd<LocalPlayer>();
        if (m_player?.Get<CameraTarget>() is { } target)
        {
            Follow(target);
        }
    }

    /// <summary>Behind a following camera, up means away from the camera, and the crab comes round in a curve.</summary>
    private Vector2 AdjustDPadForCamera(Vector2 stick)
    {
        const float shareOfTurn = 100f / 180f;
        if (player?.Get<FlatBody>() is null || gameCamera is not { m_followCam: true } camera)
        {
            return stick;
        }

        var ahead = camera.Node.AxisZ.XY().Normalized();
        // With ahead at (0, 1), a stick pushed right gives (1, 0). A camera with no horizontal
        // direction leaves the stick as it is.
        var wanted = ahead == Vector2.Zero ? stick : (ahead * stick.Y) + (new Vector2(ahead.Y, -ahead.X) * stick.X);
        var heading = AngleOf(m_walkDir);
        // Each call makes 100/180 of the remaining turn, so 90 degrees off becomes 50 turned, then
        // about 22 of the 40 left.
        heading += wanted == Vector2.Zero ? 0f : Maths.AngleBetween(heading, AngleOf(wanted)) * shareOfTurn;
        m_walkDir = Vector3.UnitX.Rotated(Rotations.AboutZ(heading)).XY();
        camera.SetWalkAngle(AngleOf(m_walkDir));
        return m_walkDir;
    }
}
