namespace Quobb.Engine;

/// <summary>Something that is seen: by the cameras or, below a <see cref="UiRoot"/>, among the widgets.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;

    /// <summary>The shared material. Without one nothing is drawn.</summary>
    [Wired]
    public Material? Material { get; set; }

    /// <summary>Multiplies the material's colour, at no cost to batching.</summary>
    [Wired]
    public Color Tint { get; set; } = Color.White;

    [Wired]
    public bool CastsShadows { get; set; } = true;

    /// <summary>A copy of the material that only this renderer uses, made when first asked for.</summary>
    public Material OwnMaterial =>
        Material is not null && Material == _ownMaterial
            ? _ownMaterial
            : Material = _ownMaterial = Material?.Clone() ?? new Material();

    /// <summary>The box in the world that holds everything it draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Its place in the world's list, or -1.</summary>
    internal int Slot { get; set; } = -1;

    internal abstract void Submit(DrawCollector collector, Material material);

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => World.Current.Graphics.Remove(this);

    protected override void OnParentChanged() => Enlist();

    private void Enlist()
    {
        World.Current.Graphics.Remove(this);
        if (IsRunning && Node.GetAbove<UiRoot>() is null)
        {
            World.Current.Graphics.Add(this);
        }
    }
}
