using System.Net;
using System.Security.Cryptography;

namespace Quobb.LocalServices;

/// <summary>Everything that the stand-ins take from outside.</summary>
public sealed record ServicesOptions
{
    /// <summary>Where the accounts are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The baked content: the archives, the catalogue and the spawn counts.</summary>
    public required string ContentFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes ids and rolls repeatable. Without it they cannot be guessed.</summary>
    public int? Seed { get; init; }

    /// <summary>A generator drawn from the seed, or, without one, from a seed that cannot be guessed.</summary>
    internal Random NewRandom() => new(Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));

    public IPAddress ListenOn { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes a free port.</summary>
    public int Port { get; init; }

    /// <summary>The credentials with which requests to the storage must be signed.</summary>
    public ClientSettings Client { get; init; } = new();

    /// <summary>How many accounts one caller's address may open, and in how long.</summary>
    public Allowance NewAccountsPerAddress { get; init; } = new(10, TimeSpan.FromMinutes(10));

    /// <summary>Hears of requests that failed by a fault of the stand-ins.</summary>
    public Action<string, Exception> OnError { get; init; } = Engine.Log.Error;
}
