using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.LocalServices;

// Blows, kills and deaths.
public sealed partial class Crab
{
    private const float WindUpSeconds = 0.22f;
    private const float ShotSeconds = 0.3f;
    private const float PetRestSeconds = 4f;
    private const int KillsToAMultiple = 2;
    private const int HighestMultiple = 5;

    private readonly List<Blow> _blows = [];
    private double _nextAttack;
    private double _nextPetShot;
    private Actor? _petVictim;
    private bool _usedLeftClaw;
    private int _streak;
    private int _weaponKills;

    /// <summary>Whoever killed it last.</summary>
    public Crab? Nemesis { get; private set; }

    internal float Might => Health * Damage;

    private bool Shoots => Loadout.Weapon?.Gear.Slot == GearSlot.Ranged;

    private float Reach => Shoots ? 2f + (Scale * 2f) : 0.1f + (Scale * (Loadout.Weapon is null ? 0.35f : 0.65f));

    private float Damage => Stat("attack") * Perks.Attack * (Loadout.Weapon?.Gear.Power ?? 1f) * (IsGiant ? 2f : 1f);

    /// <summary>Only players get it, which is their edge over bots that never tire.</summary>
    private int Multiple =>
        Loadout.Weapon is null || Guest is null ? 1 : Math.Min(1 + (_weaponKills / KillsToAMultiple), HighestMultiple);

    internal bool IsFoe(Actor other) =>
        other != this && other.CanBeHurt && other != Bond.Partner && Game.Mode.AreFoes(this, other);

    /// <summary>Takes the reward for something other than a player or bot.</summary>
    internal void Bag(int points, bool isCreature)
    {
        Earn(points * Multiple);
        SpecialCharge += 0.06f;
        Guest?.Session.NpcKills += isCreature ? 1 : 0;
    }

    protected override float Soften(float damage, Actor? attacker)
    {
        if (attacker is not null && Loadout[GearSlot.Shield] is { } shield)
        {
            damage /= shield.Gear.Power;
            Show(Loadout.Wear(GearSlot.Shield) ? "WeaponBreak" : "Block");
        }

        var isFromComputer = attacker is not (null or Crab { Guest: not null });
        return damage
            * (Uses(Power.Harden) ? 0.3f : 1f)
            * (Guest is not null && isFromComputer ? Game.Mode.Harshness : 1f);
    }

    protected override void OnDied(Actor? killer)
    {
        EndPowers();
        _blows.Clear();
        if (!IsInLobby)
        {
            DropBelongings();
        }

        var victor = killer as Crab;
        victor?.Defeat(this);
        Nemesis = victor is { IsWild: false } ? victor : Nemesis;
        Announce(victor is { IsWild: false } ? victor : null);
        (_streak, _weaponKills, Target) = (0, 0, null);
        Game.Features.ForEach(feature => feature.OnDied(this, victor));
        Guest?.OnDied(killer);
    }

    /// <returns>Whom it faces.</returns>
    private Actor? StepFight()
    {
        LandBlows();
        Target = Target is not null && IsFoe(Target) ? Target : null;
        var foe = !IsPlaying ? null : Target ?? NearestInReach();
        if (foe is null || GapTo(foe) > Reach)
        {
            return null;
        }

        if (Game.Now >= _nextAttack)
        {
            Attack(foe);
        }

        return foe;
    }

    /// <summary>A player who steers fights whatever comes close; a computer's crab only what it has chosen.</summary>
    private Actor? NearestInReach()
    {
        Actor? nearest = null;
        if (Guest is not null)
        {
            foreach (var other in Game.Actors)
            {
                nearest =
                    GapTo(other) < (nearest is null ? Reach : GapTo(nearest)) && IsFairGame(other) ? other : nearest;
            }
        }

        return nearest;
    }

    /// <summary>Brushing past a far stronger bot that means no harm must not start a hopeless fight.</summary>
    private bool IsFairGame(Actor other) =>
        IsFoe(other) && !(other is Crab { Brain: not null } bot && bot.Target != this && bot.Might > Might * 4f);

