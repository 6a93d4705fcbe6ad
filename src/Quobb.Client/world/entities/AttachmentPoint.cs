namespace Quobb.Client;

/// <summary>The bones of a model to which things can be attached.</summary>
public sealed partial class AttachmentPoint : Component
{
    [Wired]
    internal Node? m_defaultBone;

    public void Attach(uint id, Node child) => child.SetParent(m_defaultBone ?? child.Parent, keepWorldPose: true);
}
