namespace Quobb.Client;

/// <summary>The numbers by which the server names what a marker on the map shows.</summary>
public static class MapIcons
{
    public const int Food = 1;
    public const int Player = 2;
    public const int Critter = 3;
    public const int Revenge = 4;
    public const int Boss = 5;

    /// <summary>A crowned player. The revenge icon never replaces it.</summary>
    public const int Crowned = 6;
    public const int Weapon = 7;
    public const int Friend = 8;

    /// <summary>Shown from afar to the carrier of the key.</summary>
    public const int KeyChest = 9;
    public const int Key = 10;

    /// <summary>Shown from afar to the king.</summary>
    public const int KingChest = 11;
    public const int Buddy = 12;
    public const int LocalPlayer = 13;
    public const int RedPlayer = 14;
    public const int BluePlayer = 15;
    public const int Crate = 16;
    public const int Letter = 17;
    public const int Giant = 18;
    public const int Shrine = 19;

    /// <summary>The first of six that stay large on the rim: a free, a red and a blue area, then the same being taken.</summary>
    public const int FirstArea = 22;
    public const int LastArea = 27;
}
