/*
 * Plays a real client against a local arena and checks that what the arena does is seen on the
 * screen. A test boots the game, changes the arena's side through Stage, waits, and then looks at
 * the client's components through Ask or WaitUntil. Many steps also take a picture. The waits
 * matter, because a change in the arena reaches the client only after some frames. The helpers at
 * the end search the client's scenes, while the objects kept from Stage belong to the arena.
 */
using Quobb.LocalServices;
using Buddy = Quobb.Client.Buddy;

namespace Quobb.Tests;

/// <summary>What lives in every arena beside the fight: buddies, pets, props, bosses and letters.</summary>
public sealed class ArenaLifeTests : ArenaScenario
{
    /// <summary>
    /// With no bots, the tests meet only the crabs that they add themselves, which keeps their
    /// counts and targets predictable.
    /// </summary>
    public ArenaLifeTests() => Arena.Bots = 0;

    [Fact]
    public void ABuddyIsCourtedPointedAtAndLeft()
    {
        var game = Play("pvp");
        // The rank needed for the button is lowered first, and the session start is then sent
        // again so that the button judges itself by the new value.
        game.Run(() => HUDController.instance!.buddyButton.m_rankUnlock = 0);
        game.Run(() => HUDController.instance!.buddyButton.OnPlayerStartSession([]));
        Stage(
            game,
            (arena, crab) =>
                arena.Add(new Crab(new CrabBuild("Blue")) { Name = "Pal" }, crab.Position + new Vector2(1.4f, 0f))
        );

        game.Click("FindBuddy");
        game.WaitFor("Courting");
        StepSeconds(0.5f);
        game.Picture("buddy courting");
        game.WaitFor("Pal is your buddy!");
        StepSeconds(0.4f);
        game.Picture("buddy paired");
        // The pointer is for a buddy out of view, so it must be absent while the pair stand
        // together.
        Assert.False(game.Sees("BuddyPointer"));

        Stage(game, (_, crab) => crab.Bond.Partner!.Position = crab.Position + new Vector2(12f, 0f));
        StepSeconds(1.5f);
        game.Picture("buddy pointer");
        // The buddy is 12 units away along x, so the pointer should rest in the last tenth of the
        // screen's width.
        Assert.InRange(
            game.Ask(() => Ui.ToScreen(Find<BuddyPointer>()!.Node.Position.XY()).X / Camera.Main!.PixelSize.X),
            0.9f,
            1f
        );

        // Towards each corner and along the foot, the pointer stays off the buttons that the player reaches for.
        foreach (
            var away in new Vector2[]
            {
                new(12f, 12f),
                new(12f, -12f),
                new(-12f, 12f),
                new(-12f, -12f),
                new(0f, 12f),
                new(0f, -12f),
                new(12f, -12f),
            }
        )
        {
            Stage(game, (_, crab) => crab.Bond.Partner!.Position = crab.Position + away);
            StepSeconds(1.5f);
            // The names of the covered buttons are fetched as text, so a failure tells which ones
            // were hit and in which direction.
            var under = game.Ask(() => ButtonsUnderThePointer());
            Assert.True(under.Length == 0, $"{away}: {under}");
            game.Picture($"buddy pointer towards {away.X} {away.Y}");
        }

        game.Click("LeaveBuddy");
        game.WaitFor("FindBuddy");
        Step(2);
        // Leaving must clear both the bond on the player and the pointer on the screen.
        Assert.Equal(0, game.Ask(() => Player.Require<Buddy>().BuddyCount()));
        Assert.True(game.Ask(() => Find<BuddyPointer>() is null));
    }

    [Fact]
    public void PetsFollowShootAndLeaveWithTheirCrab()
    {
        var game = Play("pvp");
        // The last name belongs to no pet. Its id is sent along with the others to show that the
        // client passes over it, which is why three active pets are awaited and not four.
        uint[] pets =
        [
            .. new[] { "Pet_Turtle", "Pet_Puffer", "Pet_Gull", "Pet_Unheard_Of" }.Select(PrefabManager.IdOf),
        ];
        // Assigned inside the Stage callback, so it can be used only after that call.
        Crab owner = null!;
        Stage(
            game,
            (arena, crab) =>
                owner = arena.Add(
                    new Crab(new CrabBuild("Blue") { Pets = pets }) { Name = "Keeper" },
                    crab.Position + new Vector2(1.3f, 0.5f)
                )
        );
        game.WaitUntil(() => All<PetAI>().Count(pet => pet.state == PetAI.State.Active) == 3, 5f);

        // The owner moves from the right of the player to the left. The pets must follow, so each
        // one's x has to fall below the player's.
        Stage(game, (_, crab) => owner.Position = crab.Position + new Vector2(-1.2f, 0.5f));
        StepSeconds(2.5f);
        game.Picture("pets");
        Assert.True(game.Ask(() => All<PetAI>().All(pet => pet.Node.Position.X < Player.Position.X)));

        // The pets have no target of their own in this test: giving one to their owner is what
        // makes them shoot.
        Stage(game, (_, crab) => owner.Target = crab);
        game.WaitUntil(() => Find<PetProjectile>() is not null, 10f);
        Step(14);
        game.Picture("pets shoot");
        game.WaitUntil(() => Find<PetProjectile>() is null, 1f);

        Stage(game, (_, _) => owner.Remove());
        game.WaitUntil(() => Find<PetAI>() is null, 2f);
    }

