using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quobb.Client;

/// <summary>A delta that names only what changed in a record, at any depth.</summary>
public sealed class JsonTokenUpdate(JToken tokenUpdate)
{
    public JToken token { get; } = tokenUpdate;

    /// <summary>The delta's "clock", or -1 without one.</summary>
    /// <exception cref="JsonSerializationException">The clock does not fit 32 bits, so the delta cannot be trusted.</exception>
    public int ServerTime() =>
        token["clock"] is { Type: JTokenType.Integer or JTokenType.Float } clock ? ToClock((double)clock) : -1;

    // Rounded as the token's own conversion rounds; outside 32 bits that conversion would throw past every handler.
    private static int ToClock(double seconds) =>
        Math.Round(seconds) is >= int.MinValue and <= int.MaxValue and var whole
            ? (int)whole
            : throw new JsonSerializationException("The clock does not fit 32 bits.");

    /// <summary>
    /// A new record: objects merge by key, arrays become a union, nulls change nothing, and a no-merge member takes the
    /// delta's value whole. Once the new record is made, the no-merge members that the delta names are cleared on the
    /// target as well; a failed merge leaves the target as it was.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">A value is of the wrong kind for its member.</exception>
    public T MergeInto<T>(T target)
        where T : notnull
    {
        var tree = Documents.ToTree(target);
        ResetNoMergeMembers(token, tree, target.GetType());
        if (tree is JObject members && token is JObject changes)
        {
            Merge(changes, members);
        }

        var merged = Documents.ToRecord<T>(tree);
        ResetNoMergeMembersOf(token, target);
        return merged;
    }

    private static void ResetNoMergeMembers(JToken delta, JToken? held, Type? type)
    {
        switch (delta, held, type is null ? null : Documents.ContractOf(type))
        {
            case (JObject changes, JObject members, JsonObjectContract record):
                foreach (var change in changes.Properties())
                {
                    ResetMember(change, members, Documents.MemberOf(record, change.Name));
                }

                break;
            case (JObject changes, JObject entries, JsonDictionaryContract map)
                when map.DictionaryKeyType == typeof(string):
                foreach (var change in changes.Properties())
                {
                    ResetNoMergeMembers(change.Value, entries[change.Name], map.DictionaryValueType);
                }

                break;
            case (JArray changes, JArray items, JsonArrayContract list):
                foreach (var (change, item) in changes.Zip(items))
                {
                    ResetNoMergeMembers(change, item, list.CollectionItemType);
                }

                break;
        }
    }

    /// <summary>The same walk over the record itself: it only clears, and creates nothing.</summary>
    private static void ResetNoMergeMembersOf(JToken delta, object? held)
    {
        switch (delta, held, held is null ? null : Documents.ContractOf(held.GetType()))
        {
            case (JObject changes, not null, JsonObjectContract record):
                foreach (var change in changes.Properties())
                {
                    ResetMemberOf(change, held, Documents.MemberOf(record, change.Name));
                }

                break;
            case (JObject changes, IDictionary entries, JsonDictionaryContract map)
                when map.DictionaryKeyType == typeof(string):
                foreach (var change in changes.Properties())
                {
                    ResetNoMergeMembersOf(change.Value, entries.Contains(change.Name) ? entries[change.Name] : null);
                }

                break;
            case (JArray changes, IList items, JsonArrayContract):
                for (var i = 0; i < Math.Min(changes.Count, items.Count); i++)
                {
                    ResetNoMergeMembersOf(changes[i], items[i]);
                }

                break;
        }
    }

    private static void ResetMemberOf(JProperty change, object held, JsonProperty? member)
    {
        if (member?.ValueProvider is not { } value || !member.Readable)
        {
            return;
        }

        if (!IsNoMerge(member))
        {
            ResetNoMergeMembersOf(change.Value, value.GetValue(held));
        }
        else if (member.Writable)
        {
            value.SetValue(
                held,
                member.PropertyType!.IsValueType ? Activator.CreateInstance(member.PropertyType) : null
            );
        }
    }

    private static bool IsNoMerge(JsonProperty member) =>
        member.AttributeProvider?.GetAttributes(typeof(NoMergeAttribute), true) is { Count: > 0 };

    private static void ResetMember(JProperty change, JObject members, JsonProperty? member)
    {
        if (member is null || !IsNoMerge(member))
        {
            ResetNoMergeMembers(change.Value, members[change.Name], member?.PropertyType);
            return;
        }

        var initial = member.PropertyType!.IsValueType ? Activator.CreateInstance(member.PropertyType) : null;
        members[change.Name] = initial is null ? JValue.CreateNull() : Documents.ToTree(initial);
    }

    private static void Merge(JObject changes, JObject members)
    {
        foreach (var (key, change) in changes)
        {
            switch (members[key], change)
            {
                case (JObject held, JObject inner):
                    Merge(inner, held);
                    break;
                case (JArray held, JArray additions):
                    Unite(additions, held);
                    break;
                case (null, _) or (_, { Type: not JTokenType.Null }):
                    members[key] = change?.DeepClone();
                    break;
            }
        }
    }

    private static void Unite(JArray additions, JArray items)
    {
        foreach (var addition in additions)
        {
            if (!items.Any(item => JToken.DeepEquals(item, addition)))
            {
                items.Add(addition.DeepClone());
            }
        }
    }
}
