/*
 * Ends the game or its services at varied moments, or takes away their disk, and then checks that
 * accounts, settings and purchases survived. The outside processes and the in-process helpers
 * share one temporary folder: InWorld opens it as the game does, OpenServices as the services do.
 * They take turns, so a process must have exited before a helper reads what it left.
 * StartsAndQuits is the orderly launch, and BuyUntilKilledAsync the interrupted run of the
 * services.
 */
using System.Diagnostics;
using System.Text;
using Quobb.Client;
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>Kills real processes at arbitrary moments, and looks at what they left on the disk.</summary>
[Collection("Screen")]
public sealed class KillTests : IDisposable
{
    /// <summary>
    /// The content is taken from beside the game's executable, so the services sell from the same
    /// catalogue as the game.
    /// </summary>
    private static readonly string ContentFolder = Path.Combine(
        Path.GetDirectoryName(Programs.Game().FileName)!,
        "Content"
    );

    private readonly TempFolder _data = new();
    /// <summary>
    /// The fixed seed repeats the same sequence of delays, though not the same moments inside the
    /// killed process.
    /// </summary>
    private readonly Random _random = new(1);

    private string ServicesFolder => _data.File("Services");

    [Fact]
    public void AKilledBootNeverLosesTheAccountThatItStored()
    {
        InWorld(() => Preferences.SetInt(nameof(SaveKey.OnboardingFirstTime), 1));
        var kept = "";
        // Runs at least four rounds, and goes on until one has stored an account. The tenth is the
        // last allowed.
        for (var round = 0; round < 4 || kept.Length == 0; round++)
        {
            Assert.True(round < 10, "No boot got as far as an account.");
            using var game = Process.Start(Programs.Game("--data-dir", _data.Path))!;

            // The cache file is written just before the account is made, and again just after.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(_data.File("db.dat")), Programs.Patience));
            // The upper bound doubles each round: 200 ms at first, 1600 ms in the fourth. Later
            // kills can so land further into the boot.
            Thread.Sleep(_random.Next(200 << round));
            game.Kill();
            game.WaitForExit();

            var stored = "";
            InWorld(() => stored = GameDatabase.Load("db.dat").userID);
            // Before the first account an empty id is accepted. From then on an empty or different
            // id fails.
            Assert.True(kept.Length == 0 || stored == kept);
            kept = stored;
        }

        using var services = OpenServices();
        // The id in the game's cache is not enough: the services must know the same account.
        Assert.NotNull(services.Backend.ProfileOf(kept));
    }

    [Fact]
    public async Task KilledServicesNeverChargeWithoutGranting()
    {
        const int claws = 100_000_000;
        string id;
        // This host is closed at the end of the block, before the killed processes open the same
        // folder.
        using (var setUp = OpenServices())
        {
            id = setUp.Backend.CreateUser();
            // Coins start at zero, so the coins found at the end measure the purchases granted.
            setUp.Backend.Change(id, player => (player.Profile.bank.claws, player.Profile.bank.coins) = (claws, 0));
        }

        var (confirmed, rounds) = (0, Soak.Rounds(4));
        for (var round = 0; round < rounds; round++)
        {
            confirmed += await BuyUntilKilledAsync(id);
        }

        using var services = OpenServices();
        var item = services.Backend.Catalogue.Current.Data.iapData.vault["coinsSmall"];
        var bank = services.Backend.ProfileOf(id)!.bank;
        // Derives the purchases from the coins, then requires the claws to match. If an item gave
        // 100 coins for 5 claws, 300 coins would mean three purchases and exactly 15 claws gone.
        var bought = bank.coins / item.value;
        Assert.Equal(claws - (bought * item.costValue), bank.claws);
        // Each kill may cut off the reply to one purchase that was granted.
        Assert.InRange(bought, confirmed, confirmed + rounds);
    }

    [Fact]
    public void AGameKilledAtAnyMomentStartsAgainWithItsAccountAndSettings()
    {
        InWorld(() =>
        {
            Preferences.SetInt(nameof(SaveKey.OnboardingFirstTime), 1);
            Preferences.SetString("Language", "Spanish");
        });
        var random = new Random(Soak.Seed);
        var kept = "";
        // While no account is stored, the longest sleep grows from 1500 to 3000, 6000 and 12000 ms
        // and stays there. With one stored it is 6000.
        for (var kill = 0; kill < Soak.Rounds(3); kill++)
        {
            using var game = Process.Start(Programs.Game("--data-dir", _data.Path))!;
            // Until a boot has lived long enough to store an account, each may live longer than the last; otherwise
            // every kill can land before the account and the run never tests keeping one.
            Thread.Sleep(random.Next(kept.Length == 0 ? 1500 << Math.Min(kill, 3) : 6000));
            game.Kill();
            game.WaitForExit();

            var (stored, language) = ("", "");
            InWorld(() => (stored, language) = (GameDatabase.Load("db.dat").userID, Preferences.GetString("Language")));
            Assert.True(kept.Length == 0 || stored == kept, $"Kill {kill} of seed {Soak.Seed} lost the account.");
            Assert.Equal("Spanish", language);
            kept = stored.Length > 0 ? stored : kept;
        }

        // On a busy machine every kill, and the first launch after them, can come before the account is made.
        var account = StartsUntilItHasAnAccount();
        Assert.True(kept.Length == 0 || account == kept, "The launch after the kills lost the account.");
        using var services = OpenServices();
        Assert.NotNull(services.Backend.ProfileOf(account));
    }

