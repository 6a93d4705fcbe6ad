using System.Security.Cryptography;
using System.Text;

namespace Quobb.Client;

/// <summary>Signs in to one named account. Silently, it does so only after the player has once asked for it.</summary>
public sealed class LocalSignIn(string account, string dataFolder) : IAccountSignIn
{
    private string consentFile => Path.Combine(dataFolder, "signed-in");

    public Task<string?> SignIn(SignInConfiguration configuration, bool silently) =>
        World.Current.Background.Run(() =>
        {
            if (account.Length == 0 || (silently && !File.Exists(consentFile)))
            {
                return null;
            }

            AtomicFile.Write(consentFile, []);
            return configuration.RequestIdToken ? account : null;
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
            AtomicFile.Write(FileOf(node), Encoding.UTF8.GetBytes(json), ownerOnly: true);
            return true;
        });

    private string FileOf(string node) => Path.Combine(folder, node + ".json");
}
