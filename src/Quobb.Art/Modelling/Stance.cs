namespace Quobb.Art;

/// <summary>
/// How far some bones are from rest at one moment. Changes add up, run along the parent's axes, and are given as for
/// the right side.
/// </summary>
public sealed class Stance
{
    private const float SamplesASecond = 40f;

    private readonly Dictionary<Joint, BonePose> _offsets = [];

    /// <summary>Makes a clip from the stance at each fraction of it.</summary>
    public static Motion Clip(
        string name,
        float seconds,
        Action<Stance, float> poseAt,
        bool loops = false,
        params MotionEvent[] events
    )
    {
        var steps = (int)MathF.Ceiling(seconds * SamplesASecond);
        var frames = Enumerable
            .Range(0, steps + 1)
            .Select(step => Of(stance => poseAt(stance, (float)step / steps)))
            .ToArray();
        var joints = frames.SelectMany(frame => frame._offsets.Keys).Distinct().OrderBy(joint => joint.Index);
        return new Motion
        {
            Name = name,
            Length = seconds,
            Loops = loops,
            Events = events,
            Tracks =
            [
                .. joints.Select(joint =>
                    MotionTrack.Record(
                        joint.Name,
                        frames.Length,
                        t => frames[(int)MathF.Round(t * steps)].OffsetOf(joint)
                    )
                ),
            ],
        };
    }

    public static Stance Of(Action<Stance> pose)
    {
        var stance = new Stance();
        pose(stance);
        return stance;
    }

    public void Turn(Joint joint, float x = 0f, float y = 0f, float z = 0f) =>
        Add(joint, BonePose.Identity with { Rotation = Joint.SidedTurn(new(x, y, z), joint.Side) });

    /// <summary>Turns a bone about its own axes at rest, as a hinge does.</summary>
    public void Bend(Joint joint, float x = 0f, float y = 0f, float z = 0f)
    {
        var turn = joint.Rotation * Joint.SidedTurn(new(x, y, z), joint.Side) * Quaternion.Conjugate(joint.Rotation);
        Add(joint, BonePose.Identity with { Rotation = turn });
    }

    public void Move(Joint joint, float x = 0f, float y = 0f, float z = 0f) =>
        Add(joint, BonePose.Identity with { Position = Joint.SidedOffset(new(x, y, z), joint.Side) });

    public void Grow(Joint joint, float factor) => Add(joint, BonePose.Identity with { Scale = new Vector3(factor) });

    /// <summary>Makes a bone lower and wider by a share; below 0 it stretches.</summary>
    public void Squash(Joint joint, float share) =>
        Add(joint, BonePose.Identity with { Scale = new Vector3(1f + (share / 2f), 1f - share, 1f + (share / 2f)) });

    /// <summary>Takes a bone's space to the model's, in this stance.</summary>
    public Matrix4x4 PlaceOf(Joint joint)
    {
        var pose = new BonePose(joint.Position, joint.Rotation, Vector3.One).Offset(OffsetOf(joint));
        var local =
            Matrix4x4.CreateScale(pose.Scale)
            * Matrix4x4.CreateFromQuaternion(pose.Rotation)
            * Matrix4x4.CreateTranslation(pose.Position);
        return joint.Parent is null ? local : local * PlaceOf(joint.Parent);
    }

    private BonePose OffsetOf(Joint joint) => _offsets.GetValueOrDefault(joint, BonePose.Identity);

    private void Add(Joint joint, BonePose change) => _offsets[joint] = OffsetOf(joint).Offset(change);
}
