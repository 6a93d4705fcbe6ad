namespace Quobb.Client;

/// <summary>Marks the player's own crab, and gives it the shapes by which plants, zones and the camera notice it.</summary>
public sealed class LocalPlayer : Component
{
    private const float kFoliageReach = 5f;
    private const float kDefaultRadius = 0.5f;

    protected override void OnStarted()
    {
        GameServer.instance?.DispatchEvent(InGameEvent.OnPlayerSpawned, Node);
        Node.Find("Snap/PushFoilage")?.Add(new SolidSphere { IsTrigger = true, Radius = kFoliageReach });

        // The cube that stands for an unknown crab has no model to tilt.
        var snap = Node.Find("Snap") ?? Node;
        var tapShape = snap.Get<SolidSphere>();
        tapShape?.Radius /= 2f;
        AddProbe(snap, "TriggerZone", Layers.TriggerZone, tapShape?.Radius ?? kDefaultRadius);
        AddProbe(snap, "CamTrigger", Layers.CameraTrigger, kDefaultRadius);
        Node.GetOrAdd<DOFTarget>();
    }

    private static void AddProbe(Node snap, string name, Layers layer, float radius)
    {
        var probe = snap.AddChild(name);
        probe.Layer = (int)layer;
        probe.Add(new FreeBody { IsKinematic = true, UsesGravity = false });
        probe.Add(new SolidSphere { Radius = radius });
    }
}
