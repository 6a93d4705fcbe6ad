/*
 * Runs a full-screen fade as one routine in two phases: out to a colour, then back in once
 * m_startFadeIn is set. StartFadeOut starts the routine and StartFadeIn merely raises that flag,
 * so the static properties tell callers which phase has been reached. A single lasting instance
 * holds the state and is made on first use.
 */
namespace Quobb.Client;

/// <summary>
/// The fade that scene changes wait on. It covers the screen, holds until a fade-in is asked for, and runs on real time.
/// </summary>
public sealed class AutoFader : Component
{
    /// <summary>The cover lies over every screen.</summary>
    public const int kDepth = 10000;

    private static AutoFader? ms_instance;

    private bool m_isFading;
    private bool m_isFullyFaded;
    private float m_fadeInTime;
    private bool m_startFadeIn;

    /// <summary>
    /// Adding the component is expected to run OnCreated, which registers it in ms_instance for
    /// later calls.
    /// </summary>
    public static AutoFader instance => ms_instance.IsAlive() ? ms_instance : new Node("AutoFader").Add<AutoFader>();

    public static bool isFading => instance.m_isFading;

    public static bool isFullyFaded => instance.m_isFullyFaded;

    public static bool isFadingIn => instance.m_startFadeIn;

    internal Image cover => field ??= MakeCover();

    /// <summary>Ignored while a fade runs or holds.</summary>
    public static void StartFadeOut(Color col, float time)
    {
        if (!isFading)
        {
            instance.m_isFading = true;
            instance.StartRoutine(instance.Fade(col, time));
        }
    }

    /// <summary>Ignored while there is no fade.</summary>
    public static void StartFadeIn(float time)
    {
        if (isFading)
        {
            instance.m_fadeInTime = time;
            instance.m_startFadeIn = true;
        }
    }

    protected override void OnCreated()
    {
        if (!ms_instance.IsAlive())
        {
            ms_instance = this;
            Node.MakeLasting();
        }
    }

    /// <summary>
    /// A time of zero or less finishes the fade in one step, which also avoids dividing by zero.
    /// </summary>
    private static float Advanced(float progress, float time) =>
        time <= 0f ? 1f : Maths.Clamp01(progress + (Clock.UnscaledDelta / time));

    private IEnumerator<Wait> Fade(Color color, float time)
    {
        cover.Node.Active = true;
        // Progress stays at 1 once the cover is full, so the loop keeps holding it until a fade-in
        // is asked for.
        for (var progress = 0f; !m_startFadeIn; )
        {
            progress = Advanced(progress, time);
            m_isFullyFaded = progress >= 1f;
            cover.Color = color.WithAlpha(color.A * progress);
            yield return Wait.EndOfFrame;
        }

        m_isFullyFaded = false;
        // A fade-in may come before the cover is full: asked for at alpha 0.4, it runs from 0.4
        // down to 0 without a jump.
        var startAlpha = cover.Alpha;
        for (var progress = 0f; progress < 1f && m_fadeInTime > 0f; )
        {
            progress = Advanced(progress, m_fadeInTime);
            cover.Alpha = startAlpha * (1f - progress);
            yield return Wait.EndOfFrame;
        }

        cover.Node.Active = false;
        // Left set, this flag would make the next fade skip its way out.
        m_startFadeIn = false;
        m_isFading = false;
    }

    private Image MakeCover()
    {
        var root = Node.AddChild("Screen");
        root.Add(new UiRoot { Depth = kDepth });
        var node = root.AddChild("Cover");
        var image = node.Add<Image>();
        node.Add(new Anchor { StretchesAcross = true, StretchesDown = true });
        return image;
    }
}
