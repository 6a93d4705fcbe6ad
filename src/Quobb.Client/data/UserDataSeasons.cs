namespace Quobb.Client;

/// <summary>The profile's side of the season that the configuration says runs now.</summary>
public static class UserDataSeasons
{
    extension(UserData profile)
    {
        public UserData.Rank currentSeason => profile.SeasonAt(App.instance.gameDB.gameData.seasonData.currentSeason);
    }
}
