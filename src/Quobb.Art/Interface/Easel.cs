using SkiaSharp;

namespace Quobb.Art;

/// <summary>Two colours, from top to bottom.</summary>
public readonly record struct Shading(Color Top, Color Bottom)
{
    public static implicit operator Shading(Color color) => new(color, color);

    public static Shading Of(uint top, uint bottom, float alpha = 1f) =>
        new(Color.Hex(top, alpha), Color.Hex(bottom, alpha));
}

/// <summary>Paints one flat picture of the interface, in UI units from its top left.</summary>
public sealed class Easel : IDisposable
{
    /// <summary>Pixels to a unit, so that a screen twice as dense as the reference is still sharp.</summary>
    private const int Density = 2;

    public static readonly Color Ink = Color.Hex(0x0B2545);

    private readonly SKBitmap _bitmap;

    public Easel(Vector2 size, Insets overhang)
    {
        var whole = (size + overhang.Low + overhang.High) * Density;
        _bitmap = new SKBitmap(new SKImageInfo((int)whole.X, (int)whole.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear();
        Canvas.Scale(Density);
        Canvas.Translate(overhang.Left, overhang.Top);
        Whole = SKRect.Create(size.X, size.Y);
    }

    public SKCanvas Canvas { get; }

    /// <summary>The picture without its overhang.</summary>
    public SKRect Whole { get; }

    public static SKColor ColorOf(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <summary>The whole, with each side moved inwards.</summary>
    public SKRect Inset(float sides, float? top = null, float? bottom = null) =>
        new(sides, top ?? sides, Whole.Right - sides, Whole.Bottom - (bottom ?? sides));

    public void Round(SKRect area, float radius, Shading shading, float blur = 0f)
    {
        using var paint = PaintFor(area, shading);
        paint.MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        Canvas.DrawRoundRect(area, radius, radius, paint);
    }

    /// <summary>A line just inside a rounded rectangle.</summary>
    public void Rim(SKRect area, float radius, float width, Shading shading)
    {
        using var paint = PaintFor(area, shading);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        Canvas.DrawRoundRect(
            SKRect.Inflate(area, -width / 2f, -width / 2f),
            radius - (width / 2f),
            radius - (width / 2f),
            paint
        );
    }

    /// <summary>Draws SVG path data with a round pen, and fills it too if asked.</summary>
    public void Path(string data, Shading shading, float pen, bool isFilled)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var paint = PaintFor(path.Bounds, shading);
        (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (pen, SKStrokeCap.Round, SKStrokeJoin.Round);
        if (isFilled)
        {
            Canvas.DrawPath(path, paint);
        }

        if (pen > 0f)
        {
            paint.IsStroke = true;
            Canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Light that fades from the centre to the edge, everywhere or in so many rays.</summary>
    public void Shine(float strength, int rays = 0, float reach = 0.5f)
    {
        var (center, radius) = (new SKPoint(Whole.MidX, Whole.MidY), Whole.Width * reach);
        SKColor[] fade =
        [
            .. new[] { 1f, 0.7f, 0.2f, 0f }.Select(share => ColorOf(Color.White.WithAlpha(share * strength))),
        ];
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(center, radius, fade, SKShaderTileMode.Clamp),
        };
        if (rays == 0)
        {
            Canvas.DrawCircle(center, radius, paint);
        }

        var disc = SKRect.Create(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);
        for (var ray = 0; ray < rays; ray++)
        {
            Canvas.DrawArc(disc, ray * 360f / rays, 180f / rays, useCenter: true, paint);
        }
    }

    public Texture ToTexture() =>
        new()
        {
            Width = _bitmap.Width,
            Height = _bitmap.Height,
            Pixels = _bitmap.Bytes,
        };

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }

    private static SKPaint PaintFor(SKRect area, Shading shading) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, area.Top),
                new SKPoint(0f, area.Bottom + 0.01f),
                [ColorOf(shading.Top), ColorOf(shading.Bottom)],
                SKShaderTileMode.Clamp
            ),
        };
}
