namespace Quobb.Tests;

public sealed class EntityEffectTests : EffectTest
{
    private static readonly Material Skin = new Material { Name = "Skin" }.Set(Material.Outline, 1f);

    public EntityEffectTests() =>
        Start(
            ("SoundEffect", Sound("")),
            ("Gib", new GibEffect { m_sfxSizes = ["Short", "Long"] }),
            (
                "Blink",
                new HighlightEffect
                {
                    m_colour = Color.Red,
                    m_highlightRate = 0.2f,
                    m_highlightCount = 3,
                }
            ),
            ("Stuck", new HighlightEffect())
        );

    [Theory]
    [InlineData(0.1f, "Short0")]
    [InlineData(0.5f, "Short0")]
    [InlineData(0.6f, "Long0")]
    [InlineData(2f, "Long0")]
    public void ACrabBurstsWithTheSoundOfItsSizeAndItsDebrisShrinksAway(float scale, string clip)
    {
        var body = Crab(scale);
        var debris = Effects.Allocate("Gib", body.Node)!.gameObject!;
        Assert.Equal((false, scale, null), (body.Enabled, debris.Scale.X, debris.Parent));
        Step();
        Assert.Equal(clip, World.Sound.Voices[0].Clip.Name);

        StepSeconds(3f);
        Assert.Equal(0.5f, debris.Children[0].LocalScale.X, 0.05f);
        StepSeconds(0.6f);
        Assert.False(debris.Active);
        Assert.Same(debris, Effects.Allocate("Gib", Crab(scale).Node)!.gameObject);
        Assert.Equal(BonePose.Identity, BonePose.Of(debris.Children[0]));
    }

    [Fact]
    public void AHighlightBlinksItsOwnCopyOfTheSkinAndEndsTheOneBefore()
    {
        var body = Crab(1f);
        var first = Effects.Allocate("Blink", body.Node.Root, autoFree: false)!;
        StepSeconds(0.1f);
        Assert.Equal(0f, body.Material!.Color.G, 0.1f);
        Assert.Equal(Color.White, Skin.Color);

        Effects.Allocate("Blink", body.Node.Root, lifeTime: 2f);
        Assert.False(first.isLive);
        StepSeconds(0.7f);
        Assert.Same(Skin, body.Material);
    }

    [Fact]
    public void AHighlightWithoutARateLeavesTheColourSound()
    {
        var body = Crab(1f);
        Effects.Allocate("Stuck", body.Node.Root, autoFree: false);
        Step(3);
        Assert.Equal(Color.White, body.Material!.Color);
    }

    private static Renderer Crab(float scale)
    {
        var crab = new Node("Crab") { LocalScale = new Vector3(scale) };
        var body = crab.AddChild("Body").Add(new ModelRenderer { Material = Skin });
        crab.Add(
            new RenderVars
            {
                m_gibs = "Debris",
                m_skins =
                [
                    new()
                    {
                        name = RenderVars.DefaultSkinName,
                        material = Skin,
                        highlightMaterial = Skin,
                    },
                ],
            }
        );
        return body;
    }
}
