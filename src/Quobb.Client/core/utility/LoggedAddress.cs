namespace Quobb.Client;

/// <summary>An address as the log may show it.</summary>
public static class LoggedAddress
{
    /// <summary>
    /// The path alone. The query carries the user id, the player's only credential, and a storage request's signature.
    /// </summary>
    public static string Of(string address)
    {
        var withoutQuery = address.Split('?', '#')[0];
        return Uri.TryCreate(withoutQuery, UriKind.Absolute, out var uri)
            ? uri.AbsolutePath.TrimStart('/')
            : withoutQuery;
    }
}
