namespace Quobb.Client;

/// <summary>Shows its node while one of its seasons is on, unless one that rules it out is on too.</summary>
public sealed class SeasonalObject : Component
{
    [Wired]
    internal GeneralData.Seasonal.Type[] m_enabledSeasons = [];

    [Wired]
    internal GeneralData.Seasonal.Type[] m_disabledSeasons = [];

    public void CheckSeason() => Node.Active = IsAnyOn(m_enabledSeasons) && !IsAnyOn(m_disabledSeasons);

    protected override void OnCreated() => CheckSeason();

    private static bool IsAnyOn(GeneralData.Seasonal.Type[] seasons) =>
        App.exists && seasons.Any(App.instance.gameDB.IsSeasonalEnabled);
}
