/*
 * Keeps one static table of names, filled by the server's updates and by callers of RegisterPlayer
 * such as the leaderboard, and read through PlayerNameFromID. Destroying a module empties the
 * table for all of them.
 */
namespace Quobb.Client;

/// <summary>The names of the players, by their network ids.</summary>
public sealed class NotificationModule : ServerModule
{
    private static Dictionary<uint, string> m_players => PerRun<Names>.Value;

    static NotificationModule() => NotifyBase.PlayerNames = PlayerNameFromID;

    public static new ushort FactoryKey() => Crc16.Crc("NotificationModule");

    /// <summary>The first name given for an id stays.</summary>
    public static void RegisterPlayer(uint id, string name)
    {
        if (!m_players.ContainsKey(id))
        {
            // The player's own name is shown as typed, while other names pass the word filter.
            // Without an App there is no own name to compare, so the name is filtered.
            var isOwn = App.exists && name == App.instance.gameDB.userData.player.name;
            m_players[id] = isOwn ? name : BadWords.MaskIfWanted(name);
        }
    }

    public static string PlayerNameFromID(uint id) => m_players.GetValueOrDefault(id, "UnknownPlayer");

    public override void OnUpdateModuleMsg(DataBuffer buffer) => RegisterPlayer(buffer.ReadUInt(), buffer.ReadString());

    protected override void OnDestroyed() => m_players.Clear();

    private sealed class Names : Dictionary<uint, string>;
}
