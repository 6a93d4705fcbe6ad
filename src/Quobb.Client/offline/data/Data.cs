namespace Quobb.Client.LocalGameMode;

/// <summary>A record of the offline data file. All entities of one key share it, so nothing may change it.</summary>
public class Data
{
    public string uid = "";

    /// <summary>The value at a growth level, given those of a fresh and of a fully grown entity.</summary>
    protected static float AtLevel(float fresh, float grown, float level) => fresh + ((grown - fresh) * level);
}
