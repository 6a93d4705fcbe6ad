namespace Quobb.Client;

/// <summary>The player's data from a desktop store's client. No store is linked, so nothing creates it.</summary>
public sealed class QuobbDesktopStore : Component
{
    [Wired]
    internal bool m_displayDebugInfo;

    [Wired]
    internal Rect m_displayDebugRect = new(25f, 25f, 180f, 450f);

    [Wired]
    internal Key m_displayInfoKey = Key.F9;

    [Wired]
    internal Node? m_storeFailedUIPrefab;

    [Wired]
    internal float m_storeFailedQuitDelay = 10f;

    public static QuobbDesktopStore? Instance
    {
        get => field.OrNull();
        private set;
    }

    public string PlayerName { get; set; } = "";

    public ulong PlayerStoreID { get; set; }

    protected override void OnCreated() => Instance = this;
}
