/*
 * Places and fades the arrows that lead to buddies outside the view. UpdatePointers runs late in
 * each frame for the player's own crab: it refreshes each buddy's world and viewport position,
 * then PointAt turns, places and shows the arrow, or FadeOut dims it. The viewport runs from 0 to
 * 1, with its middle at 0.5.
 */
namespace Quobb.Client;

// An arrow at the edge of the screen for each buddy who is out of sight.
public sealed partial class Buddy
{
    private const float kEdge = 0.05f;
    private const float kTurnShare = 0.05f;
    private const float kFadeShare = 0.2f;

    private static readonly Vector2 ms_middle = new(0.5f);

    /// <summary>Brings a point of the viewport towards the middle, until something of that half size fits there.</summary>
    internal static Vector2 KeptInside(Vector2 point, Vector2 halfSize)
    {
        // Scaling both axes together keeps the direction from the middle. With half size 0.1,
        // point (1.5, 1.1) has offset (1, 0.6), which becomes (0.67, 0.4) and then (0.4, 0.24),
        // giving (0.9, 0.74).
        var (offset, room) = (point - ms_middle, ms_middle - halfSize);
        if (MathF.Abs(offset.Y) > room.Y)
        {
            offset *= room.Y / MathF.Abs(offset.Y);
        }

        if (MathF.Abs(offset.X) > room.X)
        {
            offset *= room.X / MathF.Abs(offset.X);
        }

        return offset + ms_middle;
    }

    private static void PointAt(BuddyInfo buddy, BuddyPointer pointer, Vector2 screenSize)
    {
        var (arrow, away) = (pointer.widget, buddy.viewportPos - ms_middle);
        // An arrow that is not turned points along positive Y, hence the 90 degrees taken off.
        var heading = Rotations.AboutZ((MathF.Atan2(away.Y, away.X) * Maths.RadiansToDegrees) - 90f);
        arrow.Node.Rotation = Rotations.Blend(arrow.Node.Rotation, heading, kTurnShare);
        var halfSize = arrow.Size * arrow.Node.Scale.XY() / screenSize / 2f;
        buddy.viewportPos = KeptInside(buddy.viewportPos, halfSize);
        if (HUDController.instance.OrNull() is { } hud)
        {
            buddy.viewportPos = hud.KeptClearOfButtons(buddy.viewportPos, halfSize, screenSize);
        }

        var alpha = Maths.Lerp(arrow.Alpha, 1f, kFadeShare);
        // A blend never quite reaches 1, so it snaps above 0.95; from 0 that takes 14 frames.
        arrow.Alpha = alpha > 0.95f ? 1f : alpha;
        pointer.Node.Active = true;
        pointer.Node.Position = Ui.FromScreen(buddy.viewportPos * screenSize).WithZ(0f);
    }

    private static void FadeOut(BuddyPointer pointer)
    {
        var alpha = pointer.widget.Alpha * (1f - kFadeShare);
        pointer.widget.Alpha = alpha < 0.05f ? 0f : alpha;
        pointer.Node.Active = pointer.widget.Alpha > 0f;
    }

    private void UpdatePointers()
    {
        if (GameServer.remoteObjectManager is not { } objects || GameCamera.main?.camera is not { } camera)
        {
            return;
        }

        foreach (var buddy in m_buddy.Values)
        {
            // A buddy with no object here keeps its last known place.
            buddy.worldPosition = objects.FindObject(buddy.id)?.Position ?? buddy.worldPosition;
            var seen = camera.WorldToViewport(buddy.worldPosition);
            // Negative Z means behind the camera, where the projection is mirrored: (0.6, 0.4)
            // becomes (-0.6, -0.4), beyond the edge.
            buddy.viewportPos = seen.Z < 0f ? -seen.XY() : seen.XY();
            if (buddy.pointer.OrNull() is not { } pointer)
            {
                continue;
            }

            if (buddy.viewportPos is { X: < kEdge or > 1f - kEdge } or { Y: < kEdge or > 1f - kEdge })
            {
                PointAt(buddy, pointer, camera.PixelSize);
            }
            else
            {
                FadeOut(pointer);
            }
        }
    }
}
