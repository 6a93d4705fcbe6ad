/*
 * Checks that a camera fed from a picture file that is damaged or missing does not start playing
 * and writes one fitting line to the log.
 */
namespace Quobb.Tests;

public sealed class StillWebcamTests : IDisposable
{
    /// <summary>
    /// The fresh name keeps tests apart, and in the null case ensures that no such file exists.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"camera-{Guid.NewGuid():N}.png");

    [Theory]
    [InlineData("not a picture", "is damaged")]
    [InlineData("damaged", "is damaged")]
    [InlineData(null, "could not be opened")]
    public void APictureThatCannotBeShownSaysSoInTheLog(string? content, string said)
    {
        if (content == "damaged")
        {
            File.WriteAllBytes(_file, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 1, 2, 3]);
        }
        else if (content is not null)
        {
            File.WriteAllText(_file, content);
        }

        using var camera = new StillWebcam(_file);
        var lines = GameLog.During(() => camera.Play(640, 480, 30));

        Assert.False(camera.IsPlaying);
        var line = Assert.Single(lines, line => line.StartsWith("The camera's picture", StringComparison.Ordinal));
        Assert.Contains(said, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// File.Delete accepts a file that was never written, as in the null case.
    /// </summary>
    public void Dispose() => File.Delete(_file);
}
