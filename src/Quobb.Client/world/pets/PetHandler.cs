namespace Quobb.Client;

/// <summary>Keeps a crab's pets as the server lists them, and passes on their shots. All else they do by themselves.</summary>
public sealed class PetHandler : Component
{
    /// <summary>By slot. A pet that the game does not know is remembered as null, and so is looked for only once.</summary>
    private Dictionary<ushort, Node?> m_pets = [];
    private Dictionary<ushort, Node?> m_listed = [];

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        while (buffer.remaining > 0 && buffer.ReadUShort() is var slot and not 0)
        {
            var (template, scale) = (buffer.ReadUInt(), buffer.ReadMeasure());
            if (!m_listed.TryGetValue(slot, out var pet) && !m_pets.Remove(slot, out pet))
            {
                pet = OnAddPet(template, scale);
            }

            m_listed[slot] = pet;
            ReadAbility(buffer, pet.OrNull()?.Get<PetAI>());
        }

        foreach (var unlisted in m_pets.Values)
        {
            OnRemovePet(unlisted);
        }

        m_pets.Clear();
        (m_pets, m_listed) = (m_listed, m_pets);
    }

    private static void ReadAbility(DataBuffer buffer, PetAI? pet)
    {
        var isReady = buffer.ReadByte() != 0;
        pet?.SetReady(isReady);
        for (int shots = buffer.ReadByte(); shots > 0; shots--)
        {
            var (target, projectile) = (buffer.ReadVector2(), buffer.ReadUInt());
            pet?.FireProjectile(target.X, target.Y, projectile);
        }
    }

    private static void OnRemovePet(Node? pet) => pet.OrNull()?.Destroy();

    private Node? OnAddPet(uint templateId, float scale)
    {
        if (PrefabManager.instance.GetPrefab(templateId) is not { } template || template.Get<PetAI>() is null)
        {
            return null;
        }

        var pet = template.Spawn(Node.Position, Quaternion.Identity);
        var behaviour = pet.Require<PetAI>();
        behaviour.SetParent(Node);
        behaviour.SetScalar(scale);
        return pet;
    }
}
