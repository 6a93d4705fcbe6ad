/*
 * Turns a DrawList into one frame in the window. Draw first fills the snapshots' textures, then
 * draws each view to its camera's texture or to the scene, brings the scene to the window and lays
 * the interface over it. A null surface stands for the window throughout, so the scene takes a
 * detour only when samples or effects call for one. The painters share one texture cache and one
 * uniform buffer, which SetView must refill before anything is drawn from a new viewpoint.
 */
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL 3.3: each camera's shadows and view, the effects, the interface.</summary>
internal sealed class GlRenderer : IDisposable
{
    /// <summary>
    /// Bound where an atmosphere has no pattern of its own, so that the pattern's sampler does not
    /// keep the texture of an earlier view.
    /// </summary>
    private static readonly Texture NoPattern = new()
    {
        Width = 1,
        Height = 1,
        Pixels = [0, 128, 0, 255],
    };
    private static readonly Color Ink = Color.Hex(0x0B2545);

    private readonly GL _gl;
    private readonly GpuCache<Texture, GpuTexture> _textures;
    private readonly ModelPainter _models;
    private readonly InterfacePainter _interface;
    private readonly PostPainter _post;
    private readonly int _leastSamples;
    private readonly uint _viewUniforms;
    /// <summary>
    /// These surfaces are made when first needed. The plain scene has two uses: the views are drawn
    /// on it directly when there are no samples, or the sampled scene is copied into it for the
    /// effects.
    /// </summary>
    private Surface? _shadowMap;
    private Surface? _sampledScene;
    private Surface? _plainScene;

    /// <param name="keepsPixels">Whether textures keep their pixels once uploaded, for other hosts of the same world.</param>
    public GlRenderer(GL gl, bool keepsPixels)
    {
        _gl = gl;
        _textures = new GpuCache<Texture, GpuTexture>(texture => new GpuTexture(gl, texture, keepsPixels));
        _models = new ModelPainter(gl, _textures);
        _interface = new InterfacePainter(gl, _textures, _models);
        _post = new PostPainter(gl);
        // A sampled scene needs colour and depth with equal samples, so the lower of the two
        // limits counts.
        MaxSamples = Math.Min(
            gl.GetInteger(GetPName.MaxColorTextureSamples),
            gl.GetInteger(GetPName.MaxDepthTextureSamples)
        );
        _leastSamples = LeastSamples(gl);
        _viewUniforms = gl.GenBuffer();
        // This also leaves the buffer bound to the general uniform target, which is where SetView
        // writes without binding it again.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _viewUniforms);
        // Colours are expected to be multiplied by their alpha already, as Clear does with a
        // background.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public int MaxSamples { get; }

    /// <summary>Of the last frame, without the effects' few.</summary>
    public int DrawCalls => _models.DrawCalls + _interface.DrawCalls;

    public void Draw(DrawList list)
    {
        // The frame's number advances before any texture is looked up, so what this frame uses is
        // stamped with the new number and eviction happens before drawing.
        _textures.EndFrame();
        _models.BeginFrame(list);
        // Snapshots come before the views, so that a view showing one finds its picture ready.
        DrawSnapshots(list);
        var main = MainCameraOf(list);
        var hasEffects = main is not null && PostPainter.IsNeeded(main.Effects, list.Settings);
        var smooths = main is not null && !hasEffects && IsSmoothedInstead(list);
        var scene = main is null ? null : SceneSurface(list, hasEffects || smooths);
        // True without a main camera as well as with an overlay. An overlay clears only depth, so
        // without this its background would be whatever the last frame left.
        if (main is not { IsOverlay: false })
        {
            DrawOn(scene, list);
            Clear(Ink);
        }

        foreach (ref var view in list.Views.Items)
        {
            DrawView(view, view.Camera.Target is { } target ? _textures[target].Surface : scene, list);
        }

        if (smooths && scene is not null)
        {
            _post.Smooth(scene);
        }
        else
        {
            Present(scene, hasEffects ? main : null, list);
        }

        // The steps before may have left another framebuffer bound, and the last view's uniforms
        // are still in the buffer.
        DrawOn(null, list);
        SetView(ViewUniforms.OfInterface(list));
        _interface.Draw(list);
    }

    /// <summary>What has just been drawn to the window.</summary>
    public Texture ReadPicture(int width, int height)
    {
        // OpenGL gives the bottom row first, so the rows are turned over: of three rows, row 0
        // goes to place 2. Four bytes a pixel keep each row a multiple of four, so OpenGL's
        // default alignment adds no padding.
        var rows = new byte[width * height * 4];
        _gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, rows.AsSpan());
        var pixels = new byte[rows.Length];
        for (var row = 0; row < height; row++)
        {
            rows.AsSpan(row * width * 4, width * 4).CopyTo(pixels.AsSpan((height - 1 - row) * width * 4));
        }

        // The window's alpha is left over from blending, and would make the picture partly
        // transparent.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return new Texture
        {
            Width = width,
            Height = height,
            Pixels = pixels,
        };
    }

    public void Dispose()
    {
        _interface.Dispose();
        _post.Dispose();
        _models.Dispose();
        _textures.Dispose();
        _shadowMap?.Dispose();
        _sampledScene?.Dispose();
        _plainScene?.Dispose();
        _gl.DeleteBuffer(_viewUniforms);
    }

    /// <summary>Software OpenGL gives four samples when asked for two, at twice the cost of a frame. It gets none instead.</summary>
    private static int LeastSamples(GL gl)
    {
        // The query describes the framebuffer that is bound, so the trial surface has to live
        // until it is answered. A driver that answers 4 makes a setting of 2 fall short, and the
        // scene then gets no samples.
        using var trial = new Surface(gl, 1, 1, samples: 2);
        return Math.Max(gl.GetInteger(GetPName.Samples), 2);
    }

