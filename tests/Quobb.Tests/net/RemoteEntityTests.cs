/*
 * Builds frames by hand and parses them inside a workbench client to check how replicated
 * components act on real templates. Add creates entity 7, Update sends it component blocks, and
 * Apply parses either frame at once. Tests step the game only where a result needs a later frame.
 */
using static Quobb.Tests.Wire;

namespace Quobb.Tests;

/// <summary>Replicated components on the real templates and effects, with the test in the server's place.</summary>
public sealed class RemoteEntityTests : Scenario
{
    private const byte PlayAttached = 0x41;
    private const byte StopOldest = 2;

    private readonly GameClient _game;

    public RemoteEntityTests()
    {
        _game = LaunchWorkbench();
        _game.Run(() => Workbench.Open("ingame:InGame"));
        // Starts the game module as a server's message would, before any entity is added.
        _game.Run(() => new ModuleStartMsg().Parse(Bytes((byte)180, GameModule.FactoryKey(), 1u)));
    }

    private static Node Thing => GameServer.remoteObjectManager!.FindObject(7)!;

    private int LiveEffects => _game.Ask(() => VFXManager.instance!.liveCount);

    [Fact]
    public void LastingEffectsWaitAFrameAndEndWithTheirCommandOrTheirEntity()
    {
        var stun = Bytes(PlayAttached, Crc32.Crc("WeaponHighlight"), new byte[16], -1f, 1f);
        Add("Coin");
        // The same effect is asked for twice in one block; both start, but only in the next frame.
        Update(Block<RemoteEffects>(stun, stun, (byte)0));
        Assert.Equal(0, LiveEffects);
        Step();
        Assert.Equal(2, LiveEffects);

        // One stop ends one of the two.
        Update(Block<RemoteEffects>(StopOldest, Crc32.Crc("WeaponHighlight"), (byte)0));
        Step();
        Assert.Equal(1, LiveEffects);

        // The same state twice keeps the one highlight.
        Update(Block<WeaponLoot>((byte)0), Block<WeaponLoot>((byte)1), Block<WeaponLoot>((byte)1));
        Assert.Equal(2, LiveEffects);

        // Removing the entity ends its remaining effects, with no stop command sent.
        Apply(Frame([7], [], []));
        Step();
        Assert.Equal(0, LiveEffects);
    }

    [Fact]
    public void TheServerAnimatesACrabAndDecidesWhetherItCanBeTapped()
    {
        Add("Crab_Octo");
        Update(Block<RemoteAnimator>((byte)0x12, Crc32.Crc("Special"), (byte)7, Crc32.Crc("Test"), 2f, 0.05f, (byte)0));
        // State 3 turns off the target that takes taps.
        Update(Block<Attackable>((byte)3));
        StepSeconds(1.5f);

        Assert.True(_game.Ask(() => Thing.GetBelow<Puppet>()!.GetBool("Special")));
        Assert.Equal(2f, _game.Ask(() => Thing.GetBelow<Puppet>()!.GetFloat("Test")));
        Assert.False(_game.Ask(() => Thing.Require<Attackable>().GetInputTarget()!.Enabled));
    }

    [Fact]
    public void LootThatDespawnsIsHidden()
    {
        Add("Coin");
        // These components join a coin that has already spawned, so the test calls OnRemoteAwake
        // itself.
        _game.Run(() =>
        {
            Thing.Add<RemoteAnimator>();
            Thing.Add<LootAnimationEventHandler>().OnRemoteAwake();
        });
        // Parsing alone must hide the coin; no step follows.
        Update(Block<RemoteAnimator>((byte)3, Crc32.Crc("State"), 2, (byte)0));

        Assert.False(_game.Ask(() => Thing.GetAllBelow<Renderer>(true).Exists(renderer => renderer.Enabled)));
    }

    private void Add(string template) => Apply(Frame([], [Added(7, PrefabManager.IdOf(template))], []));

    private void Update(params byte[][] blocks) => Apply(Frame([], [], [Updated(7, blocks)]));

    private void Apply(byte[] frame) => _game.Run(() => new FrameMsg().Parse(frame));
}
