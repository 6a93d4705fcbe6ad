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

    [Fact]
    public void TheGameOpensItsWindowTakesAResizeAndQuitsCleanly()
    {
        using var game = Process.Start(Programs.Game("--data-dir", _data.Path, "--size", "800x600"))!;
        try
        {
            Programs.Drive("search --sync --onlyvisible --name ^Quobb$ sleep 2 windowsize --sync 1260 540 sleep 2");
        }
        finally
        {
            Process.Start("kill", $"-TERM {game.Id}").Dispose();
        }

        Assert.True(Programs.ExitCodeOf(game) == 0, game.StandardError.ReadToEnd());
    }

    public void Dispose() => _data.Dispose();
}
