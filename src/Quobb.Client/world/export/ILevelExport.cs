namespace Quobb.Client;

/// <summary>A component that a level's export tells the server about. The running game never exports.</summary>
public interface ILevelExport
{
    /// <summary>Writes one object, named after the class unless <see cref="exportName"/> says otherwise.</summary>
    void OnExportJSON(JSONBuilder json, Guid id, IReadOnlyDictionary<Component, Guid> ids)
    {
        if (!isExported)
        {
            return;
        }

        json.BeginObject(exportName);
        json.Write("m_uuid", id.ToString());
        ExportSettings(json, id);
        json.EndObject();
    }

    bool isExported => true;

    /// <summary>The name of the object that it writes.</summary>
    string exportName => GetType().Name;

    void ExportSettings(JSONBuilder json, Guid id) { }
}
