namespace Quobb.Client;

/// <summary>One part of the results. A panel that earns points for another runs that one's animation inside its own.</summary>
public abstract class ResultsPanel : Component
{
    private ResultsPopup m_popup = null!;

    /// <summary>Lower ones animate first.</summary>
    public virtual int sortOrder => 0;

    protected static GameData Data => App.instance.gameDB.gameData;

    protected static UserData Profile => App.instance.gameDB.userData;

    public virtual void Initialise(
        ResultsPopup popup,
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats
    ) => m_popup = popup;

    /// <param name="runningTotals">Where it starts. It advances them.</param>
    /// <param name="sessionStats">What the game came to.</param>
    /// <param name="animDelay">The pause at its end.</param>
    public abstract IEnumerator<Wait> AnimatePanel(
        RunningSessionStats runningTotals,
        SessionEndStats sessionStats,
        float animDelay
    );

    public virtual void Show3D() { }

    public virtual void Hide3D() { }

    protected static float ShareOf(int value, int total) => Maths.Fraction(0f, total, value);

    protected ResultsPopup Popup => m_popup;

    protected void PlaySound(string name) => m_popup.DispatchEvent(UIEvent.OnSFX, name);

    protected void PlaySound(string name, float volume) => m_popup.DispatchEvent(UIEvent.OnSFX, name, -1, volume);

    protected T GetPanel<T>()
        where T : ResultsPanel =>
        m_popup.GetPanel<T>() ?? throw new InvalidOperationException($"The results have no {typeof(T).Name}.");
}
