namespace Quobb.Engine;

/// <summary>Where placed sounds are heard from. The newest one counts.</summary>
public sealed class Ear : Component
{
    protected override void OnEnabled() => World.Current.Sound.Ears.Add(this);

    protected override void OnDisabled() => World.Current.Sound.Ears.Remove(this);
}
