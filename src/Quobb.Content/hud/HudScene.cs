namespace Quobb.Content;

/// <summary>The screen over a live game, put together from the bottom layer to the top.</summary>
internal sealed class HudScene : ContentModule
{
    public override void Build(Bake bake)
    {
        var hud = Screens.Screen("Hud", Controller());
        hud.m_rootTransform = hud.Node.Find("Pages");
        hud.m_sfxContainer = hud.Node.Add(SoundGroups.Interface());
        hud.m_audioSource = hud.Node.AddChild("Sound").Add<Speaker>();
        hud.m_overlayContainer = hud.Layer("Overlays");
        hud.m_damageScreenOverlay = hud.Layer("Damage")
            .Surface((Sprite?)null)
            .Stretched()
            .Tinted(Theme.Bad.WithAlpha(0.22f))
            .Node;

        var main = hud.Layer("Main");
        var panel = HudBoards.AddTo(hud.Node, main);
        hud.m_map = HudMap.AddTo(main).Node;
        HudControls.AddTo(hud, main);
        hud.m_enableDuringSpectateMode = [panel.m_localPlayer.Node.Parent!];
        hud.m_disableDuringSpectateMode = [PlayerName(hud).Node];
        hud.m_fpsPing = main.Text("", Lettering.Small, 240f)
            .Named("FpsPing")
            .Aligned(Spot.Right)
            .Pinned(Spot.TopRight, 22f, 346f);

        var news = hud.Layer("News");
        hud.m_serverMsg = [HudBanners.Log(news).Node];
        HudBanners.AddTo(panel, news);
        hud.m_questComplete = HudQuests.Banner(news);
        // Three lines of news, one under the other, between the band of counters and scores at the top and the
        // player's own name, which stands a little above the middle of the screen.
        Node TextPlace(string name, float fromTop) => news.Area(name).Pinned(Spot.Top, 0f, fromTop).Node;
        (hud.m_vfxTopPosition, hud.m_vfxHeadPosition, hud.m_vfxSubHeadPosition) = (
            TextPlace("Top", 127f),
            TextPlace("Head", 171f),
            TextPlace("SubHead", 215f)
        );
        hud.m_poolContainer = hud.Layer("Effects");

        hud.StartingPage();
        hud.m_collectedLetters = HudLetters.Panel(news, HudOptions.AddTo(hud, panel));
        hud.m_disableDuringSpectateMode.Add(hud.m_collectedLetters.Node.Find(HudLetters.Shown)!);
        AddCovers(hud);
        bake.Scene(
            Archives.InGameUi,
            "Hud",
            hud.Node,
            Node.Template("GameInput").With(new QuobbInputHandler()),
            // On a node of its own, since its node outlives the scene: the input handler that once shared it lived on
            // beside the next game's, and each toggled the map at one press of its key, which so never closed it.
            Node.Template("GamepadControls").With(new GamepadControls())
        );
    }

    private static HUDController Controller() =>
        new()
        {
            m_playerOverlay = HudOverlays.Player,
            m_enemyOverlay = HudOverlays.Enemy,
            m_bossOverlay = HudOverlays.Boss,
            m_pickupTimerPrefab = HudOverlays.PickupTimer,
            m_buddyPointer = BuddyPieces.Pointer(),
            m_playerArrowPrefab = HudOverlays.Arrow,
            m_tapToStartPrefab = StartPopup.Template,
            m_continuePrefab = DeathPopups.Continue,
            m_spectatePrefab = DeathPopups.Spectate,
            m_resultsPrefab = ResultsScreen.Template,
            m_messagePopupPrefab = CommonPopups.Message,
        };

    /// <summary>
    /// The player's own name, over the small map, with which it makes way for the big one. It would seem to name the
    /// crab being watched, so it goes then too.
    /// </summary>
    private static Label PlayerName(HUDController hud) =>
        hud.m_playerName = hud
            .m_map.Find("Small")!
            .Figure("", Lettering.Label.In(Theme.Gold), HudMap.SmallSize)
            .Named("PlayerName")
            .Verbatim()
            .At(0f, (HudMap.SmallSize / 2f) + 14f);

    /// <summary>These lie outside the HUD's root, which is hidden for the results and after a disconnection.</summary>
    private static void AddCovers(HUDController hud)
    {
        var fade = hud.Node.Surface((Sprite?)null).Named("Fade").Stretched().Tinted(Theme.Ink);
        fade.Node.SiblingIndex = hud.m_popupContainer.SiblingIndex;
        hud.m_fade = fade.Node.Add(
            new FadeTween
            {
                From = 1f,
                Duration = 0.5f,
                Enabled = false,
            }
        );

        var frame = Kit.Popup("Disconnected", HudTexts.Disconnected, 560f, 340f);
        frame
            .Page.Text(HudTexts.ConnectionLost, Lettering.Body with { Size = 23f }, 470f, 100f)
            .Pinned(Spot.Top, 0f, Theme.Gap);
        frame.AddButtonRow().Button("Leave", CommonPopups.Ok).OnClick(hud, nameof(hud.OnForceQuit));
        hud.m_disconnectPanel = frame.Root.Inactive();

        // Over the strip that warns of the lost connection, which it says more of.
        var overWarning = hud
            .Node.AddChild("OverConnectionWarning")
            .Add(new Panel { Depth = InGameScene.AboveTheHud + 1 });
        frame.Root.SetParent(overWarning.FullScreen().Node);
    }
}
