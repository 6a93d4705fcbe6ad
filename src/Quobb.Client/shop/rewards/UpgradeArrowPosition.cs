namespace Quobb.Client;

/// <summary>Places an upgrade's arrow beside the crab that it is for.</summary>
public sealed class UpgradeArrowPosition : Component
{
    /// <summary>The first also serves the crabs that have none.</summary>
    [Wired]
    internal Pos[] m_positions = [];

    public void SetPosition(string crabKey)
    {
        if ((Array.Find(m_positions, place => place.key == crabKey) ?? m_positions.FirstOrDefault()) is { } chosen)
        {
            (Node.LocalScale, Node.LocalPosition) = (new Vector3(chosen.scale), chosen.pos);
        }
    }

    [Content]
    public sealed class Pos
    {
        public string key = "";
        public Vector3 pos;
        public float scale = 1f;
    }
}
