/*
 * Draws the designs of Surfaces and Symbols, packs the pictures into one texture and describes
 * each as a sprite with its region, size, border and overhang. Designs and regions are paired by
 * position, which works because Pack returns regions in the order of its input.
 */
namespace Quobb.Art;

/// <summary>The panels, buttons, bars and symbols of the interface, in one texture.</summary>
public static class InterfaceSprites
{
    public static SpriteSheet Sheet => Made.Cached("InterfaceSprites", Make);

    private static SpriteSheet Make()
    {
        List<SpriteDesign> designs = [.. Surfaces.All, .. Symbols.All];
        var (texture, regions) = Shelves.Pack(
            "InterfaceSprites",
            [.. designs.Select(design => design.Draw())],
            2048,
            gap: 8
        );
        var sprites = designs.Zip(
            regions,
            (design, region) =>
                new Sprite
                {
                    Name = design.Name,
                    Texture = texture,
                    Region = region,
                    Size = design.Size,
                    Border = design.Border,
                    Overhang = design.Overhang,
                }
        );
        // Names must differ across both lists, or ToDictionary throws.
        return new SpriteSheet { Name = "InterfaceSprites", Sprites = sprites.ToDictionary(sprite => sprite.Name) };
    }
}
