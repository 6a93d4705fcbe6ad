namespace Quobb.LocalServices;

/// <summary>Plays a crab: it flees the stronger, hunts the weaker, does what the mode asks and otherwise forages.</summary>
public sealed class Brain(Game game, Crab crab)
{
    private const float ThinkSeconds = 0.35f;
    private const float Sight = 4.5f;
    private const float GrudgeSeconds = 4f;

    /// <summary>Below this a player is left in peace until they start a fight.</summary>
    private const float BeginnerSize = 0.08f;

    /// <summary>How strong a foe it takes on, beside itself.</summary>
    private readonly float _daring = game.Random.Between(0.5f, 1.4f);

    private Vector2 _stroll = crab.Position;
    private Vector2 _lastPlace;
    private double _detourUntil;
    private double _chaseUntil;

    internal void Step()
    {
        if (!game.Every(ThinkSeconds, crab.Id) || game.Now < _detourUntil)
        {
            return;
        }

        var isStuck = crab.Steering != Vector2.Zero && crab.Target is null && crab.IsWithin(0.12f, _lastPlace);
        (_lastPlace, crab.WantsBoost) = (crab.Position, false);
        if (isStuck)
        {
            crab.Steering = crab.Steering.Turned(MathF.PI / 2f);
            (_detourUntil, _stroll) = (game.Now + 0.9, crab.Position);
        }
        else if (crab.IsInLobby)
        {
            crab.Steering = game.Random.Chance(0.3f)
                ? game.Random.Direction() * game.Random.Next(2) * 0.6f
                : crab.Steering;
        }
        else
        {
            Decide();
        }
    }

    private void Decide()
    {
        var errand = game.Mode.ErrandOf(crab);
        if (errand is { IsUrgent: true })
        {
            Head(errand.Value.Place);
        }
        else if (HasStrayed())
        {
            Head(Vector2.Zero);
            (_detourUntil, _stroll) = (game.Now + 3, crab.Position);
        }
        else if (Threat() is { } threat)
        {
            Head(crab.Position + threat.Position.Towards(crab.Position));
            crab.WantsBoost = crab.GapTo(threat) < 1f && _daring > 1f;
        }
        else if (Prey() is { } prey)
        {
            Hunt(prey);
        }
        else
        {
            var meal = BestLoot(errand is null ? Sight : 1.2f);
            Head(Duty() ?? meal?.Position ?? errand?.Place ?? Stroll());
        }
    }

    private bool HasStrayed() =>
        !crab.IsWithin(Ground.BusyRadius + 3f, Vector2.Zero)
        && !crab.Loadout.HasKey
        && !game.Guests.Exists(guest => crab.IsWithin(15f, guest.Crab.Position));

    private void Head(Vector2 place)
    {
        crab.Target = null;
        crab.Steering = crab.IsWithin(0.15f, place) ? Vector2.Zero : crab.Position.Towards(place) * 0.9f;
    }

    private void Hunt(Actor prey)
    {
        if (prey != crab.Target || crab.GapTo(prey) < 0.5f)
        {
            _chaseUntil = game.Now + 5;
        }

        (crab.Target, crab.Steering) = (prey, Vector2.Zero);
        crab.UseSpecial();
        if (game.Now > _chaseUntil)
        {
            // It has not caught up, so it gives up.
            Head(crab.Position + game.Random.Direction());
            crab.Emote(game.Random.Next(1, 5));
            _detourUntil = game.Now + 2;
        }
    }

    private Crab? Threat() =>
        game.Crabs.Find(other =>
            crab.GapTo(other) < 1.5f + other.Scale
            && crab.IsFoe(other)
            && other.Might > crab.Might * _daring * 3f
            && (other.Target == crab || other.Guest is not null)
        );

    private Actor? Prey()
    {
        if (crab.LastAttacker is { } attacker && game.Now < crab.LastHurt + GrudgeSeconds && crab.IsFoe(attacker))
        {
            return attacker;
        }

        return game.Actors.Where(other => crab.GapTo(other) < Sight && IsTempting(other)).MinBy(crab.GapTo);
    }

    private bool IsTempting(Actor other) =>
        crab.IsFoe(other)
        && other switch
        {
            Boss => crab.Health > crab.MaxHealth * 0.4f,
            Crab { Guest: not null, Size: < BeginnerSize } when !game.Mode.IsAllOutWar => false,
            Crab rival => game.Mode.IsAllOutWar || (rival.Might < crab.Might * _daring && crab.GapTo(rival) < 2.5f),
            _ => !crab.IsWild && crab.GapTo(other) < 1.5f,
        };

    /// <summary>The chest for whoever has the key, and a buddy's side.</summary>
    private Vector2? Duty() =>
        crab.Loadout.HasKey ? game.Feature<TreasureHunt>()?.Chest?.Position
        : crab.Bond.Partner is { } buddy && crab.GapTo(buddy) > 2f ? buddy.Position
        : null;

    private Loot? BestLoot(float sight)
    {
        Loot? best = null;
        foreach (var entity in game.Entities)
        {
            if (entity.IsWithin(sight, crab.Position) && entity is Loot loot && loot.IsFor(crab))
            {
                (best, sight) = (loot, Vector2.Distance(loot.Position, crab.Position));
            }
        }

        return best;
    }

    private Vector2 Stroll()
    {
        if (crab.IsWithin(1f, _stroll))
        {
            // Company comes to the players, wherever they have wandered.
            var host = game.Guests.Count > 0 && game.Random.Chance(0.3f) ? game.Random.Pick(game.Guests).Crab : null;
            _stroll = host is { IsPlaying: true }
                ? game.Ground.FreeSpot(host.Position, 5f)
                : game.Ground.SpawnSpot("Food");
        }

        return _stroll;
    }
}
