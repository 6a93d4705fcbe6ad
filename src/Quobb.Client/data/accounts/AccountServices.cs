namespace Quobb.Client;

/// <summary>The three platform services behind sign-in. Their tasks may end on any thread.</summary>
public sealed record AccountServices(
    IAccountSignIn SignIn,
    IHostedAuthentication Authentication,
    IHostedDatabase Database
)
{
    /// <summary>Services that keep everything on this machine.</summary>
    public static AccountServices Local()
    {
        var settings = ClientSettings.Current;
        var dataFolder = World.Current.Options.DataFolder;
        var cloudFolder = settings.CloudFolder ?? Path.Combine(dataFolder, "cloud");
        return new AccountServices(
            new LocalSignIn(settings.SignInAccount, dataFolder, cloudFolder),
            new LocalAuthentication(),
            new LocalCloudDatabase(cloudFolder)
        );
    }
}

/// <summary>What the game asks of the platform's sign-in.</summary>
public sealed record SignInConfiguration(string WebClientId, bool RequestIdToken = true, bool UseGameSignIn = false);

/// <summary>The platform's account sign-in.</summary>
public interface IAccountSignIn
{
    /// <summary>The account's id token, or null without one. A silent sign-in never shows anything.</summary>
    Task<string?> SignIn(SignInConfiguration configuration, bool silently);

    void SignOut();
}

/// <summary>Turns a platform's id token into a cloud user.</summary>
public interface IHostedAuthentication
{
    Task<CloudUser> SignIn(string idToken);
}

/// <summary>A user of the hosted services, whose id stays the same on every device.</summary>
public sealed record CloudUser(string Uid);

/// <summary>A tree of JSON texts in the cloud.</summary>
public interface IHostedDatabase
{
    /// <summary>The node's text, or null when there is no such node.</summary>
    Task<string?> Read(string node);

    Task Write(string node, string json, int priority);
}
