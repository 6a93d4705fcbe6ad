namespace Quobb.Art;

/// <summary>The bones of every crab. Species differ only in their meshes, so they all share one set of clips.</summary>
public sealed class CrabRig : Skeleton
{
    /// <summary>Takes the model's units to the arena's, where a crab of scale 1 is about one unit across its legs.</summary>
    public const float Scale = 0.28f;

    /// <summary>From a hip to its knee.</summary>
    public static readonly Vector3 Thigh = new(0.62f, 0.2f, 0f);

    /// <summary>From a knee to its foot.</summary>
    public static readonly Vector3 Shin = new(0.4f, -0.84f, 0f);

    /// <summary>From a shoulder to its wrist.</summary>
    public static readonly Vector3 Forearm = new(0.62f, 0.1f, 0.45f);

    /// <summary>From the shell to the middle of an eye.</summary>
    public static readonly Vector3 Stalk = new(0.1f, 0.6f, 0.08f);

    // After the lengths, which making it reads.
    public static readonly CrabRig Shared = new();

    private CrabRig()
    {
        Root = Add("Root", null, Vector3.Zero);
        Body = Add("Body", Root, new(0f, 0.92f, 0f));
        Mouth = Add("Mouth", Body, new(0f, 0.17f, 0.83f), new(-20f, 0f, 0f));
        Left = AddHalf("L", -1f);
        Right = AddHalf("R", 1f);
    }

    public Joint Root { get; }
    public Joint Body { get; }
    public Joint Mouth { get; }
    public Half Left { get; }
    public Half Right { get; }
    public Half[] Halves => [Left, Right];

    private Half AddHalf(string letter, float side)
    {
        var stalk = Add($"{letter}Stalk", Body, new(0.33f, 0.35f, 0.5f), side: side);
        var eye = Add($"{letter}Eye", stalk, Stalk, new(-14f, 0f, 0f), side);
        var lid = Add($"{letter}Lid", eye, Vector3.Zero, side: side);
        var arm = Add($"{letter}Arm", Body, new(0.72f, -0.16f, 0.42f), side: side);
        var claw = Add($"{letter}Claw", arm, Forearm, new(62f, -6f, 0f), side);
        var pincer = Add($"{letter}Pincer", claw, new(-0.2f, 0.48f, 0f), side: side);
        var legs = Enumerable.Range(0, 4).Select(index => AddLeg(letter, index, side)).ToArray();
        return new Half(letter, stalk, eye, lid, arm, claw, pincer, legs);
    }

    // Legs hang from the root, so that the body can bob while the feet stay on the ground.
    private Leg AddLeg(string letter, int index, float side)
    {
        var socket = new Vector3(0.74f - (index * index * 0.03f), 0.64f, 0.14f - (index * 0.19f));
        var hip = Add($"{letter}Hip{index + 1}", Root, socket, new(0f, -10f + (index * 24f), 0f), side);
        return new Leg(index, hip, Add($"{letter}Knee{index + 1}", hip, Thigh, side: side));
    }

    /// <summary>The bones of one side.</summary>
    public sealed record Half(
        string Letter,
        Joint Stalk,
        Joint Eye,
        Joint Lid,
        Joint Arm,
        Joint Claw,
        Joint Pincer,
        Leg[] Legs
    )
    {
        public float Side => Arm.Side;
    }

    /// <summary>The bones of one leg, counted from the front.</summary>
    public sealed record Leg(int Index, Joint Hip, Joint Knee);
}
