/*
 * Start puts a Prop on each obstacle that has a name; the others stay unbreakable. A Prop keeps
 * its state in Ground.Broken, which Ground.Clear consults, so breaking it also opens the way for
 * walkers. Its own Step does both the breaking and the mending.
 */
namespace Quobb.LocalServices;

/// <summary>The level's named obstacles, which break under something big and come back later.</summary>
public sealed class Props(Game game) : Feature(game)
{
    internal override void Start()
    {
        foreach (var obstacle in Game.Ground.Obstacles.Where(obstacle => obstacle.name.Length > 0))
        {
            Game.Add(new Prop(obstacle), new Vector2(obstacle.x, obstacle.y));
        }
    }
}

/// <summary>Stands for one of the level's own objects, which it switches on and off.</summary>
public sealed class Prop(LevelPlan.Circle obstacle) : Entity("")
{
    private const float SmallestBreaker = 0.8f;
    private const float DownSeconds = 20f;

    private double _brokenAt;

    public bool IsBroken => Game.Ground.Broken.Contains(obstacle);

    public void Break()
    {
        // Marked broken before the loot is thrown, so that the obstacle's own ground counts as
        // free for it.
        Game.Ground.Broken.Add(obstacle);
        _brokenAt = Game.Now;
        Game.Scatter(Food.Draw(Game.Random), Position, obstacle.radius + 0.5f);
        Game.Scatter(new Coin(), Position, obstacle.radius + 0.5f);
    }

    internal override void Step()
    {
        if (!Game.Every(0.2f, Id))
        {
            return;
        }

        // Something big on the spot also holds off the return. Broken at 100 and left at 110, the
        // prop is back just after 120; left at 130, at the next check.
        if (Game.Actors.Exists(IsCrushedBy))
        {
            if (!IsBroken)
            {
                Break();
            }
        }
        else if (Game.Now > _brokenAt + DownSeconds)
        {
            Game.Ground.Broken.Remove(obstacle);
        }
    }

    internal override void WriteAdd(Blocks blocks) => WriteState(blocks);

    internal override void WriteState(Blocks blocks) =>
        blocks.State(Block.Destructable).Id(obstacle.name).Flag(!IsBroken);

    /// <summary>
    /// Ground.Clear holds a circle at exactly the sum of the radii, so the extra 0.1 lets mere
    /// touching count.
    /// </summary>
    private bool IsCrushedBy(Actor actor) =>
        actor.IsAlive
        && actor.Scale >= SmallestBreaker
        && IsWithin(obstacle.radius + actor.Radius + 0.1f, actor.Position);
}
