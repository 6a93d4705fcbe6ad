/*
 * Uses reflection to put records into the fields and properties marked with DataAttribute, on
 * components and on the records themselves. LoadComponentData gives one key to all marked members
 * through SetDataFields and SetDataProperties, while Link looks up single members by the names
 * found in the JSON. Both ways end in Fill, which picks the record. Records must be entered
 * beforehand, because a missing one is set as null.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Quobb.Client.LocalGameMode;

// Finds and fills the marked members, among them the private ones of base classes.
public sealed partial class LocalDatabase
{
    /// <summary>
    /// Reflection on a derived type leaves out the private members of its bases, so each type in
    /// the lineage is asked for just its own.
    /// </summary>
    private const BindingFlags kOwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> Lineage(Type type)
    {
        // Derived types come first, so a lookup by name finds the most derived member.
        for (var each = type; each != typeof(object) && each != typeof(Component); each = each.BaseType!)
        {
            yield return each;
        }
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(DataAttribute));

    private static IEnumerable<FieldInfo> GetFields(Type type) =>
        Lineage(type).SelectMany(each => each.GetFields(kOwnMembers)).Where(IsMarked);

    private static IEnumerable<PropertyInfo> GetProperties(Type type) =>
        Lineage(type).SelectMany(each => each.GetProperties(kOwnMembers)).Where(IsMarked);

    private static FieldInfo? GetField(Type type, string name) =>
        GetFields(type).FirstOrDefault(field => field.Name == name);

    private static PropertyInfo? GetProperty(Type type, string name) =>
        GetProperties(type).FirstOrDefault(property => property.Name == name);

    /// <summary>The entity keys that the record's text gives for its marked members.</summary>
    private static Dictionary<string, string> GetDataMembers(Data record, JObject json) =>
        GetFields(record.GetType())
            .Concat<MemberInfo>(GetProperties(record.GetType()))
            .Where(member => json.ContainsKey(member.Name))
            .ToDictionary(member => member.Name, member => json[member.Name]!.ToString());

    private void SetDataFields(object target, string key)
    {
        foreach (var field in GetFields(target.GetType()))
        {
            SetField(target, field, key);
        }
    }

    private void SetDataProperties(object target, string key)
    {
        foreach (var property in GetProperties(target.GetType()))
        {
            SetProperty(target, property, key);
        }
    }

    private void SetField(object target, FieldInfo field, string key) =>
        Fill(field, field.FieldType, key, record => field.SetValue(target, record));

    /// <summary>
    /// The property needs a setter, as SetValue throws without one.
    /// </summary>
    private void SetProperty(object target, PropertyInfo property, string key) =>
        Fill(property, property.PropertyType, key, record => property.SetValue(target, record));

    private void Fill(MemberInfo member, Type type, string key, Action<Data?> set)
    {
        // A key on the attribute wins over the one passed in: a member marked with "Brown" gets
        // Brown's record even when its component is loaded for another entity. A marked member of
        // a type not derived from Data is left as it is.
        if (member.GetCustomAttribute<DataAttribute>() is { } mark && type.IsAssignableTo(typeof(Data)))
        {
            set(GetEntityData(mark.key.Length > 0 ? mark.key : key, type));
        }
    }
}
