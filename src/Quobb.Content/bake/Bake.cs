namespace Quobb.Content;

/// <summary>What one module adds to the game. Each module has its own, to be used from one thread.</summary>
internal sealed class Bake(string module, Oven oven)
{
    public string Module => module;

    /// <summary>The tables of the texts that are needed at boot, English first. They are filled in last.</summary>
    public TextFile[] BuiltInTexts => oven.Texts.BuiltIn;

    internal List<(string Archive, object Value)> Published { get; } = [];

    internal List<(string Archive, string Scene, int Order, Node Root)> SceneRoots { get; } = [];

    internal List<(string Path, byte[] Bytes)> Files { get; } = [];

    internal List<object> Offers { get; } = [];

    internal List<NameUse> Uses { get; } = [];

    internal List<string> Faults { get; } = [];

    /// <summary>Publishes a template under its root's name.</summary>
    public Node Template(string archive, Node root)
    {
        Published.Add((archive, root));
        return root;
    }

    /// <summary>Publishes an asset under its name. One that is only referred to needs no publishing.</summary>
    public T Asset<T>(string archive, T asset)
        where T : Asset
    {
        Published.Add((archive, asset));
        return asset;
    }

    /// <summary>Adds roots to a scene, which other modules may add to as well.</summary>
    public void Scene(string archive, string scene, params IEnumerable<Node> roots) => Scene(archive, scene, 0, roots);

    /// <summary>Adds roots to a scene. Those of a lower order come first, and so are created first.</summary>
    public void Scene(string archive, string scene, int order, params IEnumerable<Node> roots) =>
        SceneRoots.AddRange(roots.Select(root => (archive, scene, order, root)));

    /// <summary>Writes a plain file at a "/"-separated path below the content folder.</summary>
    public void File(string path, byte[] bytes) => Files.Add((path, bytes));

    public Phrase Text(string key, string english, string spanish) => Text(new Phrase(key, english, spanish));

    public Phrase Text(Phrase phrase)
    {
        Offer(phrase);
        return phrase;
    }

    /// <summary>Hands something to whichever module gathers its type.</summary>
    public void Offer(object item) => Offers.Add(item);

    /// <summary>In <see cref="ContentModule.Finish"/>, what all modules offered while they were built.</summary>
    public IEnumerable<T> Offered<T>() => oven.Offers.OfType<T>();

    /// <summary>Says that a thing of this name exists, where no field marked as defining it does.</summary>
    public void Declare(NameKind kind, string name) => Offer(new ContentName(kind, name));

    /// <summary>Has the bake fail unless the name exists.</summary>
    public void Require(NameKind kind, string name, string place) =>
        Uses.Add(new NameUse(new ContentName(kind, name), place));

    public void Fail(string fault) => Faults.Add($"{module}: {fault}");
}
