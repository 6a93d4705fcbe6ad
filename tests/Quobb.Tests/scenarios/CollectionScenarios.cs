/*
 * Plays the collection, the editor, the season track and the hints through pointer, keyboard and
 * gamepad against a local backend. OpenMenus prepares the player and brings the client to the main
 * page; from there a test sends input, steps the time on and reads the client's state through Ask,
 * while Profile shows what the backend holds. Helpers that touch UIController, FrontendWorld or Ui
 * belong inside Ask, as those objects live in the client. Walk carries the selection to a named
 * control. Taps on coins and changes of outfit are gathered before they are sent, so tests count
 * requests with TimesAsked after a wait or after leaving the page.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class CollectionScenarios : MenuScenario
{
    /// <summary>
    /// How far the carousel has moved, in the client's world, so it is read inside Ask.
    /// </summary>
    private static float Scroll => FrontendWorld.instance!.crabScroll;

    [Fact]
    public void TheCarouselStopsAtBothEndsAndTapsOnCoinsMakeOneRequest()
    {
        var game = OpenMenus(player => OwnWithCoins(player, 6));
        // Taken from the backend before anything is collected, to compare with later.
        var coins = Profile.bank.coins;
        game.Run(() => App.instance.SetSaveKey("Ember"));
        game.Click("Crabs");
        game.WaitFor("CollectAll");
        StepSeconds(1f);
        game.Look("collection");
        // Expects exactly one crab marked as new, with a mark clear of its coins. A missing mark
        // or a second one would fail here as well.
        Assert.Equal([false], NewMarksUnderCoins(game));

        Phase(
            "three taps on coins make one request",
            () =>
            {
                // The taps are gathered and not sent one by one: right after the third there is no
                // request, and 5.5 seconds later there is one for all three.
                Array.ForEach(["Brown", "Ember", CrabAt(game, 2)], crab => game.Click($"Floor/{crab}"));
                Assert.Equal(0, TimesAsked("collect"));
                StepSeconds(5.5f);
                Assert.Equal(1, TimesAsked("collect"));
                Assert.True(Profile.bank.coins > coins);
                // The amount on screen must agree with the backend's after the reply.
                Assert.Equal(Profile.bank.coins, game.FigureOf("Coins/Amount"));
            }
        );

        // Declared outside the phases because the drag is later measured against where the first
        // crab stood.
        var first = Vector2.Zero;
        Phase(
            "the slots stand from left to right, the odd ones in front",
            () =>
            {
                // Slots count from 0, so slot 3 is the fourth and one of the odd ones in front.
                var distance = game.Ask(() => Vector3.Distance(Slot(3).LocalPosition, new Vector3(-2.4f, 0f, 1.5f)));
                Assert.Equal(0f, distance, 1e-4f);
                (first, var third, var fifth) = game.Ask(() => (OnScreen(0), OnScreen(2), OnScreen(4)));
                Assert.True(first.X < third.X && third.X < fifth.X, "the slots run from left to right");
                // Screen positions run upwards from the bottom left, so a smaller Y is lower on
                // the screen.
                Assert.True(
                    game.Ask(() => OnScreen(1).Y < first.Y),
                    "the odd slots stand in front, lower on the screen"
                );
            }
        );

        Phase(
            "a drag moves the crabs with the finger and they stay",
            () =>
            {
                var start = game.Ask(() => Scroll);
                // The pointer is placed before the button goes down, so that the drag begins here
                // and not wherever the pointer was.
                game.MovePointer(new Vector2(640f, 600f));
                game.Hold(MouseButton.Left);
                // Three moves of 50 pixels each take the finger from 640 to 490, 150 pixels to the
                // left.
                Array.ForEach([590f, 540f, 490f], x => game.MovePointer(new Vector2(x, 600f)));
                game.Release(MouseButton.Left);
                Step();
                var dragged = game.Ask(() => Scroll);
                StepSeconds(0.5f);
                // The crabs must have moved, but have to stay short of the end at 9.6, or a stop
                // there could pass for staying put.
                Assert.InRange(dragged, start + 0.1f, 9.5f);
                Assert.True(game.Ask(() => OnScreen(0).X < first.X), "the crabs follow the finger to the left");
                // Half a second after the release the scroll is unchanged, so a slow drag neither
                // glides on nor snaps to a slot.
                Assert.Equal(dragged, game.Ask(() => Scroll), tolerance: 0.001f);
            }
        );

        Phase(
            "swipes stop at both ends",
            () =>
            {
                // A finger that moves left scrolls up to 9.6, one that moves right back down to
                // 1.6. Swipe repeats its movement, so that it would run past an end that did not
                // hold.
                Assert.Equal(9.6f, Swipe(game, -1), tolerance: 0.01f);
                game.Picture("collection at its end");
                Assert.Equal(1.6f, Swipe(game, 1), tolerance: 0.01f);
            }
        );

        Phase(
            "collecting all makes one more request",
            () =>
            {
                game.Click("CollectAll");
                game.Press(Key.Escape);
                WaitForMainPage(game);
                // The request for the three taps and the one for the rest make two.
                Assert.Equal(2, TimesAsked("collect"));
            }
        );
    }

    /// <summary>For each crab marked new, whether its coins hide the mark.</summary>
    private static bool[] NewMarksUnderCoins(GameClient game) =>
        game.Ask(() =>
            UIController
                .current!.Node.GetAllBelow<UIFrontendCrabSelectOverlay>()
                .Where(overlay => overlay.m_newCrabAlert.Active)
                .Select(overlay =>
                    overlay
                        .m_newCrabAlert.Require<Widget>()
                        .ScreenRect.Overlaps(overlay.m_coinsEarned.Require<Widget>().ScreenRect)
                )
                .ToArray()
        );

    /// <summary>
    /// Leaving the collection waits for its coins. A reply that comes after the menus have gone moves no page: the
    /// page that it would open stands a crab in a world that is already destroyed, and the game froze there.
    /// </summary>
    [Fact]
    public void CoinsThatArriveAfterTheMenusHaveGoneMoveNoPage()
    {
        var game = OpenMenus(player => OwnWithCoins(player, 2));
        game.Click("Crabs");
        var crab = CrabAt(game, 1);
        game.WaitFor($"{crab}/Face/Content/CoinBubble");
        // Holds back the reply to the collection for five seconds, longer than the test needs to
        // make the menus go.
        using (Services.Faults.Delay(QuobbServerPaths.s_coinEarningCollect, TimeSpan.FromSeconds(5)))
        {
            game.Click($"Floor/{crab}");
            // The bubble goes while the reply is still held back, so the client hides it without
            // waiting for the backend.
            game.WaitUntilGone($"{crab}/Face/Content/CoinBubble");
            // With its coins taken, a second click on the crab asks for its editor, and that page
            // change has to wait for the reply.
            game.Click($"Floor/{crab}");
            // Takes the menus away while the page change is still waiting, which is the case under
            // test.
            game.Run(() => ((FrontendController)UIController.current!).GoToBootloader("the test asked"));
            WaitForMainPage(game);
        }

        // Six seconds outlast the delay of five, so the late reply has come before the collection
        // is opened again.
        StepSeconds(6f);
        game.Click("Crabs");
        game.WaitFor($"Floor/{crab}");
        Assert.Equal(1, TimesAsked("collect"));
    }

    /// <summary>
    /// Dresses a crab over several tabs, checks that nothing is sent while the editor is open, that
    /// leaving it sends one request, and that a restarted client gets the same outfit back.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void AnOutfitIsSentOnceAndSurvivesARestart(string language)
    {
        var game = OpenMenus(
            player =>
            {
                Array.ForEach(["hat_Sailor", "pet_Turtle", "skill_Attack"], id => player.Grant(id, 1));
                (player.Profile.bank.coins, player.Profile.bank.claws) = (9000, 900);
            },
            new ClientOptions { Language = language }
        );
        // The skin is looked up in the game data, as a skin fits one crab and the item must be one
        // made for Brown.
        var skin = game.Ask(() =>
            App.instance.gameDB.gameData.skinData.skins.First(entry => entry.Value.crab == "Brown").Key
        );
        Phase(
            "every tab opens, and the crab is dressed",
            () =>
            {
                game.Click("Edit");
                Open(game, "Stats", language);
                Open(game, "Skills", language);
                Open(game, "Hats", language);
                game.Click("Hat_Sailor/Choose");
                Open(game, "Pets", language);
                game.Click("Pet_Turtle/Choose");
                Open(game, "Looks", language);
                BuyAndWear(game, skin);
                game.Click("ShoesTab");
                BuyAndWear(game, "Shoes_Wellies");
                game.Drag("EDIT/Body/Turntable", new Vector2(40f, 0f));
                game.Look($"dressed crab {language}");
            }
        );

        Phase(
            "a locked crab cannot be played, and nothing is sent yet",
            () =>
            {
                // The crab before this one is not owned, so its page can be looked at but its play
                // button must be off.
                game.Click("Previous");
                StepSeconds(0.5f);
                game.Look($"locked crab {language}");
                Assert.False(
                    game.Ask(() => UIController.current!.GetCurrentPage<UIFrontendEdit>()!.m_playButton.IsInteractive)
                );
                // Changing crabs within the editor does not send the outfit either; that is left
                // to closing the page.
                Assert.Equal(0, TimesAsked("setcrabupdate"));
            }
        );

        Phase(
            "leaving sends the outfit once",
            () =>
            {
                game.Press(Key.Escape);
                WaitForMainPage(game);
                Assert.Equal(1, TimesAsked("setcrabupdate"));
            }
        );

        Phase(
            "the outfit survives a restart",
            () =>
            {
                game = game.Restart();
                WaitForMainPage(game);
                // "is var" matches whatever the value is, so here it just gives the crab a short
                // name, and the empty text is there to complete the expression.
                Assert.Equal(
                    $"Hat_Sailor {skin} Shoes_Wellies Pet_Turtle",
                    game.Ask(() =>
                        App.instance.gameDB.userData.currentCrab is var crab
                            ? $"{crab.hat} {crab.skin} {crab.shoes} {crab.pets[0]}"
                            : ""
                    )
                );
            }
        );
    }

    /// <summary>
    /// Three raises use up the three ways to pay. What the client shows right after them is
    /// compared with the backend once the page has been left.
    /// </summary>
    [Fact]
    public void StatsArePaidByWildcardPointAndCoinsAndTheHintGoesOnceItHasTaught()
    {
        var game = OpenMenus(player =>
        {
            (
                player.Profile.currentCrab.upgrades,
                player.Profile.bank.wildcardUpgrade,
                player.Profile.bank.coins,
                player.Profile.bank.claws
            ) = (1, 1, 5000, 0);
            player.Grant("skill_Attack", 1);
        });
        game.WaitFor("STR_HINT_UPGRADE");
        StepSeconds(0.5f);
        game.Picture("hint on the main page");
        game.Click("Edit");
        StepSeconds(0.6f);
        game.Picture("hint on the edit page");

        // The player has one point of the crab, one wildcard point and 5000 coins, so three raises
        // need all three: each point pays for one raise, and coins pay for the other.
        Array.ForEach(["health", "attack", "speed"], stat => game.Click($"{stat}/Raise"));
        var left = game.FigureOf("Coins/Amount");
        Assert.False(game.Sees("STR_HINT_UPGRADE"));

        game.Click("SkillsTab");
        // With no claws in the bank, asking for skill points leads to the message that they cannot
        // be afforded.
        game.Click("GetPoints");
        game.WaitFor("STR_UI_CANT_AFFORD_TITLE");
        game.Click("OK");
        game.Click("Back");
        WaitForMainPage(game);

        // Three raises arrived, the wildcard is spent, and the coins equal the amount that the
        // editor showed before it was left.
        Assert.Equal(
            (3, 0, left),
            (Profile.currentCrab.statUpgrades.Values.Sum(), Profile.bank.wildcardUpgrade, Profile.bank.coins)
        );
        Assert.True(Profile.bank.coins < 5000);
        Assert.False(game.Sees("STR_HINT_UPGRADE"));
    }

    [Fact]
    public void AGamepadAloneFollowsTheUpgradeHintAndSpendsThePoint()
    {
        // One point and no money: if a stat goes up, the point has paid for it.
        var game = OpenMenus(player =>
        {
            (player.Profile.currentCrab.upgrades, player.Profile.bank.wildcardUpgrade) = (1, 0);
            (player.Profile.bank.coins, player.Profile.bank.claws) = (0, 0);
        });
        game.WaitFor("STR_HINT_UPGRADE");
        game.ConnectGamepad();
        game.Press(PadControl.DPadDown);
        // Twelve steps give the selection time to move before it is read; the other gamepad and
        // keyboard tests wait likewise.
        Step(12);
        Assert.Equal("Edit", game.Selection);
        game.Press(PadControl.South);
        game.WaitFor("EDIT/Body");
        StepSeconds(1f);
        // The page opens with the selection on a Raise button, so the hint can be followed by
        // pressing the same button twice.
        Assert.Equal("Raise", game.Selection);

        game.Press(PadControl.South);
        Step(12);
        Assert.False(game.Sees("STR_HINT_UPGRADE"));
        game.Press(PadControl.DPadUp);
        Step(12);
        // The point is spent, which may change what can be selected; moving on must still find a
        // control.
        Assert.NotNull(game.Selection);
        game.Press(PadControl.East);
        WaitForMainPage(game);
        // Upgrades of "special" are taken out of the sum, and a crab without that entry counts 0
        // for it. What remains is the single point spent.
        Assert.Equal(
            1,
            Profile.currentCrab.statUpgrades.Values.Sum()
                - Profile.currentCrab.statUpgrades.GetValueOrDefault("special")
        );
    }

    /// <summary>The backend's answer to a purchase replaces the pets of every crab that it names.</summary>
    [Fact]
    public void APetIsChosenForACrabAfterAPurchaseOnTheSameVisit()
    {
        var game = OpenMenus(player =>
        {
            Array.ForEach(["crab_Stone", "pet_Turtle", "skill_Attack"], id => player.Grant(id, 1));
            (player.Profile.bank.claws, player.Profile.bank.skills) = (900, 0);
        });
        game.Click("Edit");
        game.Click("SkillsTab");
        game.Click("GetPoints");
        game.Click("AmountPopup/Window/Page/Buttons/Buy");
        // The purchase must have been answered before the pet is chosen, as that answer is what
        // could overwrite the pets.
        game.WaitUntil(() => App.instance.gameDB.userData.bank.skills == 1);
        // The bound of 20 turns a crab that cannot be found into a failed test, where an open loop
        // would hang.
        for (var presses = 0; presses < 20 && !game.Sees("Stone"); presses++)
        {
            game.Click("Next");
            StepSeconds(0.3f);
        }

        game.Click("PetsTab");
        game.Click("Pet_Turtle/Choose");
        game.Press(Key.Escape);
        WaitForMainPage(game);
        // Leaving on Stone makes it the player's crab, and its pet is the one chosen after the
        // purchase.
        Assert.Equal(("Stone", "Pet_Turtle"), (Profile.player.crab, Profile.crabs["Stone"].pets[0]));
    }

    [Fact]
    public void SkillPointsAreBoughtAndSpent()
    {
        var game = OpenMenus(player =>
        {
            (player.Profile.bank.claws, player.Profile.bank.skills) = (900, 0);
            player.Grant("skill_Attack", 1);
        });
        // Read from the backend before the purchase, so that the test does not depend on the level
        // that the grant gives.
        var level = Profile.skills["Skill_Attack"];
        game.Click("Edit");
        game.Click("SkillsTab");
        game.Click("GetPoints");
        // The popup starts at one point: three times More makes 4, and one Fewer leaves 3.
        Array.ForEach(["More", "More", "More", "Fewer"], button => game.Click(button));
        game.Look("buying skill points");
        game.Click("AmountPopup/Window/Page/Buttons/Buy");
        game.WaitUntil(() => App.instance.gameDB.userData.bank.skills == 3);

        game.Click("Skill_Attack/Raise");
        // Waits for the client's bank to drop below 3 before the backend's level is compared.
        game.WaitUntil(() => App.instance.gameDB.userData.bank.skills < 3);
        Assert.Equal(level + 1, Profile.skills["Skill_Attack"]);
    }

    /// <summary>
    /// Up and Down walk a tab's list a row at a time, over the locks of the things not owned and the owned one's Choose
    /// alike, where they once passed from lock to lock over it. Up from the first row leads back to what opened the list.
    /// </summary>
    [Theory]
    [InlineData("HatsTab", null, "hat_Top", "Hat_Top")]
    [InlineData("PetsTab", null, "pet_Turtle", "Pet_Turtle")]
    [InlineData("LooksTab", "SkinsTab", "skin_Gilded", "Skin_Gilded")]
    [InlineData("LooksTab", "ShoesTab", "shoes_Flippers", "Shoes_Flippers")]
    public void TheArrowsWalkAListARowAtATime(string tab, string? subTab, string reward, string owned)
    {
        var game = OpenMenus(player => player.Grant(reward, 1));
        // Left goes as far as it can, then Up, then Down; Walk stops as soon as Edit is selected,
        // so directions that are not needed are never pressed.
        Walk(game, "Edit", Key.Left, Key.Up, Key.Down);
        game.Press(Key.Return);
        game.WaitFor(tab);
        StepSeconds(1f);
        Walk(game, tab, Key.Up, Key.Left, Key.Right);
        game.Press(Key.Return);
        StepSeconds(0.5f);
        // What should lie above the first row: the inner tab where the page has one, the outer tab
        // otherwise.
        var above = subTab ?? tab;
        if (subTab is not null)
        {
            // Down from the outer tab lands on SkinsTab first. For the skins the walk that follows
            // has nothing to do, and for the shoes it goes right.
            Assert.Equal("SkinsTab", RowAfter(game, Key.Down));
            Walk(game, subTab, Key.Right);
            game.Press(Key.Return);
            StepSeconds(0.5f);
        }

        // The rows of the one active panel, from top to bottom: Y grows upwards, hence the
        // descending order. Names and not nodes are handed out of the client.
        var rows = game.Ask(() =>
            UIController
                .current!.GetCurrentPage<UIFrontendEdit>()!
                .Node.GetAllBelow<UIFrontendEditPanel>()
                .Single(panel => panel.active)
                .m_grid!.Node.Children.Where(row => row.Active)
                .OrderByDescending(row => row.Position.Y)
                .Select(row => row.Name)
                .ToArray()
        );

        Assert.Contains(owned, rows);
        // One press for each row, since the first press only enters the list. With rows A, B and C
        // it gives A, B, C.
        var down = rows.Select(_ => RowAfter(game, Key.Down)).ToArray();
        Assert.Equal(rows, down);
        // The selection already stands on the last row, so one press fewer is needed: from C the
        // way up gives B, A.
        var up = rows.Skip(1).Select(_ => RowAfter(game, Key.Up)).ToArray();
        Assert.Equal(rows.Reverse().Skip(1), up);
        Assert.Equal(above, RowAfter(game, Key.Up));

        // Back down the list to the one owned item, which has a Choose button where the others
        // have a lock.
        Walk(game, "Choose", Key.Down);
        // Choosing keeps the selection in the same row, where the button now says Remove.
        Assert.Equal(owned, RowAfter(game, Key.Return));
        Assert.Equal("Remove", game.Selection);
        game.Look($"{owned} chosen by keys");
    }

    /// <summary>
    /// Return on a locked hat's lock answers with how the hat is had: the rank that unlocks it shakes, or, for a hat
    /// that no rank gives, the words that say where it is had, and a bell rings.
    /// </summary>
    [Theory]
    [InlineData("Hat_Sailor", "Rank")]
    [InlineData("Hat_Straw", "Source")]
    public void ReturnOnALockShakesWhatSaysHowItIsHad(string hat, string answer)
    {
        // Nothing is granted here, so the hats in both cases are still locked.
        var game = OpenMenus();
        Walk(game, "Edit", Key.Left, Key.Up, Key.Down);
        game.Press(Key.Return);
        game.WaitFor("HatsTab");
        StepSeconds(1f);
        Walk(game, "HatsTab", Key.Up, Key.Left, Key.Right);
        game.Press(Key.Return);
        StepSeconds(0.5f);
        Walk(game, "Locked", Key.Down);
        // Goes down row by row to the wanted hat, with a limit so that a missing row fails the
        // check below.
        for (var presses = 0; presses < 12 && RowOfSelection(game) != hat; presses++)
        {
            game.Press(Key.Down);
            Step(12);
        }

        Assert.Equal((hat, "Locked"), (RowOfSelection(game), game.Selection));
        Assert.True(game.Sees($"{hat}/{answer}"), $"The row of {hat} does not say how it is had");
        // Where the answer stands at rest, measured before the key so that the shake can be told
        // from it.
        var rest = game.Ask(() => AnswerX(hat));

        game.Press(Key.Return);
        // Four steps are few enough to catch the answer in the middle of its shake.
        Step(4);
        Assert.NotEqual(rest, game.Ask(() => AnswerX(hat)));
        Assert.True(game.Ask(() => World.Current.Sound.Voices.ToArray().Any(voice => voice.Clip.Name == "Notice")));
        game.Picture($"the lock of {hat} answered by Return");
        StepSeconds(1f);
        // After a second the answer stands exactly where it was, and the selection has stayed on
        // the lock.
        Assert.Equal((rest, "Locked"), (game.Ask(() => AnswerX(hat)), game.Selection));
    }

    /// <summary>
    /// Null when nothing is selected or the selection lies outside the rows.
    /// </summary>
    private static string? RowOfSelection(GameClient game) =>
        game.Ask(() => Ui.Selected?.GetAbove<UIFrontendEditRow>()?.Node.Name);

    /// <summary>Where the rank that unlocks the row's thing stands, or the words that say where it is had.</summary>
    private static float AnswerX(string row)
    {
        // Runs inside the client and expects the named row to be on the current page; a missing
        // one throws.
        var shown = UIController.current!.Node.FindDeep(row)!.Require<UIFrontendEditRow>();
        // A row shows one of two answers. When the rank is hidden, the words are taken instead,
        // which is why they may not be null there.
        return (shown.m_lockedRank.Node.IsActiveInTree ? shown.m_lockedRank.Node : shown.m_lockedSource!).Position.X;
    }

    /// <returns>The item whose row holds the selection after the key, or the selection's own name outside the rows.</returns>
    private string RowAfter(GameClient game, Key key)
    {
        game.Press(key);
        Step(12);
        return game.Ask(() => Ui.Selected!.GetAbove<UIFrontendEditRow>()?.Node.Name ?? Ui.Selected!.Name);
    }

    /// <summary>End, Home and the page keys walk the collection as they do any list, and the crabs come into view.</summary>
    [Fact]
    public void TheLeapKeysWalkTheCollectionAndTheCrabsFollow()
    {
        var game = OpenMenus();
        game.Click("Crabs");
        game.WaitFor("Floor");
        StepSeconds(1f);
        // The rarity at each crab's foot is the lowest of it.
        var crabs = game.Ask(() =>
            UIController.current!.Node.GetAllBelow<UIFrontendCrabSelectOverlay>().Select(o => o.crabKey).ToArray()
        );

        game.Press(Key.End);
        StepSeconds(2f);
        // End selects the last crab, and the carousel has to follow it into view.
        Assert.Equal((crabs[^1], true), (game.Selection, game.Ask(() => IsOnScreen(crabs[^1]))));

        game.Press(Key.PageUp);
        StepSeconds(2f);
        var paged = Array.IndexOf(crabs, game.Selection);
        // A page up moves by at least two crabs and does not reach the first. A selection that is
        // no crab gives -1 and fails as well.
        Assert.InRange(paged, 1, crabs.Length - 3);
        // Crabs alternate between the back and the front row, so equal parity means that the page
        // key stayed in its row. From index 13, which is odd, it may land on 9 but not on 8.
        Assert.Equal(((crabs.Length - 1) % 2, true), (paged % 2, game.Ask(() => IsOnScreen(crabs[paged]))));

        game.Press(Key.Home);
        StepSeconds(2f);
        Assert.Equal((crabs[0], true), (game.Selection, game.Ask(() => IsOnScreen(crabs[0]))));
    }

    /// <summary>
    /// The collection reopens where the player left it: the crab that it remembers, here one clicked on the right, comes
    /// back highlighted for the keys, but the crabs do not slide to put it in the middle while it is in view.
    /// </summary>
    [Fact]
    public void TheCollectionReopensWhereItWasLeft()
    {
        var game = OpenMenus();
        game.Click("Crabs");
        game.WaitFor("Floor");
        StepSeconds(1f);
        // The scroll is read before the click, so that it is the place the player leaves and not
        // one the click may have changed.
        var (left, crab) = (game.Ask(() => Scroll), CrabAt(game, 6));
        game.Click($"Floor/{crab}");
        game.WaitFor("HatsTab");
        game.Press(Key.Escape);
        WaitForMainPage(game);

        Walk(game, "Crabs", Key.Left, Key.Up, Key.Down);
        game.Press(Key.Return);
        game.WaitFor("Floor");
        // Two seconds would let a slide to the remembered crab finish, so an unchanged scroll
        // afterwards means that there was none.
        StepSeconds(2f);
        Assert.Equal(crab, game.Selection);
        Assert.Equal(left, game.Ask(() => Scroll), tolerance: 0.01f);

        // A crab beyond the edge still comes into view.
        game.Press(Key.End);
        StepSeconds(2f);
        var last = game.Selection!;
        Assert.True(game.Ask(() => IsOnScreen(last)));
    }

    /// <summary>The arrows that say there are more crabs keep clear of the crabs at either end, whatever the screen.</summary>
    [Theory]
    [InlineData("es", 1280, 720)]
    [InlineData("en", 1920, 1080)]
    [InlineData("es", 1024, 768)]
    public void TheArrowsOfMoreCrabsCoverNoCrabs(string language, int width, int height)
    {
        // Fourteen crabs with coins put bubbles on many of them, and these are among the parts
        // that an arrow must not touch.
        var game = OpenMenus(
            player => OwnWithCoins(player, 14),
            new() { Language = language, ScreenSize = new(width, height) }
        );
        game.Click("Crabs");
        game.WaitFor("MoreRight");
        StepSeconds(1f);
        game.Look($"collection's arrow of more at {width} by {height} in {language}");
        // The helper itself runs inside the client and returns the names of the covered crabs, so
        // an empty text means none, and a failure names the culprits.
        Assert.Equal("", game.Ask(CoveredByArrows));
        Assert.Equal("", game.Ask(RaritiesOnTheirFrames));

        game.Press(Key.End);
        // At the far end there are crabs to the left, and the other arrow has to be checked there.
        game.WaitFor("MoreLeft");
        StepSeconds(2f);
        game.Look($"collection's end at {width} by {height} in {language}");
        Assert.Equal("", game.Ask(CoveredByArrows));
    }

    /// <summary>The crabs on screen, with their coins, levels and rarities, that an arrow lies on.</summary>
    private static string CoveredByArrows()
    {
        // A mark may lack an arrow or hide it. Comparing with true drops both cases, so that an
        // arrow that is not shown covers nothing.
        var arrows = UIController
            .current!.Node.GetAllBelow<MoreMarks>()
            .SelectMany(marks => new[] { marks.Before, marks.After })
            .Where(arrow => arrow?.IsActiveInTree == true)
            .Select(arrow => arrow!.Require<Widget>().ScreenRect)
            .ToArray();
        // A crab counts as covered if an arrow overlaps its overlay or any visible part below it;
        // parts may reach beyond the overlay's own rectangle, so both are tested.
        var covered = UIController
            .current.Node.GetAllBelow<UIFrontendCrabSelectOverlay>()
            .Where(overlay =>
                overlay
                    .Node.GetAllBelow<Widget>()
                    .Where(part => part.Node.IsActiveInTree)
                    .Append(overlay.Node.Require<Widget>())
                    .Any(part => arrows.Any(arrow => arrow.Overlaps(part.ScreenRect)))
            )
            .Select(overlay => overlay.crabKey);
        return string.Join(' ', covered);
    }

    /// <summary>
    /// The crabs whose rarity the frame of a selection would cross: the frame's sprite is drawn from a few pixels inside
    /// the button's edge to as far out as it bleeds, so a rarity must keep clear of that band.
    /// </summary>
    private static string RaritiesOnTheirFrames()
    {
        const float ringInside = 4f;
        const float ringBleed = 10f;
        var crossed = UIController
            .current!.Node.GetAllBelow<UIFrontendCrabSelectOverlay>()
            .Where(overlay =>
            {
                var ring = overlay.Node.Require<ButtonLook>().SelectionRing!;
                // The ratio of the ring's width on screen to its own width turns the two constants
                // into screen pixels. At a ratio of 1.5 the band runs from 6 pixels inside the
                // edge to 15 outside.
                var scale = ring.ScreenRect.Width / ring.Size.X;
                var rarity = TextBox(overlay.m_category.Node.Require<Label>());
                // If cutting the rarity down to the shrunken ring changes nothing, it lies wholly
                // inside the frame.
                var isInside = ring.ScreenRect.Grow(-ringInside * scale).Intersect(rarity) == rarity;
                // A rarity wholly inside or wholly outside the band is fine; one that is not
                // inside and still touches the grown ring is crossed by the frame.
                return !isInside && ring.ScreenRect.Grow(ringBleed * scale).Overlaps(rarity);
            })
            .Select(overlay => overlay.crabKey);
        return string.Join(' ', crossed);
    }

    /// <summary>Where a centred label's letters are on screen.</summary>
    private static Rect TextBox(Label label)
    {
        // The label's box can be wider than its words, so the letters' size is scaled to the
        // screen and centred in the box. A label 100 wide that is shown at 150 turns text 60 wide
        // into 90.
        var box = label.ScreenRect;
        return Rect.FromCenter(box.Center, label.TextSize * (box.Width / label.Size.X));
    }

    /// <summary>
    /// Looks at the left and right edges, as the carousel moves the crabs sideways. A crab cut off
    /// by either edge does not count as on screen.
    /// </summary>
    private static bool IsOnScreen(string crab) =>
        UIController.current!.Node.FindDeep(crab)!.Require<Widget>().ScreenRect is var box
        && box.Min.X >= 0f
        && box.Max.X <= Host.Current.ScreenSize.X;

    [Fact]
    public void AGamepadAloneReachesAFarCrabAndPutsAHatOnIt()
    {
        var game = OpenMenus(player => Array.ForEach(["crab_Baron", "hat_Sailor"], id => player.Grant(id, 1)));
        game.ConnectGamepad();
        Walk(game, "Crabs", PadControl.DPadLeft, PadControl.DPadUp, PadControl.DPadDown);
        game.Press(PadControl.South);
        StepSeconds(1f);

        Walk(game, "Baron", PadControl.DPadRight);
        // The first press collects the crab's coins. Once the bubble has gone, the next press
        // opens the editor.
        game.Press(PadControl.South);
        game.WaitUntilGone("Baron/Face/Content/CoinBubble");
        game.Press(PadControl.South);
        game.WaitFor("HatsTab");
        StepSeconds(1f);
        Walk(game, "HatsTab", PadControl.DPadUp, PadControl.DPadLeft, PadControl.DPadRight);
        game.Press(PadControl.South);
        Walk(game, "Choose", PadControl.DPadDown, PadControl.DPadUp, PadControl.DPadRight);
        game.Press(PadControl.South);
        Assert.Equal("Remove", game.Selection);

        // A crab that is not owned has nothing to edit, so the selection goes on to the arrow to the next crab.
        while (game.Ask(() => UIController.current!.GetCurrentPage<UIFrontendEdit>()!.m_playButton.IsInteractive))
        {
            // Goes on to the next crab until one is met whose play button is off, that is, one
            // that is not owned.
            game.Press(PadControl.RightBumper);
            Step(12);
        }

        Assert.Equal("Next", game.Selection);
        // One step back leads to the crab before the locked one, which is Baron, so the editor is
        // left on the crab with the hat.
        game.Press(PadControl.LeftBumper);
        Step(12);
        game.Press(PadControl.East);
        WaitForMainPage(game);
        Assert.Equal(("Baron", "Hat_Sailor"), (Profile.player.crab, Profile.currentCrab.hat));
    }

    /// <summary>
    /// Does a whole visit without a pointer, in phases that build on each other: each starts where
    /// the one before left the selection and the page.
    /// </summary>
    [Fact]
    public void TheKeyboardAloneBuysShoesForACrabOfTheCollectionAndOpensTheSeason()
    {
        var game = OpenMenus(player =>
            (player.Profile.bank.coins, player.Profile.bank.claws, player.Profile.bank.skills) = (9000, 900, 0)
        );
        Phase(
            "keys collect a crab's coins and open its editor",
            () =>
            {
                Walk(game, "Crabs", Key.Left, Key.Up, Key.Down);
                game.Press(Key.Return);
                game.WaitFor("CollectAll");
                StepSeconds(1f);
                Walk(game, "Brown", Key.Left, Key.Right, Key.Up, Key.Down);
                game.Press(Key.Return);
                // As with the gamepad, the first Return takes the coins and the second opens the
                // editor, so the bubble has to go in between.
                game.WaitUntilGone("Brown/Face/Content/CoinBubble");
                game.Press(Key.Return);
                game.WaitFor("LooksTab");
                StepSeconds(1f);
            }
        );

        // Set in the phase that buys the shoes and compared in a later one, hence declared out
        // here.
        var shoes = "";
        Phase(
            "keys buy shoes and put them on",
            () =>
            {
                Walk(game, "LooksTab", Key.Up, Key.Left, Key.Right);
                game.Press(Key.Return);
                Walk(game, "SkinsTab", Key.Down);
                Walk(game, "ShoesTab", Key.Right);
                game.Press(Key.Return);
                StepSeconds(0.5f);
                game.Picture("shoes chosen by keyboard");
                // Enters the list on the lock of an item that is not owned; Right then leads from
                // the lock to the button that buys it.
                Walk(game, "Locked", Key.Down);
                Walk(game, "Buy", Key.Right);
                // The Buy button's parent is the row, which bears the item's name. Reading it here
                // spares the test from knowing which shoes come first.
                shoes = game.Ask(() => Ui.Selected!.Parent!.Name);
                game.Press(Key.Return);
                game.WaitFor("RewardPopup/Collect");
                game.Press(Key.Return);
                // The reward popup has to be gone before the walk, or the keys would still go to
                // it.
                game.WaitUntilGone("RewardPopup");
                Walk(game, "Choose", Key.Down, Key.Up, Key.Right);
                game.Press(Key.Return);
                Assert.Equal("Remove", game.Selection);
            }
        );

        Phase(
            "keys buy two skill points",
            () =>
            {
                Walk(game, "SkillsTab", Key.Up, Key.Left, Key.Right);
                game.Press(Key.Return);
                Walk(game, "GetPoints", Key.Down);
                game.Press(Key.Return);
                game.WaitFor("AmountPopup/Window/Page/Buttons/Buy");
                // The popup starts at one point, so a single More makes the two that the wait
                // below expects.
                Walk(game, "More", Key.Up, Key.Right, Key.Left, Key.Down);
                game.Press(Key.Return);
                Walk(game, "Buy", Key.Down, Key.Left, Key.Right);
                game.Press(Key.Return);
                game.WaitUntil(() => App.instance.gameDB.userData.bank.skills == 2);
            }
        );

        Phase(
            "leaving keeps the shoes on",
            () =>
            {
                game.Press(Key.Escape);
                WaitForMainPage(game);
                // The backend must hold the shoes bought by keys, which shows that leaving the
                // page sent them.
                Assert.Equal(shoes, Profile.currentCrab.shoes);
            }
        );

        Phase(
            "keys open the season on its first free prize",
            () =>
            {
                Walk(game, "Season", Key.Left, Key.Down);
                game.Press(Key.Return);
                game.WaitFor("Tier0/FreeCell/Free");
                StepSeconds(0.6f);
                // A player without season points lands on the free prize of tier 0 without
                // pressing a direction.
                Assert.Equal("Free", game.Selection);
                game.Press(Key.Escape);
                WaitForMainPage(game);
            }
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void TheSeasonOpensAtThePlayersTierAndPays(string language)
    {
        var game = OpenMenus(
            player =>
            {
                // These points bring the player to tier 5, on which the track must open.
                player.AddSeasonPoints(150);
                player.Profile.bank.claws = 16;
            },
            new ClientOptions { Language = language }
        );
        game.Click("Season");
        StepSeconds(0.6f);
        // Tier 5 stands at the scroll view's own origin, to within one unit.
        Assert.Equal(0f, game.Ask(() => TierOffset(5)), tolerance: 1f);
        game.Look($"season {language}");

        game.Click("Tier5/FreeCell/Free");
        StepSeconds(0.4f);
        // Closes the offer without taking it; the cell must then open it again.
        game.Press(Key.Escape);
        game.Click("Tier5/FreeCell/Free");
        StepSeconds(0.4f);
        // Confirms through the popup's own method and not through a click on its button.
        game.Run(() => UIController.current!.GetCurrentPopup<BundlePopup>()!.ConfirmPurchase());
        game.Click("RewardPopup/Collect");
        Assert.Contains("Hat_Party", Profile.hats);

        game.Click("Tier5/Progress/Skip");
        // The Skip button of tier 6 shows that the claws paid for the skip and the player has
        // moved on a tier.
        game.Locate("Tier6/Progress/Skip");
        game.Click("CollectAll");
        game.WaitFor("RewardPopup");
        // Collecting everything can bring several rewards one after another, so popups are closed
        // until none is left.
        while (game.Sees("RewardPopup"))
        {
            game.Press(Key.Escape);
        }

        game.Look($"season collected {language}");
        Assert.False(game.Sees("Collectable") || game.Sees("CollectAll"));
    }

    [Fact]
    public void TheTrackOpensScrolledByTheTiersUpToThePlayersAndTwoMore()
    {
        var game = OpenMenus();
        var tiers = game.Ask(() => App.instance.gameDB.gameData.seasonData.currentSeasonData.rewards.Count);
        // The second number is how many cells the track is scrolled by: 0 up to tier 3, then the
        // tier plus two, so 4 gives 6 and 12 gives 14. It ends at tiers + 1, which a level of
        // tiers + 4, past the last tier, gives too.
        foreach (
            var (level, rows) in new[] { (3, 0), (4, 6), (12, 14), (tiers - 1, tiers + 1), (tiers + 4, tiers + 1) }
        )
        {
            // Sets the season in the client's copy alone, which allows a level beyond the last
            // tier. The popup is opened afresh in each round and so reads the new value.
            game.Run(() =>
                App.instance.gameDB.userData.season[App.instance.gameDB.gameData.seasonData.currentSeason] = new()
                {
                    level = level,
                    obtainedRewards = [.. Enumerable.Repeat((char)6, tiers)],
                }
            );
            game.Click("Season");
            StepSeconds(1f);
            // Without an open track the result is (-1, 0), which cannot pass: rows times a width
            // of 0 is 0, not -1.
            var (scrolled, width) = game.Ask(() =>
                UIController.current!.GetCurrentPopup<SeasonPopup>() is { } track
                    ? (track.m_lastPosition, track.m_grid.CellSize.X)
                    : (-1f, 0f)
            );
            Assert.Equal(rows * width, scrolled);
            // A level past the end is held to the last tier, which must still be near the middle
            // of the view.
            Assert.InRange(game.Ask(() => TierOffset(Math.Min(level, tiers - 1))), -320f, 320f);
            game.Picture($"season at tier {level}");
            game.Press(Key.Escape);
            WaitForMainPage(game);
        }
    }

    [Fact]
    public void AGamepadAloneCollectsAndSkipsOnTheTrack()
    {
        var game = OpenMenus(player =>
        {
            player.AddSeasonPoints(30);
            player.Profile.bank.claws = 99;
        });
        game.ConnectGamepad();
        // Read from the client, as the season points given above decide the tier and the test
        // needs its number for the names.
        var level = game.Ask(() => App.instance.gameDB.userData.currentSeason.level);
        Walk(game, "Season", PadControl.DPadLeft, PadControl.DPadDown);
        game.Press(PadControl.South);
        game.WaitFor($"Tier{level}/FreeCell/Free");
        StepSeconds(0.6f);
        Assert.Equal("Free", game.Selection);
        // At this low tier the track has not scrolled at all, though the selection stands on the
        // player's own tier.
        Assert.Equal(
            0f,
            game.Ask(() => UIController.current!.GetCurrentPopup<SeasonPopup>()!.m_scrollView.Fraction),
            0.001f
        );

        game.Press(PadControl.South);
        // The prize counts as taken when the client's season notes it for this tier, which may be
        // before the reward popups are closed.
        game.WaitUntil(() =>
            App.instance.gameDB.userData.currentSeason.HasObtained(level, SeasonData.kStandardCollected)
        );
        while (game.Sees("RewardPopup"))
        {
            game.Press(PadControl.East);
            Step(12);
        }

        // The Skip button lies above the free prize in the same tier, so Up reaches it.
        Walk(game, "Skip", PadControl.DPadUp);
        game.Press(PadControl.South);
        game.WaitUntil(() => App.instance.gameDB.userData.currentSeason.level == level + 1);
        Step(12);
        // After the skip the selection is on a free prize again, ready for the next press.
        Assert.Equal("Free", game.Selection);
        game.Press(PadControl.East);
        WaitForMainPage(game);
    }

    [Fact]
    public void ASkipWithoutClawsLeadsToTheShopAndClosingTheTrackLeadsHome()
    {
        var game = OpenMenus(player => player.Profile.bank.claws = 0);
        game.Click("Season");
        game.Locate("Tier0/Progress/Skip");
        // The first visit closes the track without a skip, to show that this leads to the main
        // page and not to the shop.
        game.Press(Key.Escape);
        WaitForMainPage(game);

        game.Click("Season");
        game.Click("Tier0/Progress/Skip");
        // Without claws the skip opens the shop in place of paying, and Back from there goes home.
        game.WaitFor("GASHA/Body");
        game.Click("Back");
        WaitForMainPage(game);
    }

    [Fact]
    public void TheOtherHintsComeInTurnAndGoWhenTheyHaveTaught()
    {
        // Has to be set before the menus open, since Boot reads it when it decides whether to mark
        // the gift hint as known.
        KnowsTheGifts = false;
        var game = OpenMenus(player =>
        {
            // As many sessions ended as started, so none is left open. The rank points make the
            // first hint due.
            player.Profile.player.sessionsStarted = player.Profile.player.sessionsEnded = 3;
            player.AddRankPoints(60);
        });
        game.WaitFor("STR_HINT_RANK_REWARD");
        // While a hint stands, the other buttons of the page cannot be pressed; here the one
        // awaited is Rank.
        Assert.False(game.Ask(() => IsPressable("Edit")));

        game.Click("Rank");
        // Marks the rank hint as taught, which makes room for the coin hint that is expected next.
        game.Run(() => App.instance.SetSaveKey(SaveKey.OnboardingNewRankReward));
        StepSeconds(1f);
        // The page is left by a key on purpose: the next hint then names keys, where after the
        // click on Back further down it must not.
        game.Press(Key.Escape);
        WaitForMainPage(game);
        game.WaitFor("STR_HINT_COINS");
        Assert.False(game.Ask(() => IsPressable("Rank")));
        Assert.True(game.Sees("ConfirmKeys"), "after a key, the hint names the keys that press its button");
        Assert.True(
            game.Ask(() => World.Current.Sound.Voices.ToArray().Any(voice => voice.Clip.Name.StartsWith("PopupOpen")))
        );
        StepSeconds(1f);
        game.Picture("coin hint after a key");
        game.Click("Crabs");
        game.Click("CollectAll");
        game.Click("Back");
        WaitForMainPage(game);
        game.WaitFor("STR_HINT_FREE_GIFTS");
        Assert.False(game.Ask(() => IsPressable("Crabs") || IsPressable("Play")), "the hint holds the page");
        Assert.False(game.Sees("ConfirmKeys"), "after a click, it does not, and the words say what to do");
        StepSeconds(1f);
        game.Picture("gift hint on the main page");

        // The hint has put the selection on its own button, so Return opens the shop although the
        // rest of the page is held.
        game.Press(Key.Return);
        game.WaitFor("GASHA/Body");
        game.Press(Key.Escape);
        WaitForMainPage(game);
        Assert.False(game.Sees("Bubble"));
        // With the last hint taught, the buttons that it held back work again.
        Assert.True(game.Ask(() => IsPressable("Crabs")));
    }

    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("en", 1280, 720)]
    [InlineData("es", 1280, 720)]
    [InlineData("es", 1024, 768)]
    public void TheCrabsPagesCoinHintCoversNoCrabAndNamesItsKeysInsideItsBubble(string language, int width, int height)
    {
        // The equal session counts make the coin hint due, as it is not shown to a player who has
        // played nothing.
        var game = OpenMenus(
            player => player.Profile.player.sessionsStarted = player.Profile.player.sessionsEnded = 3,
            new() { Language = language, ScreenSize = new(width, height) }
        );
        // Reached by a key, the hint on the Crabs page names the keys that press its button.
        game.WaitFor("STR_HINT_COINS");
        game.Press(Key.Return);
        game.WaitFor("SELECT/Body");
        game.WaitFor("ConfirmKeys");
        StepSeconds(1.5f);
        // The hint holds the keys to its button, so that the crabs cannot be hit meanwhile.
        game.Picture($"coin hint on the crabs page at {width} by {height} in {language}");

        // The key caps are a child of the bubble, so the caps' parent gives the rectangle to
        // compare them with.
        var (bubble, keys) = game.Ask(() =>
        {
            var cap = World.Current.Scenes.FindAll<Widget>().First(widget => widget.Node.Name == "ConfirmKeys");
            return (cap.Node.Parent!.Require<Widget>().ScreenRect, cap.ScreenRect);
        });
        // The intersection equals the keys' own rectangle when they lie wholly inside the bubble;
        // otherwise it is smaller.
        Assert.True(bubble.Intersect(keys) == keys, $"The keys at {keys} stick out of their bubble at {bubble}");

        // The rarity at each crab's foot is the lowest of it.
        var crabs = game.Ask(() =>
            World
                .Current.Scenes.FindAll<UIFrontendCrabSelectOverlay>()
                .Select(overlay => overlay.m_category.Node.Require<Widget>().ScreenRect)
                .ToArray()
        );
        Assert.DoesNotContain(crabs, crab => crab.Overlaps(bubble));
        // The words that ask for a crab to be picked give way to the hint while it holds the crabs, and no longer.
        Assert.False(game.Sees("STR_CRABS_TAP"));
        game.Click("CollectAll");
        // The long wait gives the hint time to close and the words on picking a crab time to come
        // back.
        StepSeconds(11f);
        Assert.False(game.Sees("Bubble"));
        Assert.True(game.Ask(() => World.Current.Scenes.FindAll<Widget>().Any(words => words.Node.Name == "Words")));
    }

    [Fact]
    public void AFriendsLinkIsAnsweredBeforeAnyHint()
    {
        (KnowsTheGifts, var friend) = (false, Services.Backend.CreateUser());
        // The game is started as if by a friend's link, which names the friend's account in its
        // launch parameters.
        var link = new Dictionary<string, string> { ["friend"] = friend };
        var game = OpenMenus(options: new() { Settings = new() { LaunchParameters = link } });
        game.WaitFor("STR_UI_FRIEND_SUCCESS_ADDED");
        Assert.False(game.Sees("STR_HINT_FREE_GIFTS"));
        game.Click("OK");
        // After the popup's OK a key closes what the link had opened; the gift hint appears once
        // the main page is free.
        game.Press(Key.Escape);
        game.WaitFor("STR_HINT_FREE_GIFTS");
        Assert.Contains(friend, Profile.friends.pending);
    }

    [Fact]
    public void ACrabThatTheBackendRefusesIsAskedForOnlyOnce()
    {
        var game = OpenMenus();
        // The level is raised in the client's copy alone. The backend knows a lower one and so
        // refuses the claim that opening the track makes.
        game.Run(() =>
            App.instance.gameDB.userData.season[App.instance.gameDB.gameData.seasonData.currentSeason] = new()
            {
                level = 19,
            }
        );
        // Season requests made while the menus opened are counted out.
        var before = TimesAsked("season");

        game.Click("Season");
        StepSeconds(2f);

        // Two seconds leave time for a repeat, so a claim that was sent again after its refusal
        // would show as a second request.
        Assert.Equal(before + 1, TimesAsked("season"));
    }

    /// <summary>
    /// A missing control or one without a Focusable counts as not pressable, since null is not
    /// equal to true.
    /// </summary>
    private static bool IsPressable(string control) =>
        UIController.current!.GetCurrentPage<UIFrontendMain>()!.Node.FindDeep(control)?.Get<Focusable>()?.Enabled
        == true;

    private static void OwnWithCoins(Player player, int count)
    {
        player.Profile.player.sessionsStarted = 1;
        // The first crabs in the game's own order become owned. Their earning time ended one unit
        // before now, so they have coins waiting.
        foreach (var (key, _) in player.Data.orderedCrabs.Take(count))
        {
            (player.Profile.crabs[key].owned, player.Profile.crabs[key].maxCoinEarnTime) = (true, player.Now - 1);
        }
    }

    private static Node Slot(int slot) => FrontendWorld.instance!.m_crabSelectAnchor.Find($"anchor{slot}")!;

    /// <summary>Where the crab of a slot stands on the screen, from its bottom left.</summary>
    private static Vector2 OnScreen(int slot) =>
        FrontendWorld.instance!.m_camera.WorldToScreen(Slot(slot).Children[0].Position).XY();

    /// <summary>
    /// The distance of a tier from the scroll view's origin, in the view's own units: negative to
    /// the left, positive to the right.
    /// </summary>
    private static float TierOffset(int tier)
    {
        var track = UIController.current!.GetCurrentPopup<SeasonPopup>()!.m_scrollView.Node;
        return track.ToLocal(track.FindDeep($"Tier{tier}")!.Position).X;
    }

    private static string CrabAt(GameClient game, int slot) =>
        game.Ask(() => App.instance.gameDB.gameData.CrabKeyBySlot(slot));

    private static void BuyAndWear(GameClient game, string item)
    {
        game.Click($"{item}/Buy");
        // The reward popup stands over the page, so it must be collected before the item can be
        // chosen.
        game.Click("RewardPopup/Collect");
        game.Click($"{item}/Choose");
    }

    private void Open(GameClient game, string tab, string language)
    {
        game.Click($"{tab}Tab");
        StepSeconds(0.8f);
        game.Look($"edit {tab} {language}");
    }

    private float Swipe(GameClient game, int direction)
    {
        // Each swipe runs 800 pixels. For -1 the finger goes down at 1040 and moves by 940, 840
        // and so on to 240; for 1 it goes from 240 to 1040. Six in a row are there to reach the
        // end from wherever the carousel stands.
        for (var i = 0; i < 6; i++)
        {
            game.MovePointer(new Vector2(640f - (direction * 400f), 600f));
            game.Hold(MouseButton.Left);
            for (var step = -3; step <= 4; step++)
            {
                game.MovePointer(new Vector2(640f + (direction * step * 100f), 600f));
            }

            game.Release(MouseButton.Left);
        }

        // One more step lets the last release take effect before the scroll is read.
        Step();
        return game.Ask(() => Scroll);
    }

    /// <summary>
    /// Wraps each direction in an action that presses it, so that gamepad and keyboard share one
    /// walk.
    /// </summary>
    private void Walk(GameClient game, string control, params PadControl[] directions) =>
        Walk(game, control, Array.ConvertAll(directions, direction => (Action)(() => game.Press(direction))));

    private void Walk(GameClient game, string control, params Key[] directions) =>
        Walk(game, control, Array.ConvertAll(directions, direction => (Action)(() => game.Press(direction))));

    /// <summary>Presses each direction in turn, for as long as it leads on, until the control is selected.</summary>
    private void Walk(GameClient game, string control, Action[] directions)
    {
        List<string?> path = [];
        foreach (var press in directions)
        {
            // A direction that leads nowhere uses up its 14 presses and then gives way to the
            // next. The order counts: Left, Up, Down first goes to the left edge, then searches
            // upwards and then downwards.
            for (var presses = 0; presses < 14 && game.Selection != control; presses++)
            {
                press();
                Step(12);
                path.Add(game.Selection);
            }
        }

        // The message lists the controls that were passed, each named once, which shows where the
        // walk got stuck.
        Assert.True(game.Selection == control, $"{control} was not reached: {string.Join(' ', path.Distinct())}");
    }
}
