/*
 * Builds the arena's screen and ties it to the entities in it. OnCreated prepares the cover,
 * counters, boost button and effect container, and OnEnteredGame subscribes to spawns, input and
 * sounds. Each spawned entity with a LocalEntityInfo then gets an overlay, and the player's crab
 * is also wired up in FollowPlayer to the counters, equipment, boost and arrow. Until that has
 * happened, OnBoost and OnInputInfo do nothing.
 */
namespace Quobb.Client.LocalGameMode;

/// <summary>The screen over the offline arena.</summary>
public partial class LocalHud : UIController
{
    private const string kOptionsPage = "OPTIONS";

    [Wired]
    internal Node m_leaderboard = null!;

    [Wired]
    internal Node? m_buddyButton;

    [Wired]
    internal Node? m_weaponSwapButton;

    [Wired]
    internal Node? m_specialButton;

    [Wired]
    internal Button m_boostButton = null!;

    /// <summary>Holds the overlays and the effects of the interface.</summary>
    [Wired]
    internal Node m_poolContainer = null!;

    /// <summary>The cover that fades away at the start.</summary>
    [Wired]
    internal FadeTween m_fade = null!;

    [Wired]
    internal Speaker m_audioSource = null!;

    [Wired]
    internal SFXContainer m_sfxContainer = null!;

    [Wired]
    internal Node m_tapToStartPrefab = null!;

    [Wired]
    internal Node m_playerOverlay = null!;

    [Wired]
    internal Node m_enemyOverlay = null!;

    [Wired]
    internal Node? m_playerArrowPrefab;

    [Wired]
    internal ScreenStick m_dpadStick = null!;

    private HUDArrow? m_playerArrow;
    private Action<bool, bool>? m_onBoost;
    private LocalEntityOverlay? m_overlay;

    /// <summary>
    /// An overlay destroys itself along with its entity, so callers must expect null here after the
    /// crab is gone as well as before it spawns.
    /// </summary>
    public LocalEntityOverlay? playerOverlay => m_overlay.OrNull();

