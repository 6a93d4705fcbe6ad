namespace Quobb.Engine;

/// <summary>Keeps a world's cameras, suns and renderers, and turns them into each frame's <see cref="DrawList"/>.</summary>
public sealed class Graphics
{
    /// <summary>Without a host that draws, pictures would pile up; the oldest give way to new ones.</summary>
    private const int MostWaitingSnapshots = 16;

    /// <summary>The deepest Z of the ground that the last view saw, if it saw any.</summary>
    private float? _groundSeen;

    private static readonly Atmosphere PlainAir = new();
    private static readonly Vector3 PlainToSun = new Vector3(-0.45f, -0.5f, -0.75f).Normalized();

    private readonly List<Renderer> _renderers = [];

    internal Graphics() => Collector = new DrawCollector(Picture);

    public GraphicsSettings Settings { get; set; } = GraphicsSettings.Default;

    /// <summary>The last frame's list.</summary>
    public DrawList Picture { get; } = new();

    internal DrawCollector Collector { get; }

    internal List<Camera> Cameras { get; } = [];

    internal List<Sun> Suns { get; } = [];

    internal Camera? MainCamera
    {
        get
        {
            SortCameras();
            return Cameras.Find(static camera => camera.Target is null);
        }
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0)
        {
            return;
        }

        var last = _renderers[renderer.Slot] = _renderers[^1];
        last.Slot = renderer.Slot;
        renderer.Slot = -1;
        _renderers.RemoveAt(_renderers.Count - 1);
    }

    /// <summary>Starts the frame's list with what the cameras see.</summary>
    internal void CollectViews(Vector2 screenSize, float time)
    {
        Picture.Clear();
        Picture.PendingSnapshots.RemoveAll(static snapshot => snapshot.IsDrawn);
        (Picture.ScreenSize, Picture.Time, Picture.Settings) = (screenSize, time, Settings);
        SortCameras();
        foreach (var camera in Cameras)
        {
            Picture.Views.Add(ViewOf(camera, Collector));
        }
    }

    /// <summary>Keeps what the camera sees now, to be drawn into its texture, in place of one that nothing was to be copied from.</summary>
    internal void TakeSnapshot(Camera camera, CameraTexture target)
    {
        var snapshot = new Snapshot(target);
        var picture = snapshot.Picture;
        (picture.ScreenSize, picture.Time, picture.Settings) = (target.Size, Picture.Time, Settings);
        picture.Views.Add(ViewOf(camera, new DrawCollector(picture)));
        KeepMaterialsAsTheyAre(picture);
        Picture.PendingSnapshots.RemoveAll(pending => IsReplacedBy(pending, target, copy: null));
        if (Picture.PendingSnapshots.Count == MostWaitingSnapshots)
        {
            Picture.PendingSnapshots.RemoveAt(0);
        }

        Picture.PendingSnapshots.Add(snapshot);
    }

    /// <summary>Has the last picture taken for the target copied into a texture, once drawn.</summary>
    internal void CopyLastSnapshot(CameraTexture target, Texture copy)
    {
        var last = Picture.PendingSnapshots.FindLast(pending => IsReplacedBy(pending, target, copy: null));
        if (last is null)
        {
            Log.Warning("A camera's texture was copied before anything had been drawn into it");
            return;
        }

        Picture.PendingSnapshots.RemoveAll(pending => IsReplacedBy(pending, pending.Target, copy));
        last.Copy = copy;
    }

    private static bool IsReplacedBy(Snapshot pending, CameraTexture target, Texture? copy) =>
        !pending.IsDrawn && pending.Target == target && pending.Copy == copy;

    /// <summary>The game may change a material before the picture is drawn, so the picture gets copies as they are now.</summary>
    private static void KeepMaterialsAsTheyAre(DrawList picture)
    {
        var copies = new Dictionary<Material, Material>();
        foreach (ref var batch in picture.Batches.Items)
        {
            if (!copies.TryGetValue(batch.Material, out var copy))
            {
                copy = copies[batch.Material] = batch.Material.Clone();
            }

            batch.Material = copy;
        }
    }

    // An insertion sort: stable, and free when nothing has changed.
    private void SortCameras()
    {
        for (var i = 1; i < Cameras.Count; i++)
        {
            for (var j = i; j > 0 && Cameras[j].Order < Cameras[j - 1].Order; j--)
            {
                (Cameras[j], Cameras[j - 1]) = (Cameras[j - 1], Cameras[j]);
            }
        }
    }

    private CameraView ViewOf(Camera camera, DrawCollector collector)
    {
        var sun = Suns is [.., var last] ? last : null;
        var viewProjection = camera.View * camera.Projection;
        var batches = Collect(camera, viewProjection, collector);
        var toSun = -sun?.Node.AxisZ ?? PlainToSun;
        var view = new CameraView(camera, viewProjection, batches, sun?.Atmosphere ?? PlainAir, toSun, default, default)
        {
            Light = sun?.Color.Shade(sun.Intensity) ?? Color.White,
            ShadowStrength = sun?.ShadowStrength ?? 1f,
            Eye = camera.Node.Position,
            Rotation = camera.Node.Rotation,
        };
        if (sun is not { CastsShadows: true } || Settings.Shadows == ShadowStyle.None || !_groundSeen.HasValue)
        {
            return view;
        }

        var shadowProjection = ShadowFit.Projection(camera, sun, Settings.ShadowMapSize);
        var shade = new ShadowFit.Shade(new Frustum(viewProjection), sun.Node.AxisZ, _groundSeen.Value);
        return view with
        {
            ShadowProjection = shadowProjection,
            ShadowBatches = CollectCasters(camera, shadowProjection, collector, shade),
        };
    }

    private Range Collect(Camera camera, in Matrix4x4 projection, DrawCollector collector)
    {
        var frustum = new Frustum(projection);
        collector.Begin(camera.Node.Rotation, frustum);
        _groundSeen = null;
        foreach (var renderer in _renderers)
        {
            if (IsSeenBy(camera, renderer) && frustum.MaySee(renderer.Bounds))
            {
                collector.Collect(renderer);
                NoteGround(renderer);
            }
        }

        return collector.Finish();
    }

    /// <summary>Only the ground takes shadows, so a view without any needs none, and they fall no deeper than it.</summary>
    private void NoteGround(Renderer renderer)
    {
        if (renderer.Material is { Shader: Shader.Ground })
        {
            _groundSeen = MathF.Max(_groundSeen ?? float.MinValue, renderer.Bounds.Max.Z);
        }
    }

    /// <summary>
    /// The sun sees more than the camera, but a shadow matters only where it can fall on ground that the camera sees,
    /// so a caster is kept when the space that it shades reaches into the camera's view.
    /// </summary>
    private Range CollectCasters(
        Camera camera,
        in Matrix4x4 projection,
        DrawCollector collector,
        in ShadowFit.Shade shade
    )
    {
        var frustum = new Frustum(projection);
        collector.Begin(camera.Node.Rotation, frustum);
        foreach (var renderer in _renderers)
        {
            var casts = renderer.CastsShadows && renderer.Material is { Shader: Shader.Toon };
            var isWanted = casts && IsSeenBy(camera, renderer) && frustum.MaySee(renderer.Bounds);
            if (isWanted && shade.MayFallInView(renderer.Bounds))
            {
                collector.Collect(renderer);
            }
        }

        return collector.Finish();
    }

    private static bool IsSeenBy(Camera camera, Renderer renderer) =>
        (camera.LayerMask & (1 << renderer.Node.Layer)) != 0;
}
