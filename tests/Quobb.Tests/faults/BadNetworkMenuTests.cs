/*
 * Lets a random player loose on the menus in chunks of 25 actions, with one kind of backend
 * trouble set for each chunk. The troubles and the player both draw from the soak seed, so that
 * seed sets the choices of both.
 */
using Quobb.LocalServices;

namespace Quobb.Tests.Faults;

/// <summary>A random player on the menus while backend calls now and then fail: every failure must leave a way on.</summary>
public sealed class BadNetworkMenuTests : MenuScenario
{
    private const int ActionsAChunk = 25;

    [Fact]
    public void TheMenusSurviveARandomPlayerOnABadNetwork()
    {
        (Services.Arena.Bots, KnowsTheMenus) = (4, true);
        var game = OpenMenus(player =>
        {
            var profile = player.Profile;
            (profile.bank.coins, profile.bank.claws, profile.rank.level) = (50_000, 50_000, 5);
            profile.player.sessionsStarted = profile.player.sessionsEnded = 10;
        });
        var random = new Random(Soak.Seed);
        var player = new RandomPlayer(this, game, Soak.Seed) { Shuns = ["Quit", "Mode "] };
        for (var chunk = 0; chunk < Soak.Rounds(12); chunk++)
        {
            // Disposed with the chunk, so a trouble that was not used up does not add to the next
            // one.
            using (Trouble(random))
            {
                player.Play(ActionsAChunk);
            }
        }
    }

    /// <summary>
    /// The upper bounds are exclusive: one to seven refusals, or one or two lost replies. Otherwise
    /// a single reply of 40 junk bytes comes with status 200.
    /// </summary>
    private IDisposable Trouble(Random random) =>
        random.Next(3) switch
        {
            0 => Services.Faults.Down("", times: random.Next(1, 8)),
            1 => Services.Faults.LoseReply("", times: random.Next(1, 3)),
            _ => Services.Faults.Answer("", new ServiceReply(200, random.GetItems<byte>([0, 1, 5, 255], 40)), times: 1),
        };
}
