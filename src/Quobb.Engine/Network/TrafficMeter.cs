namespace Quobb.Engine;

/// <summary>
/// Counts the messages that pass through one end's sockets, from any thread. When two ends' counts agree, nothing is
/// in flight between them.
/// </summary>
public sealed class TrafficMeter
{
    private long _sent;
    private long _received;

    public long Sent => Interlocked.Read(ref _sent);

    public long Received => Interlocked.Read(ref _received);

    /// <summary>Call when a message is handed over for sending.</summary>
    public void CountSent() => Interlocked.Increment(ref _sent);

    /// <summary>Call once a received message is where its reader will find it.</summary>
    public void CountReceived() => Interlocked.Increment(ref _received);
}