    /// <summary>
    /// The first view without a target decides the effects and the first clear, even if later views
    /// share the window. Null when all views draw to textures.
    /// </summary>
    private static Camera? MainCameraOf(DrawList list)
    {
        foreach (ref var view in list.Views.Items)
        {
            if (view.Camera.Target is null)
            {
                return view.Camera;
            }
        }

        return null;
    }

    /// <summary>Draws each picture that a camera took into its texture, and copies it where it is wanted.</summary>
    private void DrawSnapshots(DrawList list)
    {
        if (list.Snapshots.Count == 0)
        {
            return;
        }

        for (var i = 0; i < list.Snapshots.Count; i++)
        {
            var snapshot = list.Snapshots[i];
            if (snapshot.IsDrawn || _textures[snapshot.Target].Surface is not { } surface)
            {
                continue;
            }

            // A snapshot's picture is a draw list with batches of its own, so the models are
            // switched to it here and back to the frame's list after the loop.
            _models.Use(snapshot.Picture);
            DrawView(snapshot.Picture.Views.Items[0], surface, snapshot.Picture);
            if (snapshot.Copy is { } copy)
            {
                surface.ReadInto(copy);
            }

            snapshot.MarkDrawn();
        }

        _models.Use(list);
    }

    /// <summary>Whether antialiasing is asked for where there are too few samples, so that edges are softened after.</summary>
    private bool IsSmoothedInstead(DrawList list) =>
        list.Settings.Antialiasing > 0 && Math.Min(list.Settings.Antialiasing, MaxSamples) < _leastSamples;

    /// <summary>Null when the scene can go straight to the window, which is the cheapest way.</summary>
    private Surface? SceneSurface(DrawList list, bool hasEffects)
    {
        // A setting of 8 where the card allows 4 gives 4. Below the least count, the caller's flag
        // decides between the plain surface and the window; Draw sets it for smoothing too.
        var samples = Math.Min(list.Settings.Antialiasing, MaxSamples);
        if (samples >= _leastSamples)
        {
            return Surface.Ensure(ref _sampledScene, _gl, list.ScreenSize, samples);
        }

        return hasEffects ? Surface.Ensure(ref _plainScene, _gl, list.ScreenSize) : null;
    }

    private void DrawView(in CameraView view, Surface? surface, DrawList list)
    {
        // The uniforms go first, ahead of the shadow pass. That pass binds its own framebuffer, so
        // the view's surface is bound, and its winding chosen, only afterwards.
        SetView(ViewUniforms.Of(view, list));
        var shadows = DrawShadows(view, list);
        _gl.FrontFace(view.Camera.Target is null ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        DrawOn(surface, list);
        Clear(view.Camera.IsOverlay ? null : view.Camera.Background);
        _textures[view.Atmosphere.Pattern ?? NoPattern].Bind(Sampler.Pattern, list.Settings.Filtering);
        _models.Draw(view.Batches, shadows, view.Atmosphere.Caustics > 0f);
    }

    private ShadowStyle DrawShadows(in CameraView view, DrawList list)
    {
        // Without casters the map is neither made nor cleared, and the models are told to draw
        // without shadows.
        if (list.Batches.Items[view.ShadowBatches].IsEmpty)
        {
            return ShadowStyle.None;
        }

        // All views share this map, so a view has to be drawn before the next one's shadows
        // replace its own.
        var map = Surface.Ensure(ref _shadowMap, _gl, new Vector2(list.Settings.ShadowMapSize), hasColor: false);
        map.DrawOn();
        Clear(null);
        _models.DrawShadows(view.ShadowBatches);
        GpuTexture.Bind(_gl, Sampler.ShadowMap, map.Depth);
        return list.Settings.Shadows;
    }

    private void Present(Surface? scene, Camera? cameraWithEffects, DrawList list)
    {
        // A null scene is already in the window. Without effects, copying the colour is enough,
        // and it also merges a sampled scene's samples.
        if (scene is null || cameraWithEffects is null)
        {
            scene?.CopyTo(0, ClearBufferMask.ColorBufferBit);
            return;
        }

        var plain = Surface.Ensure(ref _plainScene, _gl, list.ScreenSize);
        // They are the same surface when the views were drawn without samples. Otherwise the
        // samples are merged into the plain one, with depth only when blur is on.
        if (scene != plain)
        {
            var depth = cameraWithEffects.Effects.Blur > 0f ? ClearBufferMask.DepthBufferBit : ClearBufferMask.None;
            scene.CopyTo(plain.Handle, ClearBufferMask.ColorBufferBit | depth);
        }

        _post.Draw(plain, cameraWithEffects, list.Settings);
    }

    private void DrawOn(Surface? surface, DrawList list)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface?.Handle ?? 0);
        _gl.Viewport(0, 0, (uint)(surface?.Width ?? list.ScreenSize.X), (uint)(surface?.Height ?? list.ScreenSize.Y));
    }

    /// <summary>Clears the depth, and the colour too when one is given.</summary>
    private void Clear(Color? background)
    {
        // Multiplied by alpha to suit the blending: white at alpha 0.5 clears to 0.5 in all four
        // channels.
        if (background is { } color)
        {
            _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        }

        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | (background is null ? ClearBufferMask.None : ClearBufferMask.ColorBufferBit)
        );
    }

    private void SetView(in ViewUniforms uniforms)
    {
        // Replacing the whole buffer leaves draws already issued with the values they were given.
        // The winding is reset as well, since a view with a target leaves it reversed.
        _gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<ViewUniforms>(in uniforms),
            BufferUsageARB.StreamDraw
        );
        _gl.FrontFace(FrontFaceDirection.CW);
    }
}
