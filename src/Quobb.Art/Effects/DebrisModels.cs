/*
 * Makes the small meshes of debris, each from a sculpting function that Of runs through a cache.
 * Reading a property again asks for the same key instead of describing a new piece.
 */
namespace Quobb.Art;

/// <summary>The pieces that things burst into, sized for a crab of scale 1.</summary>
public static class DebrisModels
{
    private static readonly Paint Shell = (0xFF8A4C, 0xD8452C);

    public static Mesh Shard =>
        Of("Shard", m => m.With(Finish.Cut).Rock(0.15f, 0.05f, 0.12f, (Shell, Paint.Cream), seed: 3, roughness: 0.3f));
    public static Mesh Leg => Of("Leg", m => m.Turned(z: 70f).At(0f, -0.15f, 0f).Spike(0.055f, 0.32f, Shell));
    public static Mesh Plank => Of("Plank", m => m.With(Finish.Matt).Box(0.3f, 0.03f, 0.08f, Paint.Wood, 0.015f));
    public static Mesh Pebble => Of("Pebble", m => m.With(Finish.Cut).Rock(0.14f, 0.12f, 0.13f, Paint.Steel));
    public static Mesh Pearl => Of("Pearl", m => m.With(Finish.Glossy).Ball(0.12f, (0xFFFFFF, 0xF5B8E0)));

    public static Mesh Eye =>
        Of(
            "Eye",
            m =>
            {
                m.With(Finish.Glossy).Ball(0.095f, Paint.Snow);
                // The pupil reaches from the centre to 0.06 + 0.05 = 0.11, which is 0.015 beyond
                // the ball, so it shows on the -Z side.
                m.Decal.At(0f, 0f, -0.06f).Ball(0.05f, Paint.Ink);
            }
        );

    public static Mesh Pincer =>
        Of(
            "Pincer",
            m =>
            {
                m.Egg(0.12f, 0.11f, 0.09f, Shell);
                foreach (var side in m.BothSides)
                {
                    side.At(0.06f, 0.05f, 0f).Turned(z: 6f).Spike(0.06f, 0.2f, (Shell, Paint.Cream));
                }
            }
        );

    /// <summary>
    /// The name is both the cache key and the mesh's name, so it must differ for each piece, or two
    /// would share one entry.
    /// </summary>
    private static Mesh Of(string name, Action<Sculptor> model) =>
        Made.Once($"Debris{name}", () => MeshMaker.Make($"Debris{name}", model, detail: 0.6f));
}
