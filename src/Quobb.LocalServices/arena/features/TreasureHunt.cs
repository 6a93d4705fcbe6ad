/*
 * Step runs the cycle: when no chest is out and the pause is over, Begin places a chest and a key
 * at two spots of the ground, and once the chest is gone the pause starts anew. The key is either
 * loot on the ground or the HasKey flag of a crab's loadout. Picking it up sets the flag, and
 * dying or withdrawing turns the flag back into loot, so the key stays in the game. Clients are
 * told of each of these changes.
 */
using Code = Quobb.Client.NotificationMsg.EvCode;

namespace Quobb.LocalServices;

/// <summary>A key appears, and whoever brings it to the chest and stays there for a moment has what is inside.</summary>
public sealed class TreasureHunt(Game game) : Feature(game)
{
    private const float PauseSeconds = 50f;

    private double _due = game.Now + PauseSeconds;

    public Chest? Chest { get; private set; }

    public void Begin(Vector2 keyPlace, Vector2 chestPlace)
    {
        Chest = Game.Add(new Chest(), chestPlace);
        Game.Add(new ChestKey(), keyPlace);
        Game.Broadcast(Notices.Players(Code.LootContainerSpawned, 0));
    }

    internal override void Step()
    {
        // The pause counts from the step that finds the chest gone, not from the moment it went.
        if (Chest is { IsGone: true })
        {
            (Chest, _due) = (null, Game.Now + PauseSeconds);
        }
        else if (Chest is null && Game.Now >= _due)
        {
            Begin(Game.Ground.SpawnSpot("Key"), Game.Ground.SpawnSpot("Chest"));
        }
    }

    internal override void OnDied(Crab crab, Crab? killer) => OnWithdrawn(crab);

    internal override void OnWithdrawn(Crab crab)
    {
        if (crab.Loadout.HasKey)
        {
            // Cleared before the key is scattered, so a crab that dies and is then withdrawn drops
            // one key and not two.
            crab.Loadout.HasKey = false;
            Game.Scatter(new ChestKey(), crab.Position, 1f);
            Game.Broadcast(Notices.Players(Code.ChestKeyDropped, 0, crab.Id));
        }
    }

    private sealed class ChestKey() : Loot("WeaponKey")
    {
        public override int Icon => MapIcons.Key;

        internal override bool IsSeenFromAfar => true;

        protected override bool Perishes => false;

        protected override void GiveTo(Crab crab)
        {
            crab.Loadout.HasKey = true;
            Game.Broadcast(Notices.Players(Code.ChestKeyPickedUp, 0, crab.Id));
        }
    }
}
