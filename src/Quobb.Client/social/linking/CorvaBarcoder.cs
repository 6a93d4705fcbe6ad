using ZXing;
using ZXing.QrCode;

namespace Quobb.Client;

/// <summary>Makes and reads QR codes. Pixels are R, G, B and A, top row first.</summary>
public static class CorvaBarcoder
{
    public const int DEFAULT_WIDTH = 256;
    public const int DEFAULT_HEIGHT = 256;

    private static BarcodeReaderGeneric reader =>
        field ??= new() { Options = { PossibleFormats = [BarcodeFormat.QR_CODE], TryHarder = true } };

    public static byte[] RawEncode(string text, int width, int height)
    {
        var writer = new BarcodeWriterPixelData
        {
            Format = BarcodeFormat.QR_CODE,
            Options = new QrCodeEncodingOptions
            {
                Width = width,
                Height = height,
                Margin = 2,
            },
        };

        // Black and white read the same in either order of the colours.
        return writer.Write(text).Pixels;
    }

    public static Texture Encode(string text, int width = DEFAULT_WIDTH, int height = DEFAULT_HEIGHT) =>
        new()
        {
            Width = width,
            Height = height,
            Pixels = RawEncode(text, width, height),
            IsPixelated = true,
        };

    public static Result? DecodeRaw(byte[] pixels, int width, int height) =>
        reader.Decode(new RGBLuminanceSource(pixels, width, height, RGBLuminanceSource.BitmapFormat.RGB32));

    /// <summary>The text in an image file; empty when there is none.</summary>
    public static string Decode(byte[] bytes) => Decode(PngReader.Read(bytes));

    public static string Decode(Texture? texture) =>
        texture is null ? "" : DecodeRaw(texture.Pixels, texture.Width, texture.Height)?.Text ?? "";

    public static Sprite CreateSprite(Texture texture) => Sprite.Of(texture);
}
