using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Quobb.Engine;

/// <summary>A shape on the X-Y plane that follows its node's scale. It belongs to the nearest body above it, or stands still.</summary>
public abstract class FlatShape : Component
{
    private const float Tolerance = 1e-4f;

    private Fixture? _fixture;
    private Body? _ownBody;
    private Matrix3x2 _placement;
    private uint? _fittedVersion;

    private protected FlatShape() { }

    /// <summary>Whether things pass through it, and are only reported.</summary>
    [Wired]
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            _fixture?.IsSensor = value;
        }
    }

    [Wired]
    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The layers whose shapes it can touch.</summary>
    [Wired]
    public int Meets { get; init; } = ~0;

    [Wired]
    public float Friction { get; init; } = 0.2f;

    [Wired]
    public float Bounce { get; init; }

    public FlatBody? Body => Node.GetAbove<FlatBody>();

    /// <summary>Brings the simulated shape up to date with the node.</summary>
    internal void Fit()
    {
        if (_fittedVersion == Node.TransformVersion)
        {
            return;
        }

        var body = Body;
        var placement = PlacementOn(body);
        var isUnchanged = _fittedVersion is not null && IsNear(placement, _placement);
        _fittedVersion = Node.TransformVersion;
        if (isUnchanged)
        {
            return;
        }

        _placement = placement;
        if (_fixture is not null && TryRefit(_fixture.Shape, placement))
        {
            // Setting the pose again is what makes the library measure the shape afresh.
            _fixture.Body.SetTransform(_fixture.Body.Position, _fixture.Body.Rotation);
        }
        else
        {
            Attach(body, placement);
        }
    }

    /// <summary>Takes the shape out of the simulation until it is next fitted.</summary>
    internal void Detach()
    {
        RemoveFixture();
        _ownBody?.World.Remove(_ownBody);
        (_ownBody, _fittedVersion) = (null, null);
    }

    /// <summary>The shape in its body's space; null when it is scaled to nothing.</summary>
    private protected abstract Shape? Build(Matrix3x2 placement);

    private protected virtual bool TryRefit(Shape shape, Matrix3x2 placement) => false;

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        _fittedVersion = null;
    }

    protected override void OnEnabled() => World.Current.Flat.Shapes.Add(this);

    protected override void OnDisabled()
    {
        Detach();
        World.Current.Flat.Shapes.Remove(this);
    }

    protected override void OnParentChanged() => Detach();

    private static bool IsNear(Matrix3x2 left, Matrix3x2 right)
    {
        var gap = left - right;
        return gap.X.Length() + gap.Y.Length() + gap.Z.Length() < Tolerance;
    }

    private Matrix3x2 PlacementOn(FlatBody? body)
    {
        var offset = Matrix3x2.CreateTranslation(Offset);
        if (body?.Node == Node)
        {
            return offset * Matrix3x2.CreateScale(Node.Scale.XY());
        }

        ref readonly var world = ref Node.WorldMatrix;
        var placement = offset * new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return body is null
            ? placement
            : placement
                * Matrix3x2.CreateTranslation(-body.Node.Position.XY())
                * Matrix3x2.CreateRotation(-body.Angle * Maths.DegreesToRadians);
    }

    private void Attach(FlatBody? body, Matrix3x2 placement)
    {
        RemoveFixture();
        if (Build(placement) is { } shape)
        {
            _fixture = (body?.Simulated ?? (_ownBody ??= World.Current.Flat.CreateBody())).CreateFixture(shape);
            (_fixture.Tag, _fixture.IsSensor, _fixture.Friction, _fixture.Restitution) = (
                this,
                IsTrigger,
                Friction,
                Bounce
            );
            body?.RestoreMass();
        }
    }

    private void RemoveFixture()
    {
        if (_fixture is not null)
        {
            _fixture.Body.Remove(_fixture);

            // The library keeps a removed fixture in its free slots until they are reused, and the tag would keep this
            // shape, and the whole scene around it, alive with it.
            _fixture.Tag = null;
        }

        _fixture = null;
        Body?.RestoreMass();
    }
}
