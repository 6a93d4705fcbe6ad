namespace Quobb.Client;

/// <summary>Puts the arena's models among widgets, where there is no ground to walk on, fall to or leave marks on.</summary>
public static class MenuModel
{
    /// <returns>Null when there is no such template.</returns>
    public static Node? Spawn(uint templateId, Node parent) =>
        Tame(PrefabManager.instance.GetPrefab(templateId)?.Spawn(parent));

    /// <returns>Null when there is no such template, or the wearer has no seats.</returns>
    public static Node? Attach(uint templateId, Node wearer, uint bone) =>
        PrefabManager.instance.GetPrefab(templateId) is { } template
            ? Tame(wearer.Get<AttachmentPoint>()?.Attach(bone, template))
            : null;

    /// <summary>Jumps to one of the model's animations.</summary>
    public static void Play(Node? model, NameId state) => model.OrNull()?.GetBelow<Puppet>()?.FadeTo(state, 0f);

    private static Node? Tame(Node? model)
    {
        if (model is null)
        {
            return null;
        }

        model.Active = true;
        model.SetLayer((int)Layers.UI, recursively: true);
        model.Get<WalkAnimator>()?.EnableTrailEffect(false);
        foreach (var component in model.GetAllBelow<Component>(includeInactive: true))
        {
            if (
                component
                is WalkAnimator
                    or PetAI
                    or PetMachine
                    or PetSFX
                    or SnapToGround
                    or TweenLoot
                    or Highlighter
                    or ParticleEmitter
                    or Solid
                    or FlatBody
                    or FlatShape
            )
            {
                component.Enabled = false;
            }
        }

        return model;
    }
}
