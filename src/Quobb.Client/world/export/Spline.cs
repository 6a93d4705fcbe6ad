namespace Quobb.Client;

/// <summary>A path drawn in a level, for the server to move things along.</summary>
public sealed class Spline : Component, ILevelExport
{
    [Wired]
    internal bool m_ServerSide = true;

    /// <summary>The control points, in the node's own space.</summary>
    [Wired]
    internal Vector3[]? m_Spline;

    public bool isExported => m_ServerSide && m_Spline is not null;

    public void ExportSettings(JSONBuilder json, Guid id)
    {
        json.Write("m_name", Node.Name);
        json.BeginArray("m_points");
        foreach (var point in m_Spline ?? [])
        {
            json.Write(Node.ToWorld(point));
        }

        json.EndArray();
        json.EndLine();
    }
}
