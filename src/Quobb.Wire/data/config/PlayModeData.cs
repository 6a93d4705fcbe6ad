/*
 * Maps an event type, the same text that LiveEventData.EventData carries in eventType, to the
 * texts and images that present it; a type without an entry needs handling by the caller.
 */
namespace Quobb.Client;

/// <summary>How each mode is shown, by its event type.</summary>
public sealed class PlayModeData
{
    public Dictionary<string, GameType> gameTypes = [];

    public sealed class GameType
    {
        public string title = "";
        public string subtitle = "";
        public string description = "";
        public string icon = "";
        public string texture = "";
        public string bannerColour = "";
        public string bannerLine = "";
        public string bannerTitle = "";
        public string bannerDescription = "";
    }
}
