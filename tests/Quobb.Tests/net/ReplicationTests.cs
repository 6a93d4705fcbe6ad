/*
 * Runs the replication code without a connection: frames and module messages are handed to
 * GameServer.Receive and the resulting nodes, bodies and events are checked. The constructor
 * builds the server with its two managers and adds entity 7, on which most tests work through
 * Update. Other tests call the component mapper directly through LeftOver, or follow the
 * leaderboard and radar modules from start to update.
 */
using static Quobb.Tests.Wire;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

public sealed class ReplicationTests : WorldTest
{
    private readonly GameServer _server;

    public ReplicationTests()
    {
        var node = new Node("Server");
        node.Add<RemoteObjectManager>();
        node.Add<ServerModuleManager>();
        _server = node.Add<GameServer>();
        // No link is opened, so the state is switched by hand before the first frame arrives.
        _server.stateMachine!.SwitchState(ConnectedToServer.kName);
        _server.Receive(Frame([], [Added(7, 0)], []));
    }

    /// <summary>
    /// Looked up on each use, so it gives the new node after a frame has replaced 7. A test that
    /// needs the old one must keep it.
    /// </summary>
    private static Node Seven => Find(7)!;

    [Fact]
    public void AFrameDestroysThenAddsThenUpdatesUntilAnUnknownId()
    {
        var first = Seven;
        // Id 7 is both destroyed and added, which works only in that order. The unknown 99 ends
        // the updates, so 12 stays at zero; its template 999 is unknown too and it becomes a cube.
        _server.Receive(
            Frame(
                [7],
                [Added(7, 0), Added(12, 999)],
                [Updated(7, Moving(3f, 0f)), Updated(99, Moving(0f, 0f)), Updated(12, Moving(5f, 0f))]
            )
        );
        Step();

        Assert.False(first.IsAlive());
        Assert.Equal((3f, 0f), (Seven.Position.X, Find(12)!.Position.X));
        Assert.Equal("remote[12] - Cube : ", Find(12)!.Name);
    }

    /// <summary>
    /// The sent position is carried forward by velocity times age. In the first row -0.1 + 2 * 0.1
    /// = 0.1, which is near: the body stays and gains twice the gap, 2.2. In the second, 0.8 + 0.2
    /// = 1 is far, so it is moved. An age of 5 counts as 1, giving 2 and not 10, and NaN values are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0.1, 0f, 2.2f)]
    [InlineData(0.8f, 0.1, 1f, 2f)]
    [InlineData(0f, 5.0, 2f, 2f)]
    [InlineData(float.NaN, double.NaN, 0f, 2f)]
    public void ABodyIsSteeredWhenNearAndMovedWhenFar(float sentX, double age, float x, float speed)
    {
        _server.Receive(Frame([], [], [Updated(7, Moving(sentX, 2f))], time: -age));

        Assert.Equal(x, Seven.Position.X, 4);
        Assert.Equal(speed, Seven.Require<FlatBody>().Velocity.X, 4);
    }

    [Fact]
    public void ABodyTurnsTheShortWayRound()
    {
        Update(Moving(0f, 0f, angle: 3.1f));
        Update(Moving(0f, 0f, angle: -3.1f, spin: 1f));

        // From 3.1 to -3.1 the short way is a full turn less 6.2, about 0.083. Twice that is added
        // to the sent spin of 1, and the body holds degrees, hence the conversion.
        Assert.Equal(
            1f + (2f * (MathF.Tau - 6.2f)),
            Seven.Require<FlatBody>().AngularVelocity * Maths.DegreesToRadians,
            3
        );
    }

    [Fact]
    public void BodiesComeToRestWhileTheServerIsSilent()
    {
        new Node("Watchdog").Add<ConnectionStatus>().EnableMonitoring();
        Update(Moving(0f, 1f));
        // A short silence must leave the speed alone; only the longer one below stops the body.
        StepSeconds(0.4f);
        Assert.Equal(1f, Seven.Require<FlatBody>().Velocity.X);

        StepSeconds(2f);
        Assert.Equal(Vector2.Zero, Seven.Require<FlatBody>().Velocity);
    }

    [Fact]
    public void EveryBlockIsReadToItsLastByte()
    {
        // Holds several kinds of parameter command in one block, so that the size of each counts
        // towards the result; the closing zero ends the list.
        var animation = Block<RemoteAnimator>((byte)0x21, 1, (byte)0x10, (byte)3, 1, 2, (byte)7, 1, 2f, 3f, (byte)0);
        var effects = Block<RemoteEffects>(
            (byte)0xC1,
            new byte[28],
            (byte)2,
            1u,
            (byte)3,
            1u,
            "text",
            (byte)4,
            1u,
            (byte)5,
            new byte[25],
            (byte)0x47,
            (byte)6,
            (byte)0
        );
        byte[][] adds =
        [
            Block<EntityInfo>("Name", new byte[18]),
            Block<Broadcaster>(5u, "Five"),
            Block<Destructable>(1u, (byte)1),
            Block<AlienSpawnBehaviour>(0f, 1f),
            Block<AlienSpawnBehaviour>(1f, 1f, 2f),
            Block<MapMarker>((byte)1, 1f),
            Bytes(Body, Simulated, 0f, 0f, 0f),
        ];
        byte[][] updates =
        [
            Block<EntityInfo>(new byte[17]),
            Block<EntityInfo>(new byte[15], (ushort)150, 10.0),
            Block<Broadcaster>(3, (byte)18, 1u, 0u, (byte)17, 5u, 0u, (byte)16, 5u, 5u, "Five", 6u, 0u),
            Block<Pickup>((short)2, 1u, 0.5f, 2u, 0.5f),
            Block<POI>(0u),
            Block<POI>(1u, 1u, 2f),
            Block<CrabStats>((byte)1, 4u, 1f),
            Block<Loot>(1.0, 2f, 3f),
            Bytes(RemoteComponentMapper.kTransformKey, new byte[40]),
            Bytes(Body, new byte[28], (byte)0x80, new byte[12]),
            animation,
            effects,
        ];

        // The one byte left over is the marker added by LeftOver. A block read too short or too
        // far would throw off the blocks behind it in a real frame.
        Assert.All(adds, block => Assert.Equal(1, LeftOver(block, RemoteComponentMapper.instance.RemoteAdd)));
        Assert.All(updates, block => Assert.Equal(1, LeftOver(block, RemoteComponentMapper.instance.RemoteUpdate)));
    }

