/*
 * Turns the bytes of a PNG file into an opaque texture with four channels. Read checks the
 * signature and header, joins the compressed chunks with Gather and hands the inflated stream to
 * Fill. Fill takes one row at a time, has Unfilter restore its bytes from the row above, and
 * widens each pixel to four bytes. Damage found on the way surfaces as an exception, which Read
 * turns into null.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quobb.Engine;

/// <summary>Reads the PNG files that screenshots make: 8 bits to a channel, not interlaced. Transparency is ignored.</summary>
public static class PngReader
{
    private const int LargestSide = 8192;
    private const int Paletted = 3;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <returns>Null for a damaged file or one of another kind.</returns>
    public static Texture? Read(byte[] file)
    {
        // The signature comes first because Gather skips its length unseen. A second header chunk
        // would be joined to the first, and the 26 bytes refused.
        if (!file.AsSpan().StartsWith(Signature) || Gather(file, "IHDR"u8) is not { Length: 13 } header)
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        var channels = ChannelsOf(header[9]);
        // At the largest size the pixels take 8192 * 8192 * 4 = 268,435,456 bytes, which still
        // fits an int.
        var fits = width is > 0 and <= LargestSide && height is > 0 and <= LargestSide;
        if (!fits || header[8] != 8 || channels == 0 || header[12] != 0)
        {
            return null;
        }

        try
        {
            using var rows = new ZLibStream(new MemoryStream(Gather(file, "IDAT"u8)), CompressionMode.Decompress);
            var picture = new Texture
            {
                Width = width,
                Height = height,
                Pixels = new byte[width * height * 4],
            };
            Fill(picture, rows, channels, header[9] == Paletted ? Gather(file, "PLTE"u8) : null);
            return picture;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // Data that ends too soon throws an EndOfStreamException, which is an IOException.
            // Corrupt compression and unknown filters throw InvalidDataException.
            return null;
        }
    }

    /// <summary>
    /// Bytes to a pixel at 8 bits a channel; a paletted pixel is one index. 0 marks an unknown
    /// type, which Read refuses.
    /// </summary>
    private static int ChannelsOf(byte colorType) =>
        colorType switch
        {
            0 or Paletted => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => 0,
        };

    /// <summary>The contents of all whole chunks of one type, joined.</summary>
    private static byte[] Gather(byte[] file, ReadOnlySpan<byte> type)
    {
        // Four bytes each for the length, the type and the checksum, which is not compared.
        const int framing = 12;
        List<byte> gathered = [];
        var rest = file.AsSpan(Signature.Length);
        // Read as unsigned, a length with its top bit set is too large and ends the loop, so the
        // signed read below cannot be negative. A chunk that is cut off is left out.
        while (rest.Length >= framing && BinaryPrimitives.ReadUInt32BigEndian(rest) <= rest.Length - framing)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (rest[4..].StartsWith(type))
            {
                gathered.AddRange(rest.Slice(8, length));
            }

            rest = rest[(length + framing)..];
        }

        return [.. gathered];
    }

    private static void Fill(Texture picture, Stream rows, int channels, byte[]? palette)
    {
        // The row above the first counts as zeros, which a new array already holds.
        var (row, above) = (new byte[picture.Width * channels], new byte[picture.Width * channels]);
        // A palette always gets 256 entries, so any index fits and missing colours are black.
        // Without one the array is empty, which the loop takes as the sign of an unpaletted
        // picture.
        Array.Resize(ref palette, palette is null ? 0 : 256 * 3);
        for (var y = 0; y < picture.Height; y++)
        {
            var filter = rows.ReadByte();
            rows.ReadExactly(row);
            Unfilter(filter, row, above, channels);
            for (var x = 0; x < picture.Width; x++)
            {
                var pixel = picture.Pixels.AsSpan(((y * picture.Width) + x) * 4, 4);
                // Spreads the first channel as grey, which stands for one or two channels; palette
                // and RGB overwrite it but leave the alpha at 255.
                pixel.Fill(row[x * channels]);
                pixel[3] = byte.MaxValue;
                if (palette.Length > 0)
                {
                    palette.AsSpan(row[x] * 3, 3).CopyTo(pixel);
                }
                else if (channels >= 3)
                {
                    row.AsSpan(x * channels, 3).CopyTo(pixel);
                }
            }

            (row, above) = (above, row);
        }
    }

    /// <summary>
    /// Works in place from left to right, since the byte to the left must already be restored. Sums
    /// wrap at 256, as the format wants: 250 + 10 gives 4.
    /// </summary>
    private static void Unfilter(int filter, byte[] row, byte[] above, int channels)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var (left, corner) = i < channels ? (0, 0) : (row[i - channels], above[i - channels]);
            row[i] += (byte)(
                filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => above[i],
                    3 => (left + above[i]) / 2,
                    4 => NearestToGradient(left, above[i], corner),
                    _ => throw new InvalidDataException("A row has an unknown filter."),
                }
            );
        }
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner. For 10, 20 and 12 the guess is 18, so up
    /// wins with a gap of 2. Ties go to left, then up, and another order would decode wrongly.
    /// </summary>
    private static int NearestToGradient(int left, int up, int corner)
    {
        var guess = left + up - corner;
        var (toLeft, toUp, toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        if (toLeft <= toUp && toLeft <= toCorner)
        {
            return left;
        }

        return toUp <= toCorner ? up : corner;
    }
}
