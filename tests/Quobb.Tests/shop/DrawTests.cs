/*
 * Plays the shop's prize machines through the running game, from the click on Draw to the accepted
 * reward. Each test opens the game with a prepared profile, drives it by mouse, keys or gamepad,
 * and compares what the screen shows with what the backend stored. Time moves only as the test
 * steps or skips it, so the waits between actions are part of the scenario. Two tests look at the
 * odds popup, and the last calls the sorting of rewards directly.
 */
namespace Quobb.Tests;

public sealed class DrawTests : ShopScenario
{
    [Fact]
    public void EachMachineTakesItsPriceAndTheCountersWaitForTheReveal()
    {
        var game = OpenWith(coins: 400, claws: 100, player => player.Profile.bank.standard = 1);
        StepSeconds(1f);
        game.Look("main page with an offer");
        game.Click("Shop");
        StepSeconds(1f);
        game.Look("machines");

        game.Click("premium/Draw");
        StepSeconds(1f);
        game.Picture("the machine rattles");
        // Escape in the middle of a draw must not leave the page, which is why the page is checked
        // together with the counters below.
        game.Press(Key.Escape);
        StepSeconds(1.1f);
        game.Picture("the prize flies");
        // The counters still show the starting 400 and 100 while the prize is in flight, so they
        // do not give the result away.
        Assert.Equal(("GASHA", (400, 100)), (PageOf(game), Counters(game)));
        AcceptRewards(game);
        Assert.Equal((Profile.bank.coins, Profile.bank.claws), Counters(game));
        // This counts the machines that have recorded a roll, not the rolls themselves.
        Assert.Equal(1, Profile.gatcha.numRolls.Count(rolls => rolls.Value > 0));

        Services.Backend.Change(UserId, player => player.Profile.bank.claws = 0);
        game.Click("standard/Draw");
        StepSeconds(0.4f);
        // A click in the middle of the screen hurries the draw along: the reveal must then begin
        // within half a second.
        game.ClickAt(new Vector2(640f, 360f));
        StepUntil(() => IsRevealing(game), 0.5f);
        AcceptRewards(game);
        // The draw was paid with the one held in bank.standard, not with claws.
        Assert.Equal(0, Profile.bank.standard);

        // With the claws set to 0 above, the premium draw leads to the vault's offers instead of a
        // prize.
        game.Click("premium/Draw");
        StepSeconds(2.5f);
        game.Look("sent to the vault");
        game.Locate("VaultTile0/OFFER/Buy");
    }

    [Fact]
    public void TheLastBucketDrawCanBeDoubledOnceAndThenTheMachineCountsDown()
    {
        // Four of the five budget draws are used, so the next is the last until the reset 90
        // seconds from now.
        var game = OpenWith(
            coins: 300,
            claws: 0,
            player => player.Profile.gatcha.numUsed["budget"] = new() { count = 4, resetTime = player.Now + 90 }
        );
        game.Click("Shop");
        game.Click("budget/Draw");
        game.Click("STR_UI_DOUBLEUPAD", 20f);
        // The entry in the profile shows that the backend has counted the video; only then does a
        // missing button mean that doubling is used up.
        StepUntil(() => Profile.ads.ContainsKey("Gasha"), 40f);
        StepSeconds(2f);
        Assert.False(game.Sees("STR_UI_DOUBLEUPAD"));
        AcceptRewards(game);

        game.WaitFor("budget/Timer");
        game.Look("bucket used up");
        Skip(TimeSpan.FromSeconds(90));
        game.WaitFor("5 of 5 left");

        // The free roll is paid by a video under a placement of its own, so its count starts at 1
        // whatever the doubling used.
        game.Click("FreeRoll");
        AcceptRewards(game);
        Assert.Equal(1, Profile.ads["Roll"].count);
    }

    [Fact]
    public void ADrawThatIsNeverAnsweredLeavesTheKeysAndTheCountersWorking()
    {
        var game = OpenWith(coins: 0, claws: 50);
        game.Click("Shop");
        StepSeconds(1f);
        // The fault lasts for this block alone. The draw has to give up with a message while it is
        // still in force, hence the long wait inside the block.
        using (Services.Faults.Down(""))
        {
            game.Click("standard/Draw");
            game.WaitFor("STR_UI_OK", 90f);
        }

        StepSeconds(1f);
        // The message is answered by keys alone, which shows that the abandoned draw no longer
        // holds the input.
        game.Press(Key.Down);
        game.Press(Key.Return);
        game.WaitUntil(() => App.instance.stateMachine.currentState.name != "Frontend");
        WaitForMainPage(game);

        game.Click("Shop");
        OpenTab(game, "Vault");
        game.Click("VaultTile0/OFFER/Buy");
        AcceptRewards(game);
        // From 0 coins and 50 claws the counters must arrive at the new totals. Counters still
        // held back for the lost draw would show old figures.
        Assert.Equal((500, 30), Counters(game));
    }

