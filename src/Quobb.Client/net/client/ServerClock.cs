namespace Quobb.Client;

/// <summary>The client's estimate of the server's time.</summary>
public sealed partial class ServerClock
{
    /// <summary>In seconds.</summary>
    public double serverTime { get; internal set; }
}
