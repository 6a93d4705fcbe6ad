/*
 * Drives the developer panel from launcher to offline arena, and checks separately how map folders
 * are scanned. OpenDeveloperPanel launches a client with the developer setting and opens the
 * panel. CountCreaturesOffline then picks a map, a variant and a spawner set, starts the arena and
 * counts the entities in it. The scan test needs no client, only a temporary folder of empty
 * files.
 */
using Quobb.Client.LocalGameMode;

namespace Quobb.Tests;

public sealed class DeveloperScenarios : MenuScenario
{
    [Fact]
    public void TheLauncherStartsTheOfflineArenaAndTheDebugPopupMovesThePlayer()
    {
        var game = OpenDeveloperPanel();
        game.Click("Player and servers");
        game.Click("Regions");
        game.Click("US-East");
        game.Click("ZKCP");
        game.Look("debug popup");
        // One click on ZKCP must leave the flag false, and the location must have taken the X of
        // the region that was picked.
        Assert.Equal((40.697662f, false), game.Ask(() => (App.instance.location.X, App.instance.enableZKCP)));
        game.Press(Key.Escape);

        game.Click("Play offline");
        // An arena without spawned creatures still counts 1, as the next test shows, so only a
        // count above 1 proves that creatures were spawned.
        Assert.True(CountCreaturesOffline(game) > 1);
    }

    [Fact]
    public void WithoutTheStorageTheOfflineArenaStartsEmpty()
    {
        var game = OpenDeveloperPanel();
        // The storage has to be down before the arena is started, which happens inside
        // CountCreaturesOffline.
        Services.Faults.Down("SpawnCount.json");
        Assert.Equal(1, CountCreaturesOffline(game));
    }

    [Fact]
    public void MapsAreKnownByTheNamesOfTheirFiles()
    {
        using var maps = new TempFolder();
        // A folder without an export folder must not be listed as a map.
        Directory.CreateDirectory(Path.Combine(maps.Path, "Unfinished"));
        var export = Directory.CreateDirectory(Path.Combine(maps.Path, "Reef", "export")).FullName;
        // Only day.pvp.json should count. day.json names no spawner set, day.a.b.json has a part
        // too many, night.pve.json has no scene of its variant, and shared.scene is no variant.
        string[] files =
        [
            "shared.scene",
            "day_static.scene",
            "day_low.scene",
            "day.pvp.json",
            "day.json",
            "day.a.b.json",
            "night.pve.json",
        ];
        // The files are empty, so the scan can learn only from their names, such as
        // Reef_day.pvp.json.
        Array.ForEach(files, file => File.WriteAllText(Path.Combine(export, $"Reef_{file}"), ""));

        var variant = Assert.Single(Assert.Single(PlayModeLocal.MapConfig.Scan(maps.Path)).variants);
        Assert.Equal(("day", "pvp"), (variant.name, Assert.Single(variant.spawners)));
        // A folder that does not exist gives an empty list and no exception.
        Assert.Empty(PlayModeLocal.MapConfig.Scan(Path.Combine(maps.Path, "nowhere")));
    }

    private static int CountCreaturesOffline(GameClient game)
    {
        // The targets come in pairs, a list and then the entry to pick in it: Beach under Maps,
        // map under Variants, pve under Spawners.
        foreach (var target in new[] { "Maps", "Beach", "Variants", "map", "Spawners", "pve" })
        {
            game.Click(target);
        }

        game.Look("developer panel");
        game.Click("Play offline");
        // The count is taken only in the LocalIngame state; before that the scene may not hold its
        // entities yet.
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "LocalIngame", 60f);
        return game.Ask(() => World.Current.Scenes.FindAll<LocalEntityInfo>().Count());
    }

    private GameClient OpenDeveloperPanel()
    {
        var game = OpenMenus(options: new ClientOptions { Settings = new ClientSettings { IsDeveloper = true } });
        game.Click("Developer");
        return game;
    }
}
