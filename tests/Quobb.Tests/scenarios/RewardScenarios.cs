/*
 * Puts reward popups, quest cards and a video button on a bench screen and checks what the player
 * sees there. Each scenario starts with RewardBench.Launch, makes changes inside the running game
 * through Run, reads values back through Ask, and moves time on with clicks, keys and steps.
 * Reveal opens a popup that writes its accepted amounts as text into RewardBench.Open.Deeds, the
 * shared log that later asserts read, so the order of its entries matters. The quest helpers at
 * the end swap the bench's grid for a fresh page of cards.
 */
using Quobb.Content;

namespace Quobb.Tests;

public sealed class RewardScenarios : Scenario
{
    private static GameDatabase Database => App.instance.gameDB;

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void RewardsAreRevealedInTurnAndThenSummedUp(string language)
    {
        var game = RewardBench.Launch(this, language);
        string[] ids =
        [
            "bank_coins",
            "crab_rare:Ember",
            "hat_Viking",
            "pet_Turtle",
            "shoes_Flippers",
            "upgrade_point_Brown",
            "skill_Attack",
            "crab_special",
            "gasha_premium",
            "gone",
        ];
        // The first prize is 250 coins and the other nine are single items. The index goes in as
        // the third value of the pair, so the ten pairs are numbered 0 to 9 in the order of ids.
        game.Run(() => Reveal([.. ids.Select((id, index) => new RewardPair(id, index == 0 ? 250 : 1, index))]));

        foreach (var (index, id) in ids.Index())
        {
            Phase(
                $"'{id}' is revealed with {ids.Length - index} to go",
                () =>
                {
                    game.Locate("Collect");
                    // The number on screen counts the prize now showing as well: 10 at index 0 and
                    // 1 at index 9. It has to be read before Collect, which moves on to the next
                    // prize.
                    Assert.True(game.Sees($"{ids.Length - index}"));
                    // Three pictures are enough for the reveal; the remaining prizes are clicked
                    // through without the 0.4 second wait.
                    if (index < 3)
                    {
                        StepSeconds(0.4f);
                        game.Look($"reveal {index} {language}");
                    }

                    game.Click("Collect");
                }
            );
        }

        Phase(
            "the summary follows and marks what is new",
            () =>
            {
                StepSeconds(0.5f);
                game.Look($"reward summary {language}");
                string[] rays = game.Ask(() =>
                    World.Current.Scenes.FindAll<UIRarityBurst>().Select(burst => burst.m_burst.SpriteName).ToArray()
                );
                string[] rarities = ["Rare", "Common", "MegaRare", "Rare", "SuperRare", "Common", "Rare", "Special"];
                // Ten names for ten prizes, compared in order: the eight listed rarities, then
                // Burst_Rare for the last two ids, gasha_premium and gone.
                Assert.Equal([.. rarities.Select(rarity => $"Burst_{rarity}"), "Burst_Rare", "Burst_Rare"], rays);
                Assert.True(
                    game.Ask(() => App.instance.HasSetSaveKey("Ember") && App.instance.HasSetSaveKey(SaveKey.AlertHat))
                );
            }
        );

        Phase(
            "Esc closes the summary, and it reports that once",
            () =>
            {
                // Collecting all ten prizes has logged nothing yet, since acceptance is raised by
                // closing the summary. One entry then covers the whole list, because Reveal joins
                // the amounts into a single text that starts with 250.
                Assert.Empty(game.Ask(() => RewardBench.Open.Deeds.ToArray()));
                game.Press(Key.Escape);
                Assert.Single(game.Ask(() => RewardBench.Open.Deeds.ToArray()));
            }
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ATallPrizeStaysUnderTheTitle(int width, int height)
    {
        var game = RewardBench.Launch(this);
        game.Resize(width, height);
        string[] ids = ["crab_rare:Fiddler", "hat_Wizard", "hat_Chef", "crab_rare:Ember"];
        game.Run(() => Reveal([.. ids.Select((id, index) => new RewardPair(id, 1, index))]));
        foreach (var id in ids)
        {
            // Waits for the button of the prize now showing, so the sampling below does not begin
            // before its card is there.
            game.Locate("Collect");

            // It celebrates as it comes, and its claws or brim reach highest somewhere along the way.
            var top = 0f;
            // Ten samples 0.2 seconds apart follow two seconds of the animation, and top keeps the
            // highest of them. A single sample could fall between two peaks.
            for (var moment = 0; moment < 10; moment++)
            {
                StepSeconds(0.2f);
                top = MathF.Max(top, game.Ask(TopOfThePrize));
            }

            game.Look($"{id} at {width} by {height}");
            // Screen heights grow upwards here, so Min.Y of the widget around the "You got" label
            // is its lower edge, and the prize must stay below that number.
            var bottom = game.Ask(() =>
                World
                    .Current.Scenes.FindAll<Label>()
                    .First(label => label.Text == "You got")
                    .Node.Parent!.Require<Widget>()
                    .ScreenRect.Min.Y
            );
            Assert.True(top < bottom, $"'{id}' reaches {top}, over the title's ribbon, which ends at {bottom}");
            game.Click("Collect");
        }
    }

    /// <summary>The highest point on the screen of the prize's bones or, for a model without bones, of its mesh.</summary>
    private static float TopOfThePrize()
    {
        // Searches below the popup's grid alone, so models elsewhere in the scenes do not count.
        var card = World.Current.Scenes.Find<RewardPopup>()!.m_grid;
        var top = float.MinValue;
        foreach (var model in card.GetAllBelow<ModelRenderer>())
        {
            // A skinned mesh keeps its vertices in the rest pose while the bones carry the
            // animation, so the bones are measured and the vertices skipped.
            if (model is SkinnedRenderer { Bones.Length: > 0 } skinned)
            {
                top = MathF.Max(top, skinned.Bones.Max(bone => bone.Position.Y));
                continue;
            }

            // A rigid model is measured vertex by vertex, with its node's matrix bringing each
            // point into world space, so the node's movement and scale are included.
            var place = model.Node.WorldMatrix;
            foreach (var vertex in model.Mesh!.Vertices)
            {
                top = MathF.Max(top, Vector3.Transform(vertex.Position, place).Y);
            }
        }

        // World height 0 is the middle of the screen, while ScreenRect counts from the bottom
        // edge. In a window 720 high, a point at world height 200 becomes 560.
        return top + (Host.Current.ScreenSize.Y / 2f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void TenOfAPrizeSayItBesideIt(int width, int height)
    {
        var game = RewardBench.Launch(this);
        game.Resize(width, height);
        // Three, since only more than two end on a summary.
        game.Run(() =>
            Reveal([
                new RewardPair(Catalogue.Claws, 10, 0),
                new RewardPair("bank_coins", 10, 1),
                new RewardPair("upgrade_point_Brown", 10, 2),
            ])
        );
        game.Locate("Collect");
        StepSeconds(0.6f);
        game.Look($"ten claws at {width} by {height}");
        var (count, picture) = game.Ask(() =>
        {
            // The grid may hold several reward widgets; the card on show is recognised by its
            // multiplier being active together with all its parents.
            var card = World
                .Current.Scenes.FindAll<RewardWidget>()
                .First(widget => widget.m_multiplier.Node.IsActiveInTree);
            var label = card.m_multiplier;
            // Finds where the text itself lies, since a label can be larger than its words. The
            // spare room is shared out by the alignment: a label 200 wide with text 60 wide and
            // alignment 0.5 starts its words 70 from the left.
            var corner = label.ScreenRect.Min + ((label.ScreenRect.Size - label.TextSize) * label.Alignment);
            return (
                Rect.FromCorners(corner, corner + label.TextSize),
                card.m_rewardWidget.Node.Require<Widget>().ScreenRect
            );
        });
        Assert.Equal("x10", game.TextOf("Count"));
        // The count must start at or right of the picture's middle, by no more than 0.3 of its
        // width. For a picture 200 wide centred at 400, its left edge has to lie between 400 and
        // 460.
        Assert.InRange((count.Min.X - picture.Center.X) / picture.Width, 0f, 0.3f);
        game.Click("Collect");
        StepSeconds(0.6f);
        game.Look($"ten coins at {width} by {height}");
        game.Click("Collect");
        StepSeconds(0.6f);
        game.Look($"ten upgrade points at {width} by {height}");
        game.Click("Collect");
        StepSeconds(0.6f);
        Assert.True(game.Ask(() => World.Current.Scenes.Find<RewardPopup>()!.m_summaryGrid.IsActiveInTree));
        game.Look($"summary of tens at {width} by {height}");
    }

    /// <summary>
    /// The kind of prize decides whether an amount appears, not its size: one skill point still
    /// shows x1, while two hats show nothing. A null in the third place means that no Count label
    /// may be visible.
    /// </summary>
    [Theory]
    [InlineData("skill_point", 1, "x1", "es")]
    [InlineData("skill_point", 3, "x3", "en")]
    [InlineData("bank_coins", 150, "x150", "en")]
    [InlineData("upgrade_point_Brown", 1, "x1", "es")]
    [InlineData("hat_Viking", 2, null, "en")]
    [InlineData("crab_rare:Ember", 1, null, "en")]
    public void AnAmountIsShownOnItsCardAndBesideTheOfferToDoubleIt(
        string id,
        int count,
        string? shown,
        string language
    )
    {
        var game = RewardBench.Launch(this, language);
        var user = game.Ask(() => Database.userID);
        Services.Backend.Change(user, player => player.Profile.bank.skills = 0);
        // With one prize there is no summary, and the offer is enabled on the popup that Reveal
        // returns, after its rewards are set.
        game.Run(() => Reveal([new RewardPair(id, count, 0)]).EnableDoubleUp(AdsData.GASHA_VIDEO));
        game.Locate("Collect");
        Assert.Equal(shown is not null, game.Sees("Count"));
        if (shown is not null)
        {
            Assert.Equal(shown, game.TextOf("Count"));
        }

        if (id == "skill_point")
        {
            game.Locate("DoubleUp");
            game.Look($"{count} skill points offered to double {language}");
        }
    }

    [Fact]
    public void AVideoDoublesAPrizeOnceAndNothingToRevealStillEnds()
    {
        var game = RewardBench.Launch(this);
        game.Run(() => Reveal([]));
        Step(3);
        // An empty list is accepted without a click and still leaves exactly one entry in the log.
        Assert.Equal([""], game.Ask(() => RewardBench.Open.Deeds.ToArray()));

        // The machine is played until its prize is one that can be doubled.
        var user = game.Ask(() => Database.userID);
        // PlayForCurrency may have to play many times before it gets a fitting prize, so the
        // player starts with a large balance.
        Services.Backend.Change(user, player => player.Profile.bank.coins = 1_000_000);
        game.Run(PlayForCurrency);
        game.Locate("DoubleUp");
        // PlayForCurrency logs the undoubled amount just before it opens the popup, so the last
        // entry is the prize as won. Collecting later adds the doubled one: a prize of 150 has to
        // show x300 and then log 300.
        var amount = game.Ask(() => int.Parse(RewardBench.Open.Deeds[^1]));
        game.Look("double up offered");

        game.Click("DoubleUp");
        game.Click("CloseAdvert");
        game.WaitFor($"x{2 * amount}");
        // The offer must be gone once it has been used, so one prize cannot be doubled again.
        Assert.False(game.Sees("DoubleUp"));
        game.Click("Collect");
        Assert.Equal($"{2 * amount}", game.Ask(() => RewardBench.Open.Deeds[^1]));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void EveryQuestHasACard(string language)
    {
        var game = RewardBench.Launch(this, language);
        game.Resize(1920, 720);
        foreach (var page in new[] { 0, 12 })
        {
            game.Run(() => ShowQuests(page));
            StepSeconds(0.6f);
            game.Look($"quest cards {page} {language}");
        }

        // Looks at the second page, because ShowQuests destroys the first. The finished cards that
        // carry these buttons come after the last quest.
        Assert.True(game.Sees("Refresh") && game.Sees("Activate"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void AFinishedQuestsTickInTheGameStaysOffItsTitle(string language)
    {
        var game = RewardBench.Launch(this, language);
        game.Resize(1920, 720);
        var count = game.Ask(() => Database.gameData.quests.Count);
        // Pages through the quests twelve at a time, and the last page may be shorter. Measuring
        // happens before the next page replaces the grid.
        for (var first = 0; first < count; first += 12)
        {
            game.Run(() => ShowFinishedGameCards(first));
            StepSeconds(0.3f);
            game.Look($"finished game quests {first} {language}");
            Assert.Empty(game.Ask(TitlesUnderTheirTicks));
        }
    }

    [Fact]
    public void AUsedUpVideoCountsDownAndComesBack()
    {
        var game = RewardBench.Launch(this);
        game.Run(() =>
        {
            // The used-up state is stored before the button is created, so the button starts out
            // waiting. The reset lies 3 seconds ahead, well within the 6 seconds allowed below for
            // the full count to return.
            Database.userData.ads[AdsData.MAIN_MENU_VIDEO] = new()
            {
                count = 5,
                resetTime = Database.secondsSinceEpoch + 3,
            };
            var video = Node.Template("Offer")
                .VideoButton("Video", showsAmount: true)
                .Node.Spawn(RewardBench.Open.Body);
            video.Require<UIAdviewButton>().SetPlacement(AdsData.MAIN_MENU_VIDEO, PlacementType.RewardVideo);
        });

        game.WaitFor("STR_UI_PLEASE_WAIT");
        game.WaitFor("5 of 5 left", seconds: 6f);
        game.Locate("Video");
        Assert.True(game.Sees("100"));
    }

    /// <summary>
    /// Returns the popup so that callers can chain EnableDoubleUp. The handler is attached after
    /// SetRewards, so the empty list's entry depends on acceptance being raised later than that
    /// call.
    /// </summary>
    private static RewardPopup Reveal(List<RewardPair> rewards)
    {
        var popup = RewardBench.Add<RewardPopup>("shared:RewardPopup");
        popup.SetRewards(rewards);
        popup.OnRewardsAccepted += accepted =>
            RewardBench.Open.Deeds.Add(string.Join(' ', accepted.Select(reward => reward.second)));
        return popup;
    }

    /// <summary>
    /// Plays again from inside its own callback until a play yields exactly one reward whose id
    /// starts with "bank". Other results are dropped without a popup or a log entry.
    /// </summary>
    private static void PlayForCurrency() =>
        QuobbServer.instance.GashaRequest(
            "budget",
            consumable: false,
            (_, _, rewards) =>
            {
                if (rewards is [{ rewardId: var id } prize] && id.StartsWith("bank", StringComparison.Ordinal))
                {
                    RewardBench.Open.Deeds.Add($"{prize.second}");
                    Reveal(rewards).EnableDoubleUp(AdsData.GASHA_VIDEO);
                }
                else
                {
                    PlayForCurrency();
                }
            }
        );

    /// <summary>The game's own cards of twelve quests from that one on, each finished.</summary>
    private static void ShowFinishedGameCards(int first)
    {
        var page = RewardBench.Open.Body;
        // Removed at once rather than later, so the old cards neither share the page with the new
        // ones nor turn up when the scenes are searched for cards.
        page.Find("Grid")?.DestroyNow();
        var grid = page.Cells(HudQuests.CardSize.X + 24f, HudQuests.CardSize.Y + 24f, perRow: 4).Node;
        var quests = Database.gameData.quests.Values.ToList();
        // The bound keeps a short last page within the list: with 30 quests, a page from 24 holds
        // six cards.
        for (var i = first; i < Math.Min(first + 12, quests.Count); i++)
        {
            var slot = new UserData.Quest.Info
            {
                uid = quests[i].uid,
                target = quests[i].target,
                progress = 30,
                max = 30,
            };
            Ui.AddChild(grid, HudQuests.Card).Require<HUDQuestWidget>().Setup(0, slot, showAsComplete: true);
        }
    }

    /// <summary>The titles whose words the tick of their finished card covers.</summary>
    private static List<string> TitlesUnderTheirTicks()
    {
        var covered = new List<string>();
        foreach (var card in World.Current.Scenes.FindAll<HUDQuestWidget>())
        {
            var title = card.m_titleLabel.Node.Require<Label>();
            var corner = title.ScreenRect.Min + ((title.ScreenRect.Size - title.TextSize) * title.Alignment);
            var words = Rect.FromCorners(corner, corner + title.TextSize);
            // Tests the rectangle of the words rather than the label's own, as a tick over the
            // label's empty part hides nothing. Unfinished cards are passed over.
            if (card.isComplete && words.Overlaps(card.m_complete.Require<Widget>().ScreenRect))
            {
                covered.Add(title.Text);
            }
        }

        return covered;
    }

    /// <summary>Twelve cards from that one on. Those past the last quest are finished: one waits, and the rest can be replaced.</summary>
    private static void ShowQuests(int first)
    {
        var page = RewardBench.Open.Body;
        page.Find("Grid")?.DestroyNow();
        var grid = page.Cells(QuestCards.Size.X + 24f, QuestCards.Size.Y + 24f, perRow: 4).Node;
        var quests = Database.gameData.quests.Values.ToList();
        // Goes two places past the last quest to make room for the finished cards. With 20 quests,
        // the page from 12 runs from 12 to 21.
        for (var i = first; i < Math.Min(first + 12, quests.Count + 2); i++)
        {
            // The two extra places wrap round to the first quests: with 20 quests, place 20 shows
            // quest 0 again. The clock is read once per card, so its times agree with each other.
            var (quest, now) = (quests[i % quests.Count], Database.secondsSinceEpoch);
            var slot = new UserData.Quest.Info
            {
                uid = quest.uid,
                target = quest.target,
                progress = i < quests.Count ? 12 : 30,
                max = 30,
                reward = 150,
                nextRefreshTime = i > quests.Count ? now : now + 5000,
                nextSkipTime = now,
            };
            // Super quests need both their own card and their own slot index; the others all use
            // slot 0.
            var isSuper = Database.gameData.questData.superQuests.Contains(quest);
            Ui.AddChild(grid, isSuper ? QuestCards.Super : QuestCards.Ordinary)
                .Require<QuestWidget>()
                .Setup(isSuper ? QuestData.kSuperQuestIndex : 0, slot, false);
        }
    }
}
