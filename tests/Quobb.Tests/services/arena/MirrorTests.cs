/*
 * Compares the objects a client has built from the network with the entities the server holds.
 * Crowd surrounds the player with many kinds of entity in many states, the steps let them reach
 * the client, and damage then adds changes to what was first sent. At the end each nearby entity
 * is looked up on the client by id, and its name and place are checked.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Blocks have no lengths, so one wrong byte shows as objects that are missing or out of place.</summary>
public sealed class MirrorTests : ArenaScenario
{
    [Theory]
    [InlineData("pve")]
    [InlineData("domination")]
    [InlineData("seabed")]
    public void TheClientHasEverythingNearbyWhereTheServerHasIt(string eventType)
    {
        var game = Play(eventType);
        Stage(game, Crowd);
        StepSeconds(2.5f);
        game.Picture($"{eventType} crowded");
        Stage(
            game,
            (arena, crab) => arena.Actors.FindAll(actor => actor != crab).ForEach(actor => actor.Hurt(30f, crab))
        );
        StepSeconds(1.5f);
        // Stopping the features keeps them from adding entities just before the comparison, and
        // the short step after it brings the client up to date.
        Arena.Stage(arena => arena.Features.Clear());
        StepSeconds(0.1f);

        // Props and dead actors are left out, and only entities within 7 units of the player have
        // to be present.
        var nearby = Ask(
            game,
            (arena, guest) =>
                arena.Entities.FindAll(entity =>
                    entity is not (Prop or Actor { IsAlive: false }) && entity.IsWithin(7f, guest.Crab.Position)
                )
        );
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.True(nearby.Count > 30);
        foreach (var entity in nearby)
        {
            var id = entity.Id;
            // An object the client lacks gives an empty name, so the template check that follows
            // fails for it.
            var (name, place) = game.Ask(() =>
                GameServer.remoteObjectManager!.FindObject(id) is { } mirror
                    ? (mirror.Name, mirror.Position)
                    : ("", default)
            );
            Assert.Contains(entity.Template, name, StringComparison.Ordinal);
            // A tolerance of 0.6 allows for movement between server and client. Height is ignored,
            // as the server's positions are flat.
            Assert.True(
                entity.IsWithin(0.6f, new Vector2(place.X, place.Y)),
                $"{name} is at {place}, not {entity.Position}."
            );
        }
    }

    private static void Crowd(Game arena, Crab crab)
    {
        Vector2 Near() => arena.Ground.FreeSpot(crab.Position, 3f, 1.5f);

        crab.Loadout.Equip(new GearPiece(Gear.Named("WeaponCannon")));
        crab.Loadout.Equip(new GearPiece(Gear.Named("WeaponAxe")));
        crab.Loadout.Equip(new GearPiece(Gear.Named("ShieldHero")) { Durability = 3 });
        (crab.Size, crab.SpecialCharge) = (0.5f, 1f);
        crab.UseSpecial();
        crab.Emote(1);
        // A feature that the event type does not have is null and is skipped, so the same crowd
        // suits all three.
        arena.Feature<Buddies>()?.Court(crab);
        arena.Feature<TreasureHunt>()?.Begin(crab.Position, crab.Position + Vector2.UnitX);
        arena.Feature<BossVisits>()?.Summon(crab.Position + new Vector2(0f, 4f));
        var pets = arena.Data.petData.pets.Values.Select(pet => (uint)pet.prefabId);
        var owner = arena.Add(new Crab(new CrabBuild("Ember") { Pets = [.. pets] }) { Name = "Keeper" }, Near());
        owner.Target = arena.Add(new Crate(), Near());
        arena.Add(new LetterLoot('M'), Near());
        arena.Add(new ExtraLife(), Near());
        // One hazard of each kind is added, so a new kind is covered as soon as it joins the enum.
        Array.ForEach(Enum.GetValues<HazardKind>(), kind => arena.Add(new Hazard(kind), Near()));
    }
}
