namespace Quobb.Art;

/// <summary>The icons as sprites. Each has a texture of its own, so that a screen that shows one loads only that.</summary>
public static class IconSprites
{
    public static SpriteSheet Sheet => Made.Once(nameof(IconSprites), Make);

    private static SpriteSheet Make()
    {
        var sprites = Icons.All.AsParallel().AsOrdered().Select(icon => Sprite.Of(Made.Cached(icon.Name, icon.Draw)));
        return new SpriteSheet
        {
            Name = nameof(IconSprites),
            Sprites = sprites.ToList().ToDictionary(sprite => sprite.Name),
        };
    }
}
