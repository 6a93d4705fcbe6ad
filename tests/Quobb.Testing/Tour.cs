/*
 * Saves a client's screen as a numbered picture during a scenario and tiles the saved pictures
 * into contact sheets when the process exits. Photograph does nothing unless QUOBB_TOUR names a
 * folder. Otherwise it saves through the client, records the path in Saved, and hooks the exit
 * handler on the first picture. SaveSheets then cuts the sorted paths into pages, and DrawCell
 * draws one captioned cell at a time.
 */
using System.Collections.Concurrent;
using Quobb.Art;
using SkiaSharp;

namespace Quobb.Testing;

/// <summary>The pictures that scenarios save when <c>scripts/tour</c> runs them, and their contact sheets.</summary>
internal static class Tour
{
    private const int Columns = 3;
    private const int PerSheet = 12;
    private const int CellWidth = 640;
    private const int PictureHeight = 360;
    private const int CellHeight = PictureHeight + 28;

    private static readonly ConcurrentDictionary<string, int> Counts = new();
    private static readonly Lock Gate = new();
    private static readonly List<string> Saved = [];

    /// <summary>Null outside a tour.</summary>
    private static string? Folder { get; } = Environment.GetEnvironmentVariable("QUOBB_TOUR");

    public static void Photograph(GameClient client, string scenario, string name)
    {
        if (Folder is null)
        {
            return;
        }

        // Counts hands each call its own number within a scenario, from 1, so two pictures with
        // the same name get different files.
        var number = Counts.AddOrUpdate(scenario, 1, (_, count) => count + 1);
        var plainName = string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
        var (path, turn) = (Path.Combine(Folder, $"{scenario}-{number:00}-{plainName}.png"), Gate);
        client.Run(() => Photographer.Save(path, turn));
        lock (Gate)
        {
            Saved.Add(path);
            // Saved never shrinks, so this holds once and the sheets are built once; with no
            // pictures there is no handler.
            if (Saved.Count == 1)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => SaveSheets(Folder);
            }
        }
    }

    private static void SaveSheets(string folder)
    {
        // Sorting by path puts a scenario's pictures in number order, whichever order they were
        // added in.
        foreach (var (page, paths) in Saved.Order(StringComparer.Ordinal).Chunk(PerSheet).Index())
        {
            // Rounds up, so 7 pictures take (7 + 2) / 3 = 3 rows and a last page is only as tall
            // as it needs.
            var rows = (paths.Length + Columns - 1) / Columns;
            using var sheet = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * CellHeight));
            sheet.Canvas.Clear(new SKColor(0xFF14233C));
            foreach (var (place, path) in paths.Index())
            {
                DrawCell(sheet.Canvas, path, place % Columns * CellWidth, place / Columns * CellHeight);
            }

            using var image = sheet.Snapshot();
            using var encoded = image.Encode();
            File.WriteAllBytes(Path.Combine(folder, $"sheet-{page + 1:00}.png"), encoded.ToArray());
        }
    }

    private static void DrawCell(SKCanvas canvas, string path, float x, float y)
    {
        using var picture = SKImage.FromEncodedData(path);
        using var font = new SKFont(Typefaces.Medium, 16f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var place = SKRect.Create(x + 2f, y + 2f, CellWidth - 4f, PictureHeight).AspectFit(picture.Info.Size);
        canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawText(
            Path.GetFileNameWithoutExtension(path),
            x + 6f,
            y + CellHeight - 8f,
            SKTextAlign.Left,
            font,
            ink
        );
    }
}
