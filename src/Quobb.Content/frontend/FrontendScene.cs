namespace Quobb.Content;

/// <summary>The menus. Each feature adds its pages and popups in a file of its own.</summary>
internal sealed partial class FrontendScene : ContentModule
{
    /// <summary>An empty page to push before opening a popup that pops one when it closes.</summary>
    public const string BackdropPage = "BACKDROP";

    private FrontendController Screen { get; } = Screens.Screen("Frontend", new FrontendController());

    private UIFrontendMain Main { get; } = new();

    public override void Build(Bake bake)
    {
        AddMainPage();
        AddLandingPage();
        Screen.Page(BackdropPage, new UIFrontendBackdrop());
        AddCounters();
        AddCollection();
        AddShop();
        AddSocial();
        SetUpController();

        // The counters stay in sight, and in reach of flying coins, over the popups that ask for them.
        Screen.m_iapButton.SetParent(Screen.Node);
        bake.Scene(Archives.FrontendUi, "Frontend", Screen.Node);
    }

    partial void AddCollection();

    partial void AddShop();

    partial void AddSocial();

    private void SetUpController()
    {
        Screen.m_camera = Screen.Node.Require<UiRoot>();
        Screen.m_messagePopupPrefab = CommonPopups.Message;
        Screen.m_updateNoticePopupPrefab = MenuPopups.Notice;
        Screen.m_popupPrefabs.Add(new() { id = MenuPopups.Wishlist.Name, prefab = MenuPopups.Wishlist });
        Screen.m_audioSource = Screen.Node.AddChild("Sounds").Add(new Speaker());
        Screen.m_musicSource = Screen.Node.AddChild("Music").Add(new Speaker { Loops = true });
        Screen.m_sfxContainer = Screen.Node.Add(SoundGroups.Interface());
        Screen.m_audioClip = SoundGroups.MenuMusic;
    }

    private void AddCounters()
    {
        const float width = 150f;
        var bar = Screen.Layer("Currencies");
        Label Counter(string name, Sprite icon, float margin)
        {
            var amount = bar.Counter(icon, width);
            amount.Node.Parent!.Require<Image>().Named(name).Pinned(Spot.TopRight, margin, 26f);
            return amount.Named("Amount");
        }

        bar.Add(
            new UIFrontendIAPButton
            {
                m_coinLabel = Counter("Coins", Theme.Coin, 116f + width),
                m_clawLabel = Counter("Claws", Theme.Claw, 92f),
            }
        );
        Screen.m_iapButton = bar;
    }

    private void AddLandingPage()
    {
        var page = Screen.Page("LANDING", new UIFrontendLanding());
        var (head, foot) = (page.Sliding("Head", 0f, 240f), page.Sliding("Foot", 0f, -200f));
        Logo(head, 560f).Pinned(Spot.Top, 0f, 30f).Pulsing(1.03f);
        page.m_playButton = foot.Button("Start", MenuTexts.Play, Tone.Play, Theme.BigButtonSize)
            .Pinned(Spot.Bottom, 0f, 30f)
            .Pops()
            .Preferred()
            .Node;
        page.Body()
            .IconButton("Back", Symbol.Back, Tone.Close)
            .Pinned(Spot.TopLeft, Theme.Gap, Theme.Gap)
            .OnClick(page, nameof(page.OnBack));

        var version = foot.Figure("", Lettering.Small, 280f)
            .Named("Version")
            .Pinned(Spot.BottomRight, Theme.Gap, 10f)
            .Aligned(Spot.Right);
        version.Node.Add(new UIFrontendVersion { m_label = version });
        var quality = foot.Figure("", Lettering.Small, 280f)
            .Named("Quality")
            .Pinned(Spot.BottomLeft, Theme.Gap, 10f)
            .Aligned(Spot.Left);
        quality.Node.Add(new UIFrontendQualitySettings { m_label = quality });
    }

    private static Image Logo(Node parent, float width)
    {
        var logo = parent.Picture("Logo", width).Named("Logo");
        logo.Height = width * logo.Sprite!.Size.Y / logo.Sprite.Size.X;
        return logo;
    }
}
