/*
 * Drives a crab through each step of the game. Step lets the brain set the controls, updates
 * powers and boost, eases the shown scale, heals, fights and moves last, so that the move uses
 * this step's controls and speed. Size feeds the stats, the scale and the speed, and eating raises
 * it. A dead or held crab skips all of that until Spawn puts it back into play.
 */
namespace Quobb.LocalServices;

/// <summary>A player's crab, a bot or a wild one. Its controls are set by its <see cref="Guest"/> or its brain.</summary>
public sealed partial class Crab(CrabBuild build) : Actor($"Crab_{build.Species}")
{
    internal const float SafeSeconds = 2.5f;

    private const float SmallestScale = 0.4f;
    private const float LargestScale = 1.4f;
    private const float GiantFactor = 1.8f;
    private const float SpeedUnit = 1f / 24f;
    private const float BoostFactor = 1.8f;
    private const float BoostSeconds = 2.2f;
    private const float BoostRefillSeconds = 6f;
    private const float CalmSeconds = 5f;

    /// <summary>
    /// Follows FullScale a little each step, so growth and the giant's form appear gradually; Spawn
    /// and OnEntered set it outright.
    /// </summary>
    private float _shownScale = SmallestScale;
    /// <summary>
    /// What is left of the boost, from 0 to 1.
    /// </summary>
    private float _boost = 1f;
    private double _safeUntil;

    public CrabBuild Build { get; } = build;

    public Loadout Loadout { get; } = new();

    /// <summary>Null for a computer's crab.</summary>
    public Guest? Guest { get; internal init; }

