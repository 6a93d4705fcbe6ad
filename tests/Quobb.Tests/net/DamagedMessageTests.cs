/*
 * Feeds a client in a running game one batch of damaged server messages per round and checks that
 * it never crashes or loses its connection. Samples builds the batch from well-formed and noisy
 * messages, Damage cuts or overwrites each one, and the whole batch goes through
 * GameServer.Receive before the game steps on. If the client is then no longer in the game,
 * ComeBack proves that it left by way of its results and plays it back in. One Random seeded with
 * Soak.Seed drives each choice, so adding, removing or reordering a draw changes the messages that
 * follow.
 */
using static Quobb.Tests.Wire;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

public sealed class DamagedMessageTests : OnlineScenario
{
    /// <summary>
    /// The entity that the frames add and then update; the player's own crab is updated under its
    /// own id.
    /// </summary>
    private const uint Subject = 900_000;

    private static readonly string[] Templates = ["Crab_Octo", "Coin", "DominationArea", "TerminationArea", "Unknown"];

    /// <summary>Inside the game: the results have gone home, by the player or by their idle timeout.</summary>
    private static bool s_resultsWentHome;

    [Fact]
    public void MutatedAndTruncatedMessagesNeverCrashOrHangTheClient()
    {
        var (game, crab) = PlayCrab();
        var player = crab.Id;
        // The flag is set, read and cleared only inside the game, through Run and Ask.
        game.Run(() => Statistics.GameSessionQuit += () => s_resultsWentHome = true);
        var random = new Random(Soak.Seed);
        for (var round = 0; round < Soak.Rounds(60); round++)
        {
            // The array is filled here, before the game runs, so the lazy sample queries make
            // their random draws on the test's side and in a fixed order.
            var damaged = Samples(player, random).Select(sample => Damage(sample, random)).ToArray();
            game.Run(() => Array.ForEach(damaged, GameServer.instance!.Receive));
            Step(2);
            // Damage can turn a message into a valid one that ends the session, so leaving the
            // game is no failure yet.
            if (!game.Ask(() => App.instance.stateMachine.currentState is InGame))
            {
                // A new game gives the player a new crab; later samples must carry its id to reach
                // it.
                player = ComeBack(game, round);
            }
        }

        Assert.True(game.Ask(() => GameServer.instance!.IsConnected));
    }

    /// <summary>
    /// A damaged batch may still read as a death and a session's end, and results that nobody answers go home after
    /// a minute. That is the one way out that these messages may open: the player must reach the main page and be
    /// able to play again.
    /// </summary>
    private uint ComeBack(GameClient game, int round)
    {
        // Checked before anything is clicked, so a wrong way out is reported with the seed and
        // round that reproduce it.
        Assert.True(
            game.Ask(() => s_resultsWentHome),
            $"Seed {Soak.Seed}, round {round}: the client left the game other than from its results."
        );
        // The main page's hints, which hold back all else, have been seen on an earlier visit.
        var hints = Enum.GetNames<SaveKey>().Where(key => key.StartsWith("Onboarding")).ToArray();
        game.Run(() => Array.ForEach(hints, hint => Preferences.SetInt(hint, 1)));
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend", 60f);
        game.Click("Play");
        game.Click("Mode pvp");
        if (game.Ask(() => OptionsSetNamePopup.IsGuestName(App.instance.gameDB.userData.player.name)))
        {
            // A guest names their crab before their first game from the menus.
            game.Click("NameField");
            game.Type("Nipper");
            game.Click("Confirm");
        }

        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        // Cleared so that the next departure has to prove itself again.
        game.Run(() => s_resultsWentHome = false);
        Start(game);
        return Ask(game, (_, guest) => guest.Crab.Id);
    }

    /// <summary>Leaves the type alone, since every type has a sample.</summary>
    private static byte[] Damage(byte[] sample, Random random)
    {
        // One sample in three is cut to a random length, from nothing up to its full size; the
        // rest keep theirs. The range makes a copy, so the sample itself is not altered.
        var bytes = sample[..(random.Next(3) == 0 ? random.Next(sample.Length + 1) : sample.Length)];
        // Up to three bytes are overwritten, from index 1 on, since index 0 is the type. With one
        // byte left, Next(1, 1) would return 1, which is past the end, so such messages are passed
        // over.
        for (var left = random.Next(4); left > 0 && bytes.Length > 1; left--)
        {
            // Half of the writes use 0xFF, so that lengths and counts often become huge or
            // negative.
            bytes[random.Next(1, bytes.Length)] = (byte)(random.Next(2) == 0 ? random.Next(256) : 0xFF);
        }

        return bytes;
    }

