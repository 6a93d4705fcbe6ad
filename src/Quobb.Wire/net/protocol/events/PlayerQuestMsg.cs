namespace Quobb.Client;

/// <summary>The progress of the player's quests, by slot.</summary>
public sealed class PlayerQuestMsg : GameServerMsg
{
    public Dictionary<int, int> questProgress = [];

    public static byte FactoryKey() => (byte)Type.PlayerQuestUpdate;

    public override bool Parse(byte[] data)
    {
        // A count that is too large ends at the repeated zeros behind the message's end.
        var body = BodyOf(data);
        for (var left = body.ReadInt(); left > 0; left--)
        {
            if (!questProgress.TryAdd(body.ReadInt(), body.ReadInt()))
            {
                return false;
            }
        }

        return true;
    }

    public override object?[] Args() => [questProgress];
}
