/*
 * Launches the real game as a user would from a shell, and judges it by its exit code, its error
 * output, its log and the files it leaves. One theory covers launches that must stop with a single
 * line, and the other tests let the game open its window and then ask it to quit with a TERM
 * signal. PlayAWhile does that for the tests that look at files, which therefore read them after
 * the game has exited.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quobb.Tests;

[Collection("Screen")]
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Combined with ForAll this is rwxr-xr-x, a folder that others may list and enter but not
    /// write to.
    /// </summary>
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode ForAll =
        UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly TempFolder _data = new();

    /// <summary>
    /// The rows hold arguments, environment, exit code and a piece of the message. Arguments that
    /// cannot be understood end with 2; a folder, screen or graphics driver that fails ends with 1.
    /// </summary>
    [Theory]
    [InlineData("--size big", "", 2, "--size takes WxH")]
    [InlineData("--size 10x10", "", 2, "--size takes WxH")]
    [InlineData("--fast", "", 2, "'--fast'")]
    [InlineData("--services notanaddress", "", 2, "--services takes")]
    [InlineData("--services 127.0.0.1", "", 2, "--services takes")]
    [InlineData("--services http://127.0.0.1:7600/userdata", "", 2, "--services takes")]
    [InlineData("--camera-image /nowhere/code.png", "", 2, "none at '/nowhere/code.png'")]
    [InlineData("--launch event=nosuchmode", "", 2, "one of the modes pvp, onboarding, queen, pve, ")]
    [InlineData("--launch event=Royale", "", 2, "royale, pirateboss, seabed, not 'Royale'")]
    [InlineData("--launch friend=x --launch event=", "", 2, "one of the modes")]
    [InlineData("--data-dir /dev/null/saves", "", 1, "'/dev/null/saves' cannot be written")]
    [InlineData("", "SDL_VIDEO_DRIVER= SDL_AUDIO_DRIVER= DISPLAY= WAYLAND_DISPLAY=none", 1, "no screen")]
    [InlineData("", "SDL_VIDEO_DRIVER=dummy", 1, "OpenGL 3.3")]
    public void WhatStopsTheLaunchIsOneLine(string arguments, string environment, int exitCode, string reason)
    {
        // The arguments split at spaces, so none may contain one. An empty text gives no arguments
        // at all.
        var start = Programs.Game(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Rows without --data-dir fall back to the user's data folder, which this moves into the
        // temporary one.
        start.Environment["XDG_DATA_HOME"] = _data.Path;
        foreach (
            var setting in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
        )
        {
            // "SDL_VIDEO_DRIVER=dummy" splits into a name and a value, and "DISPLAY=" into a name
            // and an empty value.
            start.Environment[setting[0]] = setting[1];
        }

        // Wayland sockets are looked up in this folder. An empty one keeps a launch from finding
        // the screen of the running session.
        start.Environment["XDG_RUNTIME_DIR"] = _data.Path;
        using var game = Process.Start(start)!;

        Assert.Equal(exitCode, Programs.ExitCodeOf(game));
        // Trimming removes the final line break, which would otherwise count as a second, empty
        // line. Single then fails on two lines as well as on none.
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

        // Reads until the game closes its error output, so the text is complete before the exit
        // code is judged.
        var errors = game.StandardError.ReadToEnd();
        Assert.True(Programs.ExitCodeOf(game) == 0, errors);
        // Accepts either no output at all or exactly the one line about sound, so the test passes
        // with and without a sound device.
        Assert.Matches(@"^(Quobb plays silent: there is no sound device\.\n)?$", errors);
    }

    /// <summary>The log says which services the game plays against, so that an address where nothing listens shows.</summary>
    [Fact]
    public void TheLogNamesTheServicesThatTheGamePlaysAgainst()
    {
        // Nothing needs to answer there. PlayAWhile still requires exit code 0, so the game must
        // run and quit without its services.
        PlayAWhile(["--services", "127.0.0.1:1", "--data-dir", _data.Path, "--size", "800x600"]);

        Assert.Contains("http://127.0.0.1:1/", File.ReadAllText(Path.Combine(_data.Path, "logs", "quobb.log")));
    }

    /// <summary>
    /// The player made the data folders beforehand for everybody to read, and named them. After the game has played in
    /// them, with its own services or with services that run alone, they keep their modes, the game's log says so
    /// once, and nothing that the game or the services wrote or made in them is open to other users.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void NamedFoldersKeepTheirModesAndNothingWrittenInThemIsOpenToOthers(bool isAgainstServicesAlone)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no such modes.");
        var (gameFolder, servicesFolder) = (_data.File("game"), _data.File("services"));
        // When the game brings its own services, the services folder is neither created nor named,
        // and the check for accounts.sqlite expects no file there.
        string[] given = isAgainstServicesAlone ? [gameFolder, servicesFolder] : [gameFolder];
        foreach (var folder in given)
        {
            Directory.CreateDirectory(folder);
            // Set explicitly, because the mode of a newly created folder is narrowed by the
            // process's umask.
            File.SetUnixFileMode(folder, Private | ForAll);
        }

        using var services = isAgainstServicesAlone
            ? Process.Start(Programs.Services("--port", "0", "--data-dir", servicesFolder))
            : null;
        try
        {
            // Blocks until the services print their first line, whose last word is the address
            // handed to the game.
            string[] against = services is null
                ? []
                : ["--services", services.StandardOutput.ReadLine()!.Split(' ')[^1]];
            PlayAWhile([.. against, "--data-dir", gameFolder, "--size", "800x600"]);
        }
        finally
        {
            if (services is not null)
            {
                // The services are stopped and waited for before the folders are inspected, also
                // when the game failed.
                Process.Start("kill", $"-TERM {services.Id}").Dispose();
                Programs.ExitCodeOf(services);
            }
        }

        var log = File.ReadAllText(Path.Combine(gameFolder, "logs", "quobb.log"));
        Assert.Single(
            log.Split('\n'),
            line => line.Contains($"Other users may look in {gameFolder} ", StringComparison.Ordinal)
        );
        Assert.Equal(isAgainstServicesAlone, File.Exists(Path.Combine(servicesFolder, "accounts.sqlite")));
        Assert.All(given, folder => Assert.Equal(Private | ForAll, File.GetUnixFileMode(folder)));
        // Looks at everything below the named folders, but not at those themselves, which are
        // meant to stay readable. ForAll has no write bits, so they are added here. Each offender
        // is listed with its mode, to show in the failure message.
        Assert.Empty(
            from folder in given
            from entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            where (entry.UnixFileMode & (ForAll | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) != 0
            select $"{entry.FullName} {entry.UnixFileMode}"
        );
    }

    public void Dispose() => _data.Dispose();

    private static void PlayAWhile(string[] arguments)
    {
        using var game = Process.Start(Programs.Game(arguments))!;
        try
        {
            Programs.Drive("search --sync --onlyvisible --name ^Quobb$ sleep 4");
        }
        finally
        {
            Process.Start("kill", $"-TERM {game.Id}").Dispose();
        }

        Assert.True(Programs.ExitCodeOf(game) == 0, game.StandardError.ReadToEnd());
    }
}
