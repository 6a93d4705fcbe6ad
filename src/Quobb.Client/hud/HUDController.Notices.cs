/*
 * Turns incoming notices into text effects, crown changes, achievements and statistics, and
 * records the quests finished since the last results. OnPlayerGlobalNotify hands a notice to
 * Achievements, AnnounceCrown and AnnounceArena in turn and then handles plain messages itself; a
 * reason that none of them matches shows nothing. Whether a notice concerns the local player is
 * decided by comparing its ids with m_playerID, which OnPlayerInfoUpdate fills in. Quest and
 * letter updates arrive through handlers of their own.
 */
namespace Quobb.Client;

// The server's news, finished quests and collected letters.
public sealed partial class HUDController
{
    private const string STR_UI_SERVER_RESTART = "STR_UI_SERVER_RESTART";
    private const string STR_VFX_KEY_TAKE2CHEST = "STR_VFX_KEY_TAKE2CHEST";
    private const string STR_VFX_KEY_APPEAR = "STR_VFX_KEY_APPEAR";

    [Wired]
    internal Node m_vfxTopPosition = null!;

    [Wired]
    internal Node m_vfxHeadPosition = null!;

    [Wired]
    internal Node m_vfxSubHeadPosition = null!;

    [Wired]
    internal Node m_localKingSprite = null!;

    [Wired]
    internal HUDQuestComplete m_questComplete = null!;

    [Wired]
    internal HUDCollectedLetters m_collectedLetters = null!;

    /// <summary>
    /// Holds slot indices, not quest uids. ShowResults hands the results popup a copy and then
    /// empties the list.
    /// </summary>
    private readonly List<int> m_completedQuests = [];
    private UITextEffect? m_noticeText;

    /// <summary>
    /// One effect is allocated without autoFree and reused, so a new message replaces the text of
    /// the last. While there is no VFXManager the field stays null and the next notice tries again.
    /// </summary>
    private UITextEffect? noticeText =>
        m_noticeText ??= VFXManager.instance?.Allocate<UITextEffect>("NoticeText", m_vfxTopPosition, autoFree: false);

    /// <summary>Of two names, the one for this mode's monarch.</summary>
    public static string Tidecrown(string king, string queen) => HudGame.IsEvent(EventTypes.kQueen) ? queen : king;

    public void ShowKingStatus(bool value) => m_localKingSprite.Active = value;

    /// <summary>
    /// Returns null when there is no manager, which is why callers set the text through a
    /// null-conditional call.
    /// </summary>
    private static UITextEffect? Announce(string effect, Node place) =>
        VFXManager.instance?.Allocate<UITextEffect>(effect, place);

    private void OnPlayerGlobalNotify(object?[] args)
    {
        // The notice is expected at position 1; a call without one there is ignored.
        if (args.At<NotifyBase>(1) is not { } notice)
        {
            return;
        }

        Achievements.Update(notice.reason, notice.PlayerID1);
        AnnounceCrown(notice, isLocal: notice.PlayerID1 == m_playerID);
        AnnounceArena(notice);
        switch (notice)
        {
            case { reason: NotificationMsg.EvCode.CriticalInfo or NotificationMsg.EvCode.MajorInfo }:
                noticeText?.SetText(notice.TextMessage);
                break;
            case { reason: NotificationMsg.EvCode.ServerReboot }:
                // Here the message is an argument to the restart text, whereas the two info
                // reasons above show it as it came.
                noticeText?.SetText(STR_UI_SERVER_RESTART, notice.TextMessage);
                break;
            // The lowest bit of Flags picks the place: 1 or 3 puts the effect on the player, 0 or
            // 2 at the top of the screen. An empty TextMessage still plays the effect but leaves
            // its text unset. Without a player the case doesn't match, so even an effect meant for
            // the top is not played.
            case NotifyPlayerFx { reason: NotificationMsg.EvCode.PlayerTextFx } effect
                when HudGame.player is { } player:
                var text = VFXManager.instance?.Allocate<UITextEffect>(
                    effect.Crc,
                    (effect.Flags & 1) != 0 ? player : m_vfxTopPosition
                );
                (effect.TextMessage.Length > 0 ? text : null)?.SetText(effect.TextMessage);
                break;
        }
    }

    private void AnnounceArena(NotifyBase notice)
    {
        switch (notice.reason)
        {
            case NotificationMsg.EvCode.BossSpawned:
                Announce("BossSpawned", m_vfxSubHeadPosition)?.SetTextArgs(notice.TextMessage);
                break;
            case NotificationMsg.EvCode.BossDied:
                Announce("BossDied", m_vfxSubHeadPosition)?.SetTextArgs(notice.TextMessage);
                break;
            case NotificationMsg.EvCode.BossKilled:
                Announce("BossKilled", m_vfxSubHeadPosition)?.SetTextArgs(notice.PlayerName1, notice.TextMessage);
                break;
            case NotificationMsg.EvCode.LootContainerSpawned:
                Announce("KeyAppears", m_vfxSubHeadPosition)?.SetText(STR_VFX_KEY_APPEAR);
                break;
            // Only the player whose id is in PlayerID2 is told about the chest; for others the
            // notice matches no case here.
            case NotificationMsg.EvCode.ChestKeyPickedUp when notice.PlayerID2 == m_playerID:
                Announce("ChestText", m_vfxSubHeadPosition)?.SetText(STR_VFX_KEY_TAKE2CHEST, notice.PlayerName2);
                break;
            // The reverse filter: everyone but the player named in the notice sees this text.
            case NotificationMsg.EvCode.Roruruzaz when notice.PlayerID1 != m_playerID:
                Announce("SomeoneBecameRoruruzaz", m_vfxTopPosition)?.SetTextArgs(notice.PlayerName1);
                break;
        }
    }

