namespace Quobb.Tests;

public sealed class InterfaceEffectTests : EffectTest
{
    [Theory]
    [InlineData("40", "40", null, 1.5f)]
    [InlineData("500", "500", null, 2f)]
    [InlineData("20x2.5", "20", "2.5", 1.667f)]
    [InlineData("ax3", "0", "1", 1f)]
    [InlineData("1x2x3", "", "", 1f)]
    public void ADamageNumberGrowsWithTheDamage(string text, string shown, string? multiplier, float scale)
    {
        var damage = Play(new UIDamageTextEffect { m_scaleIncreaseMax = 1f });
        damage.SetText(text);
        var factor = damage.gameObject!.Find("Label_Multiplier")!;
        Assert.Equal((shown, multiplier), (TextOf(damage), factor.Active ? factor.Require<Label>().Text : null));
        Assert.Equal(scale, damage.gameObject.LocalScale.X, 0.001f);
    }

    [Theory]
    [InlineData(false, "0123")]
    [InlineData(true, "4321")]
    public void ACounterShowsEachSecond(bool countsDown, string expected)
    {
        var counter = Play(
            new UITextEffectCounter
            {
                m_defaultText = "{0}",
                m_duration = 3f,
                m_countDown = countsDown,
            }
        );
        var seen = new List<string>();
        for (Step(); counter.isLive; Step())
        {
            seen.Add(TextOf(counter));
        }

        Assert.Equal(expected, string.Concat(seen.Distinct()));
    }

    [Theory]
    [InlineData("10", "low")]
    [InlineData("11", "high")]
    [InlineData("60", "")]
    [InlineData("other", "other")]
    public void ANumberIsPutInWords(string text, string expected)
    {
        var words = Play(new UITextEffectParam { m_text = [new(10, "low"), new(50, "high")] });
        words.SetText(text);
        Assert.Equal(expected, TextOf(words));
    }

    [Fact]
    public void ATextGoesToItsEntitysOverlayOrElseFollowsItsParent()
    {
        Play(new UITextEffect());
        var (crab, rock) = (new Node("Crab"), new Node("Rock"));
        var overlay = World.Scenes.FindNode("Screen")!.AddChild("Overlay").Add<EntityOverlay>();
        overlay.Node.LocalPosition = new Vector3(50f, 60f, 0f);
        crab.Add<EntityInfo>().entityOverlay = overlay;

        var overRock = Effects.Allocate("Text", rock)!;
        var instance = overRock.gameObject!;
        Assert.Same(rock, instance.Require<WorldAnchor>().Target);
        Effects.Free(overRock);
        Step();
        Assert.Same(instance, Effects.Allocate("Text", crab.AddChild("Claw"))!.gameObject);
        Assert.Equal(
            (overlay.Node, Vector3.Zero, null),
            (instance.Parent, instance.LocalPosition, instance.Require<WorldAnchor>().Target)
        );
    }

    [Fact]
    public void TextsGivenTogetherOnOnePlaceStackAndTheTopIsFreeAgainOnceTheFirstGoes()
    {
        var first = Play(new UITextEffect(), autoFree: false);
        var place = World.Scenes.FindNode("Screen")!.AddChild("Top");
        Effects.Free(first);
        Step();
        var (top, next) = (Effects.Allocate("Text", place, autoFree: false)!, Effects.Allocate("Text", place)!);
        var (topY, nextY) = (OffsetOf(top), OffsetOf(next));
        var height = top.gameObject!.Find("Label")!.Require<Label>().Height;

        Assert.Equal(0f, topY);
        Assert.True(nextY <= topY - height, $"{nextY} overlaps the line above it, {height} high");
        Effects.Free(top);
        Step();
        Assert.Equal(0f, OffsetOf(Effects.Allocate("Text", place)!), 0.01f);
    }

    [Fact]
    public void AHeldTextFadesOutAndThePoolOutlivesItsHud()
    {
        var text = Play(new UITextEffect(), autoFree: false);
        var instance = text.gameObject!;
        StepSeconds(2f);
        Effects.Free(text);
        StepSeconds(0.5f);
        Assert.Equal(0.5f, instance.Require<Widget>().Alpha, 0.05f);
        StepSeconds(0.6f);
        Assert.False(instance.Active);

        instance.Root.DestroyNow();
        Assert.True(Effects.Allocate("Text", Vector3.Zero)!.gameObject.IsAlive());
    }

    private static T Play<T>(T settings, bool autoFree = true)
        where T : UITextEffect
    {
        settings.m_textEffectName = "Text";
        Start(("Text", settings));
        return Effects.Allocate<T>("Text", Vector3.Zero, autoFree)!;
    }

    private static float OffsetOf(VFX effect) => effect.gameObject!.OffsetNode().LocalPosition.Y;

    private static string TextOf(VFX effect) => effect.gameObject!.Find("Label")!.Require<Label>().Text;
}
