/*
 * Takes over creatures as their spawners create them and moves them from node to node. OnCreated
 * hands Register to the spawners marked for paths; Register gives each creature a path and its
 * starting place. From then on OnFrame either counts down a walker's delay or calls Walk, which
 * steps towards the target node and leaves the choice of the next one to Arrive. All progress is
 * kept in the WalkingSpider records.
 */
namespace Quobb.Client;

/// <summary>Walks the creatures that its spawners make along fixed paths, one path to each in turn.</summary>
public sealed class FrontendSpiderPaths : Component
{
    private const float kArrivalDistance = 0.1f;

    [Wired]
    internal Node m_spawnedObjects = null!;

    [Wired]
    internal Path[] m_paths = [];

    [Wired]
    internal float m_speed = 5f;

    [Wired]
    internal float m_rotatespeed = 5f;

    [Wired]
    internal bool m_walkSideways;

    private readonly List<WalkingSpider> m_spiders = [];
    private int m_curPath;

    internal void Register(Node instance)
    {
        // Needs at least one path. With three paths, the creatures get 0, 1, 2 and then 0 again.
        // The first target is the node after the start, wrapping from the last to the first.
        var path = m_paths[m_curPath];
        m_curPath = (m_curPath + 1) % m_paths.Length;
        m_spiders.Add(new WalkingSpider(path, instance) { target = (path.startPoint + 1) % path.nodes.Length });
        instance.Position = path.nodes[path.startPoint].Position;
    }

    protected override void OnCreated()
    {
        foreach (var spawner in m_spawnedObjects.GetAllBelow<SpawnAssetBundlePrefab>(includeInactive: true))
        {
            if (spawner.folowPath)
            {
                spawner.OnInstanceCreated(Register);
            }
        }
    }

    protected override void OnFrame()
    {
        foreach (var walker in m_spiders)
        {
            if (walker.delay > 0f)
            {
                walker.delay -= Clock.Delta;
            }
            else
            {
                Walk(walker);
            }
        }
    }

    private void Walk(WalkingSpider walker)
    {
        var target = walker.path.nodes[walker.target].Position;
        walker.inst.Position = Maths.Approach(walker.inst.Position, target, m_speed * Clock.Delta);
        walker.walkAnimator?.PlayWalkAnim(1f);
        if (Vector3.Distance(walker.inst.Position, target) < kArrivalDistance)
        {
            Arrive(walker);
        }
        else
        {
            Turn(walker.inst, target, m_rotatespeed * Clock.Delta);
        }
    }

    /// <summary>
    /// Picks the next node. On a looping path of 4 nodes, reaching node 3 gives next = 4, which
    /// wraps to 0; with pingpong the target becomes 2 instead and the walker turns back.
    /// </summary>
    private void Arrive(WalkingSpider walker)
    {
        var (path, next) = (walker.path, walker.target + (walker.forwards ? 1 : -1));
        // Only a walker going backwards gets here, on reaching node 0; it sets off forwards to
        // node 1.
        if (next < 0)
        {
            (walker.target, walker.forwards) = (1, true);
            return;
        }

        walker.target = next % path.nodes.Length;
        if (next < path.nodes.Length)
        {
            return;
        }

        // The walker is put back at the first node, facing the second at once because a share of 1
        // is a full turn. Such a path needs at least two nodes.
        if (!path.loop)
        {
            (walker.target, walker.delay) = (1, path.spawnDelay);
            walker.inst.Position = path.nodes[0].Position;
            Turn(walker.inst, path.nodes[1].Position, 1f);
            walker.walkAnimator?.PlaySpawnAnim();
        }

        if (path.pingpong)
        {
            (walker.target, walker.forwards) = (path.nodes.Length - 2, false);
        }
    }

    /// <summary>Creatures face along their Y axis, and turn about Z.</summary>
    private void Turn(Node creature, Vector3 target, float share)
    {
        var way = target - creature.Position;
        // Atan2 takes -X and Y so that a target straight along Y gives 0 degrees and one along X
        // gives -90. Walking sideways adds a quarter turn.
        var heading = (MathF.Atan2(-way.X, way.Y) * Maths.RadiansToDegrees) + (m_walkSideways ? 90f : 0f);
        creature.Rotation = Rotations.Blend(creature.Rotation, Rotations.AboutZ(heading), Maths.Clamp01(share));
    }

    [Content]
    public sealed class Path
    {
        public Node[] nodes = [];

        /// <summary>Otherwise the walker starts again from the first node, after the delay.</summary>
        public bool loop = true;
        public float spawnDelay;
        public int startPoint;
        public bool pingpong;
    }

    private sealed record WalkingSpider(Path path, Node inst)
    {
        /// <summary>
        /// Looked up once, when the creature is registered; one without an animator still walks,
        /// only without animation.
        /// </summary>
        public readonly WalkAnimator? walkAnimator = inst.GetBelow<WalkAnimator>();
        public int target;
        public float delay;
        public bool forwards = true;
    }
}
