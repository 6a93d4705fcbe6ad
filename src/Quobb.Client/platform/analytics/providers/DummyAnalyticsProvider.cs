/*
 * Inherits the empty reporting calls and changes only the name.
 */
namespace Quobb.Client;

/// <summary>Sends nothing.</summary>
public sealed class DummyAnalyticsProvider : BaseAnalyticsProvider
{
    public override string Name => "DummyProvider";
}
