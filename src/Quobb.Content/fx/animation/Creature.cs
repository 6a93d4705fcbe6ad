namespace Quobb.Content;

/// <summary>
/// An animated entity while its template is being described: Root / Snap / Model (the puppet) / Rig / bones. It faces
/// +Y with -Z up. It holds what the entity needs to be seen; a game or a menu adds the components that move it.
/// </summary>
internal sealed class Creature
{
    private const float TapRadius = 0.7f;

    /// <summary>
    /// The top of the body and the raised claws, as the camera sees them, at scale 1. The anchor grows with the entity,
    /// and the overlay keeps its own gap above it, so that the bars sit just over a crab of any size.
    /// </summary>
    private const float OverlayHeight = 0.5f;

    /// <summary>The camera looks down steeply, so height alone would leave the bars over the face.</summary>
    private const float OverlayLead = 0.4f;

    /// <param name="name">The template's name.</param>
    /// <param name="mesh">A mesh on the skeleton's bones.</param>
    /// <param name="skeleton">The bones that the graph moves.</param>
    /// <param name="graph">Its animation states.</param>
    /// <param name="scale">Takes the model's units to the arena's.</param>
    public Creature(string name, Mesh mesh, Skeleton skeleton, MotionGraph graph, float scale)
    {
        Root = Node.Template(name);
        Snap = Root.AddChild("Snap");
        Puppet = Snap.AddChild("Model").With(new AnimationEventHandler()).Add(new Puppet { Graph = graph });
        Rig = Puppet.Node.AddChild("Rig").Upright().Scaled(scale);
        Body = Rig.Add(
            new SkinnedRenderer
            {
                Mesh = mesh,
                Material = Toys.Material,
                Bones = skeleton.AddNodes(Rig),
            }
        );
        Looks = Root.Add(
            new RenderVars { m_skins = [Toys.Skin(RenderVars.DefaultSkinName)], m_updateGibMaterials = false }
        );
    }

    public Node Root { get; }

    /// <summary>What tilts with the ground.</summary>
    public Node Snap { get; }

    public Puppet Puppet { get; }

    /// <summary>The model's own space, with +Y up.</summary>
    public Node Rig { get; }

    public SkinnedRenderer Body { get; }
    public RenderVars Looks { get; }

    public Node NodeOf(Joint joint) => Body.Bones[joint.Index];

    /// <summary>Lets the player tap it, and gives its name and bars a place.</summary>
    /// <param name="top">
    /// How far ahead and how high its top stands, as the camera sees it, at scale 1, when it is not shaped as a crab.
    /// </param>
    public Creature Targetable(Vector2? top = null)
    {
        var place = top ?? new Vector2(OverlayLead, OverlayHeight);
        Snap.With(new SolidSphere { Radius = TapRadius }).Layer = (int)Layers.InputCollider;
        Root.AddChild("OverlayAnchor").At(0f, place.X, -place.Y).With(new ParentPositionOnly());
        return this;
    }

    /// <summary>Has it throw up sand when it comes and goes, and burst into debris when it is killed.</summary>
    public Creature Mortal(string debris)
    {
        (Looks.m_gibs, Looks.m_animLayer) = (debris, CreatureGraph.LifeLayer);
        Puppet.Scripts.Add(
            new EntityDeathAnimationState
            {
                Layer = CreatureGraph.LifeLayer,
                State = "Gib",
                m_gibTriggerTime = CrabMotions.BurstMoment,
            }
        );
        return Playing("Spawn", CreatureGraph.MoveLayer, "Spawn").Playing("Burrow", CreatureGraph.LifeLayer, "Bury");
    }

    /// <summary>Plays an effect whenever a state begins.</summary>
    public Creature Playing(string effect, int layer, string state)
    {
        Puppet.Scripts.Add(
            new AnimationStateEventDispatcher
            {
                Layer = layer,
                State = state,
                m_vfx = [new() { id = effect }],
            }
        );
        return this;
    }
}
