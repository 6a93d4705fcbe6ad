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
    /// <param name="archive">The archive that cannot be opened, or that lacks what was asked of it.</param>
    /// <param name="lacking">What it lacks, for the log; null when it cannot be opened at all.</param>
    public static void Show(string archive, string? lacking = null)
    {
        if (isShown)
        {
            return;
        }

        var file = BundleManager.FileOf(archive);
        var why = lacking is null ? "" : $": it holds no {lacking}";
        Log.Error($"ERROR: The game cannot go on without {file}, which is missing or damaged{why}");
        if (exists)
        {
            instance.m_panel.Active = true;
            instance.m_message.SetArgs(file);
        }
    }

    public void OnQuitClicked() => World.Current.RequestQuit();
}
