namespace Quobb.LocalServices;

/// <summary>Leads the addresses that the client builds to one set of services.</summary>
public static class ServiceAddresses
{
    private const int RelayPort = 7680;
    private const int PresencePort = 7682;

    /// <summary>The ports of the game servers' own services, which the client is led from to the services.</summary>
    internal static readonly int[] FixedPorts = [RelayPort, PresencePort];

    /// <summary>Maps everything under the domain, and the two fixed ports on the services' own host.</summary>
    public static Func<Uri, Uri> MapTo(Uri services, string domain) =>
        asked =>
            IsServed(asked, services, domain)
                ? new Uri(services.GetLeftPart(UriPartial.Authority) + asked.PathAndQuery)
                : asked;

    private static bool IsServed(Uri asked, Uri services, string domain)
    {
        var isSameHost = asked.Host == services.Host || (asked.IsLoopback && services.IsLoopback);
        return IsInDomain(asked.Host, domain) || (isSameHost && asked.Port is RelayPort or PresencePort);
    }

    internal static bool IsInDomain(string host, string domain) =>
        host.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase);
}
