/*
 * Turns facts about the game, its crabs and its players into the bytes of server messages. Each
 * method starts a fresh Wire with the message type, appends its fields and returns them as a new
 * array, so calls share no state. Wire puts no tags or lengths between fields, so their order and
 * widths here must match what the client reads. Messages for a client module go through Module,
 * which adds the module's key after the type.
 */
using Type = Quobb.Client.GameServerMsg.Type;

namespace Quobb.LocalServices;

/// <summary>Encodes what the client only decodes.</summary>
internal static class Messages
{
    private const int BoardRows = 11;

    public static byte[] Welcome(int udpPort, uint clientId) =>
        Wire.Message(Type.Welcome).Text(Storage.ProtocolVersion).U16(udpPort).U32(clientId).ToArray();

    public static byte[] ProtocolSelect(ProtocolSelectMsg.Command command) =>
        Wire.Message(Type.ProtocolSelect).U32((uint)command).ToArray();

    public static byte[] GameInfo(string level, uint clientId)
    {
        var wire = Wire.Message(Type.GameInfo).Text(level).Text("map");
        return wire.Text("maps").Flag(false).Flag(false).Text("").U32(clientId).ToArray();
    }

    public static byte[] Heartbeat(double now) => Wire.Message(Type.Heartbeat).F64(now).ToArray();

    public static byte[] Pong(double echo, double now) => Wire.Message(Type.Pong).F64(echo).F64(now).ToArray();

    public static byte[] Quit() => Wire.Message(Type.Quit).ToArray();

    public static byte[] SpecialTriggered() => Wire.Message(Type.PlayerSpecialTriggered).ToArray();

    public static byte[] ActionAnswer(int request) => Wire.Message(Type.Action).I32(request).ToArray();

    /// <summary>
    /// The BSON follows the type byte directly, with no length in front, unlike the documents that
    /// Notices sends.
    /// </summary>
    public static byte[] Document(Type type, object record) =>
        Wire.Message(type).Raw(Documents.ToBson(record)).ToArray();

    public static byte[] ModeEvent(string id) => Wire.Message(Type.GameModeEvent).Text(id).ToArray();

    public static byte[] Lobby(int count, int most) => Wire.Message(Type.GameLobbyEvent).U16(count).U16(most).ToArray();

    public static byte[] Died(PlayerStateMsg.DeathReason reason, double offerEnds, int position) =>
        Wire.Message(Type.PlayerState).U8(1).U8((int)reason).F64(offerEnds).I32(position).ToArray();

    public static byte[] Watched(Crab crab, int players)
    {
        var wire = Wire.Message(Type.SpectatorInfo).U32(crab.Id).I32(crab.Kills).I32(crab.Score).F32(crab.Size);
        return wire.I32(crab.Place).I32(players).I32(crab.Build.Rank).U32(crab.Team).ToArray();
    }

    public static byte[] QuestProgress(int slot, int progress) =>
        Wire.Message(Type.PlayerQuestUpdate).I32(1).I32(slot).I32(progress).ToArray();

    public static byte[] Letters(ICollection<char> letters, bool isComplete)
    {
        // The top bit says whether the word is complete and the rest is the count: three letters
        // of a complete word give 0x80000003.
        var wire = Wire.Message(Type.PlayerLetters).U32((uint)letters.Count | (isComplete ? 1u << 31 : 0u));
        foreach (var letter in letters)
        {
            wire.U8(letter).I32(1);
        }

        return wire.ToArray();
    }

    /// <summary>An analytics event with one number, which may be counted any number of times.</summary>
    public static byte[] Analytic(string id, string key, int value) =>
        Wire.Message(Type.AnalyticEvent).Text(id).Flag(true).Flag(true).I32(2).Text(key).Text($"{value}").ToArray();

    public static byte[] StartControl(Crab crab) => Module(Type.ModuleStart, "Game").U32(crab.Id).ToArray();

    public static byte[] Name(Crab crab) =>
        Module(Type.ModuleUpdate, "NotificationModule").U32(crab.Id).Text(crab.Name).ToArray();

    /// <summary>A team board counts the red team and then the blue one.</summary>
    public static byte[] Board(Crab own, List<Crab> board)
    {
        // The reds are whatever is left after the blues, so every crab not on the blue team counts
        // towards the first number.
        var blues = board.Count(crab => crab.Team == Teams.Blue);
        var wire = Module(Type.ModuleUpdate, "LeaderboardModule");
        wire.U8(board.Count - blues).U8(blues).U8(Math.Min(board.Count, BoardRows));
        // The receiver's own row comes first and is not part of the row count. A board of 20 with
        // 8 blues writes 12, 8 and 11, then 12 rows; a receiver among the top 11 appears twice.
        foreach (var crab in board.Take(BoardRows).Prepend(own))
        {
            wire.Flag(false).U32(crab.Id).I32(crab.Score).I32(crab.Kills).I32(crab.Place);
            wire.I32(crab.Build.Rank).U32(crab.Team);
        }

        return wire.ToArray();
    }

    public static byte[] Radar(List<Entity> marked)
    {
        // Maps -64 and up to quarter units in nine bits: 10 becomes (10 + 64) * 4 = 296. Places
        // off the map are clamped to its edge, as a larger number would spill into the
        // neighbouring bits.
        static uint Axis(float value) => (uint)Math.Clamp((value + 64f) * 4f, 0f, 511f);

        var wire = Module(Type.ModuleUpdate, "RadarModule").U16(marked.Count);
        foreach (var entity in marked)
        {
            var place = Axis(entity.Position.X) | (Axis(entity.Position.Y) << 9);
            // Packs one mark into 32 bits: X in bits 0 to 8, Y in 9 to 17, the icon in 18 to 23,
            // the size in hundredths in 24 to 30, and bit 31 set. The icon must therefore stay
            // below 64 and the size below 1.28.
            wire.U32(place | ((uint)entity.Icon << 18) | ((uint)(entity.IconSize * 100f) << 24) | (1u << 31));
        }

        return wire.ToArray();
    }

    /// <summary>
    /// The module is named by the CRC-16 of its name, so the string must match the client's name
    /// for it exactly.
    /// </summary>
    private static Wire Module(Type type, string name) => Wire.Message(type).U16(Crc16.Crc(name));
}
