namespace Quobb.Content;

/// <summary>
/// Describes something that lies in the arena to be picked up: Root / Snap / Float / Model. It flies from where it
/// was dropped and bobs where it lies. At scale 1 it suits a crab of scale 1.
/// </summary>
internal static class PickupBuilder
{
    private const float FoodSize = 0.42f;
    private const float GearLength = 1.9f;

    public static Node Food(FoodDesign design) =>
        Make(design.Template, Toys.Model(Toys.MeshOf(design.Key, design.Model)).Scaled(FoodSize).Turned(0f, 180f, 0f));

    public static Node Gear(GearDesign design)
    {
        var model = Toys.Model(Toys.MeshOf(design.Key, design.Model)).Scaled(CrabRig.Scale * 1.15f);
        var posed = design.Kind switch
        {
            GearKind.Crown => model.Turned(-20f, 180f, 0f),
            GearKind.Shield => Leaning(model),
            _ => model.Turned(70f, 45f, 0f).At(new Vector3(-0.1f, 0.08f, -0.1f) * GearLength),
        };
        return Make(design.Template, posed).With(new Highlighter());
    }

    /// <summary>A flat thing that leans back towards the camera and turns.</summary>
    public static Node Token(string name, Action<Sculptor> model, float radius)
    {
        var token = Toys.Model(Toys.MeshOf(name, model)).Scaled(radius);
        return Make(name, Leaning(token).With(new AutoRotate { rotationsPerSecond = new Vector3(0f, 0.45f, 0f) }));
    }

    /// <summary>Holds every letter of a word, of which the server picks one. It does not turn, so that it can be read.</summary>
    public static Node Letters(string name, string word)
    {
        var letters = Leaning(Node.Template("Letters").Scaled(0.36f));
        foreach (var character in word)
        {
            var model = Toys.Model(Toys.MeshOf($"Letter {character}", letter => Logo.Capital(letter, character)));
            (model.Name, model.Active) = ($"{character}", character == word[0]);
            letters.Holding(model);
        }

        return Make(name, letters).With(new Letter { m_letterParent = letters });
    }

    private static Node Leaning(Node model) => model.Turned(-60f, 180f, 0f).At(0f, 0.2f);

    private static Node Make(string name, Node model)
    {
        var root = Node.Template(name);
        var flight = new TweenLoot
        {
            m_parent = root,
            m_posAnimCurve = Arc(-0.3f),
            Duration = 0.55f,
            UsesGameTime = true,
        };
        var bob = new TweenPositionZOffset
        {
            m_posAnimCurve = Curve.Eased(0.02f, 0.1f),
            Duration = 0.8f,
            Repeat = TweenRepeat.BackAndForth,
            UsesGameTime = true,
        };
        // As the player grows, the camera draws back; loot grows a little with them, so that it can still be seen.
        root.AddChild("Snap").With(flight).AddChild("Float").Upright().With(bob, new ScaleWithPlayer()).Holding(model);

        // Dropped loot that nobody takes sinks into the ground as the server lets it rot.
        return root.With(new RemoteAnimator(), new LootAnimationEventHandler { m_despawnParticle = "LootSink" });
    }

    private static Curve Arc(float height) =>
        new(new CurveKey(0f, 0f, SlopeOut: 4f * height), new CurveKey(1f, 0f, SlopeIn: -4f * height));
}