    /// <summary>A creature, which is on no board and does not come back.</summary>
    public bool IsWild { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Size
    {
        get;
        set
        {
            // The share is taken before the size changes, since MaxHealth depends on Size. A crab
            // at 50 of 100 whose maximum grows to 120 ends at 60.
            var share = Health / MaxHealth;
            field = Math.Clamp(value, 0f, 1f);
            Health = share * MaxHealth;
        }
    }

    public int Score { get; set; }

    public int Kills { get; internal set; }

    /// <summary>On the board, counted from 1.</summary>
    public int Place { get; internal set; }

    /// <summary>Null leaves a computer's crab standing.</summary>
    public Brain? Brain { get; set; }

    /// <summary>Where it is asked to walk; no longer than 1.</summary>
    public Vector2 Steering { get; set; }

    public Actor? Target { get; set; }

    /// <summary>It waits for its player, or for the round, and nothing can touch it.</summary>
    public bool IsHeld { get; internal set; }

    public bool IsInLobby { get; internal set; }

    public bool IsPlaying => IsAlive && !IsHeld && !IsInLobby && !IsGone;

    public override bool CanBeHurt => IsPlaying && Game.Now >= _safeUntil;

    public override float Scale => _shownScale;

    public override float MaxHealth => Stat("health") * Perks.Health * (IsGiant ? 2f : 1f);

    /// <summary>
    /// The first match wins, so a crown hides both the giant's icon and the team's colour.
    /// </summary>
    public override int Icon =>
        IsWild ? MapIcons.Critter
        : Loadout.Crown != 0 ? MapIcons.Crowned
        : IsGiant ? MapIcons.Giant
        : Team == Teams.Red ? MapIcons.RedPlayer
        : Team == Teams.Blue ? MapIcons.BluePlayer
        : MapIcons.Player;

    internal Perks Perks { get; set; } = build.Perks;

    internal bool WantsBoost { get; set; }

    internal bool IsBoosting { get; private set; }

    /// <summary>
    /// A computer's crab counts until it is gone. A player's crab also counts after its guest has
    /// left the session, for as long as it lives.
    /// </summary>
    internal bool IsContender => !IsWild && !IsGone && (Guest is null || Guest.IsInSession || IsAlive);

    internal override float IconSize => Size;

    internal override bool IsSeenFromAfar => Loadout.Crown != 0 || Bond.Partner?.Guest is not null;

    protected override int Kind => IsWild ? 0 : 1;

    protected override int Rank => Build.Rank;

    /// <summary>
    /// Size 0.5 gives 0.9, and 1.62 for a giant.
    /// </summary>
    private float FullScale => float.Lerp(SmallestScale, LargestScale, Size) * (IsGiant ? GiantFactor : 1f);

    /// <summary>
    /// The size factor runs from 0.85 to 1.15. Boost and dash multiply, so both together give 2.88
    /// times the speed.
    /// </summary>
    private float Speed =>
        Stat("speed")
        * SpeedUnit
        * Perks.Speed
        * (0.85f + (0.3f * Size))
        * (IsBoosting ? BoostFactor : 1f)
        * (Uses(Power.Dash) ? 1.6f : 1f);

    /// <summary>Brings it back as it was, out of harm's way for a moment.</summary>
    public void Spawn(Vector2 place, float safeSeconds = SafeSeconds)
    {
        (Position, Target, Steering, IsHeld, IsInLobby) = (place, null, Vector2.Zero, false, false);
        (_boost, _shownScale, _safeUntil) = (1f, FullScale, Game.Now + safeSeconds);
        Revive();
    }

    /// <summary>Takes away all that it has gained in this game.</summary>
    internal void StartOver()
    {
        // Powers end before the size is reset, so that the share of health which the Size setter
        // keeps is measured without the giant's doubled maximum.
        EndPowers();
        Loadout.Strip();
        Letters.Clear();
        (Size, Score, Kills, SpecialCharge, _streak, _weaponKills) = (Build.StartSize, 0, 0, 0f, 0, 0);
        Perks = Build.Perks;
    }

    /// <summary>Stops it where it stands.</summary>
    internal void Hold()
    {
        IsHeld = true;
        // Step returns early for a held crab, so StepPowers would not end a power that ran out
        // meanwhile.
        EndPowers();
        Halt();
    }

    /// <summary>Takes it out of play without a death.</summary>
    internal void Withdraw()
    {
        // A crab that is already dead is left alone, and the features hear nothing of it.
        if (IsAlive)
        {
            Vanish();
            Game.Features.ForEach(feature => feature.OnWithdrawn(this));
        }
    }

    internal void Feed(float nutrition)
    {
        // Size in whole tenths, to notice below when a bite crosses one: from 0.29 to 0.31 goes
        // from 2 to 3 and shows the effect.
        var before = (int)(Size * 10f);
        // Growth slows with size: a bite gives its full worth at size 0 and a quarter of it at
        // size 1.
        Size += nutrition * Perks.Appetite / (1f + (3f * Size));
        // Runs after the growth, so both the healing and the cap use the new maximum.
        Health = MathF.Min(MaxHealth, Health + (MaxHealth * nutrition * 4f));
        SpecialCharge += nutrition * 4f;
        if ((int)(Size * 10f) > before)
        {
            Show("LevelUp");
        }
    }

    internal void Eat(string food, float nutrition)
    {
        Animation.Trigger("DoEat");
        Show("CollectFood");
        Feed(nutrition);
        // A berry, at 0.006, earns 9 points. They are not announced to the player, unlike other
        // earnings by default.
        Earn((int)MathF.Round(nutrition * 1500f), isShown: false);
        Guest?.Session.Count("eat", food);
    }

    internal void Earn(int points, bool isShown = true)
    {
        Score += points;
        Guest?.Session.Count("score", "Score", points);
        if (isShown)
        {
            Guest?.Send(Notices.Players(NotificationMsg.EvCode.PlayerScore, (uint)points));
        }
    }

    internal override void Step()
    {
        if (!IsAlive || IsHeld)
        {
            // A wild crab is removed once there is nothing left to see of it; the others stay in
            // the game, ready for another Spawn.
            if (IsWild && !IsPresent)
            {
                Remove();
            }

            return;
        }

        Brain?.Step();
        StepPowers();
        StepBoost();
        // Closes a fifth of the gap each step. That alone would never quite arrive, so the last
        // 0.002 is skipped.
        _shownScale =
            MathF.Abs(FullScale - _shownScale) < 0.002f ? FullScale : float.Lerp(_shownScale, FullScale, 0.2f);
        // After five seconds without harm it regains 2% of its maximum every half second, which
        // takes about 25 seconds from nearly empty to full.
        if (Game.Now > LastHurt + CalmSeconds && Game.Every(0.5f))
        {
            Health = MathF.Min(MaxHealth, Health + (MaxHealth * 0.02f));
        }

        var foe = StepFight();
        // A target overrides the steering. The crab walks up to it and stops within 70% of its
        // reach, close enough to strike without pushing on.
        var heading =
            Target is null ? Steering
            : GapTo(Target) > Reach * 0.7f ? Position.Towards(Target.Position)
            : default;
        Move(heading * Speed, foe is null ? null : Position.Towards(foe.Position));
    }

    protected override void OnEntered()
    {
        // Filling the health first makes the share that the Size setter keeps a whole one, so the
        // crab enters at full health whatever its start size.
        Health = MaxHealth;
        Size = Build.StartSize;
        _shownScale = FullScale;
        base.OnEntered();
    }

    protected override Vector2 Confine(Vector2 place) =>
        IsInLobby ? Royale.Lobby + (place - Royale.Lobby).Within(Royale.LobbyRadius) : base.Confine(place);

    /// <summary>
    /// A stat without an upgrade counts as level 0.
    /// </summary>
    private float Stat(string name) =>
        Game.Data.entityData.GetCrabStat(Build.Species, name, Size, Build.StatLevels.GetValueOrDefault(name));

    private void StepBoost()
    {
        var isMoving = Steering != Vector2.Zero || Target is not null;
        var wasBoosting = IsBoosting;
        // Starting takes more than a quarter of the boost, but going on takes only more than none.
        // Without that gap, an emptied boost would flicker on and off as it refills; now it needs
        // 1.5 seconds of refilling first.
        IsBoosting = WantsBoost && isMoving && _boost > (wasBoosting ? 0f : 0.25f);
        // A full boost lasts 2.2 seconds at a perk of 1, and 3.3 at 1.5.
        var change = IsBoosting ? -1f / (BoostSeconds * Perks.Boost) : 1f / BoostRefillSeconds;
        _boost = Math.Clamp(_boost + (change * Game.StepSeconds), 0f, 1f);
        if (IsBoosting && !wasBoosting)
        {
            Show("Boost");
        }

        if (IsBoosting && Game.Every(0.4f))
        {
            Show("BoostTrail", 0.4f);
        }
    }
}
