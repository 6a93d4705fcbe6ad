/*
 * Reads transform and body blocks in the order of their fields and applies them at once. A body's
 * first block holds only flags and drag; its place comes with the updates. An update is carried
 * forward by its age, and then MoveOrSteer and TurnOrSteer each decide whether to set the pose
 * outright or to bend the velocity towards it.
 */
namespace Quobb.Client;

/// <summary>Reads the blocks of the engine's own parts: a node's transform and its body.</summary>
public static class RemoteComponentExtensions
{
    /// <summary>
    /// At or below this speed a body is put in place, since it has no motion in which a correction
    /// could hide. It serves for both movement and spin, the latter in radians.
    /// </summary>
    private const float kStill = 0.01f;
    private const float kFarthestSteered = 0.5f;
    private const float kSteering = 2f;
    private const float kLongestPrediction = 1f;

    [Flags]
    private enum BodyFlags : byte
    {
        FrozenRotation = 1 << 0,
        Continuous = 1 << 1,
        Static = 1 << 2,
        Kinematic = 1 << 3,
        Simulated = 1 << 4,
        Awake = 1 << 5,
        MaySleep = 1 << 6,
        HasDrag = 1 << 7,
    }

    public static void OnRemoteUpdate(this Node node, DataBuffer buffer, float frameOffset)
    {
        node.LocalScale = buffer.ReadVector3();
        node.Position = buffer.ReadVector3();
        var rotation = new Quaternion(buffer.ReadVector3(), buffer.ReadMeasure());
        // A quaternion of zeros has no direction, and normalizing it would give NaN, so it becomes
        // no rotation.
        node.Rotation = rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
    }

    public static void OnRemoteAdd(this FlatBody body, DataBuffer buffer, float frameOffset)
    {
        Apply(body, (BodyFlags)buffer.ReadByte());
        ReadDrag(body, buffer);
    }

    /// <summary>Works out where the body is by now. If it is nearly there it is steered, which hides the correction.</summary>
    public static void OnRemoteUpdate(this FlatBody body, DataBuffer buffer, float frameOffset)
    {
        var position = buffer.ReadVector2();
        var angle = buffer.ReadMeasure();
        var scale = buffer.ReadMeasure();
        var velocity = buffer.ReadVector2();
        var spin = buffer.ReadMeasure();
        var flags = (BodyFlags)buffer.ReadByte();
        Apply(body, flags);
        // The drag values are in the block only when the flag is set. Otherwise the body keeps
        // those it has, and reading them would eat into the next block.
        if (Has(flags, BodyFlags.HasDrag))
        {
            ReadDrag(body, buffer);
        }

        // Clamp lets NaN through, and it would spread to the position, so it counts as no age. A
        // negative age moves the body back along its path.
        var age = float.IsNaN(frameOffset) ? 0f : Math.Clamp(frameOffset, -kLongestPrediction, kLongestPrediction);
        // At x 10 with speed 4 and age 0.1 the body should be at 10.4. A node at 10.2 is off by
        // 0.2, so it is left there and gets speed 4.4.
        velocity = MoveOrSteer(body.Node, position + (velocity * age), velocity);
        spin = TurnOrSteer(body, angle + (spin * age), spin);
        body.Node.LocalScale = new Vector3(scale);
        if (body.Kind != BodyKind.Static)
        {
            body.Velocity = velocity;
            // The message and the steering use radians, the body degrees.
            body.AngularVelocity = spin * Maths.RadiansToDegrees;
        }
    }

    private static Vector2 MoveOrSteer(Node node, Vector2 predicted, Vector2 velocity)
    {
        var error = predicted - node.Position.XY();
        if (velocity.Length() > kStill && error.Length() <= kFarthestSteered)
        {
            return velocity + (error * kSteering);
        }

        // The message is flat, so the node keeps its own depth.
        node.Position = predicted.WithZ(node.Position.Z);
        return velocity;
    }

    private static float TurnOrSteer(FlatBody body, float predicted, float spin)
    {
        // Takes the short way round: from -3.1 to 3.1 the plain difference is 6.2, but the error
        // comes out as about -0.08. Without this the body would be turned almost a full circle.
        var error = MathF.IEEERemainder(predicted - (body.Angle * Maths.DegreesToRadians), MathF.Tau);
        if (MathF.Abs(spin) > kStill && MathF.Abs(error) <= MathF.PI / 2f)
        {
            return spin + (error * kSteering);
        }

        body.Node.Rotation = Rotations.AboutZ(MathF.IEEERemainder(predicted, MathF.Tau) * Maths.RadiansToDegrees);
        return spin;
    }

    private static void Apply(FlatBody body, BodyFlags flags)
    {
        body.Frozen = Has(flags, BodyFlags.FrozenRotation) ? FrozenAxes.Rotation : FrozenAxes.None;
        body.IsFast = Has(flags, BodyFlags.Continuous);
        // Kinematic wins when both flags are set.
        body.Kind = (flags & (BodyFlags.Static | BodyFlags.Kinematic)) switch
        {
            0 => BodyKind.Dynamic,
            BodyFlags.Static => BodyKind.Static,
            _ => BodyKind.Kinematic,
        };
        body.CanSleep = Has(flags, BodyFlags.MaySleep);
        body.IsAwake = Has(flags, BodyFlags.Awake);
        body.Enabled = Has(flags, BodyFlags.Simulated);
    }

    private static void ReadDrag(FlatBody body, DataBuffer buffer)
    {
        body.Drag = buffer.ReadMeasure();
        body.AngularDrag = buffer.ReadMeasure();
        body.GravityScale = buffer.ReadMeasure();
    }

    private static bool Has(BodyFlags flags, BodyFlags flag) => (flags & flag) != 0;
}