    private static IEnumerable<byte[]> Samples(uint player, Random random)
    {
        var record = Documents.ToBson(
            new
            {
                score = 9,
                coins = 1,
                size = 0.5,
                isKing = true,
                playerKills = 1,
                position = 2,
                emotes = new[] { 1 },
            }
        );
        var entry = Bytes((byte)1, "Name", player, 5, 1, 1, 3, 0u);
        // Noise alone rarely gets past a parser's first checks, so well-formed bodies are added
        // for the messages with more structure. Frame has its own samples in Frames, and Quit is
        // not sent.
        byte[][] plain =
        [
            .. Enum.GetValues<Msg>()
                .Where(type => type is not (Msg.Quit or Msg.Frame))
                .Select(type => Bytes(type, Noise(random))),
            Bytes(Msg.PlayerInfo, record),
            Bytes(Msg.PlayerStartSession, record),
            Bytes(Msg.PlayerEndSession, record),
            Bytes(Msg.PlayerState, (byte)1, (byte)2, 0.0, 3),
            Bytes(Msg.PlayerQuestUpdate, 1, 0, 1),
            Bytes(Msg.PlayerLetters, 1u, (byte)'M', 1),
            Bytes(Msg.SpectatorInfo, player, 1u, 1u, 0.5f, 1, 1, 1, 0u),
            Bytes(Msg.GameModeEvent, "ressurect"),
            Bytes(Msg.ModuleUpdate, LeaderboardModule.FactoryKey(), new byte[] { 2, 0, 2 }, entry, entry, entry),
            Bytes(Msg.ModuleUpdate, RadarModule.FactoryKey(), (ushort)4, Noise(random)),
            Bytes(Msg.ModuleUpdate, NotificationModule.FactoryKey(), 5u, "{0}"),
        ];
        return [.. plain, .. Notices(player, random), .. Frames(player, random)];
    }

    /// <summary>
    /// One notice for each event code, with an unclosed brace as its text. The upper bound of Next
    /// is exclusive, so the byte after the type runs from 16 to 20.
    /// </summary>
    private static IEnumerable<byte[]> Notices(uint player, Random random) =>
        from code in Enum.GetValues<NotificationMsg.EvCode>()
        let document = Documents.ToBson(
            new
            {
                code,
                id1 = player,
                id2 = 5,
                message = "{",
                state = 1,
                timestamp = 5.0,
            }
        )
        select Bytes(Msg.PlayerGlobalNotify, (byte)random.Next(16, 21), (uint)document.Length, document);

    private static IEnumerable<byte[]> Frames(uint player, Random random)
    {
        // Found by reflection, so a new component with a public OnRemoteUpdate is covered without
        // a change here.
        var replicated = typeof(EntityInfo)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && type.GetMethod("OnRemoteUpdate") is not null);
        // A component's key is the Crc16 of its type name; the body and the transform have keys of
        // their own and are appended.
        foreach (
            var key in replicated
                .Select(type => Crc16.Crc(type.Name))
                .Append(Body)
                .Append(RemoteComponentMapper.kTransformKey)
        )
        {
            var info = Block<EntityInfo>("Name", new byte[12], (ushort)1, (ushort)999, (ushort)0);
            var template = PrefabManager.IdOf(Templates[random.Next(Templates.Length)]);
            // Each key is tried in an add, in an update of the added entity and in an update of
            // the player's crab. The add comes first so that the update after it can find its
            // entity.
            yield return Frame([], [Added(Subject, template, info, Bytes(key, Noise(random)))], []);
            yield return Frame([], [], [Updated(Subject, Bytes(key, Noise(random)))]);
            yield return Frame([], [], [Updated(player, Bytes(key, Noise(random)))]);
        }
    }

    private static byte[] Noise(Random random) => random.GetItems<byte>([0, 0, 0, 1, 2, 5, 0x3F, 0x7F, 0x80, 0xFF], 48);
}
