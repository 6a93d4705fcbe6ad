namespace Quobb.Client;

/// <summary>The bones of a model to which things can be attached, and the pose that they take there.</summary>
public sealed class AttachmentPoint : Component, IEnumerable<Node>
{
    [Wired]
    internal Node? m_defaultBone;

    [Wired]
    internal List<Bone> m_boneList = [];

    /// <summary>For the bones that have no adjustments of their own.</summary>
    [Wired]
    internal List<EquipmentOverride> m_equipmentOverride = [];

    private readonly Dictionary<uint, Bone> m_bones = [];
    private readonly Dictionary<uint, uint> m_bonesOverride = [];

    /// <summary>The bone that answers to an id, after any redirection.</summary>
    public Node? GetAttachPoint(uint id) => Redirected(id)?.bone;

    public Node? GetAttachPoint(string id) => GetAttachPoint(Crc32.Crc(id));

    /// <summary>The bone that has an id itself.</summary>
    public Node? GetBonePoint(uint id) => Lookup(id)?.bone;

    public Node? GetBonePoint(string id) => GetBonePoint(Crc32.Crc(id));

    /// <summary>Sends requests for one bone to another.</summary>
    public void SetBoneOverride(string name, string boneId) => m_bonesOverride[Crc32.Crc(name)] = Crc32.Crc(boneId);

    /// <summary>Puts a copy of a template on a bone, or moves a live node there.</summary>
    /// <returns>The node on the bone.</returns>
    public Node Attach(uint id, Node model)
    {
        var bone = Redirected(id);
        if (model.IsTemplate)
        {
            var copy = model.Spawn(bone?.bone ?? m_defaultBone);
            bone?.Seat(copy, AdjustmentFor(bone, model.Name));
            return copy;
        }

        if (bone is not null)
        {
            bone.Seat(model, null);
        }
        else if (m_defaultBone is not null)
        {
            model.SetParent(m_defaultBone, keepWorldPose: true);
        }

        return model;
    }

    public Node Attach(string id, Node model) => Attach(Crc32.Crc(id), model);

    /// <summary>Moves a live node to a bone, with the adjustment for the template that it came from.</summary>
    public void UpdateAttach(string id, Node model)
    {
        var bone = Redirected(Crc32.Crc(id));
        bone?.Seat(model, AdjustmentFor(bone, model.Name.Replace("(Clone)", "", StringComparison.Ordinal)));
    }

    /// <summary>Finds each bone's node by its name. One that is not in the model stands for the whole.</summary>
    public void OnBeforeSerialize() =>
        m_boneList.ForEach(bone => bone.bone = Node.Find(bone.boneName, recursively: true) ?? Node);

    public void OnAfterDeserialize()
    {
        m_bones.Clear();
        foreach (var bone in m_boneList)
        {
            m_bones[Crc32.Crc(bone.boneId)] = bone;
        }
    }

    public IEnumerator<Node> GetEnumerator() => m_boneList.Select(bone => bone.bone).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private Bone? Redirected(uint id) => Lookup(m_bonesOverride.GetValueOrDefault(id, id));

    // Indexed on first use, because other components may ask before this one has been created.
    private Bone? Lookup(uint id)
    {
        if (m_bones.Count == 0)
        {
            OnAfterDeserialize();
        }

        return m_bones.GetValueOrDefault(id);
    }

    private EquipmentOverride? AdjustmentFor(Bone bone, string template) =>
        (bone.equipmentOverride.Count > 0 ? bone.equipmentOverride : m_equipmentOverride).Find(entry =>
            entry.name == template
        );

    /// <summary>A place for models, with their local pose there. Angles are in degrees.</summary>
    [Content]
    public sealed class Bone
    {
        public string boneId = "";
        public string boneName = "";
        public Node bone = null!;
        public Vector3 position;
        public Vector3 rotation;
        public Vector3 scale = Vector3.One;
        public List<EquipmentOverride> equipmentOverride = [];

        internal void Seat(Node model, EquipmentOverride? adjustment)
        {
            model.SetParent(bone);
            model.LocalPosition = position + (adjustment?.position ?? Vector3.Zero);
            model.LocalAngles = rotation + (adjustment?.rotation ?? Vector3.Zero);
            model.LocalScale = adjustment?.scale ?? scale;
        }
    }

    /// <summary>For one template: a position and angles that add to the bone's, and a scale that replaces it.</summary>
    [Content]
    public sealed class EquipmentOverride
    {
        public string name = "";
        public Vector3 position;
        public Vector3 rotation;
        public Vector3 scale = Vector3.One;
    }
}
