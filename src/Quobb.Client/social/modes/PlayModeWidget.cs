/*
 * Shows a mode in one of three states, locked, active or inactive, which Init works out from the
 * lock flag and the start and end times. Only an active mode can be pressed. UpdateTimer then
 * counts down to the end of an active mode or the start of an inactive one, reading the state back
 * from the nodes that are on. It does not change the state: it returns true at zero, and
 * PlayModePopup replaces the widget.
 */
namespace Quobb.Client;

/// <summary>One mode's button: playable, still to come, or locked by rank.</summary>
public sealed class PlayModeWidget : Component
{
    /// <summary>
    /// Subtitles by event uid. An entry here takes the place of the subtitle in the game type's
    /// data.
    /// </summary>
    private static readonly Dictionary<int, string> m_overrideText = new()
    {
        [ConfigTables.Id("dev_wimbrel_creek")] = "Wimbrel Creek",
        [ConfigTables.Id("dev_pebbly_pebble")] = "Pebble Grove",
        [ConfigTables.Id("dev_big_thrummock")] = "Big Thrum Estate",
    };

    [Wired]
    internal LocaliseLabel m_title = null!;

    [Wired]
    internal LocaliseLabel m_subTitle = null!;

    [Wired]
    internal Image m_icon = null!;

    [Wired]
    internal Image m_texture = null!;

    [Wired]
    internal Image m_banner = null!;

    [Wired]
    internal List<Image> m_bannerLines = [];

    [Wired]
    internal List<Texture> m_textures = [];

    [Wired]
    internal Node m_locked = null!;

    [Wired]
    internal UIRankWidget m_rank = null!;

    [Wired]
    internal Node m_inactive = null!;

    [Wired]
    internal LocaliseLabel m_upcomingTimer = null!;

    [Wired]
    internal Node m_active = null!;

    [Wired]
    internal LocaliseLabel m_description = null!;

    [Wired]
    internal LocaliseLabel m_timer = null!;

    [Wired]
    internal Node m_new = null!;

    private int m_startTime;
    private int m_endTime;
    /// <summary>
    /// The countdown last written, so that the labels change only when the second does. A countdown
    /// is never below 0, so -1 makes sure that the first one is written.
    /// </summary>
    private int m_shownSeconds = -1;

    /// <summary>A mode whose start is 0 is always on.</summary>
    public void Init(
        int uid,
        string eventType,
        PlayModeData.GameType info,
        int startTime,
        int endTime,
        int currentTime,
        bool isLocked,
        int minRank,
        bool isNew,
        Action<string> onPressed
    )
    {
        Node.Name = $"Mode {eventType}";
        (m_startTime, m_endTime) = (startTime, endTime);
        m_title.SetKey(info.title);
        m_subTitle.SetKey(m_overrideText.GetValueOrDefault(uid, info.subtitle));
        m_description.SetKey(info.description);

        // The end is exclusive: a mode from 100 to 200 is on at 100 and at 199, and off at 200.
        // With a start of 0 the end is ignored.
        var isOn = startTime == 0 || (startTime <= currentTime && currentTime < endTime);
        (m_locked.Active, m_active.Active, m_inactive.Active) = (isLocked, !isLocked && isOn, !isLocked && !isOn);
        m_timer.Node.Active = m_upcomingTimer.Node.Active = startTime != 0;
        m_new.Active = isNew;
        if (isLocked)
        {
            m_rank.SetRank(minRank);
        }

        var button = Node.Require<Button>();
        button.IsInteractive = m_active.Active;
        button.Clicked.Add(new Callback(() => onPressed(eventType)));
        // Has to follow the setting of the three state nodes, because the countdown is chosen by
        // them.
        UpdateTimer(currentTime);
        Paint(info);
    }

    /// <returns>True when the countdown that it shows has run out.</returns>
    public bool UpdateTimer(int currentTime)
    {
        // Locked and always-on modes have no countdown, so they never ask for a rebuild.
        if (m_locked.Active || m_startTime == 0)
        {
            return false;
        }

        // An active mode that ends at 200 shows 50 at time 150. Past the target the result is held
        // at 0, so a late frame still reports the end.
        var seconds = Math.Max((m_active.Active ? m_endTime : m_startTime) - currentTime, 0);
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            TimeUtil.TimeString(m_timer, TimeSpan.FromSeconds(seconds));
            TimeUtil.TimeString(m_upcomingTimer, TimeSpan.FromSeconds(seconds));
        }

        return seconds == 0;
    }

    private void Paint(PlayModeData.GameType info)
    {
        // Find gives null when no texture has that name, and the image is then hidden.
        m_texture.Texture = m_textures.Find(texture => texture.Name == info.texture);
        m_texture.Node.Active = m_texture.Texture is not null;
        m_icon.Node.Active = info.icon.Length > 0;
        m_icon.SpriteName = info.icon;

        // An unreadable banner colour becomes green. The lines fall back to the banner's colour,
        // so the banner has to be settled first.
        m_banner.Color = Color.TryParse(info.bannerColour, out var banner) ? banner : Color.Green;
        m_new.Find("Sprite")?.Get<Image>()?.Color = m_banner.Color;
        var line = Color.TryParse(info.bannerLine, out var parsed) ? parsed : m_banner.Color;
        m_bannerLines.ForEach(image => image.Color = line);
    }
}
