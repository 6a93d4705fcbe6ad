using System.Net;

namespace Quobb.LocalServices;

/// <summary>Lets each caller's address through so many times in a period, and refuses it beyond that. Any thread may call it.</summary>
/// <param name="allowance">How many times, in how long.</param>
/// <param name="time">The stand-ins' clock.</param>
public sealed class Turnstile(Allowance allowance, TimeProvider time)
{
    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> _passes = [];

    /// <exception cref="Refusal">The address has had its allowance for now.</exception>
    public void Pass(IPAddress caller)
    {
        var address = caller.IsIPv4MappedToIPv6 ? caller.MapToIPv4() : caller;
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
