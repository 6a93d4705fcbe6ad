/*
 * Works on a copy of the profile's emotes, one key for each slot, made by StoredEmotes on opening.
 * Pressing a slot remembers its number and shows the list of emotes; pressing one there writes its
 * key into that slot and returns to the main view. Close compares the copy with the profile and,
 * if they differ, leaves the closing to QuitAndSendChanges, which does it once the reply comes.
 */
namespace Quobb.Client;

/// <summary>Fills the four emote slots. The choice is sent once, on closing, and only if it has changed.</summary>
public sealed class EmotesPopup : UIPopup
{
    [Wired]
    internal Node m_emotePrefab = null!;

    [Wired]
    internal Node m_containerEmotes = null!;

    [Wired]
    internal Node m_containerMain = null!;

    [Wired]
    internal UIGridNavigation m_grid = null!;

    [Wired]
    internal Grid m_emoteGrid = null!;

    [Wired]
    internal UIEmoteButton[] m_emoteButtons = [];

    /// <summary>Where the player's crab stands.</summary>
    [Wired]
    internal Node m_crabStand = null!;

    private Puppet? m_crabAnimator;
    private List<string> m_currentEmotes = [];
    private int m_nextEmoteSlot;

    public void OnEmotePressed(UIEmoteButton button)
    {
        m_nextEmoteSlot = button.SlotID;
        SetMainActive(false);
    }

    public void OnNewEmoteSelected(UIEmoteButton button)
    {
        // Goes to the slot that OnEmotePressed remembered; only the copy changes, not the profile.
        m_currentEmotes[m_nextEmoteSlot] = button.Key;
        m_emoteButtons[m_nextEmoteSlot].Setup(button.Key);
        SetMainActive(true);
    }

    public void SetMainActive(bool isMain)
    {
        (m_containerMain.Active, m_containerEmotes.Active) = (isMain, !isMain);
        if (isMain)
        {
            ResetCrab();
        }
    }

    public void UpdateActiveEmotes()
    {
        foreach (var (slot, button) in m_emoteButtons.Index())
        {
            button.Slot(slot);
            button.Setup(m_currentEmotes[slot]);
        }
    }

    public void ResetCrab() => m_crabAnimator?.FadeTo("Idle", 0f);

    public override void Close()
    {
        // The copy is empty until OnOpened has run, and must not be sent over the stored emotes
        // then.
        if (!Closing && m_currentEmotes.Count > 0 && !m_currentEmotes.SequenceEqual(StoredEmotes()))
        {
            QuitAndSendChanges();
        }
        else
        {
            base.Close();
        }
    }

    public void QuitAndSendChanges()
    {
        this.RaiseLoadingPanel();
        QuobbServer.instance.SetEmoteUpdateRequest(
            m_currentEmotes,
            _ =>
            {
                this.LowerLoadingPanel();
                // The base method, because this class's own Close would compare again and could
                // send the same request once more.
                base.Close();
            }
        );
    }

    public override void SetupKeyNavigation() => m_grid.SetupNavigation(false);

    protected override void OnOpened()
    {
        m_currentEmotes = StoredEmotes();
        // Spawned before SetMainActive, which puts the crab into its idle pose.
        m_crabAnimator = SpawnCrab()?.GetBelow<Puppet>();
        SetMainActive(true);
        UpdateActiveEmotes();
        foreach (var slot in m_emoteButtons)
        {
            slot.OnPressed += OnEmotePressed;
        }

        foreach (var key in App.instance.gameDB.gameData.emoteData.emotes.Keys)
        {
            var button = Ui.AddChild(m_emoteGrid.Node, m_emotePrefab).Require<UIEmoteButton>();
            button.Node.Name = key;
            button.Setup(key);
            button.OnPressed += OnNewEmoteSelected;
        }
    }

    private Node? SpawnCrab() => MenuModel.Spawn(App.instance.gameDB.currentCrabData.prefab, m_crabStand);

    /// <summary>The profile's slots; those that it lacks are empty.</summary>
    private List<string> StoredEmotes()
    {
        var stored = App.instance.gameDB.userData.player.emotes;
        // As long as the button array, so that a slot number can index it: with four buttons, a
        // stored "a", "b" gives "a", "b", "", "".
        return [.. m_emoteButtons.Select((_, slot) => stored.ElementAtOrDefault(slot) ?? "")];
    }
}
