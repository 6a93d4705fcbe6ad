using System.Globalization;

namespace Quobb.Client;

/// <summary>A mailbox on a relay, through which two devices link their accounts.</summary>
/// <param name="ipv4">The relay's host, without a port.</param>
/// <param name="id">The mailbox's number.</param>
public sealed record Drop(string ipv4, long id)
{
    /// <summary>The relay's status for a state that is newer than the one asked about.</summary>
    public const int kNewState = 1;

    /// <summary>The relay's status for a mailbox that is used up.</summary>
    public const int kConsumed = 2;

    private const string kPort = "7680";

    public string idText => id.ToString(CultureInfo.InvariantCulture);

    public string relayAddress => $"{ipv4}:{kPort}";

    /// <summary>What its QR code says, which is also a link that opens the game.</summary>
    public string linkText => LinkTextOf(ipv4, idText);

    public static string LinkTextOf(string host, string dropId) =>
        $"https://{ClientSettings.Current.LinkHost}/app/tidecourt?server={host}&id={dropId}";

    /// <summary>Takes the values of a link's first two parameters. Both go into an address, so both are checked.</summary>
    public static Drop? Parse(string? code)
    {
        if (
            Uri.TryCreate(code, UriKind.Absolute, out var link)
            && link.Query.Trim().Replace("?", "").Split('&') is [var first, var second, ..]
            && first.Trim().Split('=') is [_, var host, ..]
            && second.Trim().Split('=') is [_, var number, ..]
            && Uri.CheckHostName(host) is UriHostNameType.IPv4 or UriHostNameType.Dns
            && long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var dropId)
        )
        {
            return new Drop(host, dropId);
        }

        return null;
    }

    public void Post(string data, Action<bool, DropResult>? callback = null) =>
        QuobbServer.instance.DeadDropPost($"http://{relayAddress}/deaddrop/post?id={idText}", idText, data, callback);

    public IEnumerator<Wait> Poll(int version, Action<bool, long, DropResult> callback) =>
        QuobbServer.instance.DeadDrop_Poll(relayAddress, idText, version, callback);
}
