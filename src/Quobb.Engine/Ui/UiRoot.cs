namespace Quobb.Engine;

/// <summary>
/// The top of a tree of widgets, as big as the screen. It scales its node so that a world position below it is pixels
/// from the screen's centre, with Y up. Renderers below it are drawn among the widgets, and not by the cameras.
/// </summary>
public sealed class UiRoot : Panel
{
    /// <summary>The units that always fit. A window of another shape shows more in one direction.</summary>
    [Wired]
    public Vector2 ReferenceSize { get; set; } = new(960f, 720f);

    public float PixelsPerUnit => Node.LocalScale.X;

    internal void Fit(Vector2 screenSize)
    {
        var fits = Vector2.Max(screenSize, Vector2.One) / ReferenceSize;
        var scale = MathF.Min(fits.X, fits.Y);
        Node.LocalScale = new Vector3(scale);
        Size = screenSize / scale;
    }

    protected override void OnCreated() => Fit(Host.Current.ScreenSize);

    protected override void OnEnabled() => World.Current.Ui.Roots.Add(this);

    protected override void OnDisabled() => World.Current.Ui.Roots.Remove(this);
}
