namespace Quobb.Engine;

/// <summary>A scene on its way from an archive into the world.</summary>
public sealed class SceneLoad : Operation
{
    /// <summary>The progress at which a scene that has been read waits for <see cref="MayActivate"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly AssetRequest _request;
    private readonly bool _isAdditive;
    private readonly bool _indexesSolids;
    private Task? _indexing;
    private bool _isReady;
    private bool _isDone;

    /// <param name="indexesSolids">Whether the scene's solid meshes are indexed for rays before it counts as read.</param>
    internal SceneLoad(AssetRequest request, bool isAdditive, bool indexesSolids = false)
    {
        _request = request;
        _isAdditive = isAdditive;
        _indexesSolids = indexesSolids;
    }

    /// <summary>Clear it to hold the scene back once it has been read.</summary>
    public bool MayActivate { get; set; } = true;

    /// <summary>The scene once it is open. It stays null when the archive turned out to be damaged.</summary>
    public Scene? Scene { get; private set; }

    public override bool IsDone => _isDone;

    public override float Progress =>
        _isDone ? 1f
        : _isReady ? ReadyProgress
        : 0f;

    // Opening waits one frame after reading, so that whoever asked for assets before the scene has seen them arrive.
    internal void Advance(SceneSet scenes)
    {
        if (!_isReady)
        {
            _isReady = _request.IsDone && IsIndexed();
        }
        else if (MayActivate)
        {
            _isDone = true;
            if (_request.Result is SceneDescription description)
            {
                Scene = scenes.Open(description.Name, description.Roots, alone: !_isAdditive);
            }
        }
    }

    private bool IsIndexed()
    {
        if (!_indexesSolids || _request.Result is not SceneDescription description)
        {
            return true;
        }

        _indexing ??= World.Current.Solids.Index(description, World.Current.Background);
        return _indexing.IsCompleted;
    }
}
