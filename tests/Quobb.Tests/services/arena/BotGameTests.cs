/*
 * Opens one arena game per test, fills it with nothing but bots and steps it by hand, then checks
 * that the outcome lies in plausible ranges. Play opens the event type and hands the game to the
 * test body, and Run moves its time on one fixed step at a time. The bounds are wide because they
 * judge how a whole game went and not one exact course of it.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Games that the bots play by themselves, far faster than the clock.</summary>
public sealed class BotGameTests : Scenario
{
    [Fact]
    public void BotsGrowArmThemselvesFightAndCrownAKing() =>
        Play(
            "pvp",
            game =>
            {
                Run(game, seconds: 180f);
                Assert.InRange(game.Crabs.Sum(crab => crab.Deaths), 15, 250);
                Assert.InRange(game.Crabs.Max(crab => crab.Size), 0.3f, 0.95f);
                Assert.Contains(game.Crabs, crab => crab.Loadout.Weapon is not null);
                Assert.NotNull(game.Feature<Throne>()!.King);
                Assert.InRange(game.Entities.Count, 400, 1200);
                Assert.All(game.Actors, actor => Assert.True(actor.Position.Length() <= game.Ground.Radius));
            }
        );

    [Theory]
    [InlineData("deathmatch", 179f, 181f)]
    [InlineData("domination", 90f, 301f)]
    [InlineData("royale", 45f, 180f)]
    public void BotsPursueARoundToItsEnd(string eventType, float shortest, float longest) =>
        Play(
            eventType,
            game =>
            {
                // Setting EndsAt to the present ends the phase before the round, and the same
                // instant serves as the start from which the length is measured.
                var mode = (RoundMode)game.Mode;
                var start = mode.EndsAt = game.Now;
                // This second lets the mode reach Running. Without it the condition below would
                // hold at once and the round would be measured as having no length.
                Run(game, seconds: 1f);
                Run(game, longest, until: () => mode.State != RoundState.Running);
                Assert.InRange(game.Now - start, shortest, longest);
                if (mode is TeamMode teams)
                {
                    Assert.True(Math.Min(teams.RedScore, teams.BlueScore) >= 10, "Both teams score.");
                }
                else
                {
                    Assert.InRange(game.Crabs.Count(crab => crab.IsAlive), 0, 1);
                }
            }
        );

    [Theory]
    [InlineData("pirateboss")]
    [InlineData("seabed")]
    public void ABossKillsBotsAndIsWornDownByThem(string eventType) =>
        Play(
            eventType,
            game =>
            {
                var boss = game.Feature<BossVisits>()!.Summon(Vector2.Zero);
                Run(game, seconds: 45f);
                Assert.InRange(boss.Health / boss.MaxHealth, 0.2f, 0.95f);
                Assert.Contains(game.Crabs, crab => crab.Deaths > 0);
            }
        );

    /// <summary>
    /// Without a condition the comparison is null != true, which holds, so only the time limit ends
    /// the loop. The condition is asked before each step.
    /// </summary>
    private static void Run(Game game, float seconds, Func<bool>? until = null)
    {
        for (var end = game.Now + seconds; game.Now < end && until?.Invoke() != true; )
        {
            game.Step(game.Now + Game.StepSeconds);
        }
    }

    private void Play(string eventType, Action<Game> play)
    {
        Services.Arena.Open(eventType);
        Services.Arena.Stage(play);
    }
}
