namespace Quobb.Client;

/// <summary>Switches one boost on or off for the coming game. One that the player lacks can be earned by a video.</summary>
public sealed partial class ConsumableToggle : Component
{
    private const string CONSUMABLE_TRIGGER = "consumable";

    [Wired]
    internal Label m_ValueLbl = null!;

    [Wired]
    internal LocaliseLabel m_consumableDescription = null!;

    [Wired]
    internal Image m_preview = null!;

    /// <summary>By the consumable's name.</summary>
    [Wired]
    internal Dictionary<string, Sprite> m_pictures = [];

    private Grid? m_consumableGrid;
    private Toggle m_toggle = null!;
    private bool m_toggleValue;
    private string m_consumable = "";
    private int m_value;
    private bool m_consumeViaAd;
    private bool m_adsEnabled = true;
    private Action<string, bool>? m_onToggleCB;

    private bool isSwitchable
    {
        set => m_toggle.Enabled = value;
    }

    /// <param name="grid">Holds this and its siblings.</param>
    /// <param name="consumable">Its name in the bank.</param>
    /// <param name="value">How many the player owns.</param>
    /// <param name="onToggle">Told of each switch.</param>
    /// <param name="forceUse">Switches it on for good.</param>
    /// <param name="adsEnabled">Whether videos are offered.</param>
    public void Setup(
        Grid grid,
        string consumable,
        int value,
        Action<string, bool> onToggle,
        bool forceUse,
        bool adsEnabled
    )
    {
        (m_consumableGrid, m_consumable, m_value, m_onToggleCB) = (grid, consumable, value, onToggle);
        (m_adsEnabled, m_consumeViaAd, Node.Name) = (adsEnabled, value <= 0, consumable);
        CountVideos();
        m_consumableDescription.SetKey(consumable);
        m_preview.Sprite = m_pictures.GetValueOrDefault(consumable) ?? m_preview.Sprite;

        RefreshState();
        m_toggle.Changed.Add(ToggleConsumable);
        if (forceUse)
        {
            (m_toggle.IsOn, isSwitchable) = (true, false);
        }
    }

    public void ToggleConsumable()
    {
        if (m_toggle.IsOn == m_toggleValue)
        {
            return;
        }

        m_toggleValue = m_toggle.IsOn;
        if (m_consumeViaAd)
        {
            RewardVideo();
            return;
        }

        m_onToggleCB?.Invoke(m_consumable, m_toggleValue);
        m_ValueLbl.Number = m_value - (m_toggleValue ? 1 : 0);
        HudGame.Trigger(CONSUMABLE_TRIGGER, (int)Crc32.Crc(m_consumable));
        ToggleTween();
    }

    public void ToggleTween()
    {
        m_preview.Node.Pulse(m_toggle.IsOn);
        if (m_toggle.IsOn)
        {
            Node.GetBelow<ParticleEmitter>(includeInactive: true)?.Burst();
        }
    }

    protected override void OnCreated() => m_toggle = Node.Require<Toggle>();
}
