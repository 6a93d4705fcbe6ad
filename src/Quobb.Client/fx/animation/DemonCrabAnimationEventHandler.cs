namespace Quobb.Client;

/// <summary>The flames in which the demon crab arrives.</summary>
public sealed class DemonCrabAnimationEventHandler : SpawnEffectHandler
{
    public void OnRemoteAwake() => ListenBelow(PlayEffect);
}