    [Fact]
    public void AFalseRecordCountStopsAtTheEndOfTheMessage()
    {
        var deaths = new List<object?>();
        _server.AddEventListener(Broadcaster.Type.OnPlayerDied, args => deaths.Add(args[0]));
        // Claims int.MaxValue records but holds one; that one is still raised, and its name
        // registered.
        Update(Block<Broadcaster>(int.MaxValue, (byte)17, 5u, 5u, "Five"));

        Assert.Equal([5u], deaths);
        Assert.Equal("Five", NotificationModule.PlayerNameFromID(5));
    }

    [Fact]
    public void ALevelsPropFollowsItsReplicatedSwitch()
    {
        var (rock, rubble) = (new Node("Rock"), new Node("Rubble"));
        rock.Add(new Destructable { m_name = "Rock" });
        rock.Add(new DestructableProp { m_replacementObject = rubble });

        // The block finds the prop by the Crc32 of its m_name.
        _server.Receive(Frame([], [Added(8, 0, Block<Destructable>(Crc32.Crc("Rock"), (byte)1))], []));
        Assert.Equal((true, false), (rock.Active, rubble.Active));

        // The update carries no name hash and still reaches the rock; state 2 swaps it for the
        // rubble.
        _server.Receive(Frame([], [], [Updated(8, Block<Destructable>(0u, (byte)2))]));
        Assert.Equal((false, true), (rock.Active, rubble.Active));
    }

    [Fact]
    public void TheBoardIsRankedByThePlayersLatestScore()
    {
        object?[] board = [];
        object?[] move = [];
        _server.AddEventListener(LeaderboardModule.Type.TopRanksChanged, args => board = args);
        _server.AddEventListener(LeaderboardModule.Type.PlayerRankChanged, args => move = args);
        _server.Node.Require<ServerModuleManager>().ParseModuleAddMsg(new DataBuffer(Bytes((ushort)0xB616)));
        // Must arrive before the board, whose score of 40 for the player is older than this 55.
        _server.Receive(Bytes(Msg.PlayerInfo, Documents.ToBson(new { score = 55 })));

        _server.Receive(
            Bytes(
                Msg.ModuleUpdate,
                (ushort)0xB616,
                new byte[] { 10, 0, 3 },
                Entry(5, 40, 2),
                Entry(6, 50, 1),
                Entry(5, 40, 2),
                Entry(0, 0, 0)
            )
        );

        var listed = (List<LeaderboardModule.BoardEntry>)board[2]!;
        // With 55 the player passes the 50 of id 6, so the positions sent, 2 and 1, are exchanged.
        // The repeated entry is listed once and the one with id 0 is dropped.
        Assert.Equal([(5u, 55, 1), (6u, 50, 2)], listed.Select(entry => (entry.id, entry.score, entry.position)));
        Assert.Equal([0, 1], move);

        static byte[] Entry(uint id, int score, int position) => Bytes((byte)0, id, score, 0, position, 0, 0u);
    }

    [Fact]
    public void RadarMarkersAreUnpacked()
    {
        MapRadar.Marker[] markers = [];
        _server.Receive(Bytes(Msg.ModuleStart, (ushort)0xF66F));
        GameServer.serverModuleManager!.GetModule<RadarModule>()!.onRadarUpdate += heard => markers = heard;
        // One marker packed into 32 bits: 256 in the low bits puts x at 0 and the zero above it
        // puts y at -64. Icon 9 starts at bit 18, the size in hundredths at bit 24, so 50 is 0.5,
        // and the top bit is showGlobally.
        _server.Receive(
            Bytes(Msg.ModuleUpdate, (ushort)0xF66F, (ushort)1, 256u | (9u << 18) | (50u << 24) | (1u << 31))
        );

        var marker = Assert.Single(markers);
        Assert.Equal(
            (new Vector2(0f, -64f), 9, 0.5f, true),
            (marker.position, marker.icon, marker.size, marker.showGlobally)
        );
    }

    private static Node? Find(uint id) => GameServer.remoteObjectManager!.FindObject(id);

    /// <summary>
    /// The key is read first, as the mapper expects a buffer that stands just behind it. Returns
    /// the number of bytes left unread, including the 0xFF marker.
    /// </summary>
    private static int LeftOver(byte[] block, Action<Node, ushort, DataBuffer, float> read)
    {
        var buffer = new DataBuffer([.. block, 0xFF]);
        read(Seven, buffer.ReadUShort(), buffer, 0f);
        return buffer.remaining;
    }

    private void Update(byte[] block) => _server.Receive(Frame([], [], [Updated(7, block)]));
}
