namespace Quobb.Client;

/// <summary>A plant that bends away from what brushes through it, at medium quality and above. It works only while touched.</summary>
public sealed class Foilage : Component
{
    [Wired]
    internal float m_bendMax = 0.1f;

    private Material? m_foilageMaterial;
    private Node? m_movementObject;

    protected override void OnStarted()
    {
        Enabled = false;
        if (App.instance.OrNull() is not { quality: < 2 } && Node.GetBelow<Renderer>() is { } renderer)
        {
            m_foilageMaterial = renderer.OwnMaterial;
            m_movementObject = BuildProxy(renderer.Bounds.HalfSize.X);
        }
    }

    protected override void OnFrame()
    {
        if (m_movementObject is not null)
        {
            var shift = (m_movementObject.Position - Node.Position).WithZ(0f);
            m_foilageMaterial!.Set(Material.BendDirection, new Vector4(shift.Normalized(), 0f));
            m_foilageMaterial.Set(Material.BendScale, MathF.Min(m_bendMax, shift.Length()));
        }
    }

    /// <summary>A ball on a spring, which others push aside.</summary>
    /// <param name="radius">Half the plant's width in the world, given to a ball that grows with the plant.</param>
    private Node BuildProxy(float radius)
    {
        var proxy = new Node("Movement", Node) { Layer = (int)Layers.TriggerZone };
        proxy.Add(new FoilageMovement { foilage = this });
        proxy.Add(
            new FreeBody
            {
                UsesGravity = false,
                Drag = 1f,
                Frozen = FrozenAxes.Z | FrozenAxes.Rotation,
            }
        );
        proxy.Add(
            new SolidSphere
            {
                Radius = radius,
                Center = new Vector3(0f, 0f, radius),
                Meets =
                    (1 << (int)Layers.TriggerZone)
                    | (1 << (int)Layers.InputCollider)
                    | (1 << (int)Layers.IgnoreRaycast),
            }
        );
        proxy.Add(
            new Tether
            {
                Slack = 0.01f,
                Stiffness = 10f,
                Damping = 0.05f,
            }
        );
        proxy.Add(new Tether { Slack = 2f * radius });
        return proxy;
    }
}

/// <summary>Wakes a plant while a trigger touches its proxy.</summary>
public sealed class FoilageMovement : Component, ITriggerListener
{
    public Foilage? foilage { get; set; }

    public void OnTriggerEntered(Solid other) => foilage?.Enabled = true;

    public void OnTriggerLeft(Solid other) => foilage?.Enabled = false;
}
