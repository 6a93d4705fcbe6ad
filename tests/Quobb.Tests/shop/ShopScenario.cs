/*
 * Holds what the shop scenarios share: opening the menus with a chosen purse, changing tabs,
 * reading the counters and collecting rewards. OpenWith comes first, and the other helpers work on
 * the client it returns. AcceptRewards relies on IsRevealing to know when a reveal starts and when
 * its last card is gone.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>A player in the menus who knows them, and so is shown no hints.</summary>
public abstract class ShopScenario : MenuScenario
{
    /// <summary>
    /// An amount that cannot be read gives -1, so a missing counter is not mistaken for an empty
    /// purse.
    /// </summary>
    protected static (int Coins, int Claws) Counters(GameClient game) =>
        (game.FigureOf("Currencies/Coins/Amount") ?? -1, game.FigureOf("Currencies/Claws/Amount") ?? -1);

    protected static bool IsRevealing(GameClient game) =>
        game.Ask(() => UIController.current!.GetCurrentPopup<RewardPopup>() is not null);

    protected GameClient OpenWith(int coins, int claws, Action<Player>? change = null, ClientOptions? options = null)
    {
        var game = OpenMenus(
            player =>
            {
                (player.Profile.bank.coins, player.Profile.bank.claws) = (coins, claws);
                // Runs after the purse is set, so a scenario's own change can still override the
                // coins and claws.
                change?.Invoke(player);
            },
            options
        );
        game.Run(() =>
        {
            // Marks as set the save keys whose names start with Onboarding, which keeps the hints
            // from getting in the way of clicks.
            foreach (var key in Enum.GetValues<SaveKey>().Where(key => $"{key}".StartsWith("Onboarding")))
            {
                App.instance.SetSaveKey(key);
            }

            UIController.current!.GetCurrentPage<UIFrontendMain>()!.AllowBack();
        });
        return game;
    }

    protected void OpenTab(GameClient game, string section)
    {
        game.Click($"{section}Tab");
        // Leaves the section time to arrive before its tiles are clicked or looked at.
        StepSeconds(2.5f);
    }

    /// <summary>Waits through any video and any show, and takes every card.</summary>
    protected void AcceptRewards(GameClient game)
    {
        // The reveal may come only after a video, hence up to 40 seconds. Without this wait the
        // loop below could find no popup yet and end at once.
        StepUntil(() => IsRevealing(game), 40f);
        while (IsRevealing(game))
        {
            game.Click("RewardPopup/Collect");
            // Gives the popup time to show its next card or close before it is asked about again.
            StepSeconds(0.5f);
        }
    }
}
