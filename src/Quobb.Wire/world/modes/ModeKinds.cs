namespace Quobb.Client;

/// <summary>The numbers by which the game-server pool tells player against player from player against the sea.</summary>
public static class ModeKinds
{
    public const int kPVP = 0;
    public const int kPVE = 1;
}