    [Fact]
    public void APropBreaksAndReturnsAndAGullPasses()
    {
        var game = Play("pvp");
        game.WaitUntil(() => Find<Seagull>() is not null, 8f);
        StepSeconds(2f);
        // A point 1.5 units along the gull's own z axis, flattened to the ground, so that the crab
        // stands where the bird can be pictured.
        var below = game.Ask(() => (Find<Seagull>()!.Node.Position + (1.5f * Find<Seagull>()!.Node.AxisZ)).XY());
        Stage(game, (_, crab) => crab.Position = below + new Vector2(0.7f, 0.3f));
        StepSeconds(1f);
        game.Picture("gull");

        // Picks the prop whose distance from the centre is closest to 17.
        var prop = Ask(
            game,
            (arena, _) =>
                arena.Entities.OfType<LocalServices.Prop>().MinBy(each => MathF.Abs(each.Position.Length() - 17f))!
        );
        Stage(game, (_, crab) => crab.Position = prop.Position + new Vector2(1.5f, -0.5f));
        StepSeconds(1.5f);
        game.Picture("prop whole");
        Stage(game, (_, _) => prop.Break());
        // Exactly one broken model may show, so a break that spread to other props would fail
        // here.
        game.WaitUntil(() => All<DestructableProp>().Count(each => each.m_replacementObject!.Active) == 1, 2f);
        Step(12);
        game.Picture("prop broken");
        // Returning means that every prop shows its main model again, within 25 seconds.
        game.WaitUntil(() => All<DestructableProp>().All(each => each.m_mainObject!.Active), 25f);
    }

    [Theory]
    [InlineData("pirateboss", "Beach")]
    [InlineData("seabed", "Seabed")]
    public void ABossPullsTheCameraBringsItsAmbienceAndLaysHazards(string eventType, string level)
    {
        var game = Play(eventType);
        Assert.Equal(level, game.Ask(() => App.instance.levelName));
        StepSeconds(1f);
        // Taken before the boss arrives, as the measure for the comparison below.
        var before = game.Ask(CameraDistance);

        Boss boss = null!;
        Stage(
            game,
            (arena, crab) => boss = arena.Feature<BossVisits>()!.Summon(crab.Position + new Vector2(2.5f, 2.5f))
        );
        StepSeconds(3f);
        game.Picture($"{eventType} boss");
        // The camera must draw back by more than half again its earlier distance.
        Assert.True(game.Ask(CameraDistance) > 1.5f * before);
        Assert.True(game.Ask(() => Find<BossAmbientSfx>()!.Node.Find("2")!.Active));

        Stage(
            game,
            (arena, crab) =>
            {
                // The boss goes before the hazards are laid, so that it no longer pulls the camera
                // and the hazards can be seen in the next pictures.
                boss.Remove();
                crab.Size = 0.3f;
                foreach (var kind in Enum.GetValues<HazardKind>())
                {
                    // Spreads the kinds in a row centred on the crab: kind 0 stands 2.85 to the
                    // left, kind 1 stands 0.95 to the left, and so on in steps of 1.9.
                    arena.Add(new Hazard(kind), crab.Position + new Vector2(((int)kind - 1.5f) * 1.9f, 1.3f));
                }
            }
        );
        StepSeconds(1.25f);
        game.Picture($"{eventType} hazards");
        // The egg must still exist while this is polled, since the search result is used without a
        // check for null.
        game.WaitUntil(() => Find<AlienEgg>()!.m_gibsObject.Active, 3f);
        Step(10);
        game.Picture($"{eventType} hatching");
    }

