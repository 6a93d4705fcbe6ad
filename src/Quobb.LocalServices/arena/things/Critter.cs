/*
 * Moves a small animal by a heading that Think picks every half second and Step walks in between.
 * A fierce one hunts a crab in range first; failing that, either sort flees a recent attacker or
 * now and then wanders. Its death scatters food, sometimes with a coin.
 */
namespace Quobb.LocalServices;

/// <summary>A small wild animal. Most run when they are hurt; the fierce ones bite.</summary>
public sealed class Critter(string template, bool isFierce = false) : Actor(template)
{
    private const float HatchSeconds = 0.8f;

    private Vector2 _heading;
    private double _nextBite;

    public static IReadOnlyList<string> Kinds { get; } =
    ["Scallop", "Cockle", "Starfish", "Minnow", "TurtleBaby", "Seagull"];

    public override float MaxHealth => isFierce ? 45f : 24f;

    public override float Scale => isFierce ? 0.7f : 0.5f;

    /// <summary>It grows from a speck when it appears.</summary>
    internal bool IsHatchling { get; init; }

    internal override void Step()
    {
        if (!IsPresent)
        {
            Remove();
        }
        else if (IsAlive)
        {
            if (Game.Every(0.5f, Id))
            {
                Think();
            }

            Move(_heading);
        }
    }

    internal override void WriteAdd(Blocks blocks)
    {
        base.WriteAdd(blocks);
        if (IsHatchling)
        {
            blocks.State(Block.AlienSpawnBehaviour).F32(HatchSeconds).F32(0.2f).F32(1f);
        }
    }

    protected override void OnDied(Actor? killer)
    {
        (killer as Crab)?.Bag(isFierce ? 40 : 25, isCreature: true);
        Game.Scatter(new Food("Shrimp"), Position, 0.6f);
        Game.Scatter(Game.Random.Chance(0.3f) ? new Coin() : new Food("Shrimp"), Position, 0.6f);
    }

    private void Think()
    {
        // Takes the first crab in the list within 2.5, not the nearest. Wild crabs and those that
        // cannot be hurt are passed over.
        if (
            isFierce
            && Game.Crabs.Find(crab => crab is { CanBeHurt: true, IsWild: false } && GapTo(crab) < 2.5f) is { } prey
        )
        {
            _heading = Position.Towards(prey.Position) * 1.1f;
            Bite(prey);
        }
        else if (LastAttacker is not null && Game.Now < LastHurt + 2)
        {
            // The direction runs from the attacker to the animal, so it leads away.
            _heading = LastAttacker.Position.Towards(Position) * 0.9f;
        }
        else if (Game.Random.Chance(0.25f))
        {
            // Next(2) is 0 or 1, so half of these changes make it stand still. Otherwise it keeps
            // its last heading.
            _heading = Game.Random.Direction() * Game.Random.Next(2) * 0.35f;
        }
    }

    private void Bite(Crab prey)
    {
        // Bites are at least 1.2 seconds apart, and as this is only asked every half second, in
        // practice about 1.5.
        if (GapTo(prey) < 0.3f && Game.Now >= _nextBite)
        {
            _nextBite = Game.Now + 1.2;
            PlayAttack("Pinch");
            prey.Show("Hit");
            prey.Hurt(8f, this);
        }
    }
}
