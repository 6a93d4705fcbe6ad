/*
 * Plays through the shop's tabs and the main page's special offer in a running client and compares
 * the purse, the selection and the tiles with what each purchase should leave. A scenario begins
 * with OpenWith, which sets the coins and claws and can change the player's profile further, then
 * clicks and steps time by hand. Purchases end in AcceptRewards, because the counters are read
 * only once the reveal is over. Reads of the client's own objects go through Ask or Run, while
 * Profile gives the player's stored side.
 */
namespace Quobb.Tests;

/// <summary>
/// Prices are read from the confirm popup instead of being written here, so the expected sums
/// follow whatever deal or offer is on show.
/// </summary>
public sealed class OfferTests : ShopScenario
{
    /// <summary>
    /// The closing sum (2200 - price, 120) holds the whole story: the vault tile brings 2200 coins
    /// for 80 of the 200 claws, and the deal then takes its price from those coins.
    /// </summary>
    [Fact]
    public void APlayerShortOfCoinsBuysSomeAndIsBroughtBackToTheDeal()
    {
        var game = OpenWith(coins: 0, claws: 200);
        game.Click("Shop");
        OpenTab(game, "Promotions");
        game.Look("featured");
        Assert.True(FeaturedColours(game) > 1, "The featured tiles show their rewards' rarities.");
        OpenTab(game, "Deals");
        game.Look("deals");

        // Takes the first tile that has an active button and the icon GUI_Icon_IAP_1 beside its
        // price. Its node name then completes the click path, so the test does not depend on which
        // deals are offered.
        var deal = game.Ask(() =>
            UIController
                .current!.Node.GetAllBelow<IAPWidget>()
                .First(tile => tile.m_button.Node.Active && tile.m_priceIcon.SpriteName == "GUI_Icon_IAP_1")
                .Node.Name
        );
        game.Click($"Deals/Grid/{deal}/OFFER/Buy");
        StepSeconds(1f);
        game.Look("a deal");
        // A figure that cannot be read becomes -1, which would make the expected coins 2201 and
        // fail the last assertion instead of hiding the gap.
        var price = game.FigureOf("Confirm/Face/Content/Row/Amount") ?? -1;
        game.Click("Confirm");
        StepSeconds(2.5f);
        // The first Confirm cannot be paid with 0 coins and leads to the vault. The rewards of the
        // vault tile are accepted first, and the second Confirm then buys the deal.
        game.Click("VaultTile1/OFFER/Buy");
        AcceptRewards(game);
        game.Click("Confirm");
        AcceptRewards(game);

        Assert.Equal((2200 - price, 120), Counters(game));
    }

    [Fact]
    public void DealsThatRunOutAreReplacedAndTheKeysReachTheLastTile()
    {
        var game = OpenWith(coins: 0, claws: 0);
        game.Click("Shop");
        OpenTab(game, "Deals");
        // The old expiry has to be read before the clock is moved, as it is the value that the
        // replacement must exceed.
        var expiry = Profile.offers.consumable[0].expiration;
        Skip(TimeSpan.FromHours(25));
        StepSeconds(3f);
        // Reads the client's own copy of the offers, so the new deals must have reached the client
        // and not just the stored profile.
        Assert.True(game.Ask(() => App.instance.gameDB.userData.offers.consumable[0].expiration) > expiry);

        game.Press(Key.Up);
        game.Press(Key.Up);
        // Twenty presses are meant to be more than the row needs, so the highlight must also stay
        // on the last tile when further presses come.
        for (var i = 0; i < 20; i++)
        {
            game.Press(Key.Right);
        }

        Assert.Contains("VaultTile2", game.Ask(() => Ui.Selected!.Path));
    }

