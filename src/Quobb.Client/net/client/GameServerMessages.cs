namespace Quobb.Client;

/// <summary>Makes the messages by their type byte: those of the wire, and the client's own, which act on its scene.</summary>
public static class GameServerMessages
{
    private static readonly Factory<byte, GameServerMsg> ms_factory = new([
        .. typeof(GameServerMsg).Assembly.GetTypes(),
        .. typeof(GameServerMessages).Assembly.GetTypes(),
    ]);

    extension(GameServerMsg)
    {
        public static GameServerMsg? Create(byte type) => ms_factory.Create(type);

        public static T? Create<T>(byte type)
            where T : GameServerMsg => ms_factory.Create(type) as T;
    }
}
