namespace Quobb.Engine;

/// <summary>One node's movement, as samples spread evenly from a motion's start to its end. An empty channel is left alone.</summary>
[Content]
public sealed class MotionTrack
{
    /// <summary>A path below the puppet, the name of a node at any depth, or nothing for the puppet's own node.</summary>
    public string Bone { get; init; } = "";
    public Vector3[] Positions { get; init; } = [];
    public Quaternion[] Rotations { get; init; } = [];
    public Vector3[] Scales { get; init; } = [];

    internal PoseChannels Channels =>
        (Positions.Length > 0 ? PoseChannels.Position : 0)
        | (Rotations.Length > 0 ? PoseChannels.Rotation : 0)
        | (Scales.Length > 0 ? PoseChannels.Scale : 0);

    /// <summary>Records a pose given for every fraction from 0 to 1, leaving out the channels that it never uses.</summary>
    public static MotionTrack Record(string bone, int samples, Func<float, BonePose> poseAt)
    {
        var poses = Enumerable.Range(0, samples).Select(i => poseAt(i / MathF.Max(samples - 1, 1))).ToArray();
        return new MotionTrack
        {
            Bone = bone,
            Positions = Channel(poses, pose => pose.Position),
            Rotations = Channel(poses, pose => pose.Rotation),
            Scales = Channel(poses, pose => pose.Scale),
        };
    }

    /// <summary>The pose at a fraction of the motion; an empty channel gives the identity.</summary>
    public BonePose At(float fraction) =>
        new(
            Sample(Positions, fraction, Vector3.Zero),
            Sample(Rotations, fraction),
            Sample(Scales, fraction, Vector3.One)
        );

    private static T[] Channel<T>(BonePose[] poses, Func<BonePose, T> part)
        where T : IEquatable<T> =>
        poses.All(pose => part(pose).Equals(part(BonePose.Identity))) ? [] : [.. poses.Select(part)];

    private static Vector3 Sample(Vector3[] samples, float fraction, Vector3 otherwise)
    {
        var (before, after, between) = Locate(samples.Length, fraction);
        return samples.Length == 0 ? otherwise : Vector3.Lerp(samples[before], samples[after], between);
    }

    private static Quaternion Sample(Quaternion[] samples, float fraction)
    {
        var (before, after, between) = Locate(samples.Length, fraction);
        return samples.Length == 0 ? Quaternion.Identity : Quaternion.Lerp(samples[before], samples[after], between);
    }

    private static (int Before, int After, float Between) Locate(int count, float fraction)
    {
        var place = fraction * (count - 1);
        var before = (int)place;
        return (before, Math.Min(before + 1, count - 1), place - before);
    }
}

/// <summary>The parts of a pose that something animates.</summary>
[Flags]
internal enum PoseChannels
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
}
