using System.Net;
using System.Net.Sockets;

namespace Quobb.LocalServices;

/// <summary>Lets each caller through so many times in a period, and refuses it beyond that. Any thread may call it.</summary>
/// <param name="allowance">How many times, in how long.</param>
/// <param name="time">The stand-ins' clock.</param>
public sealed class Turnstile(Allowance allowance, TimeProvider time)
{
    /// <summary>The network's half of an IPv6 address, 64 bits.</summary>
    private const int NetworkBytes = 8;

    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> _passes = [];

    /// <exception cref="Refusal">The address has had its allowance for now.</exception>
    public void Pass(IPAddress caller)
    {
        var address = CallerOf(caller);
        var now = time.GetUtcNow();
        lock (_passes)
        {
            Forget(now);
            var passes = _passes.TryGetValue(address, out var held)
                ? held
                : _passes[address] = new Queue<DateTimeOffset>();
            Refusal.Unless(
                passes.Count < allowance.Count,
                Refusal.TooMany,
                "Too many from this address; wait a while."
            );
            passes.Enqueue(now);
        }
    }

    /// <summary>
    /// The caller that an address stands for. Every loopback address is this machine, and a host on IPv6 may take any
    /// address of its /64, so each of those is one caller however many addresses it uses.
    /// </summary>
    private static IPAddress CallerOf(IPAddress address)
    {
        var plain = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (IPAddress.IsLoopback(plain))
        {
            return IPAddress.Loopback;
        }

        if (plain.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return plain;
        }

        var network = plain.GetAddressBytes();
        network.AsSpan(NetworkBytes).Clear();
        return new IPAddress(network);
    }

    /// <summary>Drops the passes that are older than the period, and the addresses that have none left.</summary>
    private void Forget(DateTimeOffset now)
    {
        foreach (var (address, passes) in _passes)
        {
            while (passes.TryPeek(out var pass) && now - pass >= allowance.Period)
            {
                passes.Dequeue();
            }

            if (passes.Count == 0)
            {
                _passes.Remove(address);
            }
        }
    }
}

/// <param name="Count">How many times an address may pass.</param>
/// <param name="Period">In how long.</param>
public sealed record Allowance(int Count, TimeSpan Period);
