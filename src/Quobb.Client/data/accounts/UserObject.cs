namespace Quobb.Client;

/// <summary>The record that the cloud keeps for a signed-in user. It is always written whole.</summary>
public sealed class UserObject
{
    public Dictionary<string, string> m_values
    {
        get;
        set => field = value ?? [];
    } = [];
}
