/*
 * Pins down how RemoteCloudConfig turns its stored text into a long, a bool or a string. The tests
 * fill the shared instance through SetDefaults, mostly by way of Set, and read the values back.
 */
namespace Quobb.Tests;

public sealed class RemoteConfigTests : WorldTest
{
    private static RemoteCloudConfig Config => RemoteCloudConfig.instance;

    /// <summary>
    /// Spaces around a value are ignored and halves round to the even neighbour, so 2.5 gives 2 and
    /// 3.5 gives 4. The last case needs more than 32 bits.
    /// </summary>
    [Theory]
    [InlineData(" 7 ", 7)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("1e3", 1000)]
    [InlineData(" TRUE ", 1)]
    [InlineData("4000000001", 4000000001)]
    public void AValueReadsAsANumberAndAsItsOwnText(string text, long expected)
    {
        Set(text);
        Assert.Equal((expected, text), (Config.GetLong("key"), Config.GetString("key", "fallback")));
    }

    /// <summary>
    /// 1e30 parses as a number but lies beyond the range of a long, so it is treated like text that
    /// is no number.
    /// </summary>
    [Theory]
    [InlineData("seabed")]
    [InlineData("1e30")]
    [InlineData("NaN")]
    public void AValueOfTheWrongKindIsLoggedAndCountsAsMissing(string text)
    {
        Set(text);
        Assert.Equal((0L, false), (Config.GetLong("key"), Config.GetBool("key")));
        ExpectError("'key'");
    }

    [Fact]
    public void NewDefaultsReplaceAllUnlessThereAreNone()
    {
        Set("");
        // An empty dictionary replaces nothing: the key keeps its empty text, which counts as a
        // value and so wins over the fallback.
        Config.SetDefaults(new Dictionary<string, string>());
        Assert.Equal("", Config.GetString("key", "fallback"));
        Config.SetDefaults(new Dictionary<string, string> { ["other"] = "true" });
        Assert.Equal(("fallback", true), (Config.GetString("key", "fallback"), Config.GetBool("other")));
    }

    private static void Set(string text) => Config.SetDefaults(new Dictionary<string, string> { ["key"] = text });
}
