/*
 * Walks from the published values to every block they reach, and gives each block an archive and a
 * key. The constructor does all the work, in an order that matters: register the published values,
 * explore blocks until no new ones turn up, spread the archive names along the references, then
 * choose addresses. Each block has one Facts, which collects the values met in it, the blocks it
 * needs, the archives that use it and, last, its address. Problems go into Faults and do not stop
 * the walk, so one run can show many.
 */
using System.Collections;

namespace Quobb.Engine;

/// <summary>A value that was met in content, and where.</summary>
/// <param name="Owner">The name of the asset, template or scene.</param>
/// <param name="Holder">The component or asset.</param>
/// <param name="Field">The innermost field.</param>
/// <param name="Value">What the field holds, or one item of that.</param>
/// <param name="IsItem">Whether the value is an item of the field's collection.</param>
/// <param name="Archive">Where the owner is stored.</param>
public readonly record struct WiredValue(
    string Owner,
    object Holder,
    ContentField Field,
    object? Value,
    bool IsItem,
    string Archive = ""
)
{
    public string Place => $"{Owner}: {Holder}, {Field.Storage.DeclaringType!.Name}.{Field.Name}";
}

/// <summary>Finds everything that the published blocks refer to, and chooses the one archive that stores each.</summary>
internal sealed class ContentGraph
{
    /// <summary>
    /// Keyed by reference, so two assets with equal content stay two blocks. The order of
    /// registration is kept, because the constructor walks this by index while it grows, and
    /// ChooseAddresses numbers equal names in that order.
    /// </summary>
    private readonly OrderedDictionary<object, Facts> _blocks = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Leads from a node or component to the block that holds it and its index in that block's
    /// Members.
    /// </summary>
    private readonly Dictionary<SceneObject, (Block, int)> _places = new(ReferenceEqualityComparer.Instance);
    private readonly ContentTypes _types;

    public ContentGraph(IReadOnlyList<(string Archive, object Value)> published, string common, ContentTypes types)
    {
        _types = types;
        foreach (var (_, value) in published)
        {
            Register(value);
        }

        // Exploring a block may register more at the end, so the count is read again on each turn.
        // References in a circle still end, since Register adds a value only once.
        for (var i = 0; i < _blocks.Count; i++)
        {
            Explore(_blocks.GetAt(i).Value);
        }

        // This has to wait until all blocks are explored, because NoteUse follows Needs, which is
        // incomplete before that.
        foreach (var (archive, value) in published)
        {
            NoteUse(_blocks[value], archive);
        }

        ChooseAddresses(common);
    }

    public List<string> Faults { get; } = [];

    public IEnumerable<Block> Blocks => _blocks.Values.Select(facts => facts.Block);

    /// <summary>
    /// The archive is filled in here because the values were noted before any address was chosen.
    /// </summary>
    public IEnumerable<WiredValue> Values =>
        _blocks.Values.SelectMany(facts =>
            facts.Values.Select(value => value with { Archive = facts.Address.Archive })
        );

    /// <summary>A read-only list is stored as an array, whichever class happens to be behind it.</summary>
    public static Type StoredType(Type declared, object value) =>
        ValueShape.Of(declared).Kind == ValueKind.Array ? declared : value.GetType();

    public Block BlockOf(object value) => _blocks[value].Block;

    /// <summary>
    /// Throws KeyNotFoundException for a member of no registered block.
    /// </summary>
    public (Block Block, int Place) PlaceOf(SceneObject member) => _places[member];

    public IndexLink AddressOf(Block block) => _blocks[block.Value].Address;

    private static void NoteUse(Facts facts, string archive)
    {
        // Add returns false when this archive has already come by, which ends the recursion where
        // blocks need each other.
        if (facts.Users.Add(archive))
        {
            foreach (var needed in facts.Needs)
            {
                NoteUse(needed, archive);
            }
        }
    }

    private Facts Register(object value)
    {
        if (_blocks.TryGetValue(value, out var known))
        {
            return known;
        }

        var block = new Block(value);
        // The filter does the registering: TryAdd records each member and fails for those that
        // another place already holds. ToList makes it run here and through all members; without
        // it, Any or Count could stop early or run it twice. The first block to claim a member
        // keeps it.
        var taken = block.Members.Where((member, place) => !_places.TryAdd(member, (block, place))).ToList();
        if (taken.Count > 0)
        {
            Faults.Add($"{block.Name}: '{taken[0]}' is also in {_places[taken[0]].Item1.Name}; use a copy.");
        }

        return _blocks[value] = new Facts(block);
    }

    private void Explore(Facts facts)
    {
        foreach (var holder in facts.Block.Holders)
        {
            CheckType(holder.GetType(), isNamed: true, () => $"{facts.Block.Name}: {holder}");
            ExploreFields(facts, holder, holder);
        }
    }

