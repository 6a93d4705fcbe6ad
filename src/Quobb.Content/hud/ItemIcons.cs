namespace Quobb.Content;

/// <summary>The camera that takes the equipment bar's picture of each weapon and shield, and where it stands for each.</summary>
internal static class ItemIcons
{
    private const float FieldOfView = 45f;

    /// <summary>How much of the picture the item spans, so that its outline is not cut off.</summary>
    private const float Fill = 0.86f;

    /// <summary>What the bar's script makes of the near and far planes, in the item's own units.</summary>
    private const float Near = 0.25f;

    /// <inheritdoc cref="Near"/>
    private const float Far = 2f;

    /// <summary>Weapons lie across the picture from corner to corner, seen from the side that a crab holds up to the sun.</summary>
    private static readonly Vector3 WeaponView = new(-10f, -20f, 45f);

    /// <summary>Shields are seen from the front and a little above.</summary>
    private static readonly Vector3 ShieldView = new(-15f, 180f, 0f);

    /// <param name="shownHeight">How tall the slot shows the picture.</param>
    public static Camera AddCamera(Node parent, float shownHeight) =>
        parent
            .AddChild("IconCamera")
            .Inactive()
            .Add(
                new Camera
                {
                    FieldOfView = FieldOfView,
                    Near = Near,
                    Far = Far,
                    LayerMask = 1 << (int)Layers.RenderToTexture,
                    Background = Color.Clear,
                    ShownHeight = shownHeight,
                }
            );

    /// <summary>One for each weapon and shield, each framing the held model whole.</summary>
    public static HUDEquipment.WeaponCameraPosition[] Positions() =>
        [.. GearDesign.All.Where(gear => gear.Kind != GearKind.Crown).Select(Frame)];

    private static HUDEquipment.WeaponCameraPosition Frame(GearDesign gear)
    {
        var angles = gear.Kind == GearKind.Shield ? ShieldView : WeaponView;
        var turn = Rotations.FromAngles(angles);
        var (center, half) = ExtentSeenFrom(EquipmentTemplates.HeldMesh(gear), Quaternion.Inverse(turn));
        var across = MathF.Max(half.X, half.Y) / (MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f) * Fill);
        var distance = across + half.Z;
        if (distance - half.Z < Near || distance + half.Z > Far)
        {
            throw new InvalidOperationException(
                $"The icon camera cannot frame '{gear.HeldTemplate}' between its planes"
            );
        }

        return new HUDEquipment.WeaponCameraPosition
        {
            name = gear.HeldTemplate,
            position = center - (Vector3.UnitZ.Rotated(turn) * distance),
            rotation = angles,
        };
    }

    /// <summary>The item's centre in its own space, and its half size along the camera's axes.</summary>
    private static (Vector3 Center, Vector3 Half) ExtentSeenFrom(Mesh mesh, Quaternion toCamera)
    {
        var (inItem, seen) = (Bounds.Empty, Bounds.Empty);
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var point = vertex.Position * EquipmentTemplates.HeldScale;
            (inItem, seen) = (inItem.Include(point), seen.Include(point.Rotated(toCamera)));
        }

        var center = (inItem.Min + inItem.Max) / 2f;
        var seenCenter = center.Rotated(toCamera);
        return (center, Vector3.Max(seen.Max - seenCenter, seenCenter - seen.Min));
    }
}
