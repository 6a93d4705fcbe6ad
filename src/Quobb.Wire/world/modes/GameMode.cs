namespace Quobb.Client;

/// <summary>The kind of game being played. It is set before the game's scene starts.</summary>
public sealed class GameMode
{
    private Mode m_mode = Mode.PVP;
    private string m_eventType = "PVP";

    public enum Mode
    {
        PVP = 0,
        PVE = 1,
    }

    public static GameMode instance => PerRun<GameMode>.Value;

    public Mode mode => m_mode;

    /// <summary>The text by which the server announces the event, such as "royale" or "domination".</summary>
    public string eventType => m_eventType;

    public void SelectGameMode(Mode selected) => m_mode = selected;

    public void SelectEventType(string selected) => m_eventType = selected;
}
