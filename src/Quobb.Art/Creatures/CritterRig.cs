namespace Quobb.Art;

/// <summary>The few bones that every small creature has. Its flaps are whatever it has: flippers, fins or wings.</summary>
public sealed class CritterRig : Skeleton
{
    public static readonly CritterRig Shared = new();

    private CritterRig()
    {
        Root = Add("Root", null, Vector3.Zero);
        Body = Add("Body", Root, new(0f, 0.5f, 0f));
        Head = Add("Head", Body, new(0f, 0.15f, 0.5f));
        Tail = Add("Tail", Body, new(0f, 0f, -0.5f));
        Flaps = [Add("LFlap", Body, new(0.45f, 0f, 0.1f), side: -1f), Add("RFlap", Body, new(0.45f, 0f, 0.1f))];
    }

    public Joint Root { get; }
    public Joint Body { get; }
    public Joint Head { get; }
    public Joint Tail { get; }
    public Joint[] Flaps { get; }
}
