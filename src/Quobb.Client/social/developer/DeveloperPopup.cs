namespace Quobb.Client;

/// <summary>A popup for developers. Each can test the screen fader.</summary>
public abstract class DeveloperPopup : UIPopup
{
    private const float kFadeSeconds = 0.5f;

    public void AutoFadeTest()
    {
        if (!AutoFader.isFading)
        {
            AutoFader.StartFadeOut(Color.Black, kFadeSeconds);
        }
    }

    protected override void OnFrame()
    {
        if (AutoFader.isFading && AutoFader.isFullyFaded)
        {
            AutoFader.StartFadeIn(kFadeSeconds);
        }
    }

    /// <summary>Nothing else would lift the test's cover.</summary>
    public override void Close()
    {
        if (!AutoFader.isFading)
        {
            base.Close();
        }
    }
}
