namespace Quobb.Engine;

/// <summary>A ray made ready to be tested against many axis-aligned boxes.</summary>
internal readonly struct SlabRay(Vector3 origin, Vector3 direction)
{
    /// <summary>Keeps rounding from letting a ray slip between two boxes that share a face.</summary>
    private static readonly Vector3 Margin = new(1e-5f);

    private readonly Vector3 _inverse =
        Vector3.One
        / Vector3.ConditionalSelect(Vector3.Equals(direction, Vector3.Zero), new Vector3(1e-20f), direction);

    /// <summary>For each axis, the distance at which the ray comes between the box's two faces.</summary>
    public Vector3 Entries(in Bounds box) => Vector3.MinNative(ToMin(box), ToMax(box));

    /// <summary>Whether the ray is in the box somewhere within reach. The entry is negative when it starts inside.</summary>
    public bool Meets(in Bounds box, float reach, out float entry)
    {
        var (entries, exits) = (Entries(box), Vector3.MaxNative(ToMin(box), ToMax(box)));
        entry = float.MaxNative(entries.X, float.MaxNative(entries.Y, entries.Z));
        var exit = float.MinNative(exits.X, float.MinNative(exits.Y, exits.Z));
        return entry <= exit && exit >= 0f && entry <= reach;
    }

    private Vector3 ToMin(in Bounds box) => (box.Min - origin - Margin) * _inverse;

    private Vector3 ToMax(in Bounds box) => (box.Max - origin + Margin) * _inverse;
}
