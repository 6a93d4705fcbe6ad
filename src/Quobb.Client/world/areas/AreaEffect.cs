namespace Quobb.Client;

/// <summary>Something that the server lays on the ground. All that it says of it afterwards is whether it is alive.</summary>
public sealed class AreaEffect : Component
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

    public void OnExportJSON(JSONBuilder json, Guid guid) =>
        Export(json, nameof(AreaEffect), guid, m_dataClass, m_dataKey);

    internal static void Export(JSONBuilder json, string name, Guid guid, string dataClass, string dataKey)
    {
        json.BeginObject(name);
        json.Write("m_uuid", guid.ToString());
        json.Write("m_pData", $"{dataClass}.{dataKey}");
        json.EndObject();
    }
}
