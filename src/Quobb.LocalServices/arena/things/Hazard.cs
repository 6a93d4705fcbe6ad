/*
 * Runs a patch of ground through its life by its age. Until Lifetime, Linger works on the crabs
 * inside at each step; then End acts once, and the patch stays one more second, inactive, before
 * it is removed. What happens in each phase depends on the kind, and some kinds do nothing in one
 * of them.
 */
namespace Quobb.LocalServices;

/// <summary>Each is named as its template.</summary>
public enum HazardKind
{
    /// <summary>Marks the ground, and then blows up.</summary>
    MissileDrop,

    /// <summary>Hurts for as long as it lies there.</summary>
    OctoInk,

    /// <summary>Slows.</summary>
    RainbowGoo,

    /// <summary>Hatches something that bites.</summary>
    AlienEgg,
}

/// <summary>A patch of ground to keep off.</summary>
public sealed class Hazard(HazardKind kind, Actor? owner = null) : Entity($"{kind}")
{
    private const float FadeSeconds = 1f;
    private const float WarningSeconds = 1.4f;

    private float _age;
    private bool _hasEnded;

    /// <summary>The ink's template is as wide as the others are in radius.</summary>
    public override float Scale => kind == HazardKind.OctoInk ? 2f * Reach : Reach;

    private float Reach => kind == HazardKind.AlienEgg ? 0.5f : 1f;

    private float Lifetime =>
        kind switch
        {
            HazardKind.MissileDrop => WarningSeconds,
            HazardKind.AlienEgg => 3f,
            _ => 6f,
        };

    internal override void Step()
    {
        _age += Game.StepSeconds;
        if (_age > Lifetime + FadeSeconds)
        {
            Remove();
        }
        else if (_age < Lifetime)
        {
            Linger();
        }
        else if (!_hasEnded)
        {
            // Set before End so that it runs once, and so that WriteState reports the area as no
            // longer active.
            _hasEnded = true;
            End();
        }
    }

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        blocks.State(Block.AreaEffect).Flag(!_hasEnded);
    }

    /// <summary>
    /// Goes by the crab's centre, not its edge, and includes the owner if it is a crab.
    /// </summary>
    private List<Crab> Victims() => Game.Crabs.FindAll(crab => IsWithin(Reach, crab.Position));

    private void Linger()
    {
        if (kind == HazardKind.RainbowGoo)
        {
            Victims().ForEach(crab => crab.Slow());
        }
        else if (kind == HazardKind.OctoInk && _age > WarningSeconds && Game.Every(0.5f))
        {
            Victims().ForEach(crab => crab.Hurt(crab.MaxHealth * 0.06f, null));
        }
    }

    private void End()
    {
        if (kind == HazardKind.MissileDrop)
        {
            ShowAt("Explosion", Position, Scale * 1.5f);
            // A crab with a maximum of 100 is dealt 40. Naming the owner makes the blow count as
            // the owner's.
            Victims().ForEach(crab => crab.Hurt(20f + (crab.MaxHealth * 0.2f), owner));
        }
        else if (kind == HazardKind.AlienEgg && Game.Actors.Count(actor => actor is Critter { IsHatchling: true }) < 8)
        {
            Game.Add(new Critter("Starfish", isFierce: true) { IsHatchling = true }, Position);
        }
    }
}
