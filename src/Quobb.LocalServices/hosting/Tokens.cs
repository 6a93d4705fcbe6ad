/*
 * Draws each credential from Bytes, which a seed makes repeatable for the same order of calls.
 */
using System.Security.Cryptography;

namespace Quobb.LocalServices;

/// <summary>Makes the random names that serve as credentials.</summary>
internal sealed class Tokens(int? seed)
{
    private readonly Random? _seeded = seed is { } value ? new Random(value) : null;

    public string UserId() => $"{new Guid(Bytes(16)):D}-{Convert.ToHexStringLower(Bytes(1))}";

    public string Hash() => Convert.ToHexStringLower(Bytes(16));

    /// <summary>
    /// The mask clears the sign bit, so -1 becomes long.MaxValue and no number is negative.
    /// </summary>
    public long Number() => BitConverter.ToInt64(Bytes(sizeof(long))) & long.MaxValue;

    private byte[] Bytes(int count)
    {
        var bytes = RandomNumberGenerator.GetBytes(count);
        // With a seed, this overwrites the system's random bytes.
        _seeded?.NextBytes(bytes);
        return bytes;
    }
}
