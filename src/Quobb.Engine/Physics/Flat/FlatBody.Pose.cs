namespace Quobb.Engine;

// The node shows the body, and other code may move the node. Whatever differs from the pose last shown is such a move.
public sealed partial class FlatBody
{
    private const float Tolerance = 1e-4f;

    private Vector2 _shownPosition;
    private float _shownAngle;
    private uint? _shownVersion;
    private Vector2 _previousPosition;
    private float _previousAngle;

    private Vector2 FreeAxes => new((Frozen & FrozenAxes.X) == 0 ? 1f : 0f, (Frozen & FrozenAxes.Y) == 0 ? 1f : 0f);

    private float NodeAngle => Node.AxisX is var axis ? MathF.Atan2(axis.Y, axis.X) : 0f;

    /// <summary>Moves the body to wherever other code has put the node.</summary>
    /// <param name="isInStep">A turn made during a step is steering, and is shown smoothly. Any other is a jump.</param>
    internal void TakeNodePose(bool isInStep)
    {
        if (_shownVersion == Node.TransformVersion || _body is null)
        {
            return;
        }

        _shownVersion = Node.TransformVersion;
        var (position, angle) = (Node.Position.XY(), NodeAngle);
        var isMoved = Vector2.Distance(position, _shownPosition) > Tolerance;
        var isTurned = MathF.Abs(Turn(_shownAngle, angle)) > Tolerance;
        if (!isMoved && !isTurned)
        {
            return;
        }

        _body.SetTransform(isMoved ? position.ToAether() : _body.Position, isTurned ? angle : _body.Rotation);
        _body.Awake = true;
        (_shownPosition, _shownAngle) = (position, angle);
        _previousPosition = isMoved ? position : _previousPosition;
        _previousAngle = isTurned && !isInStep ? angle : _previousAngle;
    }

    /// <summary>Puts the node at the body's true pose, for the code that runs in the step.</summary>
    internal void BeginStep()
    {
        TakeNodePose(isInStep: false);
        (_previousPosition, _previousAngle) = (_body!.Position.ToVector(), _body.Rotation);
        Show(1f);
    }

    internal void ApplyGravity(Vector2 velocityChange)
    {
        if (Kind == BodyKind.Dynamic && IsAwake)
        {
            Velocity = (Velocity + (velocityChange * GravityScale)) * FreeAxes;
        }
    }

    internal void EndStep()
    {
        // The library cannot hold an axis, so what contacts did along it is undone.
        if (FreeAxes != Vector2.One && IsAwake)
        {
            _body!.Position = (
                _previousPosition + ((_body.Position.ToVector() - _previousPosition) * FreeAxes)
            ).ToAether();
            Velocity *= FreeAxes;
        }

        Show(1f);
    }

    /// <summary>Puts the node a fraction of the way from the pose before the last step to the pose after it.</summary>
    internal void Show(float fraction)
    {
        var position = Vector2.Lerp(_previousPosition, _body!.Position.ToVector(), fraction);
        var turn = Turn(_shownAngle, _previousAngle + (Turn(_previousAngle, _body.Rotation) * fraction));
        if (Vector2.DistanceSquared(position, _shownPosition) > 1e-12f)
        {
            Node.Position = position.WithZ(Node.Position.Z);
            _shownPosition = position;
        }

        if (MathF.Abs(turn) > 1e-5f)
        {
            Node.Rotation = Quaternion.Normalize(Rotations.AboutZ(turn * Maths.RadiansToDegrees) * Node.Rotation);
            _shownAngle = NodeAngle;
        }

        _shownVersion = Node.TransformVersion;
    }

    private static float Turn(float from, float to) => MathF.IEEERemainder(to - from, MathF.Tau);
}
