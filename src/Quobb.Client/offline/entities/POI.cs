namespace Quobb.Client.LocalGameMode;

/// <summary>Makes an entity a target, and finds the targets within its own reach.</summary>
public sealed class POI : Component
{
    private const int m_ignoreMask = ~(1 << (int)Layers.IgnoreRaycast);

    [Data]
    private readonly MachineData m_machineData = null!;

    private readonly List<FlatShape> m_nearby = [];

    public bool isTargetable { get; set; } = true;

    public float radius => m_machineData.poiRadius;

    private float worldRadius => Node.LocalScale.X * radius;

    /// <summary>The nearest target in reach whose entity key is not among those to ignore. Ranges are for scale 1.</summary>
    public FlatShape? FindTarget(float poiRange, float attackRange, List<string> ignore)
    {
        var (position, scale) = (Node.Position.XY(), Node.LocalScale.X);
        var (best, bestDistance) = ((FlatShape?)null, float.MaxValue);
        FlatPhysics.Current.Overlap(position, scale * poiRange, m_nearby, m_ignoreMask);
        foreach (var shape in m_nearby)
        {
            if (shape.Node == Node || shape.Node.Get<POI>() is not { isTargetable: true } other)
            {
                continue;
            }

            var distance = Vector2.Distance(position, shape.Node.Position.XY());
            var reach = other.worldRadius + worldRadius + (scale * attackRange);
            var isFriendly = shape.Node.Get<SpawnedObject>() is { } spawned && ignore.Contains(spawned.prefab);
            if (!isFriendly && distance <= reach && distance < bestDistance)
            {
                (best, bestDistance) = (shape, distance);
            }
        }

        return best;
    }

    protected override void OnStarted() => Node.Get<FlatCircle>()?.Radius = radius;
}
