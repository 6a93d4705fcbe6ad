namespace Quobb.Client;

/// <summary>Keeps its node on the ground.</summary>
public sealed partial class SnapToGround : Component;
