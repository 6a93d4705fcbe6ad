/*
 * Unwraps a notice in two steps. The outer body holds a kind byte, a length and a document;
 * NotifyBase.Create picks the class by the kind, and that class reads the document. EventCode is
 * then taken from the notice, and Args passes on both.
 */
namespace Quobb.Client;

/// <summary>News for everyone in the game.</summary>
public sealed class NotificationMsg : GameServerMsg
{
    public enum EvCode : byte
    {
        CriticalStart = 0,
        CriticalInfo = 1,
        MajorInfo = 2,
        ServerNotice = 3,
        ServerReboot = 4,
        TopPlayerKilledByPVP = 30,
        TopPlayerDied = 31,
        KingKilled = 32,
        /// <summary>
        /// An alias: MajorStart and KingKilled are both 32 and cannot be told apart.
        /// </summary>
        MajorStart = KingKilled,
        KingDied = 33,
        KingArrived = 34,
        KingUpdated = 35,
        KingRemoved = 36,
        BossSpawned = 37,
        BossDied = 38,
        BossKilled = 40,
        FriendJoined = 41,
        FriendLeft = 42,
        FriendUpdate = 43,
        LootContainerSpawned = 44,
        LootContainerOpened = 45,
        ChestKeyPickedUp = 46,
        ChestKeyDropped = 47,
        PlayerScore = 48,
        PlayerEquip = 49,
        PlayerTextFx = 50,
        PlayerStreakN = 51,
        PlayerStreakR = 52,
        PlayerStreakM = 53,
        Roruruzaz = 54,
        BuddyAcquired = 55,
        PlayerRevengeKill = 56,
        TeamJoined = 57,
        GameEventUpdate = 58,
        TeamScore = 59,
        PlayerMultiplier = 60,
    }

    public NotifyBase? Msg { get; private set; }

    public EvCode EventCode { get; private set; }

    public static byte FactoryKey() => (byte)Type.PlayerGlobalNotify;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        Msg = NotifyBase.Create(body.ReadByte());
        if (Msg is null)
        {
            return false;
        }

        var length = body.ReadUInt();
        // A length beyond the message yields an empty document instead of a slice that throws; the
        // check also ensures that the cast to int fits.
        Msg.Parse(length <= body.remaining ? data.AsSpan(body.position, (int)length).ToArray() : []);
        // Must follow Msg.Parse, which fills the code from the document.
        EventCode = (EvCode)Msg.Code;
        return true;
    }

    public override object?[] Args() => [EventCode, Msg];
}
