/*
 * Interpolates a local position between two points and subtracts a curve's height from Z. The
 * static Begin reuses or adds the component, takes the present position as the start and plays the
 * tween.
 */
namespace Quobb.Client;

/// <summary>Moves its node between two local positions, lifting it along -Z on the way.</summary>
public sealed class TweenPositionZOffset : ArcTween
{
    [Wired]
    internal Vector3 from;

    [Wired]
    internal Vector3 to;

    public static TweenPositionZOffset Begin(Node node, float duration, Vector3 position, bool? worldSpace = null)
    {
        var tween = node.GetOrAdd<TweenPositionZOffset>();
        // This must come before value is read, since the flag decides which position becomes the
        // start. Null keeps the component's setting.
        tween.worldSpace = worldSpace ?? tween.worldSpace;
        (tween.from, tween.to) = (tween.value, position);
        tween.Begin(duration);
        return tween;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public override void SetCurrentValueToStart() => value = from;

    public override void SetCurrentValueToEnd() => value = to;

    /// <summary>
    /// The node meets both end points exactly only if the curve is 0 at factors 0 and 1.
    /// </summary>
    protected override void Apply(float factor, bool isFinished) =>
        value = Vector3.Lerp(from, to, factor) - (Vector3.UnitZ * m_posAnimCurve.At(factor));
}
