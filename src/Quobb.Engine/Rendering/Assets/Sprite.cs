namespace Quobb.Engine;

/// <summary>Distances from the four sides of a rectangle.</summary>
public record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public readonly Vector2 Low => new(Left, Bottom);
    public readonly Vector2 High => new(Right, Top);

    public readonly Rect Shrink(Rect rect) => Rect.FromCorners(rect.Min + Low, rect.Max - High);

    public readonly Rect Grow(Rect rect) => Rect.FromCorners(rect.Min - Low, rect.Max + High);
}

/// <summary>A named region of a texture. Its measures are in UI units.</summary>
public sealed class Sprite : Asset
{
    [Wired]
    public Texture Texture { get; init; } = null!;

    /// <summary>Where it lies in the texture, from 0 to 1 and from the top left.</summary>
    [Wired]
    public Rect Region { get; init; } = Rect.Unit;

    /// <summary>Its natural size, without the overhang.</summary>
    [Wired]
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>The rim that keeps its size when the sprite is stretched.</summary>
    [Wired]
    public Insets Border { get; init; }

    /// <summary>How far it reaches beyond its size, as a shadow does.</summary>
    [Wired]
    public Insets Overhang { get; init; }

    public static Sprite Of(Texture texture) =>
        new()
        {
            Name = texture.Name,
            Texture = texture,
            Size = texture.Size,
        };
}

/// <summary>Sprites that are chosen by name while the game runs.</summary>
public sealed class SpriteSheet : Asset
{
    [Wired]
    public Dictionary<string, Sprite> Sprites { get; init; } = [];

    public Sprite this[string name] => Find(name) ?? throw new KeyNotFoundException($"{this} has no sprite '{name}'.");

    public Sprite? Find(string name) => Sprites.GetValueOrDefault(name);
}
