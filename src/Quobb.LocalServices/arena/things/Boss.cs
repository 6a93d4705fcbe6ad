using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.LocalServices;

/// <summary>What sets one boss apart.</summary>
/// <param name="Name">The key of its name.</param>
/// <param name="Template">Its model.</param>
/// <param name="Health">What it takes to bring down.</param>
/// <param name="Hazards">What it throws, in turn.</param>
/// <param name="Hat">The template of what it wears, if anything.</param>
public sealed record BossKind(string Name, string Template, float Health, HazardKind[] Hazards, string Hat = "")
{
    public static readonly BossKind Brute = new(
        "STR_BOSS_BRUTE",
        "Crab_Stone",
        2500f,
        [HazardKind.RainbowGoo],
        "Hat_Viking"
    );

    public static readonly BossKind Pirate = new(
        "STR_BOSS_PIRATE",
        "Crab_Baron",
        9000f,
        [HazardKind.MissileDrop],
        "Hat_Pirate"
    );

    public static readonly BossKind Kraken = new(
        "STR_BOSS_KRAKEN",
        "Crab_Octo",
        9000f,
        [HazardKind.OctoInk, HazardKind.AlienEgg, HazardKind.RainbowGoo]
    );
}

/// <summary>A monster for everybody to gang up on. It stands and rages before it strikes, which is the time to run.</summary>
public sealed class Boss(BossKind kind) : Actor(kind.Template)
{
    private const float Sight = 7f;
    private const float WindUpSeconds = 1.1f;
    private const float SlamReach = 1.1f;
    private const float BurySeconds = 1.5f;

    private readonly CrabBuild _outfit = new("")
    {
        Hat = kind.Hat.Length > 0 ? new() { equippablePrefabId = (int)Wire.TemplateId(kind.Hat) } : null,
    };

    private readonly Loadout _loadout = new();
    private double _slamAt;
    private double _nextMove;
    private double _buriedAt;
    private int _moves;

    public override float MaxHealth => kind.Health;

    public override float Scale => 2.4f;

    public override int Icon => MapIcons.Boss;

    public override bool CanBeHurt => base.CanBeHurt && _buriedAt == 0;

    public bool IsWindingUp => _slamAt > 0;

    internal override bool IsSeenFromAfar => true;

    internal override float IconSize => 1f;

    protected override int Kind => 2;

    protected override float Lightness => 0f;

    protected override string LifeState => _buriedAt > 0 ? "Bury" : base.LifeState;

    /// <summary>Leaves unbeaten.</summary>
    public void Retreat()
    {
        if (CanBeHurt)
        {
            (_buriedAt, _slamAt, Velocity) = (Game.Now, 0, Vector2.Zero);
            Game.Broadcast(Notices.Boss(Code.BossDied, Name));
        }
    }

    internal override void Step()
    {
        if (!IsPresent || (_buriedAt > 0 && Game.Now > _buriedAt + BurySeconds))
        {
            Remove();
        }
        else if (CanBeHurt)
        {
            Fight();
        }
    }

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        _loadout.Write(blocks.State(Block.Equipment), _outfit);
        blocks.State(Block.RemoteAnimator).SetBool("Special", IsWindingUp).U8(0);
    }

    protected override void OnEntered()
    {
        base.OnEntered();
        _nextMove = Game.Now + 2;
        Show("BossSpawn");
        Game.Broadcast(Notices.Boss(Code.BossSpawned, Name));
    }

    /// <summary>Bots only scratch it, so that the kill is left to the players.</summary>
    protected override float Soften(float damage, Actor? attacker) =>
        attacker is Crab { Guest: null } ? damage * 0.15f : damage;

    protected override void OnDied(Actor? killer)
    {
        _slamAt = 0;
        Game.Broadcast(
            killer is null ? Notices.Boss(Code.BossDied, Name) : Notices.Boss(Code.BossKilled, Name, killer.Id)
        );
        foreach (var crab in Game.Crabs.Where(crab => crab.IsPlaying && GapTo(crab) < Sight))
        {
            crab.Bag(crab == killer ? 1000 : 400, isCreature: true);
        }

        Game.Scatter(new ExtraLife(), Position, 2f);
        Game.Scatter(new GearLoot(new GearPiece(Gear.All[^1])), Position, 2f);
        for (var count = 0; count < 24; count++)
        {
            Game.Scatter(count % 3 == 0 ? new Food("Pineapple") : new Coin(), Position, 3f);
        }
    }

    private void Fight()
    {
        var prey = Game.Crabs.Where(crab => crab.CanBeHurt && GapTo(crab) < Sight).MinBy(GapTo);
        var heading = prey is null ? Vector2.Zero : Position.Towards(prey.Position);
        Move(IsWindingUp || prey is null || GapTo(prey) < 0.3f ? Vector2.Zero : heading * 0.8f, heading);
        if (IsWindingUp && Game.Now >= _slamAt)
        {
            Slam();
        }
        else if (prey is not null && Game.Now >= _nextMove)
        {
            _nextMove = Game.Now + 3.2;
            if (++_moves % 2 == 0 && GapTo(prey) < SlamReach)
            {
                _slamAt = Game.Now + WindUpSeconds;
                Sound("Boss");
            }
            else
            {
                Throw();
            }
        }
    }

    private void Slam()
    {
        _slamAt = 0;
        PlayAttack("Smash");
        ShowAt("Explosion", Position + (Facing * Radius), Scale / 2f);
        foreach (var crab in Game.Crabs.FindAll(crab => GapTo(crab) < SlamReach))
        {
            crab.Hurt(25f + (crab.MaxHealth * 0.3f), this);
        }
    }

    private void Throw()
    {
        PlayAttack("Shoot");
        var hazard = kind.Hazards[_moves % kind.Hazards.Length];
        var marks = Game.Crabs.Where(crab => crab.CanBeHurt && GapTo(crab) < Sight).OrderBy(crab => crab.Guest is null);
        foreach (var crab in marks.Take(3))
        {
            Game.Add(new Hazard(hazard, this), Game.Ground.FreeSpot(crab.Position + (crab.Velocity * 0.5f), 0.4f));
        }
    }
}
