/*
 * Checks which addresses the Turnstile counts as one caller. The first address uses up an
 * allowance of one pass, so the second is refused exactly when both share it. Loopback addresses
 * count as one, an IPv4 address equals its IPv6-mapped form, and IPv6 addresses are told apart by
 * their first 64 bits.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class TurnstileTests
{
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.2", true)]
    [InlineData("127.0.0.1", "::1", true)]
    [InlineData("::ffff:127.0.0.9", "::1", true)]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:fffe", true)]
    [InlineData("192.0.2.7", "192.0.2.8", false)]
    [InlineData("127.0.0.1", "192.0.2.7", false)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("::ffff:192.0.2.7", "::1", false)]
    public void AddressesOfOneCallerShareItsAllowance(string first, string second, bool isOneCaller)
    {
        // The fake clock stands still, so the allowance cannot renew between the two passes.
        var turnstile = new Turnstile(new Allowance(1, TimeSpan.FromMinutes(10)), new FakeTimeProvider());
        turnstile.Pass(IPAddress.Parse(first));

        var refusal = Record.Exception(() => turnstile.Pass(IPAddress.Parse(second)));

        // Without a refusal the exception is null and the pattern gives false, as separate callers
        // need.
        Assert.Equal(isOneCaller, refusal is Refusal { Status: Refusal.TooMany });
    }
}