    /// <summary>Where an entity's overlay floats: the last child so named, else the entity itself.</summary>
    /// <remarks>Damage numbers ask for it as they spring up, so it walks the children without allocating.</remarks>
    public static Node AnchorOf(Node entity)
    {
        // Only direct children are looked at; an anchor nested deeper is not found.
        var children = entity.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Name == "OverlayAnchor")
            {
                return children[i];
            }
        }

        return entity;
    }

    public void OnEnteredGame()
    {
        // SpawnedObject announces a spawn once, as the entity starts, so this must run before the
        // entities do or they get no overlay.
        this.AddEventListener(LocalGameEvent.OnEntitySpawned, OnEntitySpawned);
        this.AddEventListener(UIEvent.OnInputButton, OnInput);
        this.AddEventListener(UIEvent.OnSFX, OnSFX);
    }

    /// <summary>Fades in, and asks for the tap that starts the play.</summary>
    public void TapToStart(Action onTapped)
    {
        FadeIn();
        var popup = AddPopup<TapToStartPopup>(m_tapToStartPrefab)!;
        popup.Setup(GameMode.instance.eventType, false, new SessionStartStats(), -1, false);
        // Runs however the popup is closed: the Start key closes it in OnInput and so counts as
        // the tap.
        popup.OnPopupClosed += _ => onTapped();
    }

    public void ResetFade()
    {
        m_fade.Node.Active = true;
        m_fade.Restart();
        // Leaves the cover standing at the start of its fade until Uncover plays it.
        m_fade.Enabled = false;
    }

    public void FadeIn() => StartRoutine(Uncover());

    /// <summary>
    /// Only the alpha changes, so the stick's node stays active while it is unseen.
    /// </summary>
    public void OnShowDPad(bool active) => m_dpadStick.Base.Require<Widget>().Alpha = active ? 1f : 0f;

    public void OnInputInfo(bool isDPad, Vector2 dir)
    {
        if (!m_playerArrow.IsAlive())
        {
            return;
        }

        if (isDPad)
        {
            m_playerArrow.SetAngle(dir.Heading() - 90f);
            // The arrow stands a little farther out than the tilt is long: a tilt of length 1 puts
            // it at 1.25.
            m_playerArrow.SetDistance(dir.Length() + 0.25f);
        }

        m_playerArrow.Show(isDPad);
    }

    /// <summary>
    /// The pair means trigger and cancel, as in InputHandler, so the button can start a boost but
    /// not end one.
    /// </summary>
    public void OnBoost() => m_onBoost?.Invoke(true, false);

    public void OnEndSession() => this.DispatchEvent(UIEvent.OnQuit, true);

    public void ToggleOptions()
    {
        if (GetCurrentPage<HUDOptionsPage>() is null)
        {
            m_stateMachine?.Push(kOptionsPage);
        }
        else
        {
            m_stateMachine?.Pop();
        }
    }

    /// <summary>Plays a clip of the HUD's own groups or of the arena's. An index below 0 takes any clip.</summary>
    public void PlaySFX(string sfx, int index, float volume)
    {
        // The HUD's own clips win over the arena's where both know the name, and a name that
        // neither knows is passed over silently.
        if ((GetClip(sfx, index, m_sfxContainer) ?? GetClip(sfx, index, EffectAudio.clips)) is not { } clip)
        {
            return;
        }

        // There is one speaker, so a sound that comes while another plays is laid over it and the
        // speaker's own clip and settings stay as they are.
        if (m_audioSource.IsPlaying)
        {
            m_audioSource.PlayOver(clip, m_audioSource.Volume);
            return;
        }

        (m_audioSource.Placement, m_audioSource.Loops) = (0f, false);
        (m_audioSource.Clip, m_audioSource.Volume) = (clip, volume * EffectAudio.volume);
        m_audioSource.Play();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ResetFade();
        ResetCounters();
        m_boostButton.Clicked.Add(new Callback(OnBoost));
        VFXManager.instance?.SetVFXContainer(m_poolContainer, VFX.Space.UI);
        OnShowDPad(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The container belongs to this screen, so the manager must not keep it once the screen is
        // gone.
        VFXManager.instance?.SetVFXContainer(null, VFX.Space.UI);
    }

    protected override void OnBackButton() => ToggleOptions();

    protected virtual void OnEntitySpawned(object?[] args)
    {
        // An entity without a LocalEntityInfo has nothing to show and gets no overlay.
        if (args.At<Node>(0)?.Get<LocalEntityInfo>() is not { } info)
        {
            return;
        }

        var widget = Ui.AddChild(m_poolContainer, info.isPlayer ? m_playerOverlay : m_enemyOverlay);
        var overlay = widget.Require<LocalEntityOverlay>();
        widget.Active = true;
        overlay.SetupOverlay(info, AnchorOf(info.Node));
        if (info.isPlayer)
        {
            // Set before FollowPlayer adds the loot listener, because the coins and score texts
            // start from this overlay.
            m_overlay = overlay;
            FollowPlayer(info.Node);
        }
    }

    private static SoundClip? GetClip(string sfx, int index, SFXContainer? sfxContainer) =>
        index < 0 ? sfxContainer?.GetAudioClip(sfx) : sfxContainer?.GetAudioClip(sfx, index);

    private void FollowPlayer(Node crab)
    {
        // Listens on the crab's own Broadcaster, so what rivals loot does not reach the counters.
        // The crab must have a Broadcaster and a CrabController; the equipment display and the
        // arrow may be missing.
        crab.Require<Broadcaster>().AddEventListener(LocalGameEvent.OnLooted, OnPlayerLooted);
        // Called directly with an argument list shaped like an event's, the crab being argument 0.
        Node.GetBelow<HUDEquipment>(includeInactive: true)?.OnPlayerSpawned([crab]);
        m_onBoost = crab.Require<CrabController>().OnBoost;
        m_playerArrow = m_playerArrowPrefab?.Spawn(crab).Get<HUDArrow>();
        if (m_playerArrow is not null)
        {
            m_playerArrow.Node.Active = true;
            crab.Get<RenderVars>()?.IgnoreMaterials(m_playerArrow.Node);
        }
    }

    private IEnumerator<Wait> Uncover()
    {
        if (m_fade.Node.IsActiveInTree)
        {
            m_fade.Play();
            // Waits out both the delay and the fade itself, so that the cover is not switched off
            // halfway.
            yield return Wait.RealSeconds(m_fade.Delay + m_fade.Duration);
            m_fade.Node.Active = false;
        }
    }

    private void OnInput(object?[] args)
    {
        switch (args.At<UICommand>(0))
        {
            // While a popup is open, this case catches Start first, so the options cannot open
            // over it. A popup of another kind is left open.
            case UICommand.Start when numActivePopups > 0:
                GetCurrentPopup<TapToStartPopup>()?.Close();
                break;
            // Return is also the key that presses the selected option, as keypad Enter does.
            case UICommand.Start when !(GetCurrentPage<HUDOptionsPage>() is not null && Ui.PressesSelection):
                ToggleOptions();
                break;
            case UICommand.Cancel:
                OnBack();
                break;
        }
    }

    private void OnSFX(object?[] args)
    {
        if (args.At<string>(0) is { Length: > 0 } name)
        {
            // The index and the volume are optional: without them any clip of that name plays at
            // volume 1.
            PlaySFX(name, args.At(1, -1), args.At(2, 1f));
        }
    }
}
