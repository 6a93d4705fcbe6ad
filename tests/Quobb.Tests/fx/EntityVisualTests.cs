using static Quobb.Client.AnimationStateEventDispatcher;

namespace Quobb.Tests;

public sealed class EntityVisualTests : WorldTest
{
    [Theory]
    [InlineData(false, new[] { 0.4f, 0.6f, 0.9f, 2.7f }, new[] { 0, 1, 1, 1 })]
    [InlineData(true, new[] { 0.6f, 1.4f, 1.6f, 1.9f }, new[] { 0, 0, 1, 1 })]
    [InlineData(true, new[] { 0.1f, 2.1f, 2.6f, 3.6f }, new[] { 0, 1, 1, 2 })]
    public void AnUpdateEventFiresOnceAPassButNotInALoopsFirst(bool loops, float[] times, int[] expected)
    {
        var puppet = new Node("Model").Add<Puppet>();
        var heard = 0;
        puppet.Node.Add<AnimationEventHandler>().AddListener("Step", () => heard++);
        var script = new AnimationStateEventDispatcher
        {
            m_events =
            [
                new()
                {
                    id = "Step",
                    eventType = EventTrigger.StateUpdate,
                    animPlaybackTime = 0.5f,
                    playerOnly = true,
                },
            ],
        };

        script.OnStateEntered(puppet, default, 0);
        var counts = times.Select(time =>
        {
            script.OnStatePlaying(puppet, new StatePlayback(0, time, 1f, loops), 0);
            return heard;
        });

        Assert.Equal(expected, counts.ToArray());
    }

    [Theory]
    [InlineData(0.5f, 1.5f, 160, 2.5f)]
    [InlineData(1f, 1f, 64, 1f)]
    public void ParticlesGrowWithTheirObject(float low, float high, int count, float smallest)
    {
        var emitter = new Node("Embers").Add<ParticleEmitter>();
        emitter.Node.Add(
            new ParticleDensityScaling
            {
                m_scaleRange = new Vector2(low, high),
                m_scaledParticles = [new() { particleSystem = emitter }],
            }
        );

        Step(2);

        Assert.Equal((count, new Spread(smallest, smallest * 1.5f)), (emitter.Style.MaxParticles, emitter.Style.Size));
    }

    [Fact]
    public void ALargerCrabTakesSlowerStridesAndSettlesWhenItStops()
    {
        var crab = new Node("Crab") { LocalScale = new Vector3(2f) };
        var puppet = crab.Add<Puppet>();
        var walker = crab.Add<WalkAnimator>();
        Step();

        walker.PlayWalkAnim(1.32f);
        Step();
        Assert.Equal(1f, puppet.GetFloat("WalkSpeed"), 4);

        walker.StopWalking();
        StepSeconds(1f);
        Assert.Equal(0f, puppet.GetFloat("WalkSpeed"));
        Assert.InRange(puppet.GetFloat("WalkX"), 0f, 0.001f);
    }

    [Fact]
    public void ACoinCatchesAMovingTargetAndReportsOnce()
    {
        var player = new Node("Player");
        var arrivals = new List<Vector3>();
        new Node("Coin").Add<MoveToward>().SetTarget(player, 1f, arrivals.Add);

        StepSeconds(0.5f);
        player.LocalPosition = new Vector3(4f, 2f, 0f);
        StepSeconds(1f);

        Assert.Equal([player.LocalPosition], arrivals);
    }

    [Theory]
    [InlineData(0, 11, 0f, 0f)]
    [InlineData(10, 11, 1f, -0.5f)]
    [InlineData(10, 14, 0f, -1f)]
    public void LootFliesOnlyWhileItIsFresh(double dropped, double now, float x, float z)
    {
        new Node("Server").Add<GameServer>().clock.serverTime = now;
        var item = new Node("Item") { LocalScale = new Vector3(2f) };
        item.Add(new Loot { spawnedTime = dropped, worldPosition = new Vector2(4f, 0f) });
        var flight = item.AddChild("Snap").Add(new TweenLoot { m_parent = item, m_posAnimCurve = Curve.Constant(-1f) });

        flight.Sample(0.5f);

        Assert.Equal(new Vector3(x, 0f, z), flight.value);
    }

    [Fact]
    public void ABonesOwnAdjustmentsHideTheGeneralOnes()
    {
        var crab = new Node("Crab");
        var seats = crab.Add(
            new AttachmentPoint
            {
                m_equipmentOverride =
                [
                    new()
                    {
                        name = "Axe",
                        position = Vector3.UnitY,
                        scale = new Vector3(3f),
                    },
                ],
                m_boneList =
                [
                    new()
                    {
                        boneId = "Left",
                        boneName = crab.AddChild("Claw").Name,
                        position = Vector3.UnitX,
                    },
                    new()
                    {
                        boneId = "Right",
                        boneName = "Missing",
                        position = Vector3.UnitX,
                        equipmentOverride = [new() { name = "Pan" }],
                    },
                ],
            }
        );
        seats.OnBeforeSerialize();

        var left = seats.Attach("Left", Node.Template("Axe"));
        var right = seats.Attach("Right", Node.Template("Axe"));

        Assert.Equal(
            ("Crab/Claw/Axe", new Vector3(1f, 1f, 0f), 3f),
            (left.Path, left.LocalPosition, left.LocalScale.X)
        );
        Assert.Equal(("Crab/Axe", Vector3.UnitX, 1f), (right.Path, right.LocalPosition, right.LocalScale.X));
    }
}
