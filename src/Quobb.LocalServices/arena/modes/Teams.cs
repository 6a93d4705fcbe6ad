namespace Quobb.LocalServices;

/// <summary>The ids of the two teams. 0 is none.</summary>
public static class Teams
{
    public static readonly uint Red = Crc32.Crc("RedTeam");
    public static readonly uint Blue = Crc32.Crc("BlueTeam");
}
