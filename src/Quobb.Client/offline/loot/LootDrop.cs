/*
 * Rolls each entry of the drop table on its own when the entity is killed, and asks for the
 * results through OnCreateEntity on App instead of building them here. The entity's level sets the
 * odds, and its scale widens the scatter.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>Scatters entities around its own when that is killed.</summary>
public sealed class LootDrop : Component
{
    [Data]
    private readonly LootDropData? m_data = null;

    protected override void OnStarted() =>
        Node.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnKilled, OnKilled);

    private void OnKilled(object?[] args)
    {
        if (m_data is not null && Node.Get<Machine>() is { } machine)
        {
            StaggerDrops(m_data.lootDrops, machine.level);
        }
    }

    private void StaggerDrops(LootDropData.Drop[] drops, float level)
    {
        foreach (var drop in drops)
        {
            // Chances are percentages. With 20 to 60 at level 0.5 the chance is 40, so a roll of
            // 0.3 drops and a roll of 0.7 skips the entry.
            if (Maths.Lerp(drop.minChance, drop.maxChance, level) < Dice.Fraction() * 100f)
            {
                continue;
            }

            // For 1 to 3 drops, a roll of 0.2 adds Round(0.4) = 0 and gives 1, while 0.9 adds
            // Round(1.8) = 2 and gives 3.
            var count = drop.minNrDrops + MathF.Round(Dice.Fraction() * (drop.maxNrDrops - drop.minNrDrops));
            for (var i = 0; i < count; i++)
            {
                DropOne(drop);
            }
        }
    }

    private void DropOne(LootDropData.Drop drop)
    {
        var distance = Dice.Between(drop.minRadius, drop.maxRadius) * Node.LocalScale.X;
        var rotation = Rotations.AboutZ(Dice.Between(drop.minRotation, drop.maxRotation));
        var scale = new Vector3(Dice.Between(drop.minScale, drop.maxScale));
        var position = Node.LocalPosition + (Dice.OnCircle() * distance).WithZ(0f);
        App.ms_instance?.DispatchEvent(LocalGameEvent.OnCreateEntity, drop.prefab, position, rotation, scale);
    }
}