    [Fact]
    public void TheLettersSpellTheWordAndMakeAGiant()
    {
        var game = Play("pvp");
        // One loot for each letter, in the order of the word. The list is kept to move the letters
        // later and to see when they are taken.
        List<LetterLoot> letters = [.. LetterLoot.Word.Select(letter => new LetterLoot(letter))];
        Stage(
            game,
            (arena, crab) =>
                letters.ForEach(letter =>
                    arena.Add(letter, crab.Position + new Vector2((letters.IndexOf(letter) - 1.5f) * 0.6f, 0.9f))
                )
        );
        StepSeconds(1f);
        game.Picture("letters");

        foreach (var letter in letters)
        {
            // The letter is brought to the crab, not the crab to the letter, so they are collected
            // one at a time and in order.
            Stage(game, (_, crab) => letter.Position = crab.Position);
            StepUntil(() => letter.IsGone);
            StepSeconds(0.4f);
        }

        game.Picture("word complete");
        // In Ask the second argument is the guest, from whom the crab is reached, whereas Stage
        // hands over the crab itself.
        StepUntil(() => Ask(game, (_, guest) => guest.Crab.IsGiant));
        StepSeconds(2f);
        game.Picture("giant");
    }

    [Fact]
    public void APalmSwaysWhenThePlayerRunsIntoIt()
    {
        // Boots step by step instead of using Play, because the quality has to be set during the
        // loading screen, before the game state begins.
        var game = BootInto("pvp");
        game.WaitUntil(() => App.instance.stateMachine.currentState is LoadingScreen);
        game.Run(() => App.instance.SetQuality(2));
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        Start(game);
        // The resting rotation is kept, since any difference from it later counts as swaying.
        var (trunk, upright) = game.Ask(() => (Palm.Position.XY(), Palm.LocalRotation));
        // The crab starts 1.2 units to the right of the trunk and runs left into it while A is
        // held.
        Stage(game, (_, crab) => crab.Position = trunk + new Vector2(1.2f, 0f));
        StepSeconds(1f);
        game.Hold(Key.A);
        game.WaitUntil(() => Palm.LocalRotation != upright, 3f);
        game.Release(Key.A);
        Step(10);
        game.Picture("palm");
    }

    [Fact]
    public void TheTrailChangesFromLandToShallowsToDeepWaterOnOneWalk()
    {
        var game = BootInto("pvp");
        game.WaitUntil(() => App.instance.stateMachine.currentState is LoadingScreen);
        game.Run(() => App.instance.SetQuality(2));
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        Start(game);
        // The starting place comes from the arena's own ground, so the walk does not depend on
        // fixed coordinates.
        var start = Ask(game, (arena, _) => WalkIntoTheSea(arena.Ground));
        Stage(game, (_, crab) => crab.Position = start);
        StepSeconds(0.5f);

        game.Hold(Key.D);
        // The key stays down through the whole loop, so the three trails must follow one another
        // in this order on a single walk, each within 6 seconds.
        foreach (var trail in new[] { "TrailDust", "TrailRipples", "TrailBubbles" })
        {
            game.WaitUntil(() => Trail() == trail, 6f);
            StepSeconds(0.3f);
            game.Picture($"trail {trail}");
        }

        game.Release(Key.D);
    }

    [Fact]
    public void AShotPuffsFromTheMuzzleOfTheGun()
    {
        var game = Play("pvp");
        Stage(
            game,
            (arena, crab) =>
            {
                crab.Loadout.Equip(new GearPiece(Gear.Named("WeaponSquirter")));
                // Having a target close by is what makes the player's crab fire.
                crab.Target = arena.Add(
                    new Crab(new CrabBuild("Blue")) { Name = "Mark" },
                    crab.Position + new Vector2(1.6f, 0.4f)
                );
            }
        );
        game.WaitUntil(() => Find<SetToCrabsRotation>() is { Node.IsActiveInTree: true }, 5f);
        Step(2);
        game.Picture("shot at the muzzle");
        var (puff, muzzle, crab) = game.Ask(() =>
            (Find<SetToCrabsRotation>()!.Node.Position, Player.GetBelow<Muzzle>()!.Node.Position, Player.Position)
        );
        // It is put there before the crab is posed, so it is a frame behind a muzzle on the move.
        Assert.InRange(Vector3.Distance(puff, muzzle), 0f, 0.1f);
        // A puff placed at the crab's own position would fail here: it has to be more than twice
        // as far from the crab as from the muzzle.
        Assert.True(Vector3.Distance(puff, crab) > 2f * Vector3.Distance(puff, muzzle));
        var turn = game.Ask(() => Quaternion.Dot(Find<SetToCrabsRotation>()!.Node.Rotation, Player.Rotation));
        // A quaternion and its negative are the same rotation, so the sign of the product is
        // dropped.
        Assert.Equal(1f, MathF.Abs(turn), 0.001f);
    }

