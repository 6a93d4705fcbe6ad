namespace Quobb.Engine;

/// <summary>One running game: its scenes, its time and its subsystems. The host calls <see cref="RunFrame"/>.</summary>
public sealed partial class World : IDisposable
{
    private bool _isDisposed;

    /// <summary>Makes a world, which becomes <see cref="Current"/>.</summary>
    public World(WorldOptions options)
    {
        Current = this;
        Options = options;
        Time = new FrameClock(options.Time);
        Random = new Random(options.Seed);
        Routines = new RoutineRunner(Time);
        Ui = new UiSystem(Graphics);
        Destruction = new DestructionQueue(Time);
        PreferenceStore = new PreferenceStore(Path.Combine(options.DataFolder, PreferenceFile.Name));
        Http = new HttpGateway(options.Network);
        Archives = new ArchiveSet(options.ContentAssemblies, Background, options.PackageFolder);
        Scenes = new SceneSet(Archives);
    }

    /// <summary>The world that nodes, components and the static facades belong to.</summary>
    public static World Current { get; private set; } = null!;

    public WorldOptions Options { get; }

    public FrameClock Time { get; }

    public SceneSet Scenes { get; }

    public ArchiveSet Archives { get; }

    public BackgroundWork Background { get; } = new();

    public InputQueue Input => InputState.Queue;

    public Graphics Graphics { get; } = new();

    public FlatPhysics Flat { get; } = new();
    public SolidPhysics Solids { get; } = new();
    public Soundscape Sound { get; } = new();

    /// <summary>The messages of the game's own sockets.</summary>
    public TrafficMeter Traffic { get; } = new();

    /// <summary>Whether the window has the keyboard. The host sets it.</summary>
    public bool HasFocus
    {
        get;
        set => SetAndAnnounce(ref field, value, Hook.FocusChanged);
    } = true;

    /// <summary>Whether the window is out of sight. The host sets it; frames go on.</summary>
    public bool IsPaused
    {
        get;
        set => SetAndAnnounce(ref field, value, Hook.PauseChanged);
    }

    /// <summary>The host leaves its loop when this is set.</summary>
    public bool IsQuitRequested { get; private set; }

    internal Random Random { get; }

    internal UiSystem Ui { get; }

    internal InputState InputState { get; } = new();

    internal ComponentPasses Passes { get; } = new();

    internal RoutineRunner Routines { get; }

    internal DestructionQueue Destruction { get; }

    internal PreferenceStore PreferenceStore { get; }

    internal HttpGateway Http { get; }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Collects what nothing refers to any more, for a moment when nobody watches, such as behind black. Alone in its
    /// process, the world waits for the collection and has the memory that it freed handed back to the system: what a
    /// level's loading leaves behind would otherwise stay with the game for as long as it runs.
    /// </summary>
    public void ReleaseUnusedMemory()
    {
        if (Options.IsAloneInProcess)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        }
    }

    /// <summary>Runs one frame, as long as the time that has passed since the last.</summary>
    public void RunFrame()
    {
        Time.BeginFrame();
        Background.RunPosted();
        Scenes.AdvanceLoads();
        Passes.StartWaiting();
        InputState.BeginFrame();
        Ui.RouteInput();

        while (Time.TakePhysicsStep())
        {
            Flat.BeginStep();
            Passes.Run(Hook.PhysicsStep);

            Flat.Step(Time.PhysicsStep);
            Solids.Step(Time.PhysicsStep);

            Routines.Resume(WaitKind.PhysicsStep);
        }

        Flat.Smooth(Time.PhysicsFraction);
        Passes.Run(Hook.Frame);
        Routines.Resume(WaitKind.Frame);

        Passes.Run(Hook.Animate);

        Passes.Run(Hook.LateFrame);

        Ui.LayOut(Options.Host.ScreenSize);

        Passes.Run(Hook.GuiPass);

        Graphics.CollectViews(Options.Host.ScreenSize, (float)Time.Time);
        Ui.Paint(Options.Host.ScreenSize);
        Options.Host.Draw(Graphics.Picture);
        Sound.Advance(Time.UnscaledDelta);
        Options.Host.Play(Sound.Voices);

        Routines.Resume(WaitKind.EndOfFrame);
        Destruction.Flush();
    }

    /// <summary>Tells the components that the game is quitting, then destroys everything.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        IsQuitRequested = true;
        Passes.Run(Hook.Quitting);
        Scenes.CloseAll();
        Archives.Dispose();
        Http.Dispose();
        PreferenceStore.Dispose();
    }

    private void SetAndAnnounce(ref bool state, bool value, Hook hook)
    {
        if (state != value)
        {
            state = value;
            Passes.Run(hook);
        }
    }
}
