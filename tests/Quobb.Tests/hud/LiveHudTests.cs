using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>The HUD in a real game, without a pointer.</summary>
public sealed class LiveHudTests : ArenaScenario
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASessionCanBePlayedByKeysOrByGamepad(bool usesGamepad)
    {
        Control Either(Key key, PadControl button) => usesGamepad ? button : key;

        var game = Join("pvp");
        game.ConnectGamepad(usesGamepad);
        StartBy(game, Either(Key.Space, PadControl.South));
        Stage(
            game,
            (arena, crab) =>
            {
                arena.Add(new GearLoot(new GearPiece(Gear.Named("WeaponSword"))), crab.Position);
                arena.Add(new GearLoot(new GearPiece(Gear.Named("WeaponSquirter"))), crab.Position);
            }
        );
        game.WaitFor("Slot melee/Face/Content/Item");
        game.WaitFor("Slot ranged/Face/Content/Item");
        StepSeconds(3f);
        game.Look($"live hud {usesGamepad}");

        var wasRanged = game.Ask(() => HoldsRanged());
        game.Press(Either(Key.Z, PadControl.LeftBumper));
        game.WaitUntil(() => HoldsRanged() != wasRanged, seconds: 2f);
        game.Press(Either(Key.M, PadControl.Back));
        game.WaitFor("BigMap");
        StepSeconds(0.4f);
        game.Look($"live map {usesGamepad}");
        game.Press(Either(Key.M, PadControl.Back), Either(Key.Escape, PadControl.Start));
        StepSeconds(0.4f);
        game.Look($"live menu {usesGamepad}");
        game.Press(Either(Key.Escape, PadControl.Start));
        game.WaitFor("SmallMap", seconds: 1f);

        Stage(game, (_, crab) => crab.Kill());
        game.Locate("Continue");
        StepSeconds(1f);
        game.Press(Either(Key.Return, PadControl.South));
        StartBy(game, Either(Key.W, PadControl.South));

        Stage(game, (_, crab) => crab.Kill());
        game.WaitFor("EndGame");
        game.WaitFor("Watched/OwnRanking/Name");
        StepSeconds(0.5f);
        game.Look($"live watching {usesGamepad}");
        game.Press(Either(Key.Return, PadControl.South));
        game.WaitFor("Home");
    }

    private static bool HoldsRanged() => HudGame.player!.Require<Equipment>().IsSlotPrimary(Crc32.Crc("ranged"));

    private void StartBy(GameClient game, Control control)
    {
        game.Locate("Start");
        game.Press(control);
        StepUntil(() => Ask(game, (_, guest) => guest.State) == GuestState.Playing, seconds: 2f);
    }
}
