namespace Quobb.Tests.Shell;

public sealed class AutoFaderTests : WorldTest
{
    private static (bool Fading, bool Full, bool FadingIn) Flags =>
        (AutoFader.isFading, AutoFader.isFullyFaded, AutoFader.isFadingIn);

    [Fact]
    public void AFadeHoldsAtFullCoverWhileGameTimeStandsStill()
    {
        Clock.Scale = 0f;
        AutoFader.StartFadeIn(1f);
        AutoFader.StartFadeOut(Color.Black, 0.5f);
        StepSeconds(0.4f);
        Assert.Equal((true, false, false), Flags);
        AutoFader.StartFadeOut(Color.White, 9f);
        StepSeconds(2f);
        Assert.Equal(((true, true, false), Color.Black), (Flags, AutoFader.instance.cover.Color));

        AutoFader.StartFadeIn(0.5f);
        Step();
        Assert.Equal((true, false, true), Flags);
        StepSeconds(0.55f);
        Assert.Equal((false, false, false), Flags);
    }

    [Fact]
    public void AFadeOfNoTimeTakesNone()
    {
        AutoFader.StartFadeOut(Color.Black, 0f);
        Assert.True(AutoFader.isFullyFaded);
        AutoFader.StartFadeIn(0f);
        Step();
        Assert.Equal((false, false, false), Flags);
    }
}
