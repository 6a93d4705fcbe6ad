/*
 * Passes an entity's name, bar values and marks on to whichever widgets its template has; writes
 * to missing parts do nothing, and reads give zero or empty text. Show sets the overall
 * visibility, while the enable flags and the count of aiming weapons are remembered so that those
 * parts return as they should. The health and roruruzaz bars are switched on only when both the
 * overlay and that bar are enabled. Buddy marks have their own switches, which Show leaves alone.
 */
namespace Quobb.Client;

/// <summary>The name, bars and marks that follow an entity on screen. A template has only the parts that it needs.</summary>
public sealed class EntityOverlay : Component
{
    private const float kFullTolerance = 1e-6f;

    [Wired]
    internal Label? m_name;

    [Wired]
    internal HealthBar? m_healthBar;

    [Wired]
    internal CatchupBar? m_roruruzazBar;

    [Wired]
    internal ProgressBar? m_boostbar;

    [Wired]
    internal Image? m_icon;

    [Wired]
    internal Node? m_specialBar;

    [Wired]
    internal Node? m_boostEffect;

    [Wired]
    internal Node? m_target;

    [Wired]
    internal Node? m_targetCrossHair;

    [Wired]
    internal Node? m_emote;

    [Wired]
    internal Image? m_emoteSprite;

    [Wired]
    internal Node? m_buddyPairing;

    [Wired]
    internal Node? m_buddyFriend;

    [Wired]
    internal Node? m_buddyTaken;

    private bool m_showing = true;
    private bool m_showIcon;
    private bool m_enableHealth = true;
    private bool m_enableRoruruzazBar;
    private ushort m_targets;

    public bool showing => m_showing;

    public float specialPower { get; set; }

    public string name
    {
        get => m_name?.Text ?? "";
        set => m_name?.Text = value;
    }

    public float health
    {
        get => m_healthBar?.value ?? 0f;
        // A value set while the bar is disabled is dropped, so enable the bar before setting it.
        set => (m_enableHealth ? m_healthBar : null)?.value = value;
    }

    /// <summary>The bar that shows in place of health while the entity is a giant.</summary>
    public float roruruzaz
    {
        get => m_roruruzazBar?.value ?? 0f;
        set => (m_enableRoruruzazBar ? m_roruruzazBar : null)?.value = value;
    }

    public float boost
    {
        get => m_boostbar?.Value ?? 0f;
        set
        {
            m_boostbar?.Value = value;
            // Full is tested with a tolerance, as a computed value may miss 1 by a rounding error.
            m_boostEffect?.Active = m_showing && MathF.Abs(1f - value) < kFullTolerance;
        }
    }

    public void Show(bool value)
    {
        m_showing = value;
        m_name?.Node.Active = value;
        m_boostbar?.Node.Active = value;
        m_boostEffect?.Active = value;
        m_specialBar?.Active = value;
        m_healthBar?.Node.Active = value && m_enableHealth;
        m_roruruzazBar?.Node.Active = value && m_enableRoruruzazBar;
        // Hiding clears the mark and showing does not bring it back; Target must be called again.
        // The crosshair does return, from the stored count.
        m_target?.Active &= value;
        m_targetCrossHair?.Active = value && m_targets != 0;
        // An icon that SetIcon never filled stays as the template left it.
        if (m_showIcon)
        {
            m_icon?.Node.Active = value;
        }
    }

    public void EnableHealthBar(bool enable)
    {
        m_enableHealth = enable;
        m_healthBar?.Node.Active = m_showing && enable;
    }

    /// <summary>
    /// The giant's bar displaces health: with (true, true) health gives way, (false, true) brings
    /// it back, and (false, false) hides both.
    /// </summary>
    public void EnableRoruruzazBar(bool enable, bool hasHealthbar)
    {
        m_enableRoruruzazBar = enable;
        m_roruruzazBar?.Node.Active = m_showing && enable;
        EnableHealthBar(hasHealthbar && !enable);
    }

    public void Target(bool target) => m_target?.Active = target;

    /// <param name="targets">How many ranged weapons aim at the entity.</param>
    public void RangedTarget(ushort targets)
    {
        m_targets = targets;
        m_targetCrossHair?.Active = targets != 0;
    }

    /// <summary>Shows a rank's icon, except in team games.</summary>
    public void SetIcon(string spriteName)
    {
        // With no leaderboard panel the pattern also holds, so the icon shows.
        var isShown = HUDLeaderboardPanel.instance is not { TeamLeaderboard: true };
        m_icon?.Node.Active = isShown;
        if (isShown && m_icon is not null)
        {
            (m_showIcon, m_icon.SpriteName) = (true, spriteName);
        }
    }

    public void Emote(uint id)
    {
        if (
            m_emote is not null
            && m_emoteSprite is not null
            && App.instance.gameDB.gameData.emoteData is var emotes
            && emotes.HasEmote(id)
        )
        {
            // An emote also reveals an overlay that was hidden; an unknown ID, or a template
            // without the bubble, changes nothing.
            Show(true);
            m_emoteSprite.SpriteName = emotes.GetIcon(id) ?? "";
            m_emote.Active = true;
        }
    }

    /// <summary>Hides the bubble, and winds it up for the next emote.</summary>
    public void OnEmoteFinished()
    {
        m_emote?.Active = false;
        m_emote?.GetAll<Tweener>().ForEach(tween => tween.Restart());
    }

    public void HideAllBuddy() => ShowBuddyMark(null);

    public void SetBuddyPairing() => ShowBuddyMark(m_buddyPairing);

    public void SetBuddyFriend() => ShowBuddyMark(m_buddyFriend);

    public void SetBuddyTaken() => ShowBuddyMark(m_buddyTaken);

    private void ShowBuddyMark(Node? shown)
    {
        // Null matches no existing mark, so HideAllBuddy turns them all off; otherwise at most one
        // stays on.
        foreach (var mark in (ReadOnlySpan<Node?>)[m_buddyPairing, m_buddyFriend, m_buddyTaken])
        {
            mark?.Active = mark == shown;
        }
    }
}
