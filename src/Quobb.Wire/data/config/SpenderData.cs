namespace Quobb.Client;

/// <summary>The backend's spender segments.</summary>
public sealed class SpenderData
{
    public string[] lowSpenders = [];
}
