namespace Quobb.Client;

/// <summary>The hints that one page or popup can show. <see cref="FrontendOnboarding"/> decides whether one is due.</summary>
public sealed class UIFrontendPageOnboarding : Component
{
    /// <summary>How faint the controls that a hint holds become, so that the one it points at stands out.</summary>
    private const float kHeldAlpha = 0.4f;

    /// <summary>In the order in which they are offered.</summary>
    [Wired]
    internal OnboardingObjects[] m_onboardingObjects = [];

    private readonly Dictionary<SaveKey, ShowFunc?> m_onShowAction = [];

    /// <summary>The controls that the hint holds: those that keys reach, and the buttons that only the pointer finds.</summary>
    private readonly List<Component> m_blocked = [];
    private readonly List<(Widget Widget, float Alpha)> m_dimmed = [];
    private SaveKey m_activeOnboarding = SaveKey.None;
    private OnboardingObjects? m_activeHint;

    /// <returns>Whether showing the hint completes it.</returns>
    public delegate bool ShowFunc();

    public bool IsActive => m_activeOnboarding != SaveKey.None;

    public void Trigger(UIElement element) =>
        element.DispatchEvent(
            UIEvent.OnboardingOverlay,
            [this, element, .. m_onboardingObjects.Select(hint => (object)hint.key)]
        );

    public void OnShowAction(SaveKey key, ShowFunc onShow) =>
        m_onShowAction[key] = m_onShowAction.GetValueOrDefault(key) + onShow;

    public Node[]? GetActiveObjects() => HintOf(m_activeOnboarding)?.onboardingObjects;

    /// <returns>Whether the hint is complete now that it has been shown.</returns>
    public bool ShowOnboarding(SaveKey key, UIElement element)
    {
        if (HintOf(key) is not { } hint)
        {
            return false;
        }

        EndOnboarding(save: false);
        (m_activeOnboarding, m_activeHint) = (key, hint);
        if (hint.restrictInput)
        {
            m_blocked.AddRange(
                Node.GetAllBelow<Focusable>(includeInactive: true)
                    .Where(control => control.Enabled)
                    .Except(hint.enabledButtons)
            );
            m_blocked.AddRange(
                Node.GetAllBelow<Button>(includeInactive: true)
                    .Where(button =>
                        button.Enabled && button.Node.Get<Focusable>() is null && !IsPartOf(hint, button.Node)
                    )
            );
            m_blocked.ForEach(control => Allow(control, false));
            Dim(hint);
        }

        Array.ForEach(hint.onboardingObjects, part => part.Active = true);
        return (m_onShowAction.GetValueOrDefault(key)?.Invoke() ?? false) || hint.saveOnShow;
    }

    /// <param name="save">Whether the hint has taught its lesson, and is never to come back.</param>
    public void EndOnboarding(bool save)
    {
        if (HintOf(m_activeOnboarding) is not { } hint)
        {
            return;
        }

        m_blocked.ForEach(control => Allow(control, true));
        m_blocked.Clear();
        m_dimmed.ForEach(dimmed => dimmed.Widget.OrNull()?.Alpha = dimmed.Alpha);
        m_dimmed.Clear();
        if (save && Array.Exists(hint.onboardingObjects, part => part.IsActiveInTree))
        {
            App.instance.SetSaveKey(hint.key);
        }

        Array.ForEach(hint.onboardingObjects, part => part.Active = false);
        (m_activeOnboarding, m_activeHint) = (SaveKey.None, null);
    }

    /// <summary>
    /// Keys and the gamepad go on working: the selection stays on what can still be pressed. A press on what the hint
    /// holds draws the eye to the hint.
    /// </summary>
    protected override void OnFrame()
    {
        if (m_activeHint is { restrictInput: true } hint && UIController.current?.currentElement?.Node == Node)
        {
            KeepSelectionOn(hint.enabledButtons);
            if (Controls.NewPress is { } point && IsHeldAt(point, hint))
            {
                Nudge(hint);
            }
        }
    }

    private static void Nudge(OnboardingObjects hint)
    {
        foreach (var part in hint.onboardingObjects)
        {
            part.OrNull()?.Get<HintNudge>()?.Nudge();
        }
    }

    /// <summary>Fades what the hint holds, but not what holds the hint or the controls that it leaves free.</summary>
    private void Dim(OnboardingObjects hint)
    {
        foreach (var control in m_blocked)
        {
            var node = control.OrNull()?.Node;
            if (
                node?.Get<Widget>() is { } widget
                && !hint.enabledButtons.Any(free => free.OrNull()?.Node.IsWithin(node) == true)
                && !hint.onboardingObjects.Any(part => part.OrNull()?.IsWithin(node) == true)
                && !m_blocked.Any(other => other != control && other.OrNull() is { } held && node.IsWithin(held.Node))
            )
            {
                m_dimmed.Add((widget, widget.Alpha));
                widget.Alpha *= kHeldAlpha;
            }
        }
    }

    /// <summary>Whether the node belongs to the hint's own bubble or to a control that it leaves free.</summary>
    private static bool IsPartOf(OnboardingObjects hint, Node node) =>
        hint.onboardingObjects.Any(part => part.OrNull() is { } own && node.IsWithin(own))
        || hint.enabledButtons.Any(free => free.OrNull() is { } control && node.IsWithin(control.Node));

    /// <summary>Whether a press there lands on a control that the hint holds, or on nothing at all.</summary>
    private bool IsHeldAt(Vector2 point, OnboardingObjects hint)
    {
        if (Ui.HitTest(point) is not { } hit)
        {
            return true;
        }

        foreach (var control in hint.enabledButtons)
        {
            if (control.OrNull() is { } free && hit.Node.IsWithin(free.Node))
            {
                return false;
            }
        }

        foreach (var (widget, _) in m_dimmed)
        {
            if (widget.OrNull() is { Node.IsActiveInTree: true } held && held.ScreenRect.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    // Runs every frame while a hint is up, so it goes without lambdas.
    private static void KeepSelectionOn(Focusable[] allowed)
    {
        var selected = Ui.Selected?.Get<Focusable>();
        Focusable? first = null;
        foreach (var control in allowed)
        {
            if (control.OrNull()?.Node.IsActiveInTree != true)
            {
                continue;
            }

            if (control == selected)
            {
                return;
            }

            first ??= control;
        }

        if (first is not null)
        {
            Ui.Selected = first.Node;
        }
    }

    private static void Allow(Component control, bool isAllowed)
    {
        control.OrNull()?.Enabled = isAllowed;
        control.OrNull()?.Node.Get<Widget>()?.CatchesPointer = isAllowed;
    }

    private OnboardingObjects? HintOf(SaveKey key) => Array.Find(m_onboardingObjects, hint => hint.key == key);

    /// <summary>One hint.</summary>
    [Content]
    public sealed class OnboardingObjects
    {
        public SaveKey key;

        /// <summary>What can still be pressed while input is restricted.</summary>
        public Focusable[] enabledButtons = [];
        public Node[] onboardingObjects = [];
        public bool restrictInput = true;
        public bool saveOnShow;
    }
}
