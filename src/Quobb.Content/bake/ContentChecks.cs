/*
 * Checks the values wired into the content and describes each mistake as a line of text. Inspect
 * takes one value at a time, looks up the rule for its field, and then records a fault, a
 * definition or a use. Names are compared only when Faults is read, so a use may come before its
 * definition, but Faults must be read after all the other calls.
 */
using System.Reflection;

namespace Quobb.Content;

/// <summary>
/// Records compare by value, which lets the set of definitions match a use. The same name under two
/// kinds counts as two names.
/// </summary>
internal sealed record ContentName(NameKind Kind, string Name);

internal sealed record NameUse(ContentName Name, string Place);

/// <summary>Looks at every wired value: required ones are set, callbacks resolve and names exist.</summary>
internal sealed class ContentChecks(IReadOnlyList<(string Archive, object Value)> published)
{
    private readonly NullabilityInfoContext _nullability = new();
    /// <summary>
    /// Keyed by the field object itself, so a rule is reused only when the same ContentField
    /// instance comes again.
    /// </summary>
    private readonly Dictionary<ContentField, Rule> _rules = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ContentName> _defined = [];
    private readonly List<NameUse> _uses = [];
    private readonly List<string> _faults = [];

    /// <summary>The keys of the texts that the built-in archive shows.</summary>
    public HashSet<string> BuiltInTextKeys { get; } = [];

    /// <summary>
    /// The query runs anew on each reading. Empty names are skipped, and a missing name is reported
    /// once for each use.
    /// </summary>
    public IEnumerable<string> Faults =>
        _faults.Concat(
            from use in _uses
            where use.Name.Name.Length > 0 && !_defined.Contains(Normalised(use.Name))
            select $"{use.Place}: there is no {use.Name.Kind.ToString().ToLowerInvariant()} '{use.Name.Name}'."
        );

    public void Define(IEnumerable<ContentName> names) => _defined.UnionWith(names.Select(Normalised));

    public void Require(IEnumerable<NameUse> uses) => _uses.AddRange(uses);

    public void Inspect(WiredValue met)
    {
        var rule = RuleOf(met.Field);
        switch (met.Value)
        {
            // A null item is judged by the rule for items, any other null by the rule for the
            // field. A null that is allowed matches no case and passes.
            case null when met.IsItem ? rule.AreItemsRequired : rule.IsRequired:
                _faults.Add($"{met.Place} {(met.IsItem ? "has an empty slot" : "is not wired")}.");
                break;
            case Callback { Resolves: false } callback:
                _faults.Add($"{met.Place} calls {callback}, which does not resolve.");
                break;
            case string { Length: > 0 } address when rule.AssetType is { } type && !IsPublished(address, type):
                _faults.Add($"{met.Place}: no {type.Name} is published as '{address}'.");
                break;
            // Only the first matching case runs, so a field marked both as defining and as
            // referring only defines.
            case string name when rule.Defines is { } kind:
                Define([new ContentName(kind, name)]);
                break;
            case string name when rule.RefersTo is { } kind:
                NoteUse(new ContentName(kind, name), met);
                break;
        }
    }

    /// <summary>
    /// Template names are matched without regard to case, so "Crab" meets "crab". Other kinds must
    /// match exactly.
    /// </summary>
    private static ContentName Normalised(ContentName name) =>
        name.Kind == NameKind.Template ? name with { Name = name.Name.ToLowerInvariant() } : name;

    /// <summary>
    /// An address is the archive and the name joined by a colon. "hud:Crab" is met by a value named
    /// "crab" in "hud", provided it is also of the wanted type.
    /// </summary>
    private bool IsPublished(string address, Type type) =>
        published.Any(item =>
            type.IsInstanceOfType(item.Value)
            && address.Equals(
                $"{item.Archive}:{(item.Value as Asset)?.Name ?? (item.Value as Node)?.Name}",
                StringComparison.OrdinalIgnoreCase
            )
        );

    private void NoteUse(ContentName name, WiredValue met)
    {
        _uses.Add(new NameUse(name, met.Place));
        if (name.Kind == NameKind.Text && met.Archive == Archives.BuiltIn)
        {
            BuiltInTextKeys.Add(name.Name);
        }
    }

    private Rule RuleOf(ContentField field) =>
        _rules.TryGetValue(field, out var rule) ? rule : _rules[field] = ReadRule(field);

    private Rule ReadRule(ContentField field)
    {
        var whole = field.Declaration is PropertyInfo property
            ? _nullability.Create(property)
            : _nullability.Create(field.Storage);
        // For an array this is the element, otherwise the last type argument: in a
        // Dictionary<string, Node?> the values count, and may be null. A type with neither gives
        // null, and so no rule for items.
        var item = whole.ElementType ?? whole.GenericTypeArguments.LastOrDefault();
        return new Rule(
            whole.ReadState == NullabilityState.NotNull,
            item?.ReadState == NullabilityState.NotNull,
            field.Declaration.GetCustomAttribute<RefersToAttribute>()?.Kind,
            field.Declaration.GetCustomAttribute<DefinesAttribute>()?.Kind,
            field.Declaration.GetCustomAttribute<BundleAssetAttribute>()?.assetType
        );
    }

    private sealed record Rule(
        bool IsRequired,
        bool AreItemsRequired,
        NameKind? RefersTo,
        NameKind? Defines,
        Type? AssetType
    );
}
