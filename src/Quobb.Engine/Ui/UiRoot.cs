namespace Quobb.Engine;

/// <summary>The top of a tree of widgets. Renderers below it are drawn among the widgets, and not by the cameras.</summary>
public sealed class UiRoot : Component;
