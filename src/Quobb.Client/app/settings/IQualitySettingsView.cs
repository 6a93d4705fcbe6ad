namespace Quobb.Client;

/// <summary>A screen that shows the settings while they are edited.</summary>
public interface IQualitySettingsView
{
    void Refresh(QuobbQualitySettings.SettingsData pending);
}
