namespace Quobb.Content;

/// <summary>The two ways in which a template keeps to the ground.</summary>
internal static class GroundSnaps
{
    /// <summary>Follows the ground's height with one ray and never tilts, for what stands upright on any slope.</summary>
    public static SnapToGround HeightOnly() => new() { m_snapRotation = false };

    /// <summary>Follows the ground and tilts the target, a node under the root, to the slope beneath it.</summary>
    public static SnapToGround Tilting(Node target) => new() { m_target = target };
}
