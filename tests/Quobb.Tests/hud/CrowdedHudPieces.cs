/*
 * Fills the screen with HUD pieces that arrive together and compares their screen rectangles at a
 * wide and a narrow size. Both tests start a game with PlayOnBench, send server messages inside
 * the client with Run, step the clock until the pieces have appeared, and read rectangles back
 * with Ask. The helpers at the end touch the HUD directly, so they are called only within Run or
 * Ask. The second test carries one game through a knock-out, a return, a final knock-out and the
 * results, so its steps depend on their order.
 */
using static Quobb.Tests.HudBench;

namespace Quobb.Tests;

/// <summary>Pieces of the HUD and the results that come at once, where they could lie on each other.</summary>
public sealed class CrowdedHudPieces : Scenario
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void NewsBlowsAQuestAndTheMapKeepApart(int width, int height)
    {
        var game = this.PlayOnBench("pvp", new ClientOptions { ScreenSize = new Vector2(width, height) });

        game.Run(() =>
        {
            Report(coins: 180, lives: 3);
            Notify(NotificationMsg.EvCode.KingArrived, 1, 1);
            Notify(NotificationMsg.EvCode.KingRemoved, 6, 1);
            Notify(NotificationMsg.EvCode.LootContainerSpawned, 1, 1);
            // Lefty is player 6, one of the two rivals that the bench sets down, and its overlay
            // will carry the four blows.
            var crab = World.Current.Scenes.FindAll<EntityInfo>().First(info => info.entityOverlay?.name == "Lefty");
            foreach (var blow in new[] { "12", "8", "31", "7" })
            {
                VFXManager.instance!.Allocate<UITextEffect>("DamageText", crab.Node)?.SetText(blow);
            }
        });
        StepSeconds(0.4f);
        game.Look($"news and blows {width}");
        // One Ask reads the pills, their opacity and the name in the same frame, so that the
        // rectangles can be compared.
        var (pills, opacities, name) = game.Ask(() =>
            (
                Backings().Select(pill => pill.ScreenRect).ToArray(),
                Backings().Select(pill => pill.OwnAlpha * pill.Alpha).ToArray(),
                Player.Require<EntityInfo>().entityOverlay!.m_name!.ScreenRect
            )
        );
        Assert.Equal(3, pills.Length);
        Assert.All(
            opacities,
            opacity => Assert.True(opacity >= 0.8f, $"News on a pill of {opacity} shows names through")
        );
        foreach (var (index, pill) in pills.Index())
        {
            Assert.False(pill.Overlaps(name), $"A line of news at {pill} lies on the player's name at {name}");
            // Skipping up to the current index compares a pair once and never a pill with itself:
            // three pills give 0-1, 0-2 and 1-2.
            Assert.DoesNotContain(pills.Skip(index + 1), other => other.Overlaps(pill));
        }

        // The blows are told from the crab's name and other labels by their parent, Offset, and
        // measured by their drawn text, since a label's own rectangle can be larger than its
        // words.
        var blows = game.Ask(() =>
            World
                .Current.Scenes.FindAll<EntityInfo>()
                .First(info => info.entityOverlay?.name == "Lefty")
                .entityOverlay!.Node.GetAllBelow<Label>()
                .Where(label => label.Node is { Parent.Name: "Offset", IsActiveInTree: true })
                .Select(TextBox)
                .ToArray()
        );
        Assert.Equal(4, blows.Length);
        foreach (var (index, blow) in blows.Index())
        {
            Assert.DoesNotContain(blows.Skip(index + 1), other => other.Overlaps(blow));
        }

        var title = game.Ask(() =>
        {
            // A quest with a description is chosen because the label must then hold the title, a
            // line break and more text.
            var quest = App.instance.gameDB.gameData.quests.Values.First(quest => quest.description.Length > 0);
            Hud.m_questComplete.ShowCompletedQuest(quest, new UserData.Quest.Info { uid = quest.uid, max = 10 });
            return quest.title.Localise();
        });
        StepSeconds(1f);
        game.Look($"a quest done {width}");
        var line = game.Ask(() => Hud.m_questComplete.m_title.Node.Require<Label>().Text);
        Assert.StartsWith($"{title}\n", line);

        game.Run(() => Equip("melee", "WeaponSword", 24, isPrimary: true));
        game.Click("SmallMap");
        StepSeconds(0.5f);
        game.Look($"the whole map {width}");
        var (map, emote, shown) = game.Ask(() =>
            (MiniMap.instance!.m_bigMap.ScreenRect, Social().ScreenRect, Social().Alpha)
        );
        // Either answer will do while the big map is open: the emote button has faded out
        // entirely, or it stands clear of the map. Once the map closes it must be back at full
        // opacity.
        Assert.True(shown == 0f || !map.Overlaps(emote), $"The emote button at {emote} lies on the whole map at {map}");
        game.Click("BigMap");
        StepSeconds(0.5f);
        Assert.Equal(1f, game.Ask(() => Social().Alpha));
        game.Click("Emote");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void AKnockOutHidesTheHudsLettersAndABadPingKeepsOffTheResultsButtons(int width, int height)
    {
        var game = this.PlayOnBench("pvp", new ClientOptions { ScreenSize = new Vector2(width, height) });
        game.Run(() =>
        {
            Report(coins: 0, lives: 2);
            Send(GameServerMsg.Type.PlayerLetters, false, new Dictionary<char, int> { ['M'] = 1, ['E'] = 1 });
        });
        StepSeconds(0.6f);
        Assert.True(game.Ask(() => HudLettersShow()));

        game.Run(() => Die());
        StepSeconds(1f);
        game.Look($"knocked out with letters {width}");
        // The letters were seen to show before the knock-out, so this proves that they were hidden
        // and not merely missing.
        Assert.False(game.Ask(() => HudLettersShow()), "The HUD's letters show behind the knock-out's ribbon");

        // Back in the game, the letters come back and take new ones.
        game.ConnectGamepad();
        game.Press(PadControl.Start);
        Step(3);
        Assert.True(game.Ask(() => HudLettersShow()));
        game.Run(() =>
            Send(
                GameServerMsg.Type.PlayerLetters,
                false,
                new Dictionary<char, int>
                {
                    ['M'] = 1,
                    ['E'] = 1,
                    ['G'] = 1,
                }
            )
        );
        StepSeconds(0.6f);
        // The progress adds 1 for M, 2 for E and 4 for G, so the three together make 7.
        Assert.Equal(7, game.Ask(() => Hud.m_collectedLetters.progress));

        // Its offer runs out the second time, and the player ends the game.
        game.Run(() => Die());
        StepSeconds(1f);
        // Die lets its offer stand for 10.5 seconds of server time, so a jump of 11 ends it
        // without stepping through the wait.
        game.Run(() => GameServer.instance!.clock.serverTime += 11.0);
        StepSeconds(0.5f);
        game.Run(() => Send(GameServerMsg.Type.PlayerEndSession, new SessionEndStats { position = 7 }));
        game.Click("EndGame");
        game.WaitFor("Retry");
        StepSeconds(1f);
        game.Run(() =>
        {
            // The bench turned monitoring off when it opened, so it has to be on again before a
            // ping is set.
            ConnectionStatus.instance!.EnableMonitoring();
            ConnectionStatus.instance.SetPing(0.6f);
        });
        Step(2);
        game.Look($"results with a bad ping {width}");
        var (sign, buttons) = game.Ask(() =>
            (
                ConnectionStatus.instance!.m_badPing!.Require<Widget>().ScreenRect,
                World
                    .Current.Scenes.FindAll<ResultsPopup>()
                    .Single()
                    .Node.GetAllBelow<Button>()
                    .Where(button => button.Node.IsActiveInTree)
                    .Select(button => button.Node.Require<Widget>().ScreenRect)
                    .ToArray()
            )
        );
        // A hidden sign could pass the overlap check without proving anything, so the sign must
        // really be on the screen.
        Assert.True(game.Ask(() => ConnectionStatus.instance!.m_badPing!.IsActiveInTree));
        Assert.DoesNotContain(buttons, button => button.Overlaps(sign));
    }

    private static Widget Social() => Hud.m_socialContainer!.Require<Widget>();

    /// <summary>
    /// A letter can be marked as showing while a parent hides it, so both conditions are asked. The
    /// first letter's slot speaks for the whole row.
    /// </summary>
    private static bool HudLettersShow() =>
        Hud.m_collectedLetters.m_letters[0].list.Exists(letter => letter.showing && letter.Node.IsActiveInTree);

    private static IEnumerable<Image> Backings() =>
        Hud.Node.GetAllBelow<Image>().Where(image => image.Node is { Name: "Backing", IsActiveInTree: true });

    private static Rect TextBox(Label label)
    {
        // The text is placed in the label by its alignment: in a label 100 wide, a text 40 wide
        // with alignment 0.5 starts (100 - 40) * 0.5 = 30 from the left edge.
        var size = label.TextSize * label.Node.Scale.XY();
        var corner = label.ScreenRect.Min + ((label.ScreenRect.Size - size) * label.Alignment);
        return Rect.FromCorners(corner, corner + size);
    }
}
