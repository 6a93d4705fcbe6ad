using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quobb.Client;

/// <summary>
/// JSON and BSON as the game uses them: keys match members exactly, a document's collections replace the initial ones,
/// and texts stay texts. Whatever cannot be read throws a <see cref="JsonException"/>.
/// </summary>
public static class Documents
{
    private static readonly JsonSerializer Serializer = new()
    {
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new ReflectingContractResolver(),
    };

    public static JToken ParseJson(string text) =>
        Guarded(() =>
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
            };
            var tree = JToken.Load(reader);

            // Reading on is what finds anything left over behind the value.
            while (reader.Read()) { }

            return tree;
        });

    /// <summary>Reads the document that starts at the offset. Bytes behind its end are ignored.</summary>
    public static JObject ParseBson(byte[] data, int offset = 0) =>
        Guarded(() =>
        {
            BsonLengths.Check(data.AsSpan(offset));
            using var reader = new BsonDataReader(new MemoryStream(data, offset, data.Length - offset));
            reader.MaxDepth = BsonLengths.MaxDepth;
            return JObject.Load(reader);
        });

    public static JToken ToTree(object record) => JToken.FromObject(record, Serializer);

    /// <summary>A new record. Undeclared keys are ignored; absent keys and nulls keep the initial values.</summary>
    public static T ToRecord<T>(JToken tree) => (T)ToRecord(tree, typeof(T));

    public static object ToRecord(JToken tree, Type type) => Consume(tree.DeepClone(), type);

    public static T FromJson<T>(string text) => (T)Consume(ParseJson(text), typeof(T));

    public static T FromBson<T>(byte[] data, int offset = 0) => (T)Consume(ParseBson(data, offset), typeof(T));

    public static string ToJson(object record) => (record as JToken ?? ToTree(record)).ToString(Formatting.None);

    public static byte[] ToBson(object record)
    {
        // A tree holds every integer in 64 bits, which spares BSON the unsigned values that it cannot carry.
        using var bytes = new MemoryStream();
        using var writer = new BsonDataWriter(bytes);
        (record as JToken ?? ToTree(record)).WriteTo(writer);
        return bytes.ToArray();
    }

    /// <summary>
    /// Learns how to read these records and everything that they hold, which the first reading of each would otherwise
    /// do. That takes a while, so it may be done on another thread ahead of the reading.
    /// </summary>
    public static void Prepare(params ReadOnlySpan<Type> records)
    {
        var learnt = new HashSet<Type>();
        foreach (var record in records)
        {
            Learn(record, learnt);
        }
    }

    internal static JsonContract ContractOf(Type type) => Serializer.ContractResolver.ResolveContract(type);

    /// <summary>The member with exactly this key.</summary>
    internal static JsonProperty? MemberOf(JsonObjectContract record, string key) =>
        record.Properties.GetProperty(key, StringComparison.Ordinal);

    /// <summary>Changes the tree, so nobody else may hold it.</summary>
    private static object Consume(JToken tree, Type type) =>
        Guarded(() =>
            WithoutNearMatches(tree, type).ToObject(type, Serializer)
            ?? throw new JsonSerializationException("The document is empty.")
        );

    /// <summary>The library falls back to matching keys without case, so such keys are taken out first.</summary>
    private static JToken WithoutNearMatches(JToken tree, Type type)
    {
        switch (tree, type == typeof(object) ? null : ContractOf(type))
        {
            case (JObject members, JsonObjectContract record):
                foreach (var member in members.Properties().ToList())
                {
                    if (MemberOf(record, member.Name)?.PropertyType is { } memberType)
                    {
                        WithoutNearMatches(member.Value, memberType);
                    }
                    else
                    {
                        member.Remove();
                    }
                }

                break;
            case (JObject entries, JsonDictionaryContract { DictionaryValueType: { } valueType }):
                WithoutNearMatches(entries.PropertyValues(), valueType);
                break;
            case (JArray items, JsonArrayContract { CollectionItemType: { } itemType }):
                WithoutNearMatches(items.Children(), itemType);
                break;
        }

        return tree;
    }

    private static void Learn(Type type, HashSet<Type> learnt)
    {
        if (type == typeof(object) || !learnt.Add(type))
        {
            return;
        }

        switch (ContractOf(type))
        {
            case JsonObjectContract record:
                foreach (var member in record.Properties)
                {
                    if (member.PropertyType is { } memberType)
                    {
                        Learn(memberType, learnt);
                    }
                }

                break;
            case JsonDictionaryContract { DictionaryValueType: { } valueType }:
                Learn(valueType, learnt);
                break;
            case JsonArrayContract { CollectionItemType: { } itemType }:
                Learn(itemType, learnt);
                break;
        }
    }

    private static void WithoutNearMatches(IEnumerable<JToken> trees, Type type)
    {
        foreach (var tree in trees)
        {
            WithoutNearMatches(tree, type);
        }
    }

    /// <summary>The library reports bad input in many ways; callers get one.</summary>
    private static T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is not JsonException)
        {
            throw new JsonSerializationException(exception.Message, exception);
        }
    }

    /// <summary>
    /// Reaches members and constructors through reflection. The library's own way compiles a small method for each
    /// member and type on first use, which made reading the stored configuration at launch ten times slower than
    /// reading it again; documents here are read too seldom to earn that back.
    /// </summary>
    private sealed class ReflectingContractResolver : DefaultContractResolver
    {
        protected override IValueProvider CreateMemberValueProvider(System.Reflection.MemberInfo member) =>
            new ReflectionValueProvider(member);

        protected override JsonContract CreateContract(Type objectType)
        {
            var contract = base.CreateContract(objectType);
            if (contract.DefaultCreator is not null)
            {
                var created = contract.CreatedType;
                contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
            }

            return contract;
        }
    }
}
