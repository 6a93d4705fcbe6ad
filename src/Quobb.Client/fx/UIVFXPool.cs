namespace Quobb.Client;

/// <summary>The instances of interface effects, which are made under the HUD's container.</summary>
public sealed class UIVFXPool : VFXPool
{
    public override Node Instantiate(Node template) =>
        container is { } parent ? Ui.AddChild(parent, template) : template.Spawn();
}