    /// <summary>
    /// With another free deal the highlight must land on a button called Free again. Without one it
    /// must go back to the tab, DealsTab.
    /// </summary>
    [Theory]
    [InlineData(false, "DealsTab")]
    [InlineData(true, "Free")]
    public void TakingAFreeDealMovesTheHighlightToTheNextFreeOneOrElseTheTab(bool isAnotherFree, string landing)
    {
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                // The day's first supply lies before the free coins along the top row, and a paid one follows it.
                var supply = player.Profile.offers.consumable[0];
                // The price is overwritten with 0 only in the case that wants a second free deal;
                // otherwise the supply keeps its own price and the free coins are the only ones to
                // take.
                supply.price = isAnotherFree ? 0 : supply.price;
            }
        );
        game.Click("Shop");
        OpenTab(game, "Deals");
        game.Press(Key.Up);
        game.Press(Key.Up);
        game.Press(Key.Up);
        // Stops at the first button named Free, which is the supply when its price is 0 and the
        // free coins otherwise. The limit of 8 keeps a missing button from looping for ever.
        for (var i = 0; i < 8 && game.Selection != "Free"; i++)
        {
            game.Press(Key.Right);
        }

        game.Press(Key.Return);
        game.Click("TakeFree");
        AcceptRewards(game);
        StepSeconds(2f);
        Assert.Equal(landing, game.Selection);
        game.Look("a free deal taken");
    }

    [Fact]
    public void TheShopFitsInSpanishOnASquarishScreen()
    {
        var game = OpenWith(coins: 0, claws: 0);
        game.Run(() => Localise.instance!.SetLanguage("Spanish"));
        game.Resize(1024, 768);
        // The last pair does not close the shop: FreeTab switches it to the free section, which is
        // what the final look after the loop shows.
        foreach (var (opener, closer) in new[] { ("Quests", "Close"), ("Rank", "Close"), ("Shop", "FreeTab") })
        {
            game.Click(opener);
            StepSeconds(1f);
            game.Look($"{opener} in Spanish");
            game.Click(closer);
        }

        StepSeconds(2f);
        game.Look("free stuff in Spanish");
    }

    [Fact]
    public void TheMainPagesOfferOpensAndSellsAtThePriceShown()
    {
        var game = OpenWith(coins: 0, claws: 1000, player => player.Profile.player.sessionsStarted = 0);
        game.Locate("SpecialOffer");
        var (modelPlace, timerPlace, timerOpacity) = game.Ask(() =>
        {
            // Siblings are drawn in index order, so the indices of the model and of the timer's
            // parent tell which covers the other. The parent's alpha must be 1, or the model would
            // show through it.
            var offer = World.Current.Scenes.Find<UIFrontendSpecialOffer>()!;
            var timer = offer.m_TimerLbl.Node.Parent!;
            return (offer.m_Reward.Node.SiblingIndex, timer.SiblingIndex, timer.Require<Image>().Color.A);
        });
        // A tall hat or shell reaches up to the timer, which must be drawn over it and hide it.
        Assert.True(timerPlace > modelPlace, "The offer's model is drawn over its timer");
        Assert.Equal(1f, timerOpacity);
        game.Click("SpecialOffer");
        StepSeconds(1f);
        game.Look("special offer");
        var price = game.FigureOf("Confirm/Face/Content/Row/Amount") ?? -1;
        game.Click("Confirm");
        AcceptRewards(game);
        // Starting from 1000 claws, a price of 300 would have to leave 700. An unread price of -1
        // would ask for 1001, which a purchase cannot leave.
        Assert.Equal(1000 - price, Profile.bank.claws);

        // Opens the pack's popup directly with a bundle made up here, so its look does not depend
        // on which offer the game has on show. The expiration is the largest int, the latest the
        // field can hold.
        game.Run(() =>
            UIController
                .current!.Node.GetBelow<UIFrontendGashaPromo>(true)!
                .OnShowBundlePopup(
                    new()
                    {
                        id = "offer_raiderPack",
                        price = 320,
                        expiration = int.MaxValue,
                    },
                    "",
                    "mainmenu"
                )
        );
        StepSeconds(1f);
        game.Look("a pack");
    }

    [Fact]
    public void AnOfferInACurrencyTheGameDoesNotKnowIsNotSold()
    {
        var game = OpenWith(coins: 1000, claws: 1000, player => player.Profile.player.sessionsStarted = 0);
        game.Run(() =>
        {
            // Every bundle offer is changed, so it does not matter which of them the main page
            // shows.
            foreach (var offer in App.instance.gameDB.gameData.bundleData.bundleOffers.Values)
            {
                offer.valueType = "bank_gems";
            }
        });
        game.Click("SpecialOffer");
        StepSeconds(1f);
        game.Click("Confirm");
        StepSeconds(2f);

        // The popup must still be open, with no reveal and both balances at 1000, so a refused
        // sale neither charges nor gives anything.
        Assert.True(game.Sees("Confirm"));
        Assert.False(IsRevealing(game));
        Assert.Equal((1000, 1000), (Profile.bank.coins, Profile.bank.claws));
    }

    [Fact]
    public void TheDailyGiftGivesWayToAVideoAndUsedUpVideosCountDown()
    {
        // One video starts with a count of 2 and a reset 5000 ahead. Taken as seconds that is 1
        // hour 23 minutes, in line with the "1h" looked for at the end.
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player => player.Profile.ads["MainMenuPearls"] = new() { count = 2, resetTime = player.Now + 5000 }
        );
        // Reads the key of the fourth widget, index 3, at the moment of the call, so calls before
        // and after the videos can be compared.
        string Rotating() =>
            game.Ask(() => UIController.current!.Node.GetBelow<UIFrontendIAPAdsWidgets>()!.m_widgets[3].obj.key);
        game.Click("Shop");
        OpenTab(game, "Free");
        game.Look("free stuff");
        Assert.False(game.Sees("CoinVideo"));
        var first = Rotating();

        // The order matters: CoinVideo is not on show until DailyGift has been taken. Accepting
        // the rewards after every click clears the reveal before the next button is needed.
        foreach (var button in new[] { "DailyGift", "CoinVideo", "ClawVideo", "RotatingVideo" })
        {
            game.Click(button);
            AcceptRewards(game);
        }

        StepSeconds(2f);
        game.Look("free stuff taken");
        Assert.False(game.Sees("DailyGift"));
        Assert.NotEqual(first, Rotating());
        // Both balances began at 0, so 175 coins and 4 claws are the sum of what the four buttons
        // gave in those currencies.
        Assert.Equal((175, 4), Counters(game));
        Assert.Contains(game.Texts, text => text.Contains("1h"));
    }

    [Fact]
    public void TheRotatingVideoSaysHowMuchItGivesBesideItsCurrency()
    {
        // These keys are marked as used up, with a count of 10 and a reset still ahead, so that
        // the rotating place falls to MainMenuSkills.
        string[] usedUp =
        [
            "MainMenuXPBoost",
            "MainMenuGrowth",
            "MainMenuExtraLives",
            "MainMenuMagnet",
            "MainMenuCoins",
        ];
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                foreach (var key in usedUp)
                {
                    player.Profile.ads[key] = new() { count = 10, resetTime = player.Now + 5000 };
                }
            }
        );
        game.Click("Shop");
        OpenTab(game, "Free");
        game.Look("a video for a skill point");
        var shown = game.Ask(() =>
        {
            var video = UIController.current!.Node.GetBelow<UIFrontendIAPAdsWidgets>()!.m_widgets[3].obj;
            // A missing label or icon comes back as null and fails the comparison below, instead
            // of throwing inside the client.
            return (video.key, video.m_mainTitleLabelText?.label?.Text, video.m_Icon?.SpriteName);
        });
        Assert.Equal(("MainMenuSkills", "1", "GUI_Icon_SkillPlus"), shown);
    }

    /// <summary>How many colours the rays behind the featured rewards have.</summary>
    private static int FeaturedColours(GameClient game) =>
        game.Ask(() =>
            UIController
                .current!.Node.GetAllBelow<IAPWidget>()
                .Where(tile => tile.Node.Parent?.Parent?.Name == "Promotions")
                .Select(tile => tile.Node.Find("OFFER")!.Children.First(child => child.Active).Name)
                .Distinct()
                .Count()
        );
}
