namespace Quobb.Client;

/// <summary>One of the backgrounds that an offer can be shown on.</summary>
[Content]
public sealed class BGPair
{
    public string id = "";
    public Node bg = null!;

    /// <returns>False, having changed nothing, when none has that id.</returns>
    public static bool Choose(BGPair[] backgrounds, string id)
    {
        if (!Array.Exists(backgrounds, pair => pair.id == id))
        {
            return false;
        }

        Array.ForEach(backgrounds, pair => pair.bg.Active = pair.id == id);
        return true;
    }
}
