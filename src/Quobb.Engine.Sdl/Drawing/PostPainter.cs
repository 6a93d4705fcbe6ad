/*
 * Draws a finished scene to the window with one triangle and a variant of post.frag. IsNeeded
 * tells whether any effect counts at the current settings. Draw first blurs the scene into smaller
 * surfaces when blur or bloom asks for it, then composes both pictures; Smooth only softens edges.
 * Surfaces and programs are made on first use and kept between calls until Dispose.
 */
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>Takes a drawn scene to the window through its camera's effects.</summary>
internal sealed class PostPainter(GL gl) : IDisposable
{
    /// <summary>
    /// A core profile context refuses to draw without a bound vertex array, even one with no
    /// inputs.
    /// </summary>
    private readonly uint _noVertices = gl.GenVertexArray();
    private readonly Surface?[] _blurs = new Surface?[3];
    private readonly ShaderProgram?[] _composers = new ShaderProgram?[4];
    private ShaderProgram? _blur;
    private ShaderProgram? _smoother;

    public void Dispose()
    {
        foreach (var blur in _blurs)
        {
            blur?.Dispose();
        }

        foreach (var composer in _composers)
        {
            composer?.Dispose();
        }

        _blur?.Dispose();
        _smoother?.Dispose();
        gl.DeleteVertexArray(_noVertices);
    }

    /// <summary>
    /// Blur counts at any level of PostProcessing, grading and aberration from 1, and bloom from 2.
    /// Draw applies the same limits through share and BloomOf, so change them together.
    /// </summary>
    public static bool IsNeeded(PostEffects effects, GraphicsSettings settings) =>
        effects.IsOn
        && (
            Softens(effects, settings)
            || (settings.PostProcessing > 0 && (effects.Grading > 0f || effects.Aberration > 0f))
        );

    public void Draw(Surface scene, Camera camera, GraphicsSettings settings)
    {
        var (effects, share) = (camera.Effects, settings.PostProcessing > 0 ? 1f : 0f);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(_noVertices);
        var softens = Softens(effects, settings);
        // Blur binds its own program, framebuffer and Picture, so it has to finish before the
        // scene is bound and the composer put to use. Without softening the unit is emptied.
        GpuTexture.Bind(gl, Sampler.Blurred, softens ? Blur(scene, effects).Color : 0);
        GpuTexture.Bind(gl, Sampler.Picture, scene.Color);
        GpuTexture.Bind(gl, Sampler.Depth, scene.Depth);

        var composer = ComposerFor(softens, effects.Aberration * share > 0f);
        composer.Use();
        // Blur and bloom share the SOFTENED program; the last component tells it whether blur
        // itself is on.
        composer.Set("look", new Vector4(effects.Grading * share, effects.Aberration, 0f, effects.Blur > 0f ? 1f : 0f));
        composer.Set("bloom", effects.BloomColor.ToVector() * BloomOf(effects, settings));
        composer.Set("_BloomData", effects.BloomData);
        composer.Set(
            "focus",
            new Vector4(MathF.Max(effects.FocusDistance, 0.01f), effects.Aperture, camera.Near, camera.Far)
        );
        // Blur leaves a smaller surface and its viewport behind, so both are set again.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)scene.Width, (uint)scene.Height);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>Draws the scene to the window with its edges softened.</summary>
    public void Smooth(Surface scene)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(_noVertices);
        GpuTexture.Bind(gl, Sampler.Picture, scene.Color);
        _smoother ??= new ShaderProgram(gl, "screen.vert", "post.frag", "SMOOTH");
        _smoother.Use();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)scene.Width, (uint)scene.Height);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private static float BloomOf(PostEffects effects, GraphicsSettings settings) =>
        settings.PostProcessing > 1 ? effects.Bloom : 0f;

    private static bool Softens(PostEffects effects, GraphicsSettings settings) =>
        effects.Blur > 0f || BloomOf(effects, settings) > 0f;

    /// <summary>
    /// Blurs into pictures of a half to a sixteenth of the screen, down and up again, and gives the first of them.
    /// Without passes the picture itself is read.
    /// </summary>
    private Surface Blur(Surface source, PostEffects effects)
    {
        // With 0 or 5 passes, say, the sharp scene serves as the blurred picture. This also means
        // that the default case below is exactly four passes.
        if (effects.BlurPasses is < 1 or > 4)
        {
            return source;
        }

        var screen = new Vector2(source.Width, source.Height);
        // A 1920 by 1080 scene gives 960 by 540 and 480 by 270 for up to two passes, and 480 by
        // 270 and 240 by 135 for more.
        var (firstShare, secondShare) = effects.BlurPasses <= 2 ? (2, 4) : (4, 8);
        var first = Surface.Ensure(ref _blurs[0], gl, Share(screen, firstShare));
        // A single pass never draws on the second, so no surface is made for it.
        var second = effects.BlurPasses > 1 ? Surface.Ensure(ref _blurs[1], gl, Share(screen, secondShare)) : first;

        _blur ??= new ShaderProgram(gl, "screen.vert", "post.frag", "BLUR");
        _blur.Use();
        _blur.Set("_BlurAmount", effects.BlurSpread);
        switch (effects.BlurPasses)
        {
            case 1:
                BlurInto(first, source);
                break;
            case 2:
                // Goes straight to the quarter, then up to the half. In each case the target
                // differs from the source, since OpenGL leaves reading a texture while drawing on
                // it undefined.
                BlurInto(second, source);
                BlurInto(first, second);
                break;
            case 3:
                BlurInto(first, source);
                BlurInto(second, first);
                BlurInto(first, second);
                break;
            default:
                // Only four passes need the sixteenth: the shares run 4, 8, 16, 8, 4.
                var third = Surface.Ensure(ref _blurs[2], gl, Share(screen, 16));
                BlurInto(first, source);
                BlurInto(second, first);
                BlurInto(third, second);
                BlurInto(second, third);
                BlurInto(first, second);
                break;
        }

        return first;
    }

    /// <summary>
    /// Divides whole numbers, so 1080 by 16 gives 67. A side that comes to 0 is raised to 1 by
    /// Surface.Ensure.
    /// </summary>
    private static Vector2 Share(Vector2 screen, int divisor) => new((int)screen.X / divisor, (int)screen.Y / divisor);

    /// <summary>
    /// Relies on the blur program and the empty vertex array being bound already.
    /// </summary>
    private void BlurInto(Surface target, Surface source)
    {
        target.DrawOn();
        GpuTexture.Bind(gl, Sampler.Picture, source.Color);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// Each pair of choices has its own slot: softened is 1 and parted colours 2, so both together
    /// use slot 3.
    /// </summary>
    private ShaderProgram ComposerFor(bool softens, bool partsColors) =>
        _composers[(softens ? 1 : 0) + (partsColors ? 2 : 0)] ??= new ShaderProgram(
            gl,
            "screen.vert",
            "post.frag",
            softens ? "SOFTENED" : "SHARP",
            partsColors ? "ABERRATION" : "TRUE_COLOR"
        );
}
