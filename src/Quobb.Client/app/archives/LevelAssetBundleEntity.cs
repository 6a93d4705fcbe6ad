namespace Quobb.Client;

/// <summary>Holds the place of a template in a level, and can keep just one child of it.</summary>
public sealed class LevelAssetBundleEntity : Component
{
    [Wired]
    internal Node? m_child;

    [Wired]
    internal bool m_disableAnimations;

    [Wired, BundleAsset(typeof(Node))]
    internal string m_asset = "";

    /// <summary>The name or path of the child to keep; empty keeps the whole instance.</summary>
    [Wired]
    internal string m_childName = "";

    private Vector3 m_pos;
    private Quaternion m_rot = Quaternion.Identity;
    private Vector3 m_scale = Vector3.One;
    private Node? m_childInst;
    private bool m_firstUpdate = true;

    protected override void OnStarted() => StartRoutine(Spawn());

    // Once more, since the child's own start may have moved it.
    protected override void OnFrame()
    {
        if (m_firstUpdate && m_childInst.IsAlive())
        {
            m_firstUpdate = false;
            m_childInst.SetPose(m_pos, m_rot);
            m_childInst.LocalScale = m_scale / Node.Scale;
        }
    }

    private IEnumerator<Wait> Spawn()
    {
        var request = BundleManager.LoadVariantAsync<Node>(m_asset);
        yield return request;
        var instance = (request?.asset as Node)?.Spawn(Node);
        if (m_childName.Length > 0 && instance?.Find(m_childName) is { } child)
        {
            Keep(child);
            instance.Destroy();
        }
    }

    private void Keep(Node child)
    {
        child.Active = true;
        if (m_disableAnimations && child.Get<Puppet>() is { } puppet)
        {
            puppet.Enabled = false;
        }

        (m_pos, m_rot, m_scale) = (child.Position, child.Rotation, child.Scale);
        child.SetParent(Node, keepWorldPose: true);
        m_childInst = child;
    }
}
