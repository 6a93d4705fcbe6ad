/*
 * Builds an HttpTransfer that reads or stores one object and carries its own proof of permission.
 * CreateS3WebRequest gathers the method, content type, expiry, headers and path into one text,
 * signs it with HMAC-SHA1, and puts the key id, signature and expiry in the query. The service
 * rebuilds that text from what it receives, so each signed value must also be sent exactly as it
 * was signed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quobb.Client;

/// <summary>Builds requests for single objects of the cloud storage, signed in the query string.</summary>
public static class AWS
{
    private const string kUploadType = "application/octet-stream";
    private const int kDefaultLifetimeSeconds = 120;

    private static string ms_keyID => ClientSettings.Current.StorageKeyId;
    private static string ms_secret => ClientSettings.Current.StorageSecret;
    private static string ms_S3BaseURL => ClientSettings.Current.StorageAddress;

    /// <summary>A request that is ready to send.</summary>
    /// <param name="bucket">The bucket's name.</param>
    /// <param name="key">The object's path.</param>
    /// <param name="data">What to store; null to read the object.</param>
    /// <param name="makePublic">Whether anyone may read the object.</param>
    /// <param name="sessionToken">The token of temporary credentials, or empty.</param>
    /// <param name="expires">A date and time in UTC; empty for two minutes from now.</param>
    public static HttpTransfer CreateS3WebRequest(
        string bucket,
        string key,
        byte[]? data = null,
        bool makePublic = false,
        string sessionToken = "",
        string expires = ""
    )
    {
        var resource = $"/{bucket}/{key}";
        var headers = SignedHeaders(isRead: data is null, makePublic, sessionToken);
        var expiry = UnixTimeFromDateTime(ExpiryOf(expires)).ToString(CultureInfo.InvariantCulture);
        var method = data is null ? HttpMethod.Get : HttpMethod.Put;
        var contentType = data is null ? "" : kUploadType;
        // The order and the line breaks are fixed by the service. The empty second line is the
        // place of a content digest, which is not sent. A read has an empty content type, so its
        // third line is empty too.
        var signature = Sign($"{method}\n\n{contentType}\n{expiry}\n{CanonicalizeHashtable(headers)}{resource}");

        // Base64 may contain "+", "/" and "=", which would change meaning in a query unless
        // escaped. The signature itself is made over unescaped text.
        var query =
            $"?AWSAccessKeyId={Uri.EscapeDataString(ms_keyID)}&Signature={Uri.EscapeDataString(signature)}&Expires={expiry}";
        var request = new HttpTransfer(method, ms_S3BaseURL + resource + query, data);
        foreach (var (name, value) in headers)
        {
            request.Headers[name] = value;
        }

        // A read signs an empty type, so it sends none.
        if (data is not null)
        {
            request.Headers["Content-Type"] = contentType;
        }

        return request;
    }

    /// <summary>
    /// The service expects the names in ordinal order, which the sorted dictionary keeps however
    /// they are added: x-amz-acl, x-amz-date, x-amz-security-token.
    /// </summary>
    private static SortedDictionary<string, string> SignedHeaders(bool isRead, bool makePublic, string sessionToken)
    {
        var headers = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (isRead)
        {
            headers["x-amz-date"] = Clock.UtcNow.ToString(
                "ddd, dd MMM yyyy HH:mm:ss +0000",
                CultureInfo.InvariantCulture
            );
        }

        if (sessionToken.Length > 0)
        {
            headers["x-amz-security-token"] = sessionToken;
        }

        if (makePublic)
        {
            headers["x-amz-acl"] = "public-read";
        }

        return headers;
    }

    /// <summary>
    /// A text with an offset is converted, so 12:00 +02:00 becomes 10:00; one without is taken as
    /// UTC already. A text that is no date throws FormatException.
    /// </summary>
    private static DateTime ExpiryOf(string expires) =>
        expires.Length == 0
            ? Clock.UtcNow.AddSeconds(kDefaultLifetimeSeconds)
            : DateTime.Parse(expires, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>
    /// Each header ends its own line, so the path follows directly, and with no headers it comes
    /// right after the expiry line.
    /// </summary>
    private static string CanonicalizeHashtable(SortedDictionary<string, string> headers) =>
        string.Concat(headers.Select(header => $"{header.Key.ToLowerInvariant()}:{header.Value}\n"));

    /// <summary>
    /// The 20 bytes of the hash become 28 characters, the last of them "=".
    /// </summary>
    private static string Sign(string text) =>
        Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(ms_secret), Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Subtraction ignores the kind of a DateTime, so the time must already be in UTC. Fractions of
    /// a second are dropped.
    /// </summary>
    private static long UnixTimeFromDateTime(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;
}
