namespace Quobb.Engine;

// Scenes come and go at the start of a frame, never under the component that asked.
public sealed partial class SceneSet
{
    private readonly ArchiveSet _archives;
    private readonly List<Operation> _pending = [];

    /// <summary>Reads a scene now, and opens it at the start of the next frame.</summary>
    /// <inheritdoc cref="LoadAsync"/>
    public SceneLoad? Load(string name, bool additive, Archive? archive = null)
    {
        if (HolderOf(name, archive) is not { } holder)
        {
            return null;
        }

        var read = Task.FromResult(holder.Load(name, typeof(SceneDescription)));
        var load = new SceneLoad(new AssetRequest(read), additive);
        load.Advance(this);
        return Begin(load);
    }

    /// <summary>Starts loading a scene.</summary>
    /// <param name="name">The scene's name.</param>
    /// <param name="additive">Whether the other scenes stay open.</param>
    /// <param name="archive">Where it is; any open archive or the built-in one when null.</param>
    /// <returns>Null when there is no such scene.</returns>
    public SceneLoad? LoadAsync(string name, bool additive, Archive? archive = null) =>
        HolderOf(name, archive) is { } holder
            ? Begin(new SceneLoad(holder.LoadAsync(name, typeof(SceneDescription)), additive, indexesSolids: true))
            : null;

    /// <summary>Closes the scene at the start of the next frame.</summary>
    public Operation UnloadAsync(Scene scene) => Begin(new Unload(scene));

    internal void AdvanceLoads()
    {
        // What an opening scene asks for waits for the next frame.
        for (int i = 0, count = _pending.Count; i < count; i++)
        {
            if (_pending[i] is Unload unload)
            {
                Close(unload.Scene);
            }
            else
            {
                ((SceneLoad)_pending[i]).Advance(this);
            }
        }

        _pending.RemoveAll(static operation => operation.IsDone);
    }

    private Archive? HolderOf(string scene, Archive? archive) =>
        archive is null ? _archives.HolderOfScene(scene)
        : archive.Has(scene, EntryKind.Scene) ? archive
        : null;

    private T Begin<T>(T operation)
        where T : Operation
    {
        _pending.Add(operation);
        return operation;
    }

    private sealed class Unload(Scene scene) : Operation
    {
        public Scene Scene => scene;

        public override bool IsDone => !scene.IsOpen;
    }
}
