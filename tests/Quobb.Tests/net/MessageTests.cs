/*
 * Checks single messages in both directions: the bytes that client messages encode to, and the
 * events that the server's messages raise. For the latter, Heard registers a listener, hands the
 * bytes to a lone GameServer and returns the arguments heard, or null if nothing was raised. The
 * remaining tests cover the clock, the message factory and the location header.
 */
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

public sealed class MessageTests : WorldTest
{
    private readonly GameServer _server;

    public MessageTests() => _server = new Node("Server").Add<GameServer>();

    [Fact]
    public void InputIsQuantisedAndPaddedWithZeros()
    {
        var input = new InputMsg();
        input.SetDPad(0, 3f, 0f);
        input.SetDPad(1, 0.5f, -0.5f);
        input.SetButton(0);
        input.SendInt(0, 1);
        input.SendInt(2, 3);
        input.SendInt(0, 7);

        // Zero becomes 127 and the out-of-range 3 is held to 254; 0.5 and -0.5 land 63 either side
        // of the middle, at 190 and 64. Int 0 was sent twice and only its last value, 7, remains.
        // Zeros fill the message to 32 bytes.
        Assert.Equal(
            [132, 254, 127, 190, 64, 1, 255, 0, 7, 0, 0, 0, 2, 3, 0, 0, 0, 255, .. new byte[14]],
            input.Encode()
        );
    }

    [Fact]
    public void ATriggerCarriesItsKindKeyAndArgument()
    {
        var trigger = new TriggerMsg();
        trigger.Set(0x0102, "hi");

        // The key 0x0102 takes four bytes, lowest first, and zeros again fill the message to 32.
        Assert.Equal([134, 2, 2, 1, 0, 0, (byte)'h', (byte)'i', .. new byte[24]], trigger.Encode());
    }

    [Fact]
    public void EventsCarryTheirFieldsInTheListenersOrder()
    {
        // The float is sent fourth but heard sixth.
        Assert.Equal([1u, 2u, 3u, 5, 6, 0.5f, 7, 8u], Heard(Msg.SpectatorInfo, 1u, 2u, 3u, 0.5f, 5, 6, 7, 8u));
        // An empty body still raises the event, with zeros for its fields.
        Assert.Equal([(PlayerStateMsg.State)0, PlayerStateMsg.DeathReason.None, 0.0, 0], Heard(Msg.PlayerState));
        Assert.Equal(
            [true, new Dictionary<char, int> { ['C'] = 2 }],
            Heard(Msg.PlayerLetters, 0x80000001u, (byte)'C', 2)
        );
        // The 6 counts the strings of three pairs; each value arrives as an int, a float or text,
        // whichever it reads as.
        Assert.Equal(
            [
                "seen",
                new Dictionary<string, object?>
                {
                    ["a"] = 12,
                    ["b"] = 1.5f,
                    ["c"] = "abc",
                },
                false,
                true,
            ],
            Heard(Msg.AnalyticEvent, "seen", (byte)0, (byte)1, 6, "a", "12", "b", "1.5", "c", "abc")
        );
    }

    [Fact]
    public void MessagesThatCannotBeCompletedRaiseNothing()
    {
        // Key 1 comes twice here. The next ones claim more entries, or a longer record, than the
        // message holds, and the last has a kind just above the 16 to 20 range.
        Assert.Null(Heard(Msg.PlayerQuestUpdate, 2, 1, 5, 1, 6));
        Assert.Null(Heard(Msg.PlayerQuestUpdate, int.MaxValue));
        Assert.Null(Heard(Msg.PlayerInfo, 99, 1));
        Assert.Null(Heard(Msg.PlayerGlobalNotify, (byte)21, 0u));
    }

    [Fact]
    public void ANoticeNamesItsPlayersAndIsBlankWhenCutShort()
    {
        // The first name registered for an id stays, and is masked when shown; id 9 has none.
        NotificationModule.RegisterPlayer(4, "Shit Bass");
        NotificationModule.RegisterPlayer(4, "Second");
        var document = Documents.ToBson(
            new
            {
                code = 32,
                id1 = 4,
                id2 = 9,
            }
        );

        var heard = Heard(Msg.PlayerGlobalNotify, (byte)17, (uint)document.Length, document)!;
        var notice = (NotifyBase)heard[1]!;
        Assert.Equal(
            (NotificationMsg.EvCode.KingKilled, "**** Bass", "UnknownPlayer"),
            (heard[0], notice.PlayerName1, notice.PlayerName2)
        );
        // A length beyond the end of the message leaves the document unread.
        Assert.Equal(
            NotificationMsg.EvCode.CriticalStart,
            Heard(Msg.PlayerGlobalNotify, (byte)17, uint.MaxValue, document)![0]
        );
    }

    [Fact]
    public void APongSetsTheClockHalfARoundTripAhead()
    {
        Step(30);
        // The echoed time is 0.2 old, so half of that is added to 500, giving 500.1. The second
        // pong, without a usable time, must change neither value.
        _server.Receive(Wire.Bytes(Msg.Pong, _server.clock.localTime - 0.2, 500.0));
        _server.Receive(Wire.Bytes(Msg.Pong, 0.0, double.NaN));

        Assert.Equal(500.1, _server.clock.serverTime, 4);
        Assert.Equal(0.2f, _server.clock.ping, 4);
    }

    [Fact]
    public void TheFirstClassToClaimAKeyKeepsIt()
    {
        Assert.IsType<QuitMsg>(new Factory<byte, GameServerMsg>([typeof(QuitMsg), typeof(Impostor)]).Create(108));
        ExpectError("Impostor(108) has already been registered to QuitMsg");
    }

    /// <summary>
    /// Tenths are cut toward zero, not rounded: -1.2 gives -1, and 151.2 as a float lies just below
    /// its tenth, so it gives 1511.
    /// </summary>
    [Theory]
    [InlineData(51.55f, -0.12f, "515x-1")]
    [InlineData(-33.9f, 151.2f, "-339x1511")]
    public void TheLocationIsSentInTenthsOfADegree(float latitude, float longitude, string header) =>
        Assert.Equal(header, QuobbServer.CoarseLocation(new Vector2(latitude, longitude)));

    private object?[]? Heard(Msg type, params object[] body)
    {
        object?[]? heard = null;
        _server.AddEventListener(type, args => heard = args);
        _server.Receive(Wire.Bytes([type, .. body]));
        return heard;
    }

    private sealed class Impostor : GameServerMsg
    {
        public static byte FactoryKey() => 108;
    }
}
