/*
 * Carries a fixed body of a state byte, a reason byte, a double and an int, and hands them on in
 * that same order.
 */
namespace Quobb.Client;

/// <summary>The local player has died.</summary>
public sealed class PlayerStateMsg : GameServerMsg
{
    /// <summary>
    /// Max is 256, beyond what one byte can hold, so Parse never yields it and it marks a message
    /// not yet read.
    /// </summary>
    public State state = State.Max;
    public DeathReason reason;

    /// <summary>When the offer to continue lapses, in server time.</summary>
    public double continueTimeout;
    public int position;

    public enum State
    {
        Dead = 1,
        Max = 256,
    }

    public enum DeathReason
    {
        None = 0,
        HealthDrain = 1,
        Player = 2,
        NPC = 3,
        Spectate = 4,
    }

    public static byte FactoryKey() => (byte)Type.PlayerState;

    public override bool Parse(byte[] data)
    {
        var body = BodyOf(data);
        state = (State)body.ReadByte();
        reason = (DeathReason)body.ReadByte();
        continueTimeout = body.ReadDouble();
        position = body.ReadInt();
        return true;
    }

    public override object?[] Args() => [state, reason, continueTimeout, position];
}
