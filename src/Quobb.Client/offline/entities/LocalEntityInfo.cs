namespace Quobb.Client.LocalGameMode;

/// <summary>The health and boost of a crab or a crate. It books hits, and tells the overlay of every change.</summary>
public sealed class LocalEntityInfo : Component
{
    /// <summary>A maximum that is not yet set, or a pair of values that did not change.</summary>
    private const float kNone = -1f;

    [Data]
    private readonly EntityInfoData m_data = null!;

    private bool m_showOverlay = true;
    private float m_minHealthPercentage;

    /// <summary>A pair that did not change is given as -1.</summary>
    public delegate void InfoUpdate(float health, float maxHealth, float boost, float maxBoost);

    public event Action<bool>? OnShow;
    public event InfoUpdate? OnUpdateInfo;
    public event Action<bool, string?>? OnShowName;

    public bool isPlayer { get; set; }
    public float health { get; private set; } = 1f;
    public float boost { get; private set; } = 1f;
    public float maxHealth { get; private set; } = kNone;
    public float maxBoost { get; private set; } = kNone;

    public void ShowOverlay(bool show)
    {
        m_showOverlay = show;
        OnShow?.Invoke(show);
    }

    public void ShowName(bool show, string? name) => OnShowName?.Invoke(show, name);

    /// <summary>Keeps the health from falling below a fraction of the maximum.</summary>
    public void SetMinHealth(float minHealthPercentage) => m_minHealthPercentage = minHealthPercentage;

    public void AddHealth(float delta)
    {
        health = Maths.Clamp(health + delta, m_minHealthPercentage * maxHealth, maxHealth);
        OnUpdateInfo?.Invoke(health, maxHealth, kNone, kNone);
    }

    public void AddBoost(float delta)
    {
        boost = Maths.Clamp(boost + delta, 0f, maxBoost);
        OnUpdateInfo?.Invoke(kNone, kNone, boost, maxBoost);
    }

    /// <summary>Only the first call fills the bar; growing makes room without healing.</summary>
    public void UpdateMaxHealth(float level)
    {
        health = maxHealth < 0f ? m_data.Health(level) : health;
        maxHealth = m_data.Health(level);
        OnUpdateInfo?.Invoke(health, maxHealth, kNone, kNone);
    }

    public void UpdateMaxBoost(float level)
    {
        boost = maxBoost < 0f ? m_data.Boost(level) : boost;
        maxBoost = m_data.Boost(level);
        OnUpdateInfo?.Invoke(kNone, kNone, boost, maxBoost);
    }

    /// <summary>Forgets the last life, without telling anyone.</summary>
    public void Reset()
    {
        (m_minHealthPercentage, m_showOverlay) = (0f, true);
        (health, boost, maxHealth, maxBoost) = (1f, 1f, kNone, kNone);
    }

    protected override void OnStarted()
    {
        OnShow?.Invoke(m_showOverlay);
        var events = Node.Require<Broadcaster>();
        events.AddEventListener(LocalGameEvent.OnLooted, OnLooted);
        events.AddEventListener(LocalGameEvent.OnAttacked, OnAttacked);
    }

    private void OnLooted(object?[] args) => AddHealth(args.At<float>(0));

    private void OnAttacked(object?[] args)
    {
        AddHealth(-args.At<float>(0));
        args.At<Damage.Result>(1)?.response = Maths.Nearly(health, 0f)
            ? Damage.Response.Killed
            : Damage.Response.Damaged;
    }
}
