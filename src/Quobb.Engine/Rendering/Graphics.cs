namespace Quobb.Engine;

/// <summary>Keeps a world's cameras, suns and renderers, and turns them into each frame's <see cref="DrawList"/>.</summary>
public sealed class Graphics
{
    /// <summary>Without a host that draws, pictures would pile up; the oldest give way to new ones.</summary>
    private const int MostWaitingSnapshots = 16;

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
            Picture.Views.Add(ViewOf(camera, Collector, Picture));
        }
    }

    /// <summary>Keeps what the camera sees now, to be drawn into its texture, in place of one that nothing was to be copied from.</summary>
    internal void TakeSnapshot(Camera camera, CameraTexture target)
    {
        var snapshot = new Snapshot(target);
        var picture = snapshot.Picture;
        (picture.ScreenSize, picture.Time, picture.Settings) = (target.Size, Picture.Time, Settings);
        picture.Views.Add(ViewOf(camera, new DrawCollector(picture), picture));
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

    private CameraView ViewOf(Camera camera, DrawCollector collector, DrawList list)
    {
        var sun = Suns is [.., var last] ? last : null;
        var viewProjection = camera.View * camera.Projection;
        var batches = Collect(camera, viewProjection, collector, castersOnly: false);
        var toSun = -sun?.Node.AxisZ ?? PlainToSun;
        var view = new CameraView(camera, viewProjection, batches, sun?.Atmosphere ?? PlainAir, toSun, default, default)
        {
            Light = sun?.Color.Shade(sun.Intensity) ?? Color.White,
            ShadowStrength = sun?.ShadowStrength ?? 1f,
            Eye = camera.Node.Position,
            Rotation = camera.Node.Rotation,
        };
        if (sun is not { CastsShadows: true } || Settings.Shadows == ShadowStyle.None || !ShowsGround(list, batches))
        {
            return view;
        }

        var shadowProjection = ShadowFit.Projection(camera, sun, Settings.ShadowMapSize);
        return view with
        {
            ShadowProjection = shadowProjection,
            ShadowBatches = Collect(camera, shadowProjection, collector, castersOnly: true),
        };
    }

    /// <summary>Only the ground takes shadows, so a view without any needs none.</summary>
    private static bool ShowsGround(DrawList list, Range batches)
    {
        foreach (ref var batch in list.Batches.Items[batches])
        {
            if (batch.Material.Shader == Shader.Ground)
            {
                return true;
            }
        }

        return false;
    }

    private Range Collect(Camera camera, in Matrix4x4 projection, DrawCollector collector, bool castersOnly)
    {
        var frustum = new Frustum(projection);
        collector.Begin(camera.Node.Rotation, frustum);
        foreach (var renderer in _renderers)
        {
            var isWanted = !castersOnly || (renderer.CastsShadows && renderer.Material is { Shader: Shader.Toon });
            if (isWanted && (camera.LayerMask & (1 << renderer.Node.Layer)) != 0 && frustum.MaySee(renderer.Bounds))
            {
                collector.Collect(renderer);
            }
        }

        return collector.Finish();
    }
}
