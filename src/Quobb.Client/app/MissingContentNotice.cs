namespace Quobb.Client;

/// <summary>Tells the player which file the game cannot go on without. It needs no archive of its own.</summary>
public sealed class MissingContentNotice : LastingInstance<MissingContentNotice>
{
    [Wired]
    internal Node m_panel = null!;

    /// <summary>It is given the file's name.</summary>
    [Wired]
    internal LocaliseLabel m_message = null!;

    public static bool isShown => exists && instance.m_panel.Active;

    /// <summary>The first failure stays up, since any later one is likely to follow from it.</summary>
    public static void Show(string archive)
    {
        if (isShown)
        {
            return;
        }

        var file = BundleManager.FileOf(archive);
        Log.Error($"ERROR: The game cannot go on without {file}, which is missing or damaged");
        if (exists)
        {
            instance.m_panel.Active = true;
            instance.m_message.SetArgs(file);
        }
    }

    public void OnQuitClicked() => World.Current.RequestQuit();
}
