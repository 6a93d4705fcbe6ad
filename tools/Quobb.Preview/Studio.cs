using Microsoft.Extensions.Time.Testing;
using Quobb.Client;
using Quobb.Engine.Sdl;

namespace Quobb.Preview;

/// <summary>An empty world in a real window, on a manual clock and a data folder that is thrown away.</summary>
public sealed class Studio : IDisposable
{
    public static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60.0);

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("quobb-studio");
    private readonly FakeTimeProvider _time;

    public Studio(
        int width = 1280,
        int height = 720,
        int quality = 1,
        NetworkOptions? network = null,
        FakeTimeProvider? time = null
    )
    {
        _time = time ?? new FakeTimeProvider();
        Log.Written += ShowError;
        try
        {
            Host = new WindowHost("Quobb studio", width, height) { Draws = false };
        }
        catch
        {
            // A studio whose window failed is never disposed, so it must not leave its folder and handler behind.
            LetGo();
            throw;
        }

        World = new World(
            new WorldOptions
            {
                DataFolder = _dataFolder.FullName,
                ContentAssemblies = [typeof(ClientAssembly).Assembly],
                Time = _time,
                Host = Host,
                Network = network ?? new NetworkOptions(),
                IsAloneInProcess = true,
            }
        );
        World.Graphics.Settings = GraphicsSettings.Presets[quality] with { VerticalSync = false };
    }

    public WindowHost Host { get; }

    public World World { get; }

    public void Step()
    {
        _time.Advance(FrameLength);
        Host.TakeEvents(World);
        World.RunFrame();
    }

    public void Run(float seconds)
    {
        for (var frame = 0; frame <= seconds * 60f; frame++)
        {
            Step();
        }
    }

    /// <summary>The last frame, as the player would see it.</summary>
    public Texture Photograph() => Host.Photograph(World.Graphics.Picture);

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
        LetGo();
    }

    private void LetGo()
    {
        Log.Written -= ShowError;
        _dataFolder.Delete(recursive: true);
    }

    private static void ShowError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(string.Join('\n', entry.ToString().Split('\n').Take(2)));
        }
    }
}
