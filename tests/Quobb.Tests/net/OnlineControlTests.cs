/*
 * Plays whole online games with simulated pointer and keys and checks both ends: the crab in the
 * arena, which is the server's view, and what the client shows. Most tests start with PlayCrab and
 * then EmptyTheArena, which leaves only the players and puts the first at the origin. Each input
 * is followed by stepping, since it has to reach the server and its effect has to come back.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class OnlineControlTests : OnlineScenario
{
    private static readonly Vector2 FarRight = new(900f, 380f);
    private static readonly Vector2 FarLeft = new(380f, 380f);

    [Fact]
    public void ThePointerWalksBoostsSteersAndAttacks()
    {
        var (game, crab) = PlayCrab();
        EmptyTheArena();

        // Clicks on the interface must not steer the crab as well.
        game.Click("Options");
        game.Click("Resume");
        StepSeconds(0.6f);
        Assert.Equal(Vector2.Zero, crab.Steering);

        game.ClickAt(FarRight);
        StepSeconds(0.6f);
        Assert.True(crab is { Steering.X: > 0.9f, IsBoosting: false });

        // Two quick clicks boost, where the single one above only walked.
        game.ClickAt(FarLeft);
        game.ClickAt(FarLeft);
        StepSeconds(0.3f);
        Assert.True(crab is { Steering.X: < -0.9f, IsBoosting: true });
        StepSeconds(0.6f);

        // The pointer still rests at FarLeft, so the press starts there and the move of 120 pixels
        // sets the direction.
        game.Hold(MouseButton.Left);
        game.MovePointer(FarLeft + new Vector2(0f, 120f));
        StepSeconds(0.4f);
        Assert.True(crab is { Steering.Y: > 0.9f, IsBoosting: false });
        game.Look("online, steering");
        game.MovePointer(FarLeft);
        Step();
        game.Release(MouseButton.Left);
        StepSeconds(0.6f);

        var crate = Arena.Ask(arena => arena.Add(new Crate(), crab.Position + Vector2.UnitX));
        // Gives the crate time to appear on the client, where OnScreen looks it up.
        StepSeconds(1f);
        game.ClickAt(OnScreen(game, crate.Id));
        StepUntil(() => crab.Target == crate, seconds: 1f);
        Assert.True(IsMarked(game, crate.Id));
        game.Look("online, attacking");

        // A touch drops the target as it begins, and its mark with it; the tap then takes the crate again.
        game.MovePointer(OnScreen(game, crate.Id));
        game.Hold(MouseButton.Left);
        Step();
        Assert.False(IsMarked(game, crate.Id));
        game.Release(MouseButton.Left);
        Step();
        Assert.True(IsMarked(game, crate.Id));
        StepUntil(() => !crate.IsAlive);
    }

    [Fact]
    public void AClickOnTheGroundWalksToThatPointAndStopsThere()
    {
        var (game, crab) = PlayCrab();
        EmptyTheArena();
        foreach (var offset in (Vector2[])[new(1.5f, 0.6f), new(-1.2f, -0.9f)])
        {
            // Taken from where the crab stands now, so the second goal starts from the end of the
            // first walk.
            var goal = crab.Position + offset;
            game.ClickAt(game.Ask(() => Camera.Main!.WorldToScreen(GroundUnder(goal)).XY()));
            // Steering is zero before the walk too; without waiting for it to begin, the next wait
            // would pass at once.
            StepUntil(() => crab.Steering != Vector2.Zero, seconds: 0.5f);
            StepUntil(() => crab.Steering == Vector2.Zero, seconds: 3f);
            StepSeconds(1f);
            Assert.InRange(Vector2.Distance(crab.Position, goal), 0f, 0.5f);
        }
    }

    [Fact]
    public void KeysSteerBoostSwapAndUseTheSpecialAndMotionIsSmooth()
    {
        var (game, crab) = PlayCrab();
        EmptyTheArena();

        game.Hold(Key.D);
        StepSeconds(0.6f);
        // Measured once the crab is up to speed. ToList is needed because each Stride steps the
        // game, and Min and Max would otherwise each walk 30 new steps.
        var strides = Enumerable.Range(0, 30).Select(_ => Stride(game)).ToList();
        Assert.InRange(strides.Min() / strides.Max(), 0.8f, 1f);

        game.Hold(Key.Space);
        StepUntil(() => crab.IsBoosting, seconds: 1f);
        game.Release(Key.Space);
        StepUntil(() => !crab.IsBoosting, seconds: 0.3f);
        game.Release(Key.D);
        StepUntil(() => crab.Steering == Vector2.Zero, seconds: 0.3f);

        crab.SpecialCharge = 1f;
        game.Press(Key.E);
        StepUntil(() => crab.IsSpecialOn, seconds: 1f);

        // With a melee and a ranged weapon on, the scroll has another one to draw.
        crab.Loadout.Equip(new GearPiece(Gear.All.First(gear => gear.Slot == GearSlot.Melee)));
        crab.Loadout.Equip(new GearPiece(Gear.All.First(gear => gear.Slot == GearSlot.Ranged)));
        StepSeconds(0.6f);
        var drawn = crab.Loadout.Drawn;
        game.Scroll(1f);
        StepUntil(() => crab.Loadout.Drawn != drawn, seconds: 1f);
    }

    [Fact]
    public void TwoClientsSeeAndFightEachOther()
    {
        var (first, hunter) = PlayCrab(name: "first");
        var (second, prey) = PlayCrab(name: "second");
        // Only the first player is moved to the origin, so the prey stays one unit away.
        prey.Position = new Vector2(1f, 0f);
        EmptyTheArena();
        StepUntil(() => prey.CanBeHurt);
        Assert.True(first.Sees(prey.Name) && second.Sees(hunter.Name));

        first.ClickAt(OnScreen(first, prey.Id));
        StepUntil(() => prey.Health < prey.MaxHealth);
        second.Look("online, attacked by another player");
        // Any further hit now kills, which shortens the fight; the hunter's attack goes on from
        // its one click.
        prey.Health = 1f;
        second.WaitFor("EndGame");
        Assert.Equal(1, hunter.Kills);
    }

    [Fact]
    public void ACrowdedGameRunsOnALossyLink()
    {
        // Replaces the zero set by the base class, before the client joins.
        Arena.Bots = 30;
        var (game, crab) = PlayCrab();
        game.Look("online, at the start");
        Arena.DatagramLoss = 0.2f;
        foreach (var key in (Key[])[Key.W, Key.A, Key.S, Key.D])
        {
            game.Hold(key);
            StepSeconds(2f);
            game.Release(key);
            game.Look($"online, after walking {key}");
        }

        // Once the crab stands still, the client's position must agree with the arena's to within
        // half a unit, despite the lost datagrams.
        StepSeconds(1f);
        Assert.InRange(
            Vector2.Distance(crab.Position, game.Ask(() => GameModule.current!.player!.Position.XY())),
            0f,
            0.5f
        );
    }

    /// <summary>
    /// Keeps the player's own height, so that the projected point lies on the ground at its feet.
    /// </summary>
    private static Vector3 GroundUnder(Vector2 place) =>
        GameModule.current!.player!.Position with
        {
            X = place.X,
            Y = place.Y,
        };

    /// <summary>
    /// Measures along X alone, so it suits a crab walking with D or A.
    /// </summary>
    private float Stride(GameClient game)
    {
        var before = game.Ask(() => GameModule.current!.player!.Position.X);
        Step();
        return game.Ask(() => GameModule.current!.player!.Position.X) - before;
    }

    /// <summary>
    /// A missing object, overlay or target counts as unmarked.
    /// </summary>
    private static bool IsMarked(GameClient game, uint id) =>
        game.Ask(() =>
            GameServer.remoteObjectManager!.FindObject(id)?.GetBelow<EntityInfo>()?.entityOverlay?.m_target?.Active
            == true
        );
}
