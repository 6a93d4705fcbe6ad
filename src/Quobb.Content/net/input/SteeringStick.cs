namespace Quobb.Content;

/// <summary>A game's touch input: the one stick that steers the player's crab.</summary>
internal static class SteeringStick
{
    /// <summary>The input, whose owner knows the stick by the given id.</summary>
    public static GameInput Make(int controlId)
    {
        var stick = new GameInput.Control { controlID = controlId, type = GameInput.Control.Type.Stick };
        return new GameInput { m_controls = [stick], m_drawGizmos = false };
    }
}
