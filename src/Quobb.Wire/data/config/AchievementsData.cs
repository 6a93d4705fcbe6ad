namespace Quobb.Client;

/// <summary>The desktop achievements.</summary>
public sealed class AchievementsData
{
    public Dictionary<string, Achievement> achievements = [];

    public sealed class Achievement
    {
        public string locName = "";
        public string locDesc = "";
        public string type = "";

        /// <summary>The score or count that it takes, as text.</summary>
        public string subType = "";
        public string trackValue = "";
        public bool enabled;
    }
}
