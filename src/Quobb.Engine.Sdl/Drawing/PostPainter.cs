using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>Takes a drawn scene to the window through its camera's effects.</summary>
internal sealed class PostPainter(GL gl)
{
    private readonly uint _noVertices = gl.GenVertexArray();
    private readonly Surface?[] _blurs = new Surface?[3];
    private readonly ShaderProgram?[] _composers = new ShaderProgram?[4];
    private ShaderProgram? _blur;
    private ShaderProgram? _smoother;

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
        GpuTexture.Bind(gl, Sampler.Blurred, softens ? Blur(scene).Color : 0);
        GpuTexture.Bind(gl, Sampler.Picture, scene.Color);
        GpuTexture.Bind(gl, Sampler.Depth, scene.Depth);

        var composer = ComposerFor(softens, effects.Aberration * share > 0f);
        composer.Use();
        composer.Set(
            "look",
            new Vector4(effects.Grading * share, effects.Aberration, effects.BloomThreshold, effects.Blur)
        );
        composer.Set("bloom", effects.BloomColor.ToVector() * BloomOf(effects, settings));
        composer.Set(
            "focus",
            new Vector4(MathF.Max(effects.FocusDistance, 0.01f), effects.Aperture, camera.Near, camera.Far)
        );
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

    /// <summary>Blurs at sizes that are shares of a 720-high picture, so that the look is the same on any screen.</summary>
    private Surface Blur(Surface source)
    {
        var size = new Vector2(source.Width, source.Height) * (720f / source.Height);
        _blur ??= new ShaderProgram(gl, "screen.vert", "post.frag", "BLUR");
        _blur.Use();
        for (var i = 0; i < _blurs.Length; i++)
        {
            var target = Surface.Ensure(ref _blurs[i], gl, size / (i == 0 ? 2f : 4f));
            target.DrawOn();
            GpuTexture.Bind(gl, Sampler.Picture, source.Color);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            source = target;
        }

        return source;
    }

    private ShaderProgram ComposerFor(bool softens, bool partsColors) =>
        _composers[(softens ? 1 : 0) + (partsColors ? 2 : 0)] ??= new ShaderProgram(
            gl,
            "screen.vert",
            "post.frag",
            softens ? "SOFTENED" : "SHARP",
            partsColors ? "ABERRATION" : "TRUE_COLOR"
        );
}
