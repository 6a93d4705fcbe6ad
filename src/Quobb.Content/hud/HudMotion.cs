namespace Quobb.Content;

/// <summary>The tweens and sparkles of the HUD. Each waits until the game plays it, unless it says otherwise.</summary>
internal static class HudMotion
{
    /// <summary>The units to one of the world's, for which particles are sized.</summary>
    private const float ParticleScale = 44f;

    public static readonly Color Hidden = Color.White.WithAlpha(0f);

    /// <summary>Comes in quickly, stays, and goes.</summary>
    private static Curve InAndOut =>
        new(new CurveKey(0f, 0f), new CurveKey(0.06f, 1f), new CurveKey(0.88f, 1f), new CurveKey(1f, 0f));

    /// <summary>Swells and settles once.</summary>
    public static ScaleTween Bump(this Node node, float to = 1.3f) =>
        node.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = new Vector3(to),
                Duration = 0.25f,
                Easing = new Curve(new(0f, 0f), new(0.3f, 1f), new(1f, 0f)),
                Enabled = false,
                Group = Kit.DecorationGroup,
            }
        );

    /// <summary>Swells and shrinks for as long as it is enabled.</summary>
    public static ScaleTween Throb(this Node node, float to = 1.1f) =>
        node.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = new Vector3(to),
                Duration = 0.5f,
                Easing = Curve.Eased(),
                Repeat = TweenRepeat.BackAndForth,
                Enabled = false,
                Group = Kit.DecorationGroup,
            }
        );

    /// <summary>Shows the node's widget for so long, starting as soon as it is active.</summary>
    public static FadeTween Passing(this Node node, float seconds) =>
        node.Add(
            new FadeTween
            {
                To = 1f,
                Duration = seconds,
                Easing = InAndOut,
                Group = Kit.DecorationGroup,
            }
        );

    /// <summary>Fades the node's widget in, starting as soon as it is active.</summary>
    public static FadeTween FadingIn(this Node node, float seconds = 0.2f, float delay = 0f) =>
        node.Add(
            new FadeTween
            {
                To = 1f,
                Duration = seconds,
                Delay = delay,
                Group = Kit.DecorationGroup,
            }
        );

    public static T Then<T>(this T tween, Component target, string method, params object?[] arguments)
        where T : Tweener
    {
        tween.Finished.Add(new Callback(target, method, arguments));
        return tween;
    }

    public static ParticleEmitter Sparkles(this Node parent, Paint paint, int count = 8) =>
        parent
            .AddChild("Sparkles")
            .Scaled(ParticleScale)
            .Inactive()
            .Add(Emitters.Spray(Speck.Twinkle, paint, count, size: 0.45f));
}
