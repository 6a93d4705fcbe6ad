namespace Quobb.Engine;

/// <summary>A node's place within its parent.</summary>
public record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static readonly BonePose Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static BonePose Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

    public static BonePose Blend(in BonePose from, in BonePose to, float fraction) =>
        new(
            Vector3.Lerp(from.Position, to.Position, fraction),
            Quaternion.Lerp(from.Rotation, to.Rotation, fraction),
            Vector3.Lerp(from.Scale, to.Scale, fraction)
        );

    /// <summary>This pose moved and turned along the parent's axes, and scaled along its own.</summary>
    public readonly BonePose Offset(in BonePose by) =>
        new(Position + by.Position, by.Rotation * Rotation, Scale * by.Scale);
}
