namespace Quobb.Client;

/// <summary>The kind of game being played. It is set before the game's scene starts.</summary>
public sealed class GameMode
{
    private Mode m_mode = Mode.PVP;
    private string m_eventType = "PVP";

    public enum Mode
    {
        PVP = ModeKinds.kPVP,
        PVE = ModeKinds.kPVE,
    }

    public static GameMode instance => PerRun<GameMode>.Value;

    public Mode mode => m_mode;

    /// <summary>The text by which the server announces the event, such as "royale" or "domination".</summary>
    public string eventType => m_eventType;

    /// <summary>
    /// The one rule by which a word of <see cref="EventTypes"/> picks out events: the event type contains it, spelled
    /// exactly so, wherever it stands.
    /// </summary>
    public static bool IsEventOf(string eventType, string word) => eventType.Contains(word, StringComparison.Ordinal);

    public bool IsEvent(string word) => IsEventOf(m_eventType, word);

    public void SelectGameMode(Mode selected) => m_mode = selected;

    public void SelectEventType(string selected) => m_eventType = selected;
}
