using System.Security.Cryptography;
using System.Text;

namespace Quobb.Client;

/// <summary>
/// Signs in to this machine's cloud. Its token is a secret that the cloud's folder keeps, made at random when it is
/// first needed, joined to the account's name when one is given: so only those who share the folder have it, and
/// installs that name the same account there share it. Silently, it signs in only after the player has once asked.
/// </summary>
/// <param name="account">The account's name; null for the cloud's own, empty for no sign-in.</param>
/// <param name="dataFolder">The install's own folder, which remembers that the player signed in.</param>
/// <param name="cloudFolder">Where the cloud's records are kept.</param>
public sealed class LocalSignIn(string? account, string dataFolder, string cloudFolder) : IAccountSignIn
{
    private const int kSecretBytes = 32;

    private string consentFile => Path.Combine(dataFolder, "signed-in");

    private string secretFile => Path.Combine(cloudFolder, "sign-in.key");

    public Task<string?> SignIn(SignInConfiguration configuration, bool silently) =>
        World.Current.Background.Run(() =>
        {
            if (account is { Length: 0 } || (silently && !File.Exists(consentFile)))
            {
                return null;
            }

            AtomicFile.Write(consentFile, []);
            var secret = KeepSecret();
            return configuration.RequestIdToken ? (account is null ? secret : $"{secret}:{account}") : null;
        });

    public void SignOut()
    {
        try
        {
            File.Delete(consentFile);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            Log.Warning($"The sign-out will not outlast this run: {exception.Message}");
        }
    }

    /// <summary>The sign-in then fails, which the player sees when they asked for it; what stands in the way is told here.</summary>
    private string KeepSecret()
    {
        try
        {
            return ReadOrMakeSecret();
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            Log.Warning($"The sign-in's key cannot be read or kept in {secretFile}: {exception.Message}");
            throw;
        }
    }

    /// <summary>A secret that is not what this class writes was damaged or put there, and is not trusted.</summary>
    private string ReadOrMakeSecret()
    {
        if (File.Exists(secretFile) && File.ReadAllText(secretFile) is var kept && IsSecret(kept))
        {
            return kept;
        }

        if (File.Exists(secretFile))
        {
            Log.Warning("The sign-in's key was damaged, so this machine signs in to a new cloud account.");
        }

        var secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(kSecretBytes));
        AtomicFile.Write(secretFile, Encoding.ASCII.GetBytes(secret));
        return secret;
    }

    private static bool IsSecret(string text) => text.Length == kSecretBytes * 2 && text.All(char.IsAsciiHexDigitLower);
}

/// <summary>Gives the same token the same user, on any machine.</summary>
public sealed class LocalAuthentication : IHostedAuthentication
{
    private const int kUidBytes = 14;

    public Task<CloudUser> SignIn(string idToken)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(idToken));
        return Task.FromResult(new CloudUser(Convert.ToHexStringLower(digest, 0, kUidBytes)));
    }
}

/// <summary>Keeps each node as a file. Installs that share the folder share their cloud.</summary>
public sealed class LocalCloudDatabase(string folder) : IHostedDatabase
{
    public Task<string?> Read(string node) =>
        World.Current.Background.Run(() => File.Exists(FileOf(node)) ? File.ReadAllText(FileOf(node)) : null);

    public Task Write(string node, string json, int priority) =>
        World.Current.Background.Run(() =>
        {
            AtomicFile.Write(FileOf(node), Encoding.UTF8.GetBytes(json));
            return true;
        });

    private string FileOf(string node) => Path.Combine(folder, node + ".json");
}
