/*
 * Recomputes the HMAC-SHA1 signature of a request from its method, expiry, signed headers and
 * path, and compares it with the one in the query. The key id must match and the expiry must not
 * have passed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quobb.LocalServices;

/// <summary>Checks a read that is signed in its query string.</summary>
internal static class StorageSignature
{
    private const string SignedHeaderPrefix = "x-amz-";

    public static bool IsValid(ServiceRequest request, ClientSettings credentials, DateTimeOffset now)
    {
        var expires = request.Query("Expires");
        // The layout must match the signer's byte for byte. The two empty lines stand where S3's
        // query signing puts the content hash and type.
        var text = $"{request.Context.Request.Method}\n\n\n{expires}\n{SignedHeaders(request)}/{request.Path}";
        var expected = HMACSHA1.HashData(
            Encoding.UTF8.GetBytes(credentials.StorageSecret),
            Encoding.UTF8.GetBytes(text)
        );
        // Expires is in Unix seconds, and a request is still valid in the very second it names.
        // The comparison takes the same time wherever equally long signatures differ.
        return request.Query("AWSAccessKeyId") == credentials.StorageKeyId
            && long.TryParse(expires, CultureInfo.InvariantCulture, out var expiry)
            && expiry >= now.ToUnixTimeSeconds()
            && CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(Convert.ToBase64String(expected)),
                Encoding.UTF8.GetBytes(request.Query("Signature"))
            );
    }

    /// <summary>
    /// Lower-case names in ordinal order make the text independent of how the headers were sent.
    /// Without such headers it adds nothing.
    /// </summary>
    private static string SignedHeaders(ServiceRequest request) =>
        string.Concat(
            request
                .Context.Request.Headers.Select(header => (name: header.Key.ToLowerInvariant(), value: header.Value))
                .Where(header => header.name.StartsWith(SignedHeaderPrefix, StringComparison.Ordinal))
                .OrderBy(header => header.name, StringComparer.Ordinal)
                .Select(header => $"{header.name}:{header.value}\n")
        );
}
