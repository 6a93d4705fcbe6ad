/*
 * Reads its file when Play calls Open, and shows that one picture from then on, at the file's own
 * size whatever size was asked for.
 */
namespace Quobb.Engine;

/// <summary>A camera that looks at one PNG file.</summary>
public sealed class StillWebcam(string path) : Webcam
{
    protected override bool Open(int width, int height, int framesPerSecond)
    {
        try
        {
            Picture = PngReader.Read(File.ReadAllBytes(path));
            if (Picture is null)
            {
                Log.Warning($"The camera's picture {path} is damaged, or is not a PNG file of 8 bits to a channel.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A first read that fails leaves Picture null, so IsPlaying stays false.
            Log.Warning($"The camera's picture could not be opened: {error.Message}");
        }

        return Picture is not null;
    }
}
