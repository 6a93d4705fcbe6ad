namespace Quobb.Art;

/// <summary>A bone of a <see cref="Skeleton"/>, with its pose at rest in its parent's space.</summary>
/// <param name="Side">-1 for the mirror image of a bone on the right, otherwise 1.</param>
public sealed record Joint(string Name, int Index, Joint? Parent, Vector3 Position, Quaternion Rotation, float Side)
{
    /// <summary>Takes the bone's space to the model's.</summary>
    public Matrix4x4 Rest =>
        Matrix4x4.CreateFromQuaternion(Rotation)
        * Matrix4x4.CreateTranslation(Position)
        * (Parent?.Rest ?? Matrix4x4.Identity);

    /// <summary>The path of its node below the skeleton's own.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>An offset meant for the right side, as this bone's side needs it.</summary>
    public static Vector3 SidedOffset(Vector3 offset, float side) => offset * new Vector3(side, 1f, 1f);

    /// <summary>A turn meant for the right side, as this bone's side needs it.</summary>
    public static Quaternion SidedTurn(Vector3 degrees, float side) =>
        Rotations.FromAngles(degrees * new Vector3(1f, side, side));
}
