namespace Quobb.Engine;

/// <summary>Moves its node's local position.</summary>
public sealed class MoveTween : Tweener<Vector3>
{
    protected override void Apply(float factor, bool isFinished) => Node.LocalPosition = Vector3.Lerp(From, To, factor);
}

/// <summary>Moves an anchored node, by offsets from where its <see cref="Anchor"/> would keep it.</summary>
public sealed class ShiftTween : Tweener<Vector2>
{
    protected override void Apply(float factor, bool isFinished) =>
        Node.Get<Anchor>()?.Shift = Vector2.Lerp(From, To, factor);
}

/// <summary>Changes its node's local scale.</summary>
public sealed class ScaleTween : Tweener<Vector3>
{
    protected override void Apply(float factor, bool isFinished) => Node.LocalScale = Vector3.Lerp(From, To, factor);
}

/// <summary>Turns its node's local angles, in degrees.</summary>
public sealed class TurnTween : Tweener<Vector3>
{
    protected override void Apply(float factor, bool isFinished) => Node.LocalAngles = Vector3.Lerp(From, To, factor);
}

/// <summary>Fades its node's widget or renderer.</summary>
public sealed class FadeTween : Tweener<float>
{
    protected override void Apply(float factor, bool isFinished)
    {
        var alpha = Maths.Lerp(From, To, factor);
        Node.Get<Widget>()?.Alpha = alpha;
        if (Node.TryGet<Renderer>(out var renderer))
        {
            renderer.Tint = renderer.Tint.WithAlpha(alpha);
        }
    }
}
