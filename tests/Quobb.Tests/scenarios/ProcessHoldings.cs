using System.Globalization;

namespace Quobb.Tests;

/// <summary>
/// What the whole test process holds that a round of play could leave behind: threads, descriptors and managed memory.
/// It reads the system's own lists of them, so it sees what a stray socket or worker thread costs wherever it was made.
/// </summary>
/// <param name="Lasting">The threads and descriptors that no pool owns, by kind, one to a line.</param>
/// <param name="ServiceConnections">The client's kept-alive connections to the services: a pool of them grows to the
/// most requests that were ever out at once, and so differs from round to round without leaking.</param>
/// <param name="ManagedBytes">Managed memory after a full collection.</param>
internal sealed record ProcessHoldings(string Lasting, int ServiceConnections, long ManagedBytes)
{
    // The thread pool and the runtime's compiler and collector start and end these threads as they see fit.
    private static readonly string[] PooledThreads = [".NET TP Worker", ".NET Tiered Com", ".NET BGC"];

    public static ProcessHoldings Now(int servicesPort)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var sockets = SocketKinds(servicesPort);
        var lasting = new List<string>();
        lasting.AddRange(ThreadNames().Where(name => !PooledThreads.Contains(name)).Select(name => $"thread {name}"));
        var connections = 0;
        foreach (var target in DescriptorTargets())
        {
            var kind = KindOf(target, sockets);
            if (kind == ServiceConnection)
            {
                connections++;
            }
            else if (kind is not null and not ServedConnection)
            {
                lasting.Add(kind);
            }
        }

        lasting.Sort(StringComparer.Ordinal);
        return new ProcessHoldings(string.Join('\n', lasting), connections, managed);
    }

    private const string ServiceConnection = "connection to the services";

    /// <summary>The services' end of such a connection, when they run in this process.</summary>
    private const string ServedConnection = "connection from a client";

    private static IEnumerable<string> ThreadNames() =>
        Directory.GetDirectories("/proc/self/task").Select(task => ReadOrEmpty(Path.Combine(task, "comm")).Trim());

    private static IEnumerable<string> DescriptorTargets()
    {
        foreach (var descriptor in Directory.GetFiles("/proc/self/fd"))
        {
            // A descriptor may close while the list is read.
            var target = TryReadLink(descriptor);
            if (target is not null)
            {
                yield return target;
            }
        }
    }

    /// <summary>Null for what the runtime maps once and keeps: the first use of an assembly loads it for good.</summary>
    private static string? KindOf(string target, Dictionary<string, string> sockets)
    {
        if (target.EndsWith(".dll", StringComparison.Ordinal) || target.EndsWith(".so", StringComparison.Ordinal))
        {
            return null;
        }

        if (target.StartsWith("socket:[", StringComparison.Ordinal))
        {
            return sockets.GetValueOrDefault(target["socket:[".Length..^1], "socket");
        }

        return target.StartsWith("pipe:", StringComparison.Ordinal) ? "pipe" : $"file {target}";
    }

    /// <summary>Each socket's inode, with what it is: a listener, a connection, a datagram or a local socket.</summary>
    private static Dictionary<string, string> SocketKinds(int servicesPort)
    {
        var kinds = new Dictionary<string, string>();
        foreach (var table in new[] { "tcp", "tcp6" })
        {
            foreach (var row in TableRows(table, 10))
            {
                // local address, remote address, state and inode are columns 1, 2, 3 and 9.
                const string listening = "0A";
                kinds[row[9]] =
                    row[3] == listening ? "tcp listener"
                    : PortOf(row[2]) == servicesPort ? ServiceConnection
                    : PortOf(row[1]) == servicesPort ? ServedConnection
                    : "tcp connection";
            }
        }

        foreach (var table in new[] { "udp", "udp6" })
        {
            foreach (var row in TableRows(table, 10))
            {
                kinds[row[9]] = "udp socket";
            }
        }

        foreach (var row in TableRows("unix", 7))
        {
            kinds[row[6]] = "local socket";
        }

        return kinds;
    }

    private static IEnumerable<string[]> TableRows(string table, int columns) =>
        ReadOrEmpty($"/proc/self/net/{table}")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(row => row.Length >= columns);

    private static int PortOf(string address) =>
        int.Parse(address[(address.IndexOf(':') + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static string? TryReadLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
