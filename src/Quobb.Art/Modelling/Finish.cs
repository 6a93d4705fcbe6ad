namespace Quobb.Art;

/// <summary>How a surface takes the light. Each value runs from 0 to 1, as those of a <see cref="Vertex"/> do.</summary>
public readonly record struct Finish(float Facet, float Gloss, float Outline = 1f, float Glow = 0f, float Sway = 0f)
{
    public static readonly Finish Shell = new(Facet: 0.15f, Gloss: 0.55f);
    public static readonly Finish Glossy = new(Facet: 0f, Gloss: 1f);
    public static readonly Finish Matt = new(Facet: 0.1f, Gloss: 0f);
    public static readonly Finish Metal = new(Facet: 0.45f, Gloss: 1f);
    public static readonly Finish Cut = new(Facet: 1f, Gloss: 0.6f);
    public static readonly Finish Glowing = new(Facet: 0f, Gloss: 0.3f, Glow: 0.8f);

    /// <summary>For markings that lie on another surface.</summary>
    public static readonly Finish Decal = new(Facet: 0f, Gloss: 0f, Outline: 0f, Glow: 0.3f);

    /// <summary>Faceted and without an outline, so that crabs and food stand out against it.</summary>
    public static readonly Finish Scenery = new(Facet: 0.8f, Gloss: 0.1f, Outline: 0f);
}
