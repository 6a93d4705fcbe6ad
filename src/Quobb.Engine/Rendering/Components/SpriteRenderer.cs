namespace Quobb.Engine;

/// <summary>Draws a flat picture in the world, in its node's X-Y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => CastsShadows = false;

    /// <summary>A region of the material's texture; null for all of it.</summary>
    [Wired]
    public Sprite? Sprite { get; set; }

    [Wired]
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => Bounds.FromCenter(Vector3.Zero, Size.WithZ(0f)).Transform(Node.WorldMatrix);

    internal override void Submit(DrawCollector collector, Material material)
    {
        var placement = Matrix4x4.CreateScale(Size.WithZ(1f)) * Node.WorldMatrix;
        collector.Add(Mesh.Quad, material, new Instance(placement, Tint) { Region = Sprite?.Region ?? Rect.Unit });
    }
}
