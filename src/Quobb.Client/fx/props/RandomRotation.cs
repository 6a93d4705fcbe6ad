namespace Quobb.Client;

/// <summary>Leans a Y-up model over by a random angle, in a random direction.</summary>
public sealed class RandomRotation : Component
{
    [Wired]
    internal float m_degreesFromUp = 45f;

    protected override void OnStarted()
    {
        m_degreesFromUp %= 360f;
        var down = -Vector3.UnitY;
        var direction = Vector3.UnitX.Rotated(Rotations.About(down, Dice.Fraction() * 360f));
        Node.LocalRotation = Rotations.About(Vector3.Cross(down, direction), Dice.Fraction() * m_degreesFromUp);
    }
}
