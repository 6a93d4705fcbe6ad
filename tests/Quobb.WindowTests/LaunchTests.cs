using System.Diagnostics;

namespace Quobb.Tests;

[Collection("Screen")]
public sealed class LaunchTests : IDisposable
{
    private readonly TempFolder _data = new();

    [Theory]
    [InlineData("--size big", "", "--size takes WxH")]
    [InlineData("--size 10x10", "", "--size takes WxH")]
    [InlineData("--fast", "", "'--fast'")]
    [InlineData("--data-dir /dev/null/saves", "", "'/dev/null/saves' cannot be written")]
    [InlineData("", "SDL_VIDEO_DRIVER= SDL_AUDIO_DRIVER= DISPLAY= WAYLAND_DISPLAY=none", "no screen")]
    [InlineData("", "SDL_VIDEO_DRIVER=dummy", "OpenGL 3.3")]
    public void WhatStopsTheLaunchIsOneLine(string arguments, string environment, string reason)
    {
        var start = Programs.Game(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        start.Environment["XDG_DATA_HOME"] = _data.Path;
        foreach (
            var setting in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
        )
        {
            start.Environment[setting[0]] = setting[1];
        }

        start.Environment["XDG_RUNTIME_DIR"] = _data.Path;
        using var game = Process.Start(start)!;

        Assert.InRange(Programs.ExitCodeOf(game), 1, 2);
        Assert.Contains(reason, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    /// <summary>
    /// It asks the machine's own sound driver for a device, which a virtual screen usually goes without: the game then
    /// says so in one line of its own, where the driver would print several.
    /// </summary>
    [Fact]
    public void TheGameOpensItsWindowTakesAResizeAndQuitsCleanly()
    {
        var start = Programs.Game("--data-dir", _data.Path, "--size", "800x600");
        start.Environment["SDL_AUDIO_DRIVER"] = "alsa";
        using var game = Process.Start(start)!;
        try
        {
            Programs.Drive("search --sync --onlyvisible --name ^Quobb$ sleep 2 windowsize --sync 1260 540 sleep 2");
        }
        finally
        {
            Process.Start("kill", $"-TERM {game.Id}").Dispose();
        }

        var errors = game.StandardError.ReadToEnd();
        Assert.True(Programs.ExitCodeOf(game) == 0, errors);
        Assert.Matches(@"^(Quobb plays silent: there is no sound device\.\n)?$", errors);
    }

    public void Dispose() => _data.Dispose();
}
