/*
 * Plays a domination round and a royale, moves crabs by hand inside the arena, and checks what the
 * player's display shows in answer. Stage changes the arena's state, and the waits that follow
 * give the display time to catch up, so each move must come before its wait. BeginRound cuts the
 * waiting phase short for both. A separate theory checks the step count of the ring's rim without
 * any game.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>The capture areas and the royale's ring, as the player meets them.</summary>
public sealed class ZoneTests : ArenaScenario
{
    [Fact]
    public void AnAreaIsCapturedContestedAndScoredFrom()
    {
        // Without bots the player stands alone in the area, so nothing contests the capture until
        // the rival is added.
        Arena.Bots = 0;
        var game = Play("domination");
        BeginRound(game);
        var area = Ask(game, (arena, _) => ((Domination)arena.Mode).Areas[0]);
        Stage(game, (_, crab) => crab.Position = area.Position + new Vector2(1.2f, -0.5f));
        game.WaitUntil(() => HUDLeaderboardPanel.instance!.m_teamCapturing.Node.IsActiveInTree, 12f);
        StepSeconds(1f);
        game.Picture("area capturing");
        game.WaitUntil(() => HUDLeaderboardPanel.instance!.m_teamCaptured.Node.IsActiveInTree, 6f);
        Step(20);
        game.Picture("area captured");
        // Either score will do, because the test does not fix which team the player is on.
        StepUntil(() => Ask(game, (arena, _) => ((Domination)arena.Mode) is { RedScore: > 0 } or { BlueScore: > 0 }));

        // The rival takes whichever team the player does not have, and stands 0.6 from the centre,
        // so both teams are in the area at once.
        Stage(
            game,
            (arena, crab) =>
                arena
                    .Add(new Crab(new CrabBuild("Blue")) { Name = "Rival" }, area.Position - new Vector2(0.6f, 0f))
                    .Team = crab.Team == DominationArea.RedTeam ? DominationArea.BlueTeam : DominationArea.RedTeam
        );
        game.WaitUntil(() => HUDLeaderboardPanel.instance!.m_teamContesting.Node.IsActiveInTree, 2f);
        StepSeconds(1f);
        game.Picture("area contested");

        // About 3.2 from the centre the player is out of the area. The rival is then alone in it,
        // and the contest must end.
        Stage(game, (_, crab) => crab.Position = area.Position + new Vector2(3f, -1f));
        game.WaitUntil(() => !HUDLeaderboardPanel.instance!.m_teamContesting.Node.IsActiveInTree, 2f);
        StepSeconds(1f);
        game.Picture("area from outside");
    }

    [Fact]
    public void OutsideTheRingTheWarningRepeatsUntilThePlayerIsBackInside()
    {
        Arena.Bots = 2;
        var game = Join("royale");
        StepSeconds(1.5f);
        game.Picture("royale lobby");
        BeginRound(game);
        StepSeconds(6f);
        Assert.False(game.Ask(IsWarned));

        Stage(
            game,
            (arena, crab) =>
            {
                var ring = ((Royale)arena.Mode).Ring;
                // The shrink is dated back so that it is already under way, and its length of
                // 10000 seconds keeps the diameter nearly constant while the test runs.
                ring.Shrink(arena.Now - 5000, seconds: 10000f);
                // Puts the player 0.6 beyond the lower edge. With a diameter of 10 that is y =
                // -5.6, and the later move of 1.4 leads to -4.2, which is 0.8 inside.
                crab.Position = new Vector2(0f, -(ring.Diameter / 2f) - 0.6f);
            }
        );
        game.WaitUntil(() => IsWarned(), 2f);
        StepSeconds(1.5f);
        game.Picture("outside the ring");
        // Switching the overlay off by hand shows whether it returns by itself: it must still be
        // off after 2.5 seconds, and on again within 1.5 more.
        game.Run(() => HUDController.instance!.EnableScreenOverlay(false));
        StepSeconds(2.5f);
        Assert.False(game.Ask(IsWarned));
        game.WaitUntil(() => IsWarned(), 1.5f);

        Stage(game, (_, crab) => crab.Position += new Vector2(0f, 1.4f));
        game.WaitUntil(() => !IsWarned(), 2f);
        StepSeconds(1f);
        game.Picture("inside the ring");
    }

    /// <summary>
    /// Zero and negative diameters give no steps, and a huge one stops at 4096.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(0f, 0)]
    [InlineData(2.01f, 41)]
    [InlineData(1e6f, 4096)]
    public void TheRimTakesABoundedNumberOfSteps(float diameter, int steps) =>
        Assert.Equal(steps, TerminationArea.RimSteps(diameter));

    private static bool IsWarned() => HUDController.instance!.m_damageScreenOverlay!.Active;

    /// <summary>
    /// Ends the waiting phase by moving its end to the present, then steps until the round runs. In
    /// another state EndsAt gets its own value back, so a round already running is not cut short.
    /// </summary>
    private void BeginRound(GameClient game)
    {
        Stage(
            game,
            (arena, _) =>
                ((RoundMode)arena.Mode).EndsAt =
                    ((RoundMode)arena.Mode).State == RoundState.Waiting ? arena.Now : ((RoundMode)arena.Mode).EndsAt
        );
        StepUntil(() => Ask(game, (arena, _) => ((RoundMode)arena.Mode).State) == RoundState.Running);
    }
}