    [Fact]
    public void AFullDataFolderStillStartsWithTheSameAccount()
    {
        // The small disk lies over the data folder, and is released when the test returns, before
        // Dispose removes the folder.
        using var disk = SmallDisk.Mount(_data.Path);
        var account = FirstAccount();

        // The account has to exist before the disk fills up, since the test is about keeping it
        // and not about making it.
        disk.Fill();
        StartsAndQuits();

        Assert.Equal(account, StoredAccount());
    }

    [Fact]
    public void AFreshDataFolderOnAFullDiskStartsAndQuitsCleanly()
    {
        using var disk = SmallDisk.Mount(_data.Path);
        disk.Fill();

        StartsAndQuits();
    }

    /// <summary>Another folder is all that helps, and the game says so in one line.</summary>
    [Fact]
    public void AReadOnlyDataFolderIsNamedAndKeepsItsAccount()
    {
        using var disk = SmallDisk.Mount(_data.Path);
        var account = FirstAccount();

        disk.MakeReadOnly();
        using var game = Process.Start(Programs.Game("--data-dir", _data.Path))!;
        Assert.Equal(1, Programs.ExitCodeOf(game));
        Assert.Contains("cannot be written", game.StandardError.ReadToEnd());

        // Writing must be possible again before the next launch, which has to end with exit code
        // 0.
        disk.MakeWritable();
        StartsAndQuits();
        Assert.Equal(account, StoredAccount());
    }

    public void Dispose() => _data.Dispose();

    private string FirstAccount()
    {
        InWorld(() => Preferences.SetInt(nameof(SaveKey.OnboardingFirstTime), 1));
        return StartsUntilItHasAnAccount();
    }

    private string StartsUntilItHasAnAccount()
    {
        // Launches once even if an account is already stored, then up to twice more while there is
        // none. A slow machine may quit a launch before its account is made.
        for (var launch = 0; launch < 3 && (launch == 0 || StoredAccount().Length == 0); launch++)
        {
            StartsAndQuits();
        }

        Assert.NotEmpty(StoredAccount());
        return StoredAccount();
    }

    private string StoredAccount()
    {
        var stored = "";
        InWorld(() => stored = GameDatabase.Load("db.dat").userID);
        return stored;
    }

    /// <summary>Waits for the window, asks the game to quit, and expects a clean end.</summary>
    private void StartsAndQuits()
    {
        using var game = Process.Start(Programs.Game("--data-dir", _data.Path))!;
        try
        {
            Programs.Drive("search --sync --onlyvisible --name ^Quobb$ sleep 3");
        }
        finally
        {
            // Sent from the finally block, so that a game whose window never came is asked to end
            // too and does not outlive the test.
            Process.Start("kill", $"-TERM {game.Id}").Dispose();
        }

        Assert.True(Programs.ExitCodeOf(game) == 0, game.StandardError.ReadToEnd());
    }

    /// <summary>
    /// Buys the same item over and over until the services are killed, and returns how many replies
    /// arrived. A purchase whose reply was cut off is not counted, which is why the caller allows
    /// one extra per round.
    /// </summary>
    private async Task<int> BuyUntilKilledAsync(string id)
    {
        var start = Programs.Services("--port", "0", "--data-dir", ServicesFolder, "--content", ContentFolder);
        using var process = Process.Start(start)!;
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The first deadline covers a start that hangs. The first reply replaces it with a random
        // one below 300 ms, so the kill falls among purchases and not into the startup.
        using var killer = new CancellationTokenSource(Programs.Patience);
        using var killing = killer.Token.Register(process.Kill);
        // Port 0 lets the system pick a free port. The services print their address as the last
        // word of their first line.
        var address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        var bought = 0;
        try
        {
            // Has no exit of its own: the failed request after the kill leaves it through the
            // catch below.
            while (true)
            {
                using var body = new ByteArrayContent(Encoding.UTF8.GetBytes("coinsSmall\0"));
                using var reply = await http.PutAsync($"{address}iap/onvault?userID={id}", body);
                if (++bought == 1)
                {
                    killer.CancelAfter(_random.Next(300));
                }
            }
        }
        catch (Exception cut) when (cut is HttpRequestException or System.Net.Sockets.SocketException)
        {
            // The folder must be free of this process before the next round or the final check
            // opens it.
            await process.WaitForExitAsync();
            return bought;
        }
    }

    private ServiceHost OpenServices() =>
        ServiceHost.Start(new ServicesOptions { DataFolder = ServicesFolder, ContentFolder = ContentFolder });

    /// <summary>
    /// The world is closed when the action returns, so it is not open while a game process uses the
    /// same folder.
    /// </summary>
    private void InWorld(Action action)
    {
        using var world = new World(new WorldOptions { DataFolder = _data.Path });
        action();
    }
}
