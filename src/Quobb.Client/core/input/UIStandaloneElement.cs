namespace Quobb.Client;

/// <summary>Switches its object off when it starts.</summary>
public sealed class UIStandaloneElement : Component
{
    protected override void OnStarted() => Node.Active = false;
}
