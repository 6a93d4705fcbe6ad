namespace Quobb.Client;

/// <summary>
/// The world behind the menus, whose camera follows the pages. Its anchors stand in a space of their own, with Y up
/// and the camera looking along Z.
/// </summary>
public sealed partial class FrontendWorld : UIStateChangeListener
{
    [Wired]
    internal Camera m_camera = null!;

    [Wired]
    internal CameraFlights m_animator = null!;

    [Wired]
    internal TransitionAnimations[] m_transitionAnims = [];

    private string m_currentState = "";

    /// <summary>The world that is loaded, even while it is put away.</summary>
    public static FrontendWorld? instance { get; private set; }

    public override void OnStateChanged(string previousName, string newName)
    {
        if (newName != m_currentState)
        {
            Fly(previousName, newName);
            m_currentState = newName;
        }
    }

    public void SnapCameraPosition(string page)
    {
        PlayAnim(entry => entry.to == page, entry => entry.from == page)?.Finish();
        m_currentState = page;
    }

    protected override void OnCreated()
    {
        instance = this;
        m_crabEditAnchorStartRotation = m_crabEditAnchor.LocalRotation;
    }

    protected override void OnStarted()
    {
        m_camera.Node.Get<CameraQuality>()?.Enabled = false;
        Node.GetAllBelow<SeasonalObject>(includeInactive: true).ForEach(seasonal => seasonal.CheckSeason());
        LoadSeasonalScene();
    }

    protected override void OnEnabled()
    {
        var (archive, quality) = App.exists
            ? (App.instance.frontendMaterialBundle, App.instance.quality)
            : ("maps_materials", 3);
        Node.GetAllBelow<MaterialVariants>().ForEach(variants => variants.SetMaterial(archive, quality));
        ResumeSeasonalScene();
    }

    protected override void OnFrame()
    {
        WatchForGashaSkip();
        UpdateWalkDust();
        UpdateTurning();
    }

    protected override void OnDisabled() => EnableSeasonalScene(false);

    protected override void OnDestroyed()
    {
        instance = instance == this ? null : instance;
        UnloadSeasonalScene();
    }

    private static void PlaySound(string sfx) => UIController.current?.DispatchEvent(UIEvent.OnSFX, sfx);

    /// <summary>The children are gone from the node at once, and destroyed at the end of the frame.</summary>
    private static void Clear(Node? node)
    {
        while (node is { Children: [var child, ..] })
        {
            child.Active = false;
            child.SetParent(null);
            child.Destroy();
        }
    }

    /// <summary>Stands one of the arena's models on an anchor, facing the camera and free of the arena's ground.</summary>
    private static Node Stand(Node template, Node anchor)
    {
        var model = template.Spawn(anchor);
        model.LocalRotation = Rotations.Facing(-Vector3.UnitY, -Vector3.UnitZ);
        model.SetLayerBelow((int)Layers.GuiCrabs);
        model.Get<SnapToGround>()?.Enabled = false;
        model.Get<PetAI>()?.DestroyNow();
        model.Get<FlatShape>()?.DestroyNow();
        model.Get<FlatBody>()?.DestroyNow();
        model.Get<PetMachine>()?.Enabled = false;
        model.Get<WalkAnimator>()?.EnableTrailEffect(false);
        return model;
    }

    partial void UpdateWalkDust();

    private void Fly(string from, string to) =>
        PlayAnim(entry => entry.from == from && entry.to == to, entry => entry.from == to && entry.to == from);

    private CameraFlights? PlayAnim(Predicate<TransitionAnimations> condition, Predicate<TransitionAnimations> reverse)
    {
        var forwards = Array.Find(m_transitionAnims, condition);
        if ((forwards ?? Array.Find(m_transitionAnims, reverse)) is not { } transition)
        {
            return null;
        }

        m_animator.Play(transition.anim, forwards is not null);
        return m_animator;
    }

    /// <summary>The camera's flight between two pages. It serves for the way back too.</summary>
    [Content]
    public sealed class TransitionAnimations
    {
        public string from = "";
        public string to = "";
        public string anim = "";
    }
}
