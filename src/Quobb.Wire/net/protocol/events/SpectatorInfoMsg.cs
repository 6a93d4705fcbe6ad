/*
 * Reads eight values of four bytes each, in a fixed order that must match the sender's, and hands
 * them on in another order.
 */
namespace Quobb.Client;

/// <summary>How the watched crab is doing.</summary>
public sealed class SpectatorInfoMsg : GameServerMsg
{
    public uint entityID;
    public uint playerKills;
    public uint score;
    public float size;
    public int leaderboardPosition;
    public int leaderboardTotalPlayers;
    public int rank;
    public uint team;

    public static byte FactoryKey() => (byte)Type.SpectatorInfo;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        entityID = body.ReadUInt();
        playerKills = body.ReadUInt();
        score = body.ReadUInt();
        size = body.ReadFloat();
        leaderboardPosition = body.ReadInt();
        leaderboardTotalPlayers = body.ReadInt();
        rank = body.ReadInt();
        team = body.ReadUInt();
        return true;
    }

    /// <summary>
    /// Not the wire's order: size arrives fourth but stands sixth here, so a handler must take its
    /// arguments by this list.
    /// </summary>
    public override object?[] Args() =>
        [entityID, playerKills, score, leaderboardPosition, leaderboardTotalPlayers, size, rank, team];
}
