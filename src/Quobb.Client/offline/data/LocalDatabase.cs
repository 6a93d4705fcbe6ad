using Newtonsoft.Json.Linq;

namespace Quobb.Client.LocalGameMode;

/// <summary>The records of the offline data file, by entity key and type.</summary>
public sealed partial class LocalDatabase
{
    private const string kTypePrefix = "LocalGameMode.";

    private readonly Dictionary<string, Dictionary<Type, Data>> m_entityData = [];

    /// <summary>Reads an object of record types, each an object of entities. Unknown types are skipped.</summary>
    public static LocalDatabase Load(JObject json)
    {
        var store = new LocalDatabase();
        var links = new List<(Data Record, Dictionary<string, string> Keys)>();
        foreach (var section in json.Properties())
        {
            if (RecordType(section.Name) is not { } type)
            {
                continue;
            }

            foreach (var entity in section.Value.Children<JProperty>())
            {
                var record = (Data)Documents.ToRecord(entity.Value, type);
                store.Enter(entity.Name, record);
                links.Add((record, GetDataMembers(record, (JObject)entity.Value)));
            }
        }

        // Links come last, because they may name an entity further down the file.
        links.ForEach(link => store.Link(link.Record, link.Keys));
        return store;
    }

    public IReadOnlyDictionary<Type, Data>? GetEntityData(string key) => m_entityData.GetValueOrDefault(key);

    public Data? GetEntityData(string key, Type type) => GetEntityData(key)?.GetValueOrDefault(type);

    public T? GetEntityData<T>(string key)
        where T : Data => GetEntityData(key, typeof(T)) as T;

    /// <summary>Fills every marked member of the component with the entity's record of that type, or with null.</summary>
    public void LoadComponentData(string key, Component component)
    {
        SetDataFields(component, key);
        SetDataProperties(component, key);
    }

    private static Type? RecordType(string name)
    {
        var fullName = name.StartsWith(kTypePrefix, StringComparison.Ordinal) ? name : kTypePrefix + name;
        var type = typeof(Data).Assembly.GetType($"Quobb.Client.{fullName}");
        return type?.IsSubclassOf(typeof(Data)) == true ? type : null;
    }

    private void Enter(string key, Data record)
    {
        if (!m_entityData.TryGetValue(key, out var records))
        {
            m_entityData[key] = records = [];
        }

        for (var type = record.GetType(); type != typeof(Data); type = type.BaseType!)
        {
            records[type] = record;
        }
    }

    private void Link(Data record, Dictionary<string, string> keysByMember)
    {
        foreach (var (name, key) in keysByMember)
        {
            if (GetField(record.GetType(), name) is { } field)
            {
                SetField(record, field, key);
            }
            else if (GetProperty(record.GetType(), name) is { } property)
            {
                SetProperty(record, property, key);
            }
        }
    }
}
