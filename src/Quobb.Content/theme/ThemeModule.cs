namespace Quobb.Content;

/// <summary>Publishes the fonts under the names by which a change of language swaps them, and the sprites' names.</summary>
internal sealed class ThemeModule : ContentModule
{
    public override void Build(Bake bake)
    {
        foreach (var reference in new[] { Theme.Regular, Theme.Bold })
        {
            var face = reference.Face;
            bake.Asset(Archives.Global, reference);
            bake.Asset(Archives.Global, face);

            // No language of ours needs other glyphs yet, so the second set shares those of the first.
            bake.Asset(
                Archives.Global,
                new Font
                {
                    Name = $"{reference.Name}_CJK",
                    Texture = face.Texture,
                    Glyphs = face.Glyphs,
                    Range = face.Range,
                    CapHeight = face.CapHeight,
                }
            );
        }

        bake.Asset(Archives.Global, InterfaceSprites.Sheet);
        bake.Asset(Archives.Global, Theme.Icons);
    }
}
