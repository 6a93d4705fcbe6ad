namespace Quobb.Client;

/// <summary>Marks an object of a level for tools. It does nothing while the game runs.</summary>
public sealed class LevelEntity : Component
{
    [Wired]
    internal bool m_strip;

    public bool strip => m_strip;
}
