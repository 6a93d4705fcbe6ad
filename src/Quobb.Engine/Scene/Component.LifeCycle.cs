/*
 * Drives a component through its life, from creation to destruction. RefreshRunning compares
 * ShouldRun with IsRunning and calls BeginRunning or EndRunning to close the gap. The first run
 * goes through the start queue, from which StartIfDue joins the passes; later runs join them
 * directly. The flags that guard a hook are set before it is called, so a hook may switch or
 * destroy its own component and re-enter these methods without running twice.
 */
using System.Runtime.CompilerServices;

namespace Quobb.Engine;

public abstract partial class Component
{
    /// <summary>Where the component stands in each pass, so that leaving one needs no search.</summary>
    internal Slots PassSlots;

    private bool _isCreated;
    private bool _isStarted;
    private bool _isInPasses;

    internal List<Routine>? Routines { get; set; }

    public sealed override void DestroyNow()
    {
        if (IsBeingDestroyed)
        {
            return;
        }

        // IsDestroyed is set only after the hooks, so that OnDisabled and OnDestroyed still find a
        // living component on its node.
        RunDestroyHooks();
        MarkDestroyed();
        Node?.Remove(this);
    }

    internal void EnsureCreated()
    {
        if (!_isCreated && !IsBeingDestroyed && !IsTemplate)
        {
            _isCreated = true;
            Call(Hook.Created);
        }
    }

    /// <summary>Brings <see cref="IsRunning"/> in line with the switches that decide it.</summary>
    internal void RefreshRunning()
    {
        if (ShouldRun())
        {
            EnsureCreated();
        }

        // Asked again, because the creation hook may have switched something off.
        var shouldRun = ShouldRun();
        if (shouldRun && !IsRunning && !IsDoomed)
        {
            BeginRunning();
        }
        else if (!shouldRun && IsRunning)
        {
            EndRunning();
        }
    }

    /// <summary>
    /// The queue may hold a component twice, if it was switched off and on before its start; the
    /// flag lets only the first entry count. One that is off when its turn comes is passed over,
    /// and BeginRunning queues it anew.
    /// </summary>
    internal void StartIfDue()
    {
        if (IsRunning && !_isStarted && !IsDoomed)
        {
            _isStarted = true;
            // Joined before the hook, so that if OnStarted disables the component, EndRunning
            // finds it in the passes and takes it out.
            JoinPasses();
            Call(Hook.Started);
        }
    }

    internal void NotifyParentChanged()
    {
        if (_isCreated && !IsBeingDestroyed)
        {
            Call(Hook.ParentChanged);
        }
    }

    internal void RunDestroyHooks()
    {
        if (IsBeingDestroyed)
        {
            return;
        }

        IsBeingDestroyed = true;
        Doom();
        // With IsBeingDestroyed set, ShouldRun is false, so this ends a running component and
        // OnDisabled comes before OnDestroyed.
        RefreshRunning();
        if (_isCreated)
        {
            Call(Hook.Destroyed);
        }

        // Last, so that routines started by the hooks above are stopped too.
        StopAllRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Calls a hook. One faulty component must not take the frame down, so what it throws is logged.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Error($"{this} failed in On{hook}", exception);
        }
    }

    private bool ShouldRun() => Enabled && !IsBeingDestroyed && Node is { IsActiveInTree: true };

    private void BeginRunning()
    {
        IsRunning = true;
        if (_isStarted)
        {
            JoinPasses();
        }
        else
        {
            World.Current.Passes.AwaitStart(this);
        }

        Call(Hook.Enabled);
    }

    private void EndRunning()
    {
        IsRunning = false;
        // A component disabled before its start has no slots yet: its PassSlots are still zero,
        // and leaving would empty slot 0, which may belong to another component.
        if (_isInPasses)
        {
            _isInPasses = false;
            World.Current.Passes.Leave(this);
        }

        Call(Hook.Disabled);
    }

    private void JoinPasses()
    {
        _isInPasses = true;
        World.Current.Passes.Join(this);
    }

    /// <summary>
    /// A hook without a case here does nothing and raises no error, so a new one needs its own.
    /// </summary>
    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.PhysicsStep:
                OnPhysicsStep();
                break;
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.Animate:
                OnAnimate();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.GuiPass:
                OnGuiPass();
                break;
            case Hook.FocusChanged:
                OnFocusChanged(World.Current.HasFocus);
                break;
            case Hook.PauseChanged:
                OnPauseChanged(World.Current.IsPaused);
                break;
            case Hook.Quitting:
                OnQuitting();
                break;
            case Hook.Created:
                OnCreated();
                break;
            case Hook.Started:
                OnStarted();
                break;
            case Hook.Enabled:
                OnEnabled();
                break;
            case Hook.Disabled:
                OnDisabled();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.Destroyed:
                OnDestroyed();
                break;
        }
    }

    /// <summary>
    /// One slot for each hook whose value is below Hooks.PassCount, held inside the component
    /// without a separate array.
    /// </summary>
    [InlineArray(Hooks.PassCount)]
    internal struct Slots
    {
        private int _first;
    }
}
