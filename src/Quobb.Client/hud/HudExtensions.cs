namespace Quobb.Client;

/// <summary>What the HUD's widgets all do with labels, tweens and particles.</summary>
internal static class HudExtensions
{
    extension(NotifyBase notice)
    {
        public NotificationMsg.EvCode reason => (NotificationMsg.EvCode)notice.code;
    }

    /// <summary>The teams' colours are too pure to be read on a dark panel.</summary>
    public static Color Lightened(this Color color) => Color.Lerp(color, Color.White, 0.6f);

    /// <summary>A team's colour deep enough to read on cream without an outline.</summary>
    public static Color Deepened(this Color color) => Color.Lerp(color, Color.Black, 0.45f);

    public static void RestartUnlessPlaying(this Tweener tween)
    {
        if (!tween.Enabled)
        {
            tween.Restart();
        }
    }

    /// <summary>Activates a node and plays every tween at or below it from its beginning.</summary>
    public static void ShowAfresh(this Node node)
    {
        node.Active = true;
        node.GetAllBelow<Tweener>(includeInactive: true).ForEach(tween => tween.Restart());
    }

    /// <summary>Starts or stops a node's scale tween, and leaves the node at its own size when it stops.</summary>
    public static void Pulse(this Node node, bool isPulsing)
    {
        node.Get<ScaleTween>()?.Enabled = isPulsing;
        if (!isPulsing)
        {
            node.LocalScale = Vector3.One;
        }
    }

    public static void Burst(this ParticleEmitter emitter)
    {
        emitter.Node.Active = true;
        emitter.Play();
    }

    public static void BurstUnlessPlaying(this ParticleEmitter emitter)
    {
        if (!emitter.IsPlaying)
        {
            emitter.Burst();
        }
    }

    public static void SetAllActive(this List<Node> nodes, bool isActive)
    {
        foreach (var node in nodes)
        {
            node.Active = isActive;
        }
    }
}
