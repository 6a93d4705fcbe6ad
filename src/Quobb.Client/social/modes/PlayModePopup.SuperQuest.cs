/*
 * Fills the super quest's card from the player's quest data, slides it in and out, and asks the
 * server to activate the quest. ShowSuperQuest sets the card up when the popup opens, and
 * UpdateSuperQuest then polls it with the current time. When the card toggles or its content
 * changes, LinkSuperQuest rewires left and right, since the way between the back button and the
 * quest button runs through the card only while it is open.
 */
namespace Quobb.Client;

// The super quest's card, which slides out over the modes.
public sealed partial class PlayModePopup
{
    private const int kRewardParticles = 10;

    [Wired]
    internal QuestWidget m_questWidget = null!;

    [Wired]
    internal Tweener m_questTween = null!;

    [Wired]
    internal Focusable m_superQuestButton = null!;

    [Wired]
    internal Focusable m_backButton = null!;

    private bool m_showCurrency;
    private bool m_isCardOpen;

    public override bool ShowCurrency => m_showCurrency;

    public void OnToggleSuperQuest()
    {
        m_isCardOpen = !m_isCardOpen;
        m_questTween.Play(m_isCardOpen);
        LinkSuperQuest();
    }

    private void ShowSuperQuest()
    {
        m_superQuestButton.Node.Active = SetUpCard();
        m_questWidget.AddButtonCallbacks(null, null, OnActivateQuest);
    }

    /// <summary>
    /// False when the quest list has no entry at the super quest's index or when Setup returns
    /// false. ShowSuperQuest then hides the button, which also stops the polling in
    /// UpdateSuperQuest.
    /// </summary>
    private bool SetUpCard() =>
        database.userData.quest.info.ElementAtOrDefault(QuestData.kSuperQuestIndex) is { } info
        && m_questWidget.Setup(QuestData.kSuperQuestIndex, info, false);

    private void UpdateSuperQuest(int now)
    {
        if (m_superQuestButton.Node.Active && m_questWidget.UpdateQuest(now))
        {
            RefreshNavigation();
        }
    }

    private void RefreshNavigation()
    {
        // A closed card changes out of sight, which is no reason to take the player from the modes.
        if (m_isCardOpen)
        {
            Ui.Selected = m_superQuestButton.Node;
        }

        LinkSuperQuest();
    }

    private void LinkSuperQuest()
    {
        // With no Focusable in the card, the two buttons point straight at each other, as they do
        // when it is closed.
        var card = m_isCardOpen ? m_questWidget.Node.GetBelow<Focusable>() : null;
        m_backButton.Right = (card ?? m_superQuestButton).Node;
        m_superQuestButton.Left = (card ?? m_backButton).Node;
        if (card is not null)
        {
            (card.Left, card.Right, card.Up) = (m_backButton.Node, m_superQuestButton.Node, m_backButton.Up);
        }
    }

    private void OnActivateQuest(int questUID, QuestWidget widget)
    {
        m_showCurrency = true;
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.QuestActivate(widget.questIndex, OnQuestActivated);
    }

    private void OnQuestActivated(bool success)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        // The reply can come after the popup is gone, so IsAlive is tested before the card is set
        // up again.
        m_showCurrency = success && this.IsAlive() && SetUpCard();
        if (m_showCurrency)
        {
            StartRoutine(m_questWidget.PlayParticles(kRewardParticles, () => m_showCurrency = false));
            RefreshNavigation();
        }
    }
}
