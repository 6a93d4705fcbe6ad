namespace Quobb.Art;

/// <summary>A flat picture of the interface, and how it stretches.</summary>
internal sealed record SpriteDesign(
    string Name,
    Vector2 Size,
    Action<Easel> Paint,
    Insets Border = default,
    Insets Overhang = default
)
{
    public Texture Draw()
    {
        using var easel = new Easel(Size, Overhang);
        Paint(easel);
        return easel.ToTexture();
    }
}
