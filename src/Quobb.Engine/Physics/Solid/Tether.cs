namespace Quobb.Engine;

/// <summary>A joint that keeps its node's <see cref="FreeBody"/> near the place where the node started, within its parent.</summary>
public sealed class Tether : Component
{
    private Vector3 _anchor;
    private FreeBody? _body;

    /// <summary>How far the body may stray freely.</summary>
    [Wired]
    public float Slack { get; set; }

    /// <summary>The pull for each unit beyond the slack. At 0 the body cannot go beyond it at all.</summary>
    [Wired]
    public float Stiffness { get; set; }

    [Wired]
    public float Damping { get; set; }

    protected override void OnStarted() => (_anchor, _body) = (Node.LocalPosition, Node.Get<FreeBody>());

    protected override void OnPhysicsStep()
    {
        if (_body is null || Node.LocalPosition == _anchor)
        {
            return;
        }

        var offset = Node.Position - (Node.Parent?.ToWorld(_anchor) ?? _anchor);
        if (offset.Length() - Slack is not (> 0f and var stretch))
        {
            return;
        }

        var outwards = offset.Normalized();
        if (Stiffness > 0f)
        {
            _body.AddForce(-outwards * ((stretch * Stiffness) + (Vector3.Dot(_body.Velocity, outwards) * Damping)));
        }
        else
        {
            _body.PushOut(-outwards, stretch);
        }
    }
}