    private void Attack(Actor foe)
    {
        var gear = Loadout.Weapon?.Gear;
        var isHeavy = gear is { IsHeavy: true };
        _usedLeftClaw ^= true;
        _safeUntil = 0;
        _nextAttack = Game.Now + ((isHeavy ? 0.8f : 0.6f) * (Uses(Power.Frenzy) ? 0.5f : 1f));
        PlayAttack(gear?.Style ?? (_usedLeftClaw ? "PinchLeft" : "Pinch"));
        if (Shoots)
        {
            Show("Shoot");
            Launch(isHeavy ? "ProjectileArc" : "Projectile", foe.Position, ShotSeconds);
        }
        else if (gear is not null)
        {
            Show("Swing");
        }

        var effect =
            !isHeavy ? "Hit"
            : Shoots ? "Explosion"
            : "HitHeavy";
        _blows.Add(
            new Blow(foe, Game.Now + (Shoots ? ShotSeconds : WindUpSeconds), Damage, Reach + 0.35f, effect, gear)
        );
        if (Build.Pets.Count > 0 && Game.Now >= _nextPetShot)
        {
            (_petVictim, _nextPetShot) = (foe, Game.Now + PetRestSeconds);
            _blows.Add(new Blow(foe, Game.Now + 0.5, Stat("attack") * 0.6f * Build.Pets.Count, 6f, "Hit", null));
        }
    }

    private void LandBlows()
    {
        while (_blows.Count > 0 && _blows[0].Lands <= Game.Now)
        {
            var blow = _blows[0];
            _blows.RemoveAt(0);
            if (!IsFoe(blow.Victim) || GapTo(blow.Victim) > blow.Reach)
            {
                continue;
            }

            var contact = blow.Victim.Position + (blow.Victim.Position.Towards(Position) * blow.Victim.Radius * 0.7f);
            ShowAt(blow.Effect, contact, MathF.Min(Scale, blow.Victim.Scale));
            blow.Victim.Hurt(blow.Damage * Game.Random.Between(0.9f, 1.1f), this);
            SpecialCharge += 0.02f;
            if (blow.Gear is not null && Loadout.Wear(blow.Gear.Slot))
            {
                _weaponKills = 0;
                Show("WeaponBreak");
            }
        }
    }

    private void Defeat(Crab victim)
    {
        Feed(0.015f + (0.05f * victim.Size));
        Guest?.Session.Count("kill", "Brown");
        Guest?.Session.Count("killArmed", "Brown", weapon: Loadout.Weapon?.Gear.Key ?? "");
        var points = 100 + (int)(victim.Size * 400f);
        if (victim.IsWild)
        {
            Bag(points / 2, isCreature: true);
            return;
        }

        Earn(points * Multiple);
        Kills++;
        SpecialCharge += 0.2f;
        Guest?.Session.CountKill(victim);
        RaiseMultiple();
        ExtendStreak();
        if (victim == Nemesis)
        {
            Nemesis = null;
            Guest?.Session.Count("killRevenge", "");
            Guest?.Send(Notices.Players(Code.PlayerRevengeKill, Id, victim.Id));
        }
    }

    private void RaiseMultiple()
    {
        if (Loadout.Weapon is not null)
        {
            var progress = ++_weaponKills % KillsToAMultiple * 255 / KillsToAMultiple;
            Guest?.Send(
                Notices.Players(Code.PlayerMultiplier, Loadout.DrawnSlotId, (uint)(Multiple | (progress << 8)))
            );
        }
    }

    private void ExtendStreak()
    {
        Code? streak = ++_streak switch
        {
            3 => Code.PlayerStreakN,
            6 => Code.PlayerStreakR,
            10 => Code.PlayerStreakM,
            _ => null,
        };
        if (streak is { } code && !IsWild)
        {
            Game.Broadcast(Notices.Players(code, Id));
            Guest?.Send(Notices.Cry("StreakText", $"{_streak}"));
        }
    }

    /// <summary>The fall of a leader is news everywhere, and any other only nearby. The throne tells of a king's.</summary>
    private void Announce(Crab? victor)
    {
        if (IsWild || Loadout.Crown != 0)
        {
            return;
        }

        if (Place is > 0 and <= 3)
        {
            var code = victor is null ? Code.TopPlayerDied : Code.TopPlayerKilledByPVP;
            Game.Broadcast(victor is null ? Notices.Players(code, Id) : Notices.Players(code, victor.Id, Id));
        }
        else if (victor is null)
        {
            Record(17).U32(Id).U32(0);
        }
        else
        {
            Record(16).U32(victor.Id).U32(0).U32(Id).U32(0);
        }
    }

    private void DropBelongings()
    {
        var spread = 0.6f + Scale;
        Loadout.Strip().ForEach(piece => Game.Scatter(new GearLoot(piece), Position, spread));
        for (var count = 2 + (int)(Size * 8f); count > 0; count--)
        {
            Game.Scatter(new Food("Meat"), Position, spread);
        }

        for (var count = 1 + (int)(Size * 5f); count > 0; count--)
        {
            Game.Scatter(new Coin(), Position, spread);
        }
    }

    private readonly record struct Blow(
        Actor Victim,
        double Lands,
        float Damage,
        float Reach,
        string Effect,
        Gear? Gear
    );
}
