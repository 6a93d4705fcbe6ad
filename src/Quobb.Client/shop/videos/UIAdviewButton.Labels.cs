/*
 * Writes the button's title, icon and view count from the state that the other half of the class
 * caches. ShowReadiness sets the normal texts, and ShowCountdown replaces some of them while no
 * views are left, so it has to run second. Both share SetTitle, which chooses between two title
 * labels, and MainLabel, which follows the visible look. Missing labels are skipped.
 */
namespace Quobb.Client;

// What the button says. Which of its labels exist differs from owner to owner.
public sealed partial class UIAdviewButton
{
    [Wired]
    internal LocaliseLabel? m_mainTextLabel;

    [Wired]
    internal LocaliseLabel? m_mainTextDisabledLabel;

    [Wired]
    internal LocaliseLabel? m_mainTitleLabel;

    /// <summary>Holds the amount, or its owner's own text.</summary>
    [Wired]
    internal LocaliseLabel? m_mainTitleLabelText;

    /// <summary>The title of a ready video is its amount.</summary>
    [Wired]
    internal bool m_displayValue;

    [Wired]
    internal Image? m_Icon;

    [Wired]
    internal LocaliseLabel? m_TextQuip;

    [Wired]
    internal string m_noAdText = "STR_UI_LOADING_ELIPSES";

    [Wired]
    internal string m_noSlots = "STR_UI_PLEASE_WAIT";

    [Wired]
    internal string m_defaultReadyMessage = "STR_UI_FREE";

    [Wired]
    internal string m_remainingRewardMessage = "STR_UI_VALUEREMAINING";

    /// <summary>
    /// Replaces the default ready text when not empty. It also stops SetTitle from switching
    /// m_mainTitleLabelText on and off.
    /// </summary>
    private string m_overrideReadyMessage = "";

    /// <summary>The line under the title, in the look that shows.</summary>
    public LocaliseLabel? MainLabel =>
        !m_visible && m_disabledObj is not null ? m_mainTextDisabledLabel : m_mainTextLabel;

    public void OverrideOnReadyMsg(string message) => m_overrideReadyMessage = message;

    public void SetReadyMessage(string message) => m_remainingRewardMessage = message;

    /// <summary>
    /// With m_displayValue set, the next refresh that finds a video ready overwrites this title
    /// with the amount.
    /// </summary>
    public void SetFixedTitle(string title) => m_mainTitleLabelText?.SetKey(title);

    public void SetIcon(string rewardId)
    {
        // A reward without a known currency keeps the earlier icon and quip.
        if (m_Icon is not null && CurrencyOfReward(rewardId) is { } currency)
        {
            m_Icon.SpriteName = currency.sprite;
            m_TextQuip?.SetKey(currency.loc);
            m_TextQuip?.Node.Active = true;
        }
    }

    private void ShowReadiness(bool isReady)
    {
        button.IsInteractive = isReady;
        m_Icon?.Node.Active = isReady;
        // Has to precede ShowViewsLeft, because a change of look changes the label that MainLabel
        // returns.
        if (m_hideIfNotReady)
        {
            Visible(isReady);
        }

        if (isReady && m_displayValue)
        {
            SetTitle("{0}", onMain: false, new Figure(m_rewardAmount));
        }
        else
        {
            // An owner that counts the views itself gets the default text here; its own message
            // appears when UpdateCountdown runs out.
            var readyMessage =
                m_overrideReadyMessage.Length > 0 && !m_overrideUserCount
                    ? m_overrideReadyMessage
                    : m_defaultReadyMessage;
            // Not ready gives the loading text even when the views are used up; RefreshUI then
            // calls ShowCountdown, which puts the waiting text over it.
            SetTitle(isReady ? readyMessage : m_noAdText, onMain: true);
        }

        ShowViewsLeft();
    }

    private void ShowCountdown()
    {
        SetTitle(m_noSlots, onMain: true);
        if (MainLabel is { } label)
        {
            // The remaining time can be below zero, which is shown as zero.
            TimeUtil.TimeString(label, TimeSpan.FromSeconds(MathF.Max(m_videoTimeRemaining, 0f)));
        }
    }

    /// <summary>
    /// A count of 0 is shown as a full day: with a maximum of 5, counts of 0 and 5 both give the
    /// figures 5 and 5.
    /// </summary>
    private void ShowViewsLeft() =>
        MainLabel?.SetKey(
            m_remainingRewardMessage,
            m_availableViewCount == 0 ? m_dailyAdMax : m_availableViewCount,
            m_dailyAdMax
        );

    private void SetTitle(string message, bool onMain, params object?[] args)
    {
        (onMain ? m_mainTitleLabel : m_mainTitleLabelText)?.SetKey(message, args);
        // Only buttons that display the amount swap their two title labels; elsewhere both keep
        // their active state.
        if (!m_displayValue)
        {
            return;
        }

        m_mainTitleLabel?.Node.Active = onMain;
        if (m_overrideReadyMessage.Length == 0)
        {
            m_mainTitleLabelText?.Node.Active = !onMain;
        }
    }
}
