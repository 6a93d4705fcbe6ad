/*
 * Follows the "State" integer that arrives through the node's RemoteAnimator. OnRemoteAwake
 * subscribes and gathers the renderers, and OnSetInt then shows or hides them, plays the despawn
 * effect and passes a new state on through OnStateChange. Without a RemoteAnimator none of this is
 * set up.
 */
namespace Quobb.Client;

/// <summary>Hides loot and plays its effects as the server takes it through its states.</summary>
public sealed class LootAnimationEventHandler : Component
{
    private static readonly int s_animStateKey = (int)Crc32.Crc("State");

    [Wired]
    internal List<Node> m_despawnObjects = [];

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_despawnParticle = "";

    [Wired]
    [RefersTo(NameKind.Effect)]
    internal string m_onDestroyedParticle = "";

    /// <summary>
    /// None differs from the states 0 to 2, so the first of those to arrive counts as a change,
    /// even Spawn.
    /// </summary>
    private AnimState m_currentState = AnimState.None;
    private bool m_playOnDestroyedParticle;
    private List<Renderer> m_renderers = [];

    public event Action<AnimState>? OnStateChange;

    public enum AnimState
    {
        Spawn = 0,
        Idle = 1,
        Despawn = 2,
        None = 10,
    }

    public void StateChange(AnimState state) => OnStateChange?.Invoke(state);

    public void OnRemoteAwake()
    {
        if (Node.Get<RemoteAnimator>() is { } animator)
        {
            animator.AddEventListener(RemoteAnimator.Cmd.SETINT, OnSetInt);
            m_renderers = Node.GetAllBelow<Renderer>(includeInactive: true);
            // Set only here, so an object that was never woken as a remote one plays no effect
            // when destroyed.
            m_playOnDestroyedParticle = m_onDestroyedParticle.Length > 0;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_playOnDestroyedParticle)
        {
            VFXManager.instance?.Allocate(m_onDestroyedParticle, Node.Position);
        }
    }

    private void OnSetInt(object?[] args)
    {
        // The event carries a key and a value, and integers under other keys are ignored.
        if (args.At<int>(0) != s_animStateKey)
        {
            return;
        }

        var state = (AnimState)args.At<int>(1);
        foreach (var renderer in m_renderers)
        {
            renderer.Enabled = state != AnimState.Despawn;
        }

        // Runs for each Despawn message, even a repeated one, whereas subscribers below hear only
        // of changes.
        if (state == AnimState.Despawn)
        {
            ShowDespawn();
        }

        if (state != m_currentState)
        {
            m_currentState = state;
            StateChange(state);
        }
    }

    private void ShowDespawn()
    {
        m_despawnObjects.ForEach(static node => node.Active = true);
        if (m_despawnParticle.Length > 0)
        {
            VFXManager.instance?.Allocate(m_despawnParticle, Node.Position);
        }
    }
}
