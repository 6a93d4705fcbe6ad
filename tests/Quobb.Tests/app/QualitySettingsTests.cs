/*
 * Checks that a change to the quality settings goes into the pending data and is shown to the
 * view. The test class is itself that view: the constructor attaches it, Refresh records each call
 * in _shown, and the tests compare the last entry with PendingData. xUnit builds a new instance
 * for each case, so neither the list nor the settings object carries over.
 */
namespace Quobb.Tests.Shell;

public sealed class QualitySettingsTests : WorldTest, IQualitySettingsView
{
    private readonly List<QuobbQualitySettings.SettingsData> _shown = [];
    private readonly QuobbQualitySettings _settings;

    public QualitySettingsTests()
    {
        // The world that the settings read is made by the base constructor, after field initialisers run.
        _settings = new QuobbQualitySettings();
        _settings.AttachUIReference(this);
    }

    void IQualitySettingsView.Refresh(QuobbQualitySettings.SettingsData pending) => _shown.Add(pending);

    /// <summary>
    /// The rows at 9 and 10 pin the edge between Enabled and Forced.
    /// </summary>
    [Theory]
    [InlineData(0, AnisoMode.Disabled)]
    [InlineData(4, AnisoMode.Enabled)]
    [InlineData(9, AnisoMode.Enabled)]
    [InlineData(10, AnisoMode.Forced)]
    [InlineData(16, AnisoMode.Forced)]
    public void AnAnisotropicLevelChoosesItsModeAndMakesThePresetCustom(int level, AnisoMode mode)
    {
        _settings.SetAnisoLevel(level);
        Assert.Equal((mode, level, QuobbQualitySettings.kCustomLevel), Summary(_settings.PendingData));
        Assert.Equal(_settings.PendingData, _shown[^1]);
    }

    [Fact]
    public void APresetFillsOnlyThePendingSettingsAndDiscardingRestoresTheStoredOnes()
    {
        var engine = World.Graphics.Settings;
        var stored = _settings.PendingData;

        _settings.SetQualityLevel(2);
        var pending = _settings.PendingData;
        Assert.Equal((AnisoMode.Enabled, 4, 2), Summary(pending));
        Assert.Equal((ShadowStyle.Soft, 1), (pending.Shadows, pending.PostProcessingMode));
        // Compares references: choosing a preset must not have replaced the engine's settings
        // object.
        Assert.Same(engine, World.Graphics.Settings);

        _settings.ResetSettings();
        Assert.Equal(stored, _settings.PendingData);
        Assert.Equal(stored, _shown[^1]);
        Assert.Equal((0.8f, 1f), (_settings.MusicVolume, _settings.SFXVolume));
    }

    private static (AnisoMode, int, int) Summary(QuobbQualitySettings.SettingsData data) =>
        (data.AnisoFiltering, data.AnisoFilteringLevel, data.QualityLevel);
}