    private void ExploreFields(Facts facts, object holder, object record)
    {
        foreach (var field in ContentLayout.FieldsOf(record.GetType()))
        {
            // Plain structs hold no references, so there is nothing to follow in them. Fields of
            // reference types are always looked at, even when they turn out to be null.
            if (!field.Type.IsValueType || ValueShape.Of(field.Type).Kind != ValueKind.Plain)
            {
                var value = field.Storage.GetValue(record);
                Explore(facts, field.Type, new WiredValue(facts.Block.Name, holder, field, value, IsItem: false));
            }
        }
    }

    private void Explore(Facts facts, Type declared, WiredValue met)
    {
        facts.Values.Add(met);
        switch (met.Value)
        {
            case null or string:
                break;
            case Asset asset:
                facts.Needs.Add(Register(asset));
                break;
            case SceneObject member:
                ExploreMember(facts, member, met);
                break;
            default:
                var type = StoredType(declared, met.Value);
                // The archive has to name a type only where the declared one does not settle it,
                // as when a field of an abstract record type holds a derived record. An int in a
                // field of type int? differs from its declared type too, but needs no name because
                // the declared type is a value type.
                CheckType(type, isNamed: !declared.IsValueType && type != declared, () => met.Place);
                ExploreInside(facts, ValueShape.Of(type), met);
                break;
        }
    }

    private void ExploreInside(Facts facts, ValueShape shape, WiredValue met)
    {
        switch (shape.Kind)
        {
            case ValueKind.Record:
                // The holder stays the outer component or asset, so a fault deep inside a record
                // still says where to look.
                ExploreFields(facts, met.Holder, met.Value!);
                break;
            case ValueKind.Array or ValueKind.List:
                ExploreItems(facts, shape.Arguments[0], (IEnumerable)met.Value!, met);
                break;
            case ValueKind.Dictionary:
                ExploreItems(facts, shape.Arguments[0], ((IDictionary)met.Value!).Keys, met);
                ExploreItems(facts, shape.Arguments[1], ((IDictionary)met.Value!).Values, met);
                break;
            case ValueKind.Other:
                Faults.Add($"{met.Place} holds a {met.Value!.GetType().Name}, which is not marked as content.");
                break;
        }
    }

    private void ExploreItems(Facts facts, Type declared, IEnumerable items, WiredValue met)
    {
        // Returning early keeps a long array of plain items, such as a clip's samples, from being
        // boxed and noted one by one.
        if (ValueShape.Of(declared).Kind == ValueKind.Plain)
        {
            return;
        }

        foreach (var item in items)
        {
            Explore(facts, declared, met with { Value = item, IsItem = true });
        }
    }

    private void ExploreMember(Facts facts, SceneObject member, WiredValue met)
    {
        var node = member as Node ?? ((Component)member).Node;
        // A component counts as being where its node is, so one without a node has no tree to
        // register.
        if (node is null || member.IsDestroyed)
        {
            Faults.Add($"{met.Place} refers to {member}, which is in no tree.");
            return;
        }

        // A known member leads to its own block, which may be a scene with many roots. Only an
        // unknown one makes the root of its tree a new block.
        var target = _places.TryGetValue(member, out var place) ? _blocks[place.Item1.Value] : Register(node.Root);
        // Members of a scene may refer to each other, but nothing outside may refer to them. The
        // need is still noted after the fault.
        if (target != facts && target.Block.Kind == EntryKind.Scene)
        {
            Faults.Add($"{met.Place} refers into the scene {target.Block.Name}.");
        }

        facts.Needs.Add(target);
    }

    private void CheckType(Type type, bool isNamed, Func<string> place)
    {
        if (!_types.CanStore(type, isNamed))
        {
            Faults.Add(
                $"{place()}: {type.Name} must be a content type of the game with a constructor without parameters."
            );
        }
    }

    private void ChooseAddresses(string common)
    {
        var uses = new Dictionary<IndexLink, int>();
        foreach (var facts in _blocks.Values)
        {
            // Built-in use wins over all others. Otherwise a block used by one archive is stored
            // there, and one used by several goes to the common archive, so it is stored only
            // once.
            var archive = facts.Users switch
            {
                _ when facts.Users.Contains(ArchiveSet.BuiltInName) => ArchiveSet.BuiltInName,
                { Count: 1 } => facts.Users.First(),
                _ => common,
            };
            var address = new IndexLink(archive, $"{facts.Block.Value.GetType().Name}/{facts.Block.Name}");
            // Blocks of the same type, name and archive are told apart by a running number: two
            // textures of type Texture named Grass get Texture/Grass/1 and Texture/Grass/2.
            var use = uses[address] = uses.GetValueOrDefault(address) + 1;
            facts.Address = address with { Key = $"{address.Key}/{use}" };
        }
    }

    private sealed class Facts(Block block)
    {
        public Block Block => block;
        public List<WiredValue> Values { get; } = [];
        /// <summary>
        /// The blocks referred to directly; a block whose members refer to each other is in its own
        /// set.
        /// </summary>
        public HashSet<Facts> Needs { get; } = [];
        public HashSet<string> Users { get; } = [];
        public IndexLink Address { get; set; }
    }
}
