using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Quobb.Art;

/// <summary>The Inter font files, which lie one after another among the resources of their package's assembly.</summary>
public static class Typefaces
{
    private const int HeaderSize = 12;
    private const int TableEntrySize = 16;

    private static readonly Lazy<List<SKTypeface>> All = new(Load);

    public static SKTypeface Bold => Nearest(700);

    public static SKTypeface Medium => Nearest(500);

    private static SKTypeface Nearest(int weight) => All.Value.MinBy(face => Math.Abs(face.FontWeight - weight))!;

    private static List<SKTypeface> Load()
    {
        using var assembly = new PEReader(typeof(Typefaces).Assembly.GetManifestResourceStream("inter")!);
        var directory = assembly.PEHeaders.CorHeader!.ResourcesDirectory;
        var rest = assembly.GetSectionData(directory.RelativeVirtualAddress).GetContent(0, directory.Size).AsSpan();
        var faces = new List<SKTypeface>();
        while (rest.Length > HeaderSize + TableEntrySize)
        {
            var length = IsFontFile(rest) ? LengthOf(rest) : 0;
            if (length > 0)
            {
                faces.Add(SKTypeface.FromData(SKData.CreateCopy(rest[..length])));
            }

            rest = rest[Math.Max(length, 1)..];
        }

        return faces;
    }

    private static bool IsFontFile(ReadOnlySpan<byte> bytes) =>
        bytes is [0, 1, 0, 0, 0, > 8 and < 30, ..]
        && (bytes[HeaderSize..].StartsWith("GDEF"u8) || bytes[HeaderSize..].StartsWith("DSIG"u8));

    /// <summary>A font file ends where its furthest table does.</summary>
    private static int LengthOf(ReadOnlySpan<byte> file)
    {
        var end = 0;
        for (var table = 0; table < file[5]; table++)
        {
            var entry = file[(HeaderSize + (table * TableEntrySize))..];
            end = Math.Max(
                end,
                BinaryPrimitives.ReadInt32BigEndian(entry[8..]) + BinaryPrimitives.ReadInt32BigEndian(entry[12..])
            );
        }

        return end;
    }
}
