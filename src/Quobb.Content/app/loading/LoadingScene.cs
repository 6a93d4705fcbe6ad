/*
 * Bakes the loading scene, with one LoadingScreenController at its root. Build creates the
 * controller first, and each helper then builds one area and stores its nodes in the controller's
 * fields. Several areas share a place at the bottom of the screen, so the quests and the retry
 * panel start hidden. AddLogo needs no controller, which lets the boot screen use it too.
 */
namespace Quobb.Content;

/// <summary>The scene that covers every change of scene: a picture, the logo, a bar and something to read.</summary>
internal sealed class LoadingScene : ContentModule
{
    /// <summary>Over the scenes that load behind it, and under the fade.</summary>
    private const int Depth = 5000;

    private const float BarWidth = 640f;
    private const float QuestWidth = 224f;
    private const float QuestHeight = 100f;

    private static readonly Phrase NoConnection = new(
        "STR_LOADING_NO_CONNECTION",
        "The server is not answering. Check your connection.",
        "El servidor no responde. Comprueba tu conexión."
    );
    private static readonly Phrase NoNewAccount = new(
        "STR_LOADING_NO_NEW_ACCOUNT",
        "The server is making no new accounts just now. Try again in a few minutes.",
        "El servidor no crea cuentas nuevas ahora mismo. Vuelve a intentarlo en unos minutos."
    );
    private static readonly Phrase TryAgain = new("STR_LOADING_RETRY", "Try again", "Reintentar");

    public override void Build(Bake bake)
    {
        var root = Kit.Root("LoadingScreen", Depth).Node;
        // The controller receives only an address as text. The ordinary picture is set on the
        // backdrop directly, so there is something to see before anything is loaded by that
        // address.
        var controller = root.Add(new LoadingScreenController { m_backgroundTexture = LoadingPictures.Address });
        controller.m_background = root.Backdrop(Color.White);
        controller.m_background.Texture = LoadingPictures.Ordinary;
        controller.m_background.Crops = true;
        AddLogo(root);
        AddProgress(root, controller);
        AddTips(root, controller);
        AddQuests(root, controller);
        AddRetry(root, controller);
        controller.m_dbgLabel = root.Figure("", Lettering.Small.OnGlass.In(Theme.SoftInk), 100f)
            .Named("Code")
            .Pinned(Spot.BottomRight, 4f, 4f);
        bake.Scene(Archives.LoadingScreen, LoadingScreen.kName, root);
    }

    public static void AddLogo(Node root)
    {
        // First throws if no icon is named "Logo", so renaming that icon stops the bake here.
        var picture = Made.Cached("LoadingLogo", Icons.All.First(icon => icon.Name == "Logo").Draw);
        // The height keeps the picture's proportions: one of 800 by 400 would be shown 460 wide
        // and 460 * 400 / 800 = 230 high. The sprite stays null because the picture is a texture,
        // set at the end of the chain.
        var logo = root.Surface((Sprite?)null, 460f, 460f * picture.Height / picture.Width).Named("Logo");
        logo.Pinned(Spot.Top, 0f, 2f * Theme.Gap).Pulsing(1.03f).Texture = picture;
    }

    private static void AddProgress(Node root, LoadingScreenController controller)
    {
        var progress = root.Area("Progress", BarWidth, 34f).Pinned(Spot.Bottom, 0f, 2f * Theme.Gap).Node;
        controller.m_progress = progress;
        controller.m_progressBar = progress.Bar(Tone.Play, BarWidth, 34f);
        controller.m_progressPercentage = progress.Figure("0%", Lettering.Figures, 120f).Named("Percentage");
        // The negative inset moves the busy sign out past the right end of the bar.
        progress.Busy(44f).Pinned(Spot.Right, -58f);
    }

    private static void AddTips(Node root, LoadingScreenController controller)
    {
        var panel = root.Glass(760f, 58f).Named("Tips").Pinned(Spot.Bottom, 0f, 80f).Node;
        controller.m_tipsContainer = panel;
        controller.m_tipLabel = panel.Text("", Lettering.Label.OnGlass, 720f, 50f).Named("Tip");
        // Only the keys are passed on, in the order of the list, so the first tip stays first.
        controller.m_tips = [.. LoadingTips.All.Select(tip => tip.Key)];
        controller.m_powerSavingTip = LoadingTips.PowerSaving;
    }

    private static void AddQuests(Node root, LoadingScreenController controller)
    {
        // Room for four cards side by side, 4 * 224 = 896. The panel sits at the same height as
        // the tips, so it starts hidden.
        var panel = root.Area("Quests", 4f * QuestWidth, QuestHeight).Pinned(Spot.Bottom, 0f, 80f).Inactive().Node;
        controller.m_questContainer = panel;
        controller.m_questWidget = HudQuests.Card;
        controller.m_questGrid = panel.Cells(QuestWidth, QuestHeight);
    }

    private static void AddRetry(Node root, LoadingScreenController controller)
    {
        // This has the same place as the progress area, so the two would overlap if both were
        // shown.
        var panel = root.Glass(640f, 150f).Named("Retry").Pinned(Spot.Bottom, 0f, 2f * Theme.Gap).Inactive().Node;
        controller.m_retry = panel;
        // The two messages also share one place. The one about the connection is visible from the
        // start, and the one about new accounts has to be switched on in its stead.
        panel.Add(
            new RetryNotice
            {
                m_noAnswer = panel
                    .Text(NoConnection, Lettering.Label.OnGlass, 600f)
                    .Pinned(Spot.Top, 0f, Theme.Gap)
                    .Node,
                m_refused = panel
                    .Text(NoNewAccount, Lettering.Label.OnGlass, 600f)
                    .Named("NoNewAccount")
                    .Pinned(Spot.Top, 0f, Theme.Gap)
                    .Inactive()
                    .Node,
            }
        );
        // The method is named by a plain string, so renaming it in the controller means changing
        // it here as well.
        panel
            .Button("RetryButton", TryAgain, Tone.Play)
            .Pinned(Spot.Bottom, 0f, Theme.Gap)
            .Preferred()
            .Sends(controller, "OnRetryClicked");
    }
}
