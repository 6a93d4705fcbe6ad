/*
 * While enabled, listens for two events of the game server. Entering the game sets the lowest
 * density, and a player's spawn supplies the node whose height then sets the density every frame.
 * SetDensity turns that number into a fog distance on the sun's atmosphere.
 */
namespace Quobb.Client;

/// <summary>Fogs its node's sun from the start of a game, the more thickly the deeper the player is.</summary>
public sealed class LevelFogging : Component
{
    [Wired]
    internal Color m_colour = Color.White;

    [Wired]
    internal float m_densityMin = 0.18f;

    [Wired]
    internal float m_densityMax = 0.18f;

    [Wired]
    internal float m_levelDepthMin;

    [Wired]
    internal float m_levelDepthMax;

    private Node? m_playerCrab;

    protected override void OnEnabled()
    {
        GameServer.instance?.AddEventListener(InGameEvent.OnEnteredGame, OnEnteredGame);
        GameServer.instance?.AddEventListener(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
    }

    protected override void OnDisabled()
    {
        GameServer.instance?.RemoveEventListener(InGameEvent.OnEnteredGame, OnEnteredGame);
        GameServer.instance?.RemoveEventListener(InGameEvent.OnPlayerSpawned, OnPlayerSpawned);
    }

    protected override void OnFrame()
    {
        // Before a spawn, and after the crab is gone, the last density set stays in force.
        if (m_playerCrab.IsAlive())
        {
            SetDensity(
                Maths.Lerp(
                    m_densityMin,
                    m_densityMax,
                    Maths.Fraction(m_levelDepthMin, m_levelDepthMax, m_playerCrab.Position.Z)
                )
            );
        }
    }

    private void OnEnteredGame(object?[] args) => SetDensity(m_densityMin);

    private void OnPlayerSpawned(object?[] args) => m_playerCrab = args.At<Node>(0);

    private void SetDensity(float density)
    {
        // A density of 0.18 ends the fog at 2 / 0.18, about 11 units. The floor of 0.001 prevents
        // a division by zero and limits the distance to 2000.
        var air = Node.Require<Sun>().Atmosphere;
        (air.Fog, air.FogStart, air.FogEnd) = (m_colour, 0f, 2f / MathF.Max(density, 0.001f));
    }
}
