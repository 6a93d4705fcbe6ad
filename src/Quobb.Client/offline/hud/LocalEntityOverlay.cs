/*
 * Mirrors one entity's LocalEntityInfo on screen. SetupOverlay subscribes to its events, and from
 * then on each setter stores a separate wish and calls Refresh, which works out from all the
 * wishes together what is visible. Hiding the whole overlay therefore forgets none of the wishes
 * for the name or the single bars.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>The name and the bars that float over an entity of the offline arena. It goes when the entity does.</summary>
public sealed class LocalEntityOverlay : Component
{
    [Wired]
    internal Label? m_name;

    [Wired]
    internal HealthBar? m_healthBar;

    [Wired]
    internal ProgressBar? m_boostbar;

    /// <summary>Glows while the boost bar is full.</summary>
    [Wired]
    internal Node? m_boostEffect;

    [Wired]
    internal ScaleTween? m_boostBarTweenScale;

    private bool m_hasHealth = true;
    private bool m_showing = true;
    private bool m_showName;
    private bool m_showHealth = true;
    private bool m_showBoost = true;
    private Broadcaster? m_target;

    public void SetupOverlay(LocalEntityInfo target, Node anchor)
    {
        var follower = Node.GetOrAdd<WorldAnchor>();
        follower.Target = anchor;
        follower.Arrange();

        target.OnShowName += ShowName;
        target.OnUpdateInfo += UpdateInfo;
        target.OnShow += Show;
        // Kept so that OnDestroyed can take the listener off again when the overlay goes before
        // its entity.
        m_target = target.Node.Require<Broadcaster>();
        m_target.AddEventListener(LocalGameEvent.OnEntityDestroyed, EntityDestroyed);
    }

    public void Show(bool value) => Set(ref m_showing, value);

    public void ShowHealthBar(bool showHealth) => Set(ref m_showHealth, showHealth);

    public void ShowBoostBar(bool showBoost) => Set(ref m_showBoost, showBoost);

    public void ShowName(bool showName, string? name)
    {
        // A null name keeps the text that is already there.
        m_name?.Text = name ?? m_name.Text;
        Set(ref m_showName, showName);
    }

    /// <summary>A negative value leaves its bar alone.</summary>
    public void UpdateInfo(float health, float healthMax, float boost, float boostMax)
    {
        if (health >= 0f)
        {
            // A maximum of about 0 marks an entity without health, and Refresh then hides its bar
            // whatever ShowHealthBar asked for.
            m_hasHealth = !Maths.Nearly(healthMax, 0f);
            m_healthBar?.value = Maths.Fraction(0f, healthMax, health);
        }

        if (boost >= 0f)
        {
            m_boostbar?.Value = Maths.Fraction(0f, boostMax, boost);
        }

        // Comes after the bars are set, since the glow depends on the new boost value.
        Refresh();
    }

    public void PulseBoostbar(bool pulse)
    {
        if (!pulse)
        {
            // Switching the tween off alone would leave the bar at whatever size the pulse had
            // reached, so it is first put back to its starting scale.
            m_boostBarTweenScale?.Restart();
            m_boostBarTweenScale?.Node.LocalScale = m_boostBarTweenScale.From;
        }

        m_boostBarTweenScale?.Enabled = pulse;
    }

    protected override void OnDestroyed() =>
        m_target?.RemoveEventListener(LocalGameEvent.OnEntityDestroyed, EntityDestroyed);

    private void EntityDestroyed(object?[] args) => Node.OrNull()?.Destroy();

    private void Set(ref bool wish, bool value)
    {
        wish = value;
        Refresh();
    }

    private void Refresh()
    {
        m_name?.Node.Active = m_showing && m_showName;
        m_healthBar?.Node.Active = m_showing && m_showHealth && m_hasHealth;
        m_boostbar?.Node.Active = m_showing && m_showBoost;
        // A missing boost bar counts as 0, so there is no glow without one.
        m_boostEffect?.Active = m_showing && m_showBoost && Maths.Nearly(m_boostbar?.Value ?? 0f, 1f);
    }
}
