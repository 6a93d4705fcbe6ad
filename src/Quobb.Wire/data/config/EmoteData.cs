namespace Quobb.Client;

/// <summary>The emotes. In a game they travel as the CRC-32 of their key.</summary>
public sealed class EmoteData
{
    public Dictionary<string, Emote> emotes = [];

    public bool HasEmote(uint id) => GetIcon(id) is not null;

    public string? GetIcon(uint id)
    {
        foreach (var (key, emote) in emotes)
        {
            if (Crc32.Crc(key) == id)
            {
                return emote.icon;
            }
        }

        return null;
    }

    public sealed class Emote
    {
        public int category;
        public string icon = "";

        /// <summary>Every player has it from the start.</summary>
        public bool unlocked;
    }
}
