/*
 * Pins down how the effects manager hands out, times, frees and reuses effects. The constructor
 * registers four named effects before a test body runs; the tests then allocate by name or CRC and
 * step a simulated clock. Pooled instances and live effects are held by the manager behind
 * Effects, so the order of allocating, freeing and stepping is what decides each result.
 */
namespace Quobb.Tests;

public sealed class VFXManagerTests : EffectTest
{
    public VFXManagerTests() =>
        Start(
            ("Sparks", Sparks()),
            ("Beep", Sound("Short")),
            ("Nothing", Sparks("")),
            ("Both", new MultiEffect { m_effects = ["Unknown", "Beep", "Sparks"] })
        );

    /// <summary>
    /// A lifetime above zero wins, and zero or less falls back to the duration: Sparks at -1 runs
    /// for 2 seconds, at 0.5 for half a second. Both lasts as long as its longest part, so 1 for
    /// Beep and 2 for Sparks give 2, and its unknown name adds nothing.
    /// </summary>
    [Theory]
    [InlineData("Sparks", -1f, 2f)]
    [InlineData("Sparks", 0.5f, 0.5f)]
    [InlineData("Beep", 0f, 1f)]
    [InlineData("Both", 0f, 2f)]
    [InlineData("Nothing", 0f, 0f)]
    public void AnEffectLivesForItsLifetimeOrElseItsDuration(string name, float lifeTime, float expected)
    {
        var effect = Effects.Allocate(name, Vector3.Zero, true, lifeTime)!;
        Assert.True(effect.isLive);
        StepUntil(() => !effect.isLive);
        Assert.Equal(expected, Clock.Time, 0.04f);
    }

    [Fact]
    public void NamesKeepTheirCaseAndAWrongClassStillPlays()
    {
        Assert.Null(Effects.Allocate("sparks", Vector3.Zero));
        // The wrong class yields null, yet the Sparks it started goes on living and is the one
        // counted below.
        Assert.Null(Effects.Allocate<SoundEffect>(Crc32.Crc("Sparks"), Vector3.Zero));
        Assert.Equal(1, Effects.liveCount);
    }

    [Fact]
    public void NeitherATimerNorAMultiEffectFreesALaterUseOfTheSameObject()
    {
        // This use starts Beep's one-second timer, which must not end the later use of the same
        // object inside Both, still live after three seconds.
        var timed = Effects.Allocate("Beep", Vector3.Zero)!;
        Effects.Free(timed);
        Effects.Free(timed);
        var both = Effects.Allocate<MultiEffect>("Both", Vector3.Zero, autoFree: false)!;
        var (beep, sparks) = (both.GetEffect<SoundEffect>()!, both.GetEffect<ParticleEffect>()!);
        Assert.Same(timed, beep);

        // Sparks leaves Both and goes to a new owner, so freeing Both stops the beep but not the
        // sparks.
        Effects.ClearEffects(sparks.gameObject);
        Assert.Same(sparks, Effects.Allocate("Sparks", Vector3.Zero, autoFree: false));
        StepSeconds(3f);
        Assert.True(beep.isLive);
        Effects.Free(both);
        Assert.Equal((false, true), (beep.isLive, sparks.isLive));
    }

    [Theory]
    [InlineData("Sparks")]
    [InlineData("Beep")]
    public void AFreedInstancePlaysOutWhereItWasAndIsThenUsedAgain(string name)
    {
        var crab = new Node("Crab") { Position = Vector3.One };
        var effect = Effects.Allocate(name, crab, autoFree: false)!;
        var instance = effect.gameObject!;
        Effects.Free(effect);
        crab.Destroy();
        StepSeconds(0.9f);
        Assert.Equal((true, Vector3.One), (instance.Active, instance.Position));
        StepSeconds(0.2f);
        Assert.Equal((false, "Parked"), (instance.Active, instance.Parent!.Name));
        Assert.Same(instance, Effects.Allocate(name, Vector3.Zero)!.gameObject);
    }

    [Fact]
    public void AnInstanceThatNeverFinishesIsParkedAfterThreeHundredChecks()
    {
        var instance = Effects.GetFromPool(Crc32.Crc("Source"), VFX.Space.World)!;
        // The callback never reports an end, so only the limit can park the instance: active after
        // 300 steps, parked on the next.
        Effects.ReturnToPool(Crc32.Crc("Source"), instance, VFX.Space.World, _ => false);
        Step(300);
        Assert.True(instance.Active);
        Step();
        Assert.False(instance.Active);
    }

    [Fact]
    public void EffectsSurviveTheirParentAndTheManagerItsScene()
    {
        var crab = new Node("Crab");
        Effects.Allocate("Both", crab);
        crab.DestroyNow();
        StepSeconds(3f);
        Assert.NotNull(
            Effects.Allocate<MultiEffect>("Both", Vector3.Zero, autoFree: false)!.GetEffect<SoundEffect>()!.gameObject
        );
        World.Scenes.Close(Effects.Node.Scene!);
        Step();
        Assert.Null(VFXManager.instance);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("App", false)]
    [InlineData("TweenEffect", true)]
    public void ADefinitionMakesOnlyEffectsAndKeepsTheDefaultsThatItLeavesOut(string className, bool isMade)
    {
        // The JSON has no m_duration, so that stays 2, and its unknown key does no harm.
        var definition = new VFXManager.VFXData
        {
            m_variantType = className,
            m_variantData = """{"m_offset":{"x":1,"y":2,"z":3},"other":1}""",
        };
        var effect = definition.Create(7);
        Assert.Equal(isMade, effect is not null);
        Assert.True(effect is null or TweenEffect { crc: 7, m_duration: 2f, m_offset.Z: 3f });
    }
}