    private void AnnounceCrown(NotifyBase notice, bool isLocal)
    {
        switch (notice.reason)
        {
            // This guarded case must stay ahead of the general KingKilled below, or the local
            // player would get the text about someone else.
            case NotificationMsg.EvCode.KingKilled when isLocal:
                Announce(Tidecrown("PlayerKilledKing", "PlayerKilledQueen"), m_vfxSubHeadPosition);
                break;
            case NotificationMsg.EvCode.KingKilled:
                // The second player's name is the first text argument here, so the order is the
                // reverse of the fields' numbering.
                Announce(Tidecrown("SomeoneKilledKing", "SomeoneKilledQueen"), m_vfxSubHeadPosition)
                    ?.SetTextArgs(notice.PlayerName2, notice.PlayerName1);
                break;
            case NotificationMsg.EvCode.KingDied when isLocal:
                Statistics.Event("G_PLAYER_KING_DIED", true, true);
                break;
            case NotificationMsg.EvCode.KingArrived when isLocal:
                // A PlayerID2 of 0 marks an arrival that is not announced. The local player then
                // only has m_wasKing set, and for another player the next case doesn't match, so
                // nothing shows.
                BecomeKing(isAnnounced: notice.PlayerID2 != 0);
                break;
            case NotificationMsg.EvCode.KingArrived when notice.PlayerID2 != 0:
                Announce(Tidecrown("SomeoneBecameKing", "SomeoneBecameQueen"), m_vfxTopPosition)
                    ?.SetTextArgs(notice.PlayerName1);
                break;
            // For this reason PlayerID2 is used as a switch and not compared with a player: 1
            // announces the loss, and any other value leaves the text and the crown as they are.
            case NotificationMsg.EvCode.KingRemoved when notice.PlayerID2 == 1:
                Announce(Tidecrown("KingDied", "QueenDied"), m_vfxHeadPosition)?.SetTextArgs(notice.PlayerName1);
                if (isLocal)
                {
                    ChangeCrown(isKing: false);
                }

                break;
        }
    }

    private void BecomeKing(bool isAnnounced)
    {
        // Set before the check, so that an unannounced arrival also counts as having been king in
        // the session's stats.
        m_wasKing = true;
        if (isAnnounced)
        {
            Announce(Tidecrown("KingChestForKingReveal", "KingChestForQueenReveal"), m_vfxTopPosition);
            PlaySFX("Tidecourt");
            ChangeCrown(isKing: true);
        }
    }

    /// <summary>
    /// The same burst plays for gaining and losing the crown; the sprite and the statistics event
    /// tell the two apart.
    /// </summary>
    private void ChangeCrown(bool isKing)
    {
        m_kingUpFx.BurstUnlessPlaying();
        ShowKingStatus(isKing);
        Statistics.Event(isKing ? "G_PLAYER_KING" : "G_PLAYER_KING_DIED", true, true);
    }

    /// <param name="args">The progress of each quest slot.</param>
    private void OnPlayerQuestUpdate(object?[] args)
    {
        // A missing dictionary is treated as an empty one, so the loop does nothing.
        foreach (var (index, progress) in args.At<Dictionary<int, int>>(0) ?? [])
        {
            // Both lists are needed: the running totals cover quests recorded there, and
            // m_completedQuests those finished since the last results.
            var isKnown = m_runningTotals.completedQuests.Contains(index) || m_completedQuests.Contains(index);
            // With a max of 10, a progress of 9 does nothing, 10 completes the quest, and a later
            // 11 is ignored because the index is known by then. A slot whose uid is not in the
            // game data is not recorded, so the next update checks it again.
            if (
                !isKnown
                && profile.quest.info.ElementAtOrDefault(index) is { } slot
                && progress >= slot.max
                && App.instance.gameDB.gameData.quests.TryGetValue(slot.uid, out var quest)
            )
            {
                m_questComplete.ShowCompletedQuest(quest, slot);
                m_completedQuests.Add(index);
                Achievements.QuestComplete();
            }
        }
    }

    /// <param name="args">Whether the word is complete, and the count of each letter.</param>
    private void OnPlayerLetterUpdate(object?[] args)
    {
        // Missing counts become an empty dictionary: the panel is still updated, but no sound
        // plays.
        var collected = args.At<Dictionary<char, int>>(1) ?? [];
        m_collectedLetters.UpdateCollectedLetters(args.At<bool>(0), collected);
        if (collected.Count > 0)
        {
            PlaySFX(m_collectedLetters.sfx);
        }
    }
}
