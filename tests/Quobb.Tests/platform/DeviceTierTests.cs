/*
 * Restarts the world on a host with a given model name and memory size, then checks which device
 * tiers DeviceUtil reports.
 */
namespace Quobb.Tests;

public sealed class DeviceTierTests : WorldTest
{
    /// <summary>
    /// Configure reads this whenever the world is built, so a test must replace it before calling
    /// Restart.
    /// </summary>
    private Host _host = new();

    [Theory]
    [InlineData("", 1499, "low")]
    [InlineData("", 1500, "")]
    [InlineData("Galaxy A52", 4000, "problematic")]
    [InlineData("Redmi", 4000, "problematic")]
    [InlineData("Galaxy S10", 4000, "medium")]
    [InlineData("Galaxy S10 Lite", 4000, "")]
    [InlineData("SM-G991B", 4000, "high")]
    [InlineData("Desktop", 4000, "")]
    public void ADeviceIsClassifiedByMemoryAndName(string model, int megabytes, string expected)
    {
        _host = new Host { DeviceModel = model, MemoryMegabytes = megabytes };
        Restart();
        (string Name, bool Holds)[] tiers =
        [
            ("low", DeviceUtil.IsLowMemoryDevice()),
            ("problematic", DeviceUtil.IsProblematic()),
            ("medium", DeviceUtil.IsMediumEnd()),
            ("high", DeviceUtil.IsHighEnd()),
        ];
        // Joins the names of all tiers that hold, so a device in two tiers, such as "lowhigh",
        // fails too.
        Assert.Equal(expected, string.Concat(tiers.Where(tier => tier.Holds).Select(tier => tier.Name)));
    }

    protected override WorldOptions Configure(WorldOptions options) => options with { Host = _host };
}
