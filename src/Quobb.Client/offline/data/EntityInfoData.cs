namespace Quobb.Client.LocalGameMode;

/// <summary>The health and boost of an entity, fresh and fully grown.</summary>
public sealed class EntityInfoData : Data
{
    public float minHealth = 100f;
    public float maxHealth = 200f;
    public float minBoostLength = 1f;
    public float maxBoostLength = 2f;

    public float Health(float level) => AtLevel(minHealth, maxHealth, level);

    public float Boost(float level) => AtLevel(minBoostLength, maxBoostLength, level);
}
