namespace Quobb.Client;

/// <summary>Something that the server lays on the ground. All that it says of it afterwards is whether it is alive.</summary>
public sealed class AreaEffect : Component, ILevelExport
{
    [Wired]
    internal string m_dataClass = "";

    [Wired]
    internal string m_dataKey = "";

    private Action<bool>? m_onState;

    public void AddStateListener(Action<bool> listener) => m_onState += listener;

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        var isAlive = buffer.ReadByte() != 0;
        if (m_onState is not null)
        {
            m_onState(isAlive);
            return;
        }

        foreach (var renderer in Node.GetAllBelow<Renderer>())
        {
            renderer.Enabled = isAlive;
        }
    }

    public void ExportSettings(JSONBuilder json, Guid id) => WriteData(json, m_dataClass, m_dataKey);

    /// <summary>Names the record of the server's data that an area of this kind takes its rules from.</summary>
    internal static void WriteData(JSONBuilder json, string dataClass, string dataKey) =>
        json.Write("m_pData", $"{dataClass}.{dataKey}");
}