    /// <summary>A clear way east from dry sand through the shallows into deep water.</summary>
    private static Vector2 WalkIntoTheSea(LocalServices.Ground ground)
    {
        // Clear gives back the same place when nothing stands within 0.4 of it. Any shift means an
        // obstacle.
        bool IsClear(Vector2 place) => ground.Clear(place, 0.4f) == place;
        for (var y = -30f; y <= 30f; y += 0.5f)
        {
            for (var x = -30f; x <= 30f; x += 0.5f)
            {
                var way = Enumerable.Range(0, 40).Select(step => new Vector2(x + (step * 0.25f), y)).ToArray();
                var depths = way.Select(ground.DepthAt).ToArray();
                var shallow = Array.FindIndex(depths, depth => depth is > 0.03f and < 0.12f);
                var deep = Array.FindIndex(depths, depth => depth > 0.22f);
                // FindIndex gives -1 when no point fits, and the comparisons of shallow and deep
                // rule that out. They must stand before the slice, which would throw on a negative
                // start. The last condition demands that the way stays under water once it reaches
                // the shallows.
                if (
                    depths[0] < -0.05f
                    && shallow > 0
                    && deep > shallow
                    && Array.TrueForAll(way, IsClear)
                    && Array.TrueForAll(depths[shallow..], depth => depth > 0f)
                )
                {
                    return way[0];
                }
            }
        }

        throw new InvalidOperationException("The beach has no way from land into deep water.");
    }

    /// <summary>The template of the trail that the player leaves; a pooled copy's name ends in its number.</summary>
    private static string Trail() =>
        Player
            .Tree()
            .FirstOrDefault(node => node.Name.StartsWith("Trail", StringComparison.Ordinal) && node.IsActiveInTree)
            ?.Name.Split('_')[0]
        ?? "";

    [Fact]
    public void ThePlayerEmotesFinishesAQuestAndOpensTheMap()
    {
        var game = Play("pvp");
        game.Click("Emote");
        game.Click("Emote 2");
        // The emote shows on the overlay above the player's crab, so this waits for the client to
        // receive it.
        game.WaitUntil(() => Player.Require<EntityInfo>().entityOverlay!.m_emote!.Active, 2f);
        StepSeconds(0.6f);
        game.Picture("emote");

        var uid = ProfileOf(game).quest.info[0].uid;
        // The var pattern matches whatever it is given, so it serves only to name the quest inside
        // one expression.
        var (target, weapon) = game.Ask(() =>
            App.instance.gameDB.gameData.quests[uid] is var quest ? (quest.target, quest.secondaryTarget) : default
        );
        string[] types = ["eat", "collect", "smash", "kill", "killArmed", "killRevenge", "score", "letters", "king"];
        // The quest's kind is not looked up. A million of every type is counted instead, with the
        // quest's own target and weapon, so that whichever type it asks for is met.
        Stage(
            game,
            (_, crab) => Array.ForEach(types, type => crab.Guest!.Session.Count(type, target, 1_000_000, weapon))
        );
        game.WaitUntil(() => HUDController.instance!.m_questComplete.m_banner.IsActiveInTree, 3f);
        StepSeconds(0.8f);
        game.Picture("quest complete");

        // Summons the boss on the far side of the centre, at half the player's distance from it,
        // so that the map has one to show.
        Stage(game, (arena, crab) => arena.Feature<BossVisits>()!.Summon(crab.Position * -0.5f));
        game.Press(Key.M);
        game.WaitFor("BigMap");
        StepSeconds(1.5f);
        game.Picture("big map");
    }

    [Fact]
    public void DroppedLootThatNobodyTakesSinksAwayBeforeItRots()
    {
        var game = Play("pvp");
        Coin coin = null!;
        Stage(game, (arena, crab) => arena.Scatter(coin = new Coin(), crab.Position + new Vector2(1.1f, 0.3f), 0.1f));
        // The client's node name begins with the arena's id for the coin. The closing bracket
        // keeps id 1 from also matching 12.
        var name = $"remote[{coin.Id}]";
        StepSeconds(2f);
        Assert.Equal((1, true), game.Ask(() => (LootNamed(name).Count, IsDrawn(LootNamed(name)[0]))));

        // It rots forty seconds after it was dropped, and is shown going just before.
        StepSeconds(37.2f);
        // About 39.2 seconds have passed since the drop, and the coin must still be drawn. It is
        // hidden by 39.5 and gone from the arena by 40.1.
        Assert.True(game.Ask(() => IsDrawn(LootNamed(name)[0])));
        game.Picture("a dropped coin");
        StepSeconds(0.3f);
        Assert.False(game.Ask(() => IsDrawn(LootNamed(name)[0])));
        game.Picture("the coin sinks");
        // The client hides the coin while the arena still has it, so the two moments are checked
        // apart.
        Assert.False(coin.IsGone);
        StepSeconds(0.6f);
        Assert.True(coin.IsGone);
        game.WaitUntil(() => LootNamed(name).Count == 0, 1f);
    }

