using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quobb.Client.LocalGameMode;

/// <summary>The offline arena's spawn points, and the one place where its entities are made.</summary>
public sealed class LocalLevel
{
    public Spawner[] spawnpoints = [];

    private ILookup<string, Spawner>? m_spawners;
    private LocalDatabase? m_database;

    public void SetDatabase(LocalDatabase database) => m_database = database;

    public bool HasEntity(string key) => m_database?.GetEntityData<InstantiationData>(key) is not null;

    /// <summary>A point on the circle of any spawn point of the type; the origin when there is none.</summary>
    public Vector3 GetSpawnPoint(string type)
    {
        if (m_spawners?[type].ToList() is not { Count: > 0 } points)
        {
            return Vector3.Zero;
        }

        var point = Dice.Pick(points);
        return point.pos + (Dice.OnCircle() * point.radius).WithZ(0f);
    }

    /// <summary>Makes an entity at the origin; null when the key, its builder or its template is unknown.</summary>
    public Node? SpawnEntity(string key)
    {
        var components = new List<Component>();
        if (
            m_database?.GetEntityData<InstantiationData>(key) is not { } recipe
            || EntityInstantiation.Named(recipe.instFunc)?.Invoke(recipe.crc, components) is not { } entity
        )
        {
            return null;
        }

        components.ForEach(component => m_database.LoadComponentData(key, component));
        entity.Require<SpawnedObject>().prefab = key;

        // Otherwise it could be drawn once at the template's size, before its machine starts.
        entity.Get<Machine>()?.SetLevel(0f);
        return entity;
    }

    public Node? SpawnEntity(string key, Vector3 position)
    {
        var entity = SpawnEntity(key);
        entity?.LocalPosition = position;
        return entity;
    }

    /// <summary>Makes an entity at a spawn point of the type, or of its own type when that is empty.</summary>
    public Node? SpawnEntity(string key, bool respawnable, string spawner)
    {
        if (SpawnEntity(key) is not { } entity)
        {
            return null;
        }

        var type = spawner.Length > 0 ? spawner : m_database!.GetEntityData<InstantiationData>(key)!.spawnPoint;
        entity.LocalPosition = GetSpawnPoint(type);
        entity.Require<SpawnedObject>().SetSpawnPoint(type, respawnable, GetSpawnPoint);
        return entity;
    }

    [OnDeserialized]
    private void OnAfterDeserialize(StreamingContext context) => m_spawners = spawnpoints.ToLookup(point => point.type);

    /// <summary>A place at which entities of one type appear.</summary>
    public sealed class Spawner
    {
        public string type = "";
        public float[] position = [];
        public float radius;
        public float innerRadius;

        [JsonIgnore]
        public Vector3 pos => position is [var x, var y, var z, ..] ? new Vector3(x, y, z) : Vector3.Zero;
    }
}
