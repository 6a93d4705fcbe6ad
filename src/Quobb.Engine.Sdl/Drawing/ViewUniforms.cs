using System.Runtime.InteropServices;

namespace Quobb.Engine.Sdl;

/// <summary>The block in view.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential, Size = 336)]
internal struct ViewUniforms(Atmosphere air, Vector2 targetSize, float time)
{
    private const float InterfaceDepth = 4000f;

    /// <summary>The height of the screen at which outlines are as wide as their materials say.</summary>
    private const float ScreenHeight = 720f;

    private static readonly Atmosphere Studio = new();

    public Matrix4x4 ViewProjection;
    public Matrix4x4 ShadowProjection;

    /// <summary>A place when W is 1, and the direction towards a parallel view when it is 0.</summary>
    public Vector4 Eye;
    public Vector4 ToSun;

    /// <summary>The side of things that catches the rim light.</summary>
    public Vector4 RimSide;
    public Color Sunlit = air.Sunlit;
    public Color Shaded = air.Shaded;
    public Color ShadowTint = air.Shadow;
    public Color Rim = air.Rim;
    public Color Fog = air.Fog;
    public Color Vignette = air.Vignette;
    public Color Light = Color.White;
    public Vector2 PixelSize = Vector2.One / targetSize;
    public Vector2 FogRange = new(air.FogStart, air.FogEnd);
    public float Time = time;
    public float PatternScale = air.PatternScale;
    public float Caustics = air.Caustics;
    public float WaterLevel = air.WaterLevel;
    public float Wind = air.Wind;
    public float ShadowPixel;

    /// <summary>Widens outlines, which are as wide on any screen as on one 720 high, for a picture shown smaller.</summary>
    public float LineScale = 1f;

    public static ViewUniforms Of(in CameraView view, DrawList list)
    {
        var (camera, turn) = (view.Camera, view.Rotation);

        // OpenGL draws from the bottom row up, and textures are kept top row first.
        var flip = Matrix4x4.CreateScale(1f, camera.Target is null ? 1f : -1f, 1f);
        return new ViewUniforms(view.Atmosphere, camera.PixelSize, list.Time)
        {
            ViewProjection = view.ViewProjection * flip,
            ShadowProjection = view.ShadowProjection,
            Light = view.Light,
            ShadowTint = Color.Lerp(Color.White, view.Atmosphere.Shadow, view.ShadowStrength),
            ShadowPixel = 0.8f / list.Settings.ShadowMapSize,
            LineScale = camera.ShownHeight > 0f ? ScreenHeight / camera.ShownHeight : 1f,
            Eye = camera.ParallelSize > 0f ? new Vector4(-Vector3.UnitZ.Rotated(turn), 0f) : new Vector4(view.Eye, 1f),
            ToSun = new Vector4(view.ToSun, 0f),
            RimSide = new Vector4(Vector3.UnitY.Rotated(turn) + (Vector3.UnitX.Rotated(turn) * 0.6f), 0f),
        };
    }

    /// <summary>The interface is seen straight on, a pixel to a unit, in a light of its own.</summary>
    public static ViewUniforms OfInterface(DrawList list) =>
        new(Studio, list.ScreenSize, list.Time)
        {
            ViewProjection = Matrix4x4.CreateOrthographicLeftHanded(
                list.ScreenSize.X,
                list.ScreenSize.Y,
                -InterfaceDepth,
                InterfaceDepth
            ),
            Eye = -Vector4.UnitZ,
            ToSun = new Vector4(new Vector3(-0.45f, 0.7f, -0.55f).Normalized(), 0f),
            RimSide = new Vector4(0.6f, 1f, 0f, 0f),
            Wind = 0f,
        };
}