    [Fact]
    public void LootGrowsWithThePlayerUpToHalfAgainItsSize()
    {
        var game = Play("pvp");
        Coin coin = null!;
        Stage(game, (arena, crab) => arena.Add(coin = new Coin(), crab.Position + new Vector2(1.1f, 0.3f)));
        var name = $"remote[{coin.Id}]";
        StepSeconds(0.5f);
        // The size of the loot beside the player's starting crab, to which the later sizes are
        // compared.
        var scale = game.Ask(() => FloatOf(name).LocalScale);
        game.Picture("loot beside a small crab");

        // The expected factors fit one plus half the crab's size: 0.5 gives 1.25 and 1 gives 1.5.
        foreach (var (size, grown) in new[] { (0.5f, 1.25f), (1f, 1.5f) })
        {
            Stage(game, (_, crab) => crab.Size = size);
            StepSeconds(0.5f);
            Assert.Equal(scale * grown, game.Ask(() => FloatOf(name).LocalScale));
        }

        game.Picture("loot beside a grown crab");
    }

    /// <summary>
    /// The tree nearest the centre. It is searched for again at each use, which gives the same tree
    /// as long as none nearer appears.
    /// </summary>
    private static Node Palm => All<Tree>().MinBy(tree => tree.Node.Position.Length())!.Node;

    private static List<LootAnimationEventHandler> LootNamed(string name) =>
        All<LootAnimationEventHandler>().FindAll(loot => loot.Node.Name.StartsWith(name, StringComparison.Ordinal));

    private static Node FloatOf(string name) => LootNamed(name)[0].Node.Find("Snap/Float")!;

    /// <summary>
    /// One disabled renderer is enough to count as not drawn, and inactive ones are looked at too.
    /// Loot without any renderer would count as drawn.
    /// </summary>
    private static bool IsDrawn(LootAnimationEventHandler loot) =>
        loot.Node.GetAllBelow<Renderer>(includeInactive: true).TrueForAll(renderer => renderer.Enabled);

    private static Node Player => GameModule.current!.player!;

    /// <summary>The buttons that any drawn piece of the pointer covers: its disc, its name and its health.</summary>
    private static string ButtonsUnderThePointer()
    {
        var pointer = Find<BuddyPointer>()!;
        // The pointer's own widget and node are left out because they only hold the drawn pieces.
        List<Rect> pieces =
        [
            .. pointer
                .Node.GetAllBelow<Widget>()
                .Where(piece => piece != pointer.widget && piece.Node != pointer.Node && piece.Node.IsActiveInTree)
                .Select(piece => piece.ScreenRect),
        ];
        string[] buttons =
        [
            "Boost",
            "Special",
            "Swap",
            "Options",
            "Emote",
            "FindBuddy",
            "SmallMap",
            "Slot melee",
            "Growth",
        ];
        // An empty result means that nothing is covered. Buttons are matched by exact node name,
        // and one that is absent or inactive is passed over without notice.
        return string.Join(
            ", ",
            All<Widget>()
                .Where(widget => widget.Node.IsActiveInTree && buttons.Contains(widget.Node.Name))
                .Where(widget => pieces.Exists(piece => piece.Overlaps(widget.ScreenRect)))
                .Select(widget => widget.Node.Name)
        );
    }

    private static T? Find<T>()
        where T : Component => All<T>().FirstOrDefault();

    /// <summary>
    /// Searches every root of every scene in the current world, so it has to run on the client's
    /// side, as through Ask or WaitUntil.
    /// </summary>
    private static List<T> All<T>()
        where T : Component =>
        [.. World.Current.Scenes.All.SelectMany(scene => scene.RootList).SelectMany(root => root.GetAllBelow<T>())];

    private static float CameraDistance() => Vector3.Distance(GameCamera.main!.Node.Position, Player.Position);
}