    [Fact]
    public void AGamepadAloneDrawsAndLeaves()
    {
        var game = OpenWith(coins: 300, claws: 0);
        game.ConnectGamepad(true);
        game.Click("Shop");
        StepSeconds(1f);
        // No direction is pressed first, so the selection must already rest on the budget machine,
        // as its count at the end confirms.
        game.Press(PadControl.South);
        StepUntil(() => IsRevealing(game), 20f);
        StepSeconds(2f);
        game.Press(PadControl.South);
        StepSeconds(2f);
        game.Press(PadControl.East);

        game.WaitFor("MAIN/Body");
        Assert.Equal(1, Profile.gatcha.numUsed["budget"].count);
    }

    [Fact]
    public void TheOddsShownAreThoseThatTheBackendRollsBy()
    {
        const int rolls = 20_000;
        var seen = new Dictionary<string, int>();
        var game = OpenWith(
            coins: 0,
            claws: 0,
            player =>
            {
                // Owning all the common skins makes their roll worthless, so both the backend and
                // the popup have to leave it out.
                foreach (
                    var skin in player.Data.skinData.skins.Where(skin =>
                        skin.Value.category == ConfigTables.Id("common")
                    )
                )
                {
                    player.Profile.skins[skin.Key] = 1;
                }

                player.Profile.gatcha.lastSeen["standard"] = new() { ["s_crab_rare_1"] = 30 };
                // The rolls are made on the same profile that the popup will read, after the skins
                // and draw counts are set. Roll does not record a draw, so the odds stay the same
                // throughout.
                seen = Enumerable.Range(0, rolls).CountBy(_ => player.Roll("standard")!.RewardId).ToDictionary();
            }
        );
        game.Click("Shop");
        game.Click("standard/Burst_Rare/Odds");
        StepSeconds(1f);
        game.Look("odds");

        var shown = game.Ask(() =>
                UIController
                    .current!.Node.GetAllBelow<GashaOddsWidget>()
                    .Select(row => $"{row.m_title.key}={row.m_description.text.TrimEnd('%')}")
                    .ToArray()
            )
            .ToDictionary(row => row.Split('=')[0], row => float.Parse(row.Split('=')[1]));
        // The rows are rounded for display, so their sum may miss 100 by a little.
        Assert.Equal(100f, shown.Values.Sum(), 0.2f);
        Assert.DoesNotContain("STR_ODDS_skin_Common", shown.Keys);
        Assert.Equal(seen.Count, shown.Count);
        // Backend rewards and popup rows go by different names, so both are sorted by size and
        // paired in that order. With 20,000 rolls the standard deviation is at most about 0.35
        // percentage points, which 0.8 covers twice over.
        Assert.All(
            seen.Values.Order().Zip(shown.Values.Order()),
            pair => Assert.Equal(pair.Second, pair.First * 100f / rolls, 0.8f)
        );
        // Pairing by size could hide two rows that changed places, so this one is compared by
        // name.
        Assert.Equal(shown["STR_ODDS_crab_Rare"], seen["crab_rare"] * 100f / rolls, 0.8f);
    }

    [Fact]
    public void EachMachinesChancesShowThatMachine()
    {
        var game = OpenWith(coins: 0, claws: 0);
        game.Click("Shop");
        foreach (var (machine, card, picture) in MachinePictures)
        {
            game.Click($"{machine}/{card}/Odds");
            StepSeconds(0.5f);
            Assert.Equal(
                picture,
                game.Ask(() => UIController.current!.GetCurrentPopup<GashaOddsPopup>()!.m_machinePicture!.SpriteName)
            );
            game.Click("OddsPopup/Window/Close");
            // The next popup is looked up as the current one, so the old one must be gone first.
            game.WaitUntilGone("OddsPopup");
        }
    }

    private static readonly (string Machine, string Card, string Picture)[] MachinePictures =
    [
        ("budget", "Burst_Common", "Icon_Gift"),
        ("standard", "Burst_Rare", "Icon_Capsule"),
        ("premium", "Burst_Special", "Icon_CapsulePremium"),
    ];

    [Fact]
    public void ACrabIsRevealedBeforeItsUpgradeAndItsSkin()
    {
        var order = OpenWith(0, 0)
            .Ask(() =>
            {
                // The skin and the crab come from one entry, so the three rewards below belong
                // together.
                var (skin, crab) = App
                    .instance.gameDB.gameData.skinData.skins.Select(skin => (skin.Key, skin.Value.crab))
                    .First();
                // The last argument is the id that the result is read by, and the list starts in
                // the reverse of the order wanted.
                List<RewardPair> rewards =
                [
                    new($"skin_common:{skin}", 1, 0),
                    new($"upgrade_point_{crab}", 1, 1),
                    new($"crab_{crab}", 1, 2),
                ];
                UIFrontendRewardState.SortGashaRewards("budget", rewards);
                // A reward of an unknown kind must not upset the sorting of the others. Its own
                // place is left open, so id 3 is filtered out below.
                rewards.Add(new("unheard of", 1, 3));
                UIFrontendRewardState.SortGashaRewards("budget", rewards);
                return rewards.Select(reward => reward.id).Where(id => id < 3).ToArray();
            });

        Assert.Equal([2, 1, 0], order);
    }
}
