/*
 * Loads one template asynchronously when the component starts and builds an instance of it under
 * the node. Spawn runs the steps in a fixed order: pose, callback, equipment, skin, particles,
 * position. Equip is a nested routine that Spawn waits for, and inst is set as soon as the
 * instance exists, before it is dressed. If the template does not load, nothing is spawned and the
 * callback is not called.
 */
namespace Quobb.Client;

/// <summary>Places one template out of an archive under its node, dressed and posed.</summary>
public sealed class SpawnAssetBundlePrefab : Component
{
    [Wired, Layer]
    internal int m_layer;

    [Wired, BundleAsset(typeof(Node))]
    internal string m_assetBundlePrefabs = "";

    [Wired]
    internal Equipment[] m_equipment = [];

    [Wired]
    internal string m_skin = "";

    [Wired]
    internal bool m_shouldResetRotation = true;

    [Wired]
    internal Vector3 m_resetRotation = new(-90f, 0f, 0f);

    [Wired]
    internal bool m_shouldResetPosition;

    [Wired]
    internal Vector3 m_resetRosition;

    [Wired]
    internal bool m_disableSnapToGround;

    [Wired]
    internal bool m_followPath;

    [Wired]
    internal bool m_isVFX;

    /// <summary>
    /// Called from Spawn only, so it has to be set before the template has loaded; a callback set
    /// later is not told of the instance.
    /// </summary>
    private Action<Node>? m_instanceCreated;

    public Node? inst { get; private set; }

    /// <summary>Whether a path walker above it moves the instance.</summary>
    public bool folowPath => m_followPath;

    /// <summary>Sets the one callback that hears of the instance.</summary>
    public void OnInstanceCreated(Action<Node> callback) => m_instanceCreated = callback;

    protected override void OnStarted() => StartRoutine(Spawn());

    /// <summary>
    /// Replays the effects of an instance that is already there when the node is enabled again.
    /// Spawn plays those of a new instance itself.
    /// </summary>
    protected override void OnEnabled() => PlayParticles(Node);

    private IEnumerator<Wait> Spawn()
    {
        var request = BundleManager.LoadVariantAsync<Node>(m_assetBundlePrefabs);
        yield return request;
        if (request?.asset is not Node template)
        {
            yield break;
        }

        var instance = inst = template.Spawn(Node);
        Pose(instance);
        // The callback gets an instance that is posed but still lacks its equipment, skin and
        // reset position.
        m_instanceCreated?.Invoke(instance);
        if (instance.Get<AttachmentPoint>() is { } bones)
        {
            yield return Wait.For(Equip(bones));
        }

        if (m_skin.Length > 0)
        {
            instance.Get<RenderVars>()?.SetSkinMaterials(Crc32.Crc(m_skin));
        }

        PlayParticles(instance);
        if (m_shouldResetPosition)
        {
            // Comes last, so it overrides a position that the callback or an earlier step has set.
            instance.LocalPosition = m_resetRosition;
        }
    }

    private void Pose(Node instance)
    {
        instance.SetLayerBelow(m_layer);
        if (m_shouldResetRotation)
        {
            ResetRotation(instance);
        }

        if (m_disableSnapToGround && instance.Get<SnapToGround>() is { } snap)
        {
            snap.Enabled = false;
        }
    }

    /// <summary>
    /// Turns the puppet's node if there is one, otherwise the direct children of "Snap" but not
    /// "Snap" itself. With neither, the rotation stays as spawned.
    /// </summary>
    private void ResetRotation(Node instance)
    {
        if (instance.GetBelow<Puppet>() is { } puppet)
        {
            puppet.Node.Angles = m_resetRotation;
        }
        else if (instance.Find("Snap") is { } snap)
        {
            foreach (var model in snap.Children)
            {
                model.Angles = m_resetRotation;
            }
        }
    }

    private IEnumerator<Wait> Equip(AttachmentPoint bones)
    {
        foreach (var item in m_equipment)
        {
            var (archive, asset) = Bundle.Split(item.prefab);
            var request = BundleManager.LoadAssetAsync<Node>(archive, asset);
            yield return request;
            // The instance may have been destroyed during the wait, hence the check on bones. A
            // piece that did not load is skipped and the rest still follow.
            if (request?.asset is Node template && bones.IsAlive())
            {
                // Pose set the layer before this piece existed, so the piece needs it set
                // separately.
                bones.Attach(item.attachmentPoint, template).SetLayerBelow(m_layer);
            }
        }
    }

    private void PlayParticles(Node root)
    {
        if (m_isVFX)
        {
            root.GetAllBelow<ParticleEmitter>().ForEach(emitter => emitter.Play());
        }
    }

    [Content]
    public sealed class Equipment
    {
        [BundleAsset(typeof(Node))]
        public string prefab = "";

        /// <summary>The bone's name.</summary>
        public string attachmentPoint = "";
    }
}
