namespace Quobb.Tests;

/// <summary>Going back from a question: it never answers one whose yes spends or cannot be undone.</summary>
public sealed class QuestionTests : ShopScenario
{
    private static bool s_spent;

    private static readonly (string Question, Action<GameClient> Open, string Shows)[] Spending =
    [
        (
            "a purchase for claws",
            game => game.Run(() => App.instance.DispatchEvent(UIEvent.OnPurchaseConfirmationPopup, 25, (Action)Spend)),
            "STR_UI_PURCHASE_TITLE"
        ),
        (
            "skill points for claws",
            game =>
                game.Run(() =>
                    App.instance.DispatchEvent(
                        UIEvent.OnUpgradeConfirmationPopup,
                        "STR_UI_SKILLPOINTS",
                        20,
                        5,
                        (Action<int>)(_ => Spend())
                    )
                ),
            "AmountPopup"
        ),
        ("the main page's offer", game => game.Click("SpecialOffer"), "Confirm"),
        (
            "deleting the data",
            game =>
            {
                game.Click("Head/Frame/Options");
                game.Click("Info");
                game.Click("DeleteData");
            },
            "PF_Popup_DeleteData"
        ),
    ];

    [Fact]
    public void GoingBackOnlyClosesAQuestionThatSpendsAndASecondBackQuits()
    {
        var game = OpenWith(coins: 1000, claws: 1000, player => player.Profile.player.sessionsStarted = 0);
        var userId = game.Ask(() => App.instance.gameDB.userID);
        foreach (var (question, open, shows) in Spending)
        {
            Phase(
                $"back from {question}",
                () =>
                {
                    open(game);
                    game.WaitFor(shows);
                    StepSeconds(0.5f);
                    game.Press(Key.Escape);
                    game.WaitUntilGone(shows);
                    StepSeconds(0.5f);
                    Assert.False(game.Ask(() => s_spent));
                    Assert.Equal((1000, 1000), (Profile.bank.coins, Profile.bank.claws));
                    Assert.Equal(userId, game.Ask(() => App.instance.gameDB.userID));
                }
            );
        }

        Phase(
            "leaving starts on staying, and a second back quits",
            () =>
            {
                while (game.Ask(() => UIController.current!.GetCurrentPopup<UIPopup>() is not null))
                {
                    game.Press(Key.Escape);
                    StepSeconds(0.5f);
                }

                game.Press(Key.Escape);
                game.WaitFor("STR_UI_QUIT_TITLE");
                StepSeconds(0.5f);
                Assert.Equal("Second", game.Selection);
                game.Look("leaving already, by keys");
                game.Press(Key.Escape);
                Step(2);
                Assert.True(game.Ask(() => World.Current.IsQuitRequested));
            }
        );
    }

    private static void Spend() => s_spent = true;
}
