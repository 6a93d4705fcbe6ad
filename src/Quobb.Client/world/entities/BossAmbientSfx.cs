/*
 * Gives a boss a trigger region on the ambience layer and switches it with the boss's renderers.
 * OnRemoteAwake builds the region and listens for two animation events, each of which starts a
 * short wait before visibility is read.
 */
namespace Quobb.Client;

/// <summary>Surrounds a boss with a track of the ambience of its own, while it can be seen.</summary>
public sealed class BossAmbientSfx : Component
{
    private const float kSettlingTime = 0.1f;

    [Wired]
    internal string m_sfxNumber = "2";

    private Node? m_ambientObject;

    public void OnRemoteAwake()
    {
        // EntityInfo sets isBoss in its OnRemoteAdd, which has to come before this. An entity
        // without EntityInfo passes the test and keeps its region.
        if (Node.Get<EntityInfo>() is { isBoss: false })
        {
            DestroyNow();
            return;
        }

        m_ambientObject ??= MakeRegion();
        var events = Node.GetBelow<AnimationEventHandler>();
        events?.AddListener(AnimationEventHandler.Spawned, OnVisibilityChanging);
        events?.AddListener("EnterHibernation", OnVisibilityChanging);
    }

    private Node MakeRegion()
    {
        var region = Node.AddChild(m_sfxNumber);
        region.Layer = (int)Layers.Ambience;
        region.Add(new SolidBox { Size = new Vector3(25f, 25f, 1f), IsTrigger = true });
        return region;
    }

    private void OnVisibilityChanging() => StartRoutine(FollowRenderers());

    private IEnumerator<Wait> FollowRenderers()
    {
        yield return Wait.Seconds(kSettlingTime);
        // Read after the wait, not at the event itself. Without RenderVars the region stays
        // active.
        m_ambientObject?.Active = Node.Get<RenderVars>()?.renderersEnabled ?? true;
    }
}
