/*
 * Runs the flat simulation in step with the nodes. BeginStep comes first, then Step, which takes
 * in moved nodes, applies gravity, advances the library and lets the bodies write their poses
 * back; Smooth serves the frames between steps. Touching pairs go through _ledger, which tells new
 * contacts from ended ones, and wait in _met and _parted until the listeners hear of them.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Simulation = nkast.Aether.Physics2D.Dynamics.World;

namespace Quobb.Engine;

/// <summary>The physics of the X-Y plane, on which the game is played.</summary>
public sealed partial class FlatPhysics
{
    /// <summary>
    /// The library's own gravity stays zero. Step applies Gravity through each body instead, so
    /// that GravityScale and frozen axes count.
    /// </summary>
    private readonly Simulation _simulation = new(Vector2.Zero.ToAether());
    private readonly ContactLedger<FlatShape> _ledger = new();
    private readonly List<(FlatShape Shape, FlatCollision Collision)> _met = [];
    private readonly List<(FlatShape First, FlatShape Second)> _parted = [];
    private bool _isInStep;

    internal FlatPhysics()
    {
        // Both shapes must accept the other's layer; one refusal is enough to keep them apart.
        _simulation.ContactManager.ContactFilter = (first, second) =>
            Meets(ShapeOf(first), ShapeOf(second)) && Meets(ShapeOf(second), ShapeOf(first));
        _collectOverlap = CollectOverlap;
        _clipRay = ClipRay;
    }

    public static FlatPhysics Current => World.Current.Flat;

    /// <summary>None by default, because the plane is the ground.</summary>
    public Vector2 Gravity { get; set; }

    internal List<FlatBody> Bodies { get; } = [];
    internal List<FlatShape> Shapes { get; } = [];

    internal Body CreateBody() => _simulation.CreateBody();

    internal void BeginStep()
    {
        // Stays set until the simulation has advanced, so that a turn made in between counts as
        // steering and not as a jump.
        _isInStep = true;
        foreach (var body in Bodies)
        {
            body.BeginStep();
        }
    }

    internal void Step(float seconds)
    {
        FollowNodes();
        foreach (var body in Bodies)
        {
            body.ApplyGravity(Gravity * seconds);
        }

        _simulation.Step(seconds);
        foreach (var body in Bodies)
        {
            body.EndStep();
        }

        _isInStep = false;
        // Contacts are gathered first and told afterwards, because a listener may remove bodies,
        // which would disturb a walk through the library's contact list.
        FindContacts();
        DeliverContacts();
    }

    /// <summary>Steps and frames do not keep time with each other; without this, steady movement would judder.</summary>
    internal void Smooth(float fraction)
    {
        foreach (var body in Bodies)
        {
            // Moves by other code are taken in first, or Show would put the node back over them.
            body.TakeNodePose(isInStep: false);
            body.Show(body.IsSmoothed ? fraction : 1f);
        }
    }

    private static FlatShape ShapeOf(Fixture fixture) => (FlatShape)fixture.Tag;

    private static bool Meets(FlatShape shape, FlatShape other) => IsIn(other, shape.Meets);

    /// <summary>
    /// Layer 3 is the bit worth 8, so a mask of 12 includes it and a mask of 4 does not.
    /// </summary>
    private static bool IsIn(FlatShape shape, int layerMask) => (layerMask & (1 << shape.Node.Layer)) != 0;

    private static void TellMet(FlatShape shape, FlatCollision collision)
    {
        // One trigger in the pair makes it a trigger contact for both sides.
        Action<IFlatContactListener, FlatCollision> notice =
            shape.IsTrigger || collision.Other.IsTrigger
                ? static (listener, contact) => listener.OnFlatTriggerEntered(contact.Other)
                : static (listener, contact) => listener.OnFlatCollision(contact);

        // An earlier notice may have taken either shape out of play: what has been eaten is not eaten again.
        if (shape.IsRunning && collision.Other.IsRunning)
        {
            ContactNotices.Send(shape, shape.Body, collision, notice);
        }
    }

    private static void TellParted(FlatShape shape, FlatShape other)
    {
        Action<IFlatContactListener, FlatShape> notice =
            shape.IsTrigger || other.IsTrigger
                ? static (listener, other) => listener.OnFlatTriggerLeft(other)
                : static (listener, other) => listener.OnFlatCollisionEnded(other);
        // IsRunning is not asked here as it is in TellMet, so a contact that ended because a shape
        // was switched off can still be reported.
        ContactNotices.Send(shape, shape.Body, other, notice);
    }

    private void FollowNodes()
    {
        foreach (var body in Bodies)
        {
            body.TakeNodePose(_isInStep);
        }

        foreach (var shape in Shapes)
        {
            shape.Fit();
        }
    }

    private void FindContacts()
    {
        // The list is a ring and its head holds no contact: the walk starts after the head and
        // ends on coming back to it.
        var head = _simulation.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            // Two shapes may share several contacts; Note accepts just the first of a new pair, so
            // they meet once.
            if (contact.IsTouching && _ledger.Note(ShapeOf(contact.FixtureA), ShapeOf(contact.FixtureB)))
            {
                NoteMeeting(contact);
            }
        }

        _ledger.Close(_parted);
    }

    private void NoteMeeting(Contact contact)
    {
        var (first, second) = (ShapeOf(contact.FixtureA), ShapeOf(contact.FixtureB));
        contact.GetWorldManifold(out var normal, out var points);
        // The library's normal points from the first shape to the second. Each side is given the
        // one that points towards itself: for a normal of (1, 0), the first gets (-1, 0) and the
        // second (1, 0).
        _met.Add((first, new FlatCollision(second, points[0].ToVector(), -normal.ToVector())));
        _met.Add((second, new FlatCollision(first, points[0].ToVector(), normal.ToVector())));
    }

    private void DeliverContacts()
    {
        // Partings go out before meetings, and each pair is told from both sides.
        foreach (var (first, second) in _parted)
        {
            TellParted(first, second);
            TellParted(second, first);
        }

        foreach (var (shape, collision) in _met)
        {
            TellMet(shape, collision);
        }

        _parted.Clear();
        _met.Clear();
    }
}
