/*
 * Takes a boot through the steps that depend on the platform: permissions, the expansion download,
 * the silent sign-in and the developer's user page. The action given to Boot runs inside the
 * client before the bootloader scene loads, so it can set up the NativeClass services and the
 * sign-in in time. The tests then click through the screens, and some follow the bootloader's
 * state through CurrentStep.
 */
namespace Quobb.Tests;

public sealed class BootPlatformTests : BootScenario
{
    [Fact]
    public void ARefusedPermissionIsAskedForAgainUntilItIsGranted()
    {
        var game = Boot(() => Withhold(answer: CorvaPermissions.kDenied));
        game.Locate("Allow");
        game.Look("permission");
        game.Click("Allow");
        // The prompt has to go before it is looked for again; otherwise Locate would find the one
        // just answered.
        game.WaitUntilGone("Allow");
        game.Locate("Allow");

        game.Run(() => NativeClass.CorvaPermissions.Answer = CorvaPermissions.kGranted);
        game.Click("Allow");

        Finish(game);
    }

    [Fact]
    public void APermissionRefusedForGoodIsGrantedInTheSystemsSettings()
    {
        var game = Boot(() => Withhold(answer: CorvaPermissions.kDeniedForGood));
        game.Click("Allow");
        game.Click("Settings");
        game.Look("permission settings");

        // Losing and regaining the focus stands for the player's trip to the system's settings and
        // back. The boot then finishes although Answer still holds the refusal.
        game.Run(() => World.Current.HasFocus = false);
        game.Run(() => World.Current.HasFocus = true);

        Finish(game);
    }

    [Fact]
    public void AnExpansionDownloadShowsItsMegabytesAndASilentSignInIsNotWaitedForLong()
    {
        var game = Boot(() =>
        {
            NativeClass.QuobbDownloaderService.State = DownloadStateCodes.STATE_DOWNLOADING;
            // This sign-in never answers, so the step can only end by its own time limit.
            Users.s_user = new UsersPlatform(AccountServices.Local() with { SignIn = new MuteSignIn() });
        });
        game.WaitUntil(() => CurrentStep() is DownloadPackaged);
        // Shifting by 20 turns megabytes into bytes. The L is needed: 3400 << 20 is 3,565,158,400,
        // more than an int can hold.
        game.Run(() => NativeClass.QuobbDownloaderService.ReportProgress(1200L << 20, 3400L << 20));
        game.WaitFor("1,200 / 3,400 MB");
        game.Look("expansion");
        game.Run(() => NativeClass.QuobbDownloaderService.Change(DownloadStateCodes.STATE_COMPLETED));

        game.WaitUntil(() => CurrentStep() is InitialiseUser);
        var start = Time.GetUtcNow();
        game.WaitUntil(() => CurrentStep() is BootloaderDone);

        // The boot gives the silent sign-in about three seconds and then goes on without it.
        Assert.InRange((Time.GetUtcNow() - start).TotalSeconds, 2.9, 3.1);
        Finish(game);
    }

    [Fact]
    public void ADeveloperCanLookAnAccountUpAndLoadIt()
    {
        var id = Services.Backend.CreateUser();
        var game = Boot(options: new ClientOptions { Settings = new() { IsDeveloper = true } });
        game.Click("Users");
        game.Click("Find");
        // Nothing has been typed yet, so the part before the slash is empty.
        game.WaitFor("Couldn't find User: '/production'");

        game.Click("UserID");
        game.Type(id);
        game.Click("Find");
        game.WaitFor($"UserID: {id}/production");
        game.Look("developer users");
        game.Click("Load");

        Assert.Equal(id, Finish(game));
    }

    /// <summary>
    /// Null while the bootloader's scene or its state machine is missing, so a wait on it simply
    /// goes on.
    /// </summary>
    private static State? CurrentStep() =>
        World.Current.Scenes.Find<BootloaderController>()?.stateMachine?.currentState;

    /// <summary>
    /// Must run inside the client. The permission starts out denied, and the answer given is what a
    /// request for it will get.
    /// </summary>
    private static void Withhold(int answer)
    {
        NativeClass.CorvaPermissions.Needed.Add("storage");
        NativeClass.CorvaPermissions.Withheld["storage"] = CorvaPermissions.kDenied;
        NativeClass.CorvaPermissions.Answer = answer;
    }

    private sealed class MuteSignIn : IAccountSignIn
    {
        /// <summary>
        /// The task belongs to a source that nobody completes, so whoever awaits it waits without
        /// end.
        /// </summary>
        public Task<string?> SignIn(SignInConfiguration configuration, bool silently) =>
            new TaskCompletionSource<string?>().Task;

        public void SignOut() { }
    }
}
