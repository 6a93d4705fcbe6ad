namespace Quobb.Tests;

public sealed class ParticleEffectTests : EffectTest
{
    [Fact]
    public void ABurstLeavesFromWhereTheEffectIsPlayedAtTheScaleThatItIsGiven()
    {
        Start(("Sparks", Sparks()));
        var effect = Effects.Allocate("Sparks", new Vector3(7f, 0f, 0f))!;
        effect.scale = 2f;
        Step();
        Assert.Equal(
            Bounds.FromCenter(new Vector3(7f, 0f, 0f), new Vector3(6f)),
            effect.gameObject!.Require<ParticleEmitter>().Bounds
        );
    }

    [Fact]
    public void ATrailFollowsSpeedAndDepthAndWadesOnlyInTheShallows()
    {
        Start(
            (
                "Movement",
                new ParticleEffectTrail
                {
                    effects =
                    [
                        new() { maxValue = 0.1f },
                        new()
                        {
                            maxValue = 1f,
                            land = "Sparks",
                            shallowWater = "Ripples",
                            deepWater = "Bubbles",
                        },
                    ],
                }
            ),
            (
                "MovementSfx",
                new SoundEffect
                {
                    m_audioSource = "Source",
                    m_sfxName = "Short",
                    m_playOnAllocate = false,
                }
            )
        );
        var crab = new Node("Crab") { LocalScale = new Vector3(0.25f) };
        var puppet = crab.Add<Puppet>();
        var trail = Effects.Allocate<ParticleEffectTrail>("Movement", crab, autoFree: false)!;
        trail.PlayAudio(true);

        (string? Template, float? Depth, int Sounds) Walk(float speed, float depth)
        {
            puppet.SetFloat("WalkX", speed);
            crab.Position = new Vector3(0f, 0f, depth);
            Step();
            return (trail.gameObject?.Name.Split('_')[0], trail.gameObject?.Position.Z, World.Sound.Voices.Length);
        }

        Assert.Equal((null, null, 0), Walk(0f, -1f));
        Assert.Equal(("Sparks", -1f, 0), Walk(5f, -1f));
        Assert.Equal(("Ripples", 0f, 1), Walk(1f, 0.25f));
        Assert.Equal(("Bubbles", 0.5f, 0), Walk(1f, 0.5f));
        Assert.Equal((null, null, 0), Walk(0f, 0.5f));
        Effects.Free(trail);
        Assert.Equal(0, Effects.liveCount);
    }

    [Fact]
    public void AnArcRisesAboveItsLineAndEndsOverTheGround()
    {
        Start(("Lob", new ParticleEffectTween { m_particleEffectName = "Flying" }));
        new Node("Ground") { Position = new Vector3(4f, 0f, 0.65f) }.Add<SolidBox>();
        var lob = Effects.Allocate("Lob", Vector3.Zero, false, 1f, new Vector3(4f, 0f, 0f))!;
        StepSeconds(0.5f);
        Assert.InRange(Vector3.Distance(new Vector3(2f, 0f, -0.7f), lob.gameObject!.Position), 0f, 0.01f);
        Assert.Equal(1f, lob.duration);
        StepSeconds(0.6f);
        Assert.Equal(0f, lob.duration);
    }
}
