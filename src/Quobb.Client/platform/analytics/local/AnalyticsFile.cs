using System.Collections.Concurrent;

namespace Quobb.Client;

/// <summary>The one file that stands in for every analytics service. It is written off the frame, and never grows large.</summary>
public sealed class AnalyticsFile
{
    public const string kName = "analytics.log";
    public const int kMaxBytes = 512 * 1024;

    private readonly string m_path = Path.Combine(World.Current.Options.DataFolder, kName);
    private readonly ConcurrentQueue<string> m_lines = new();
    private readonly HashSet<string> m_secrets = [];
    private readonly Lock m_writing = new();

    public static AnalyticsFile Current => PerRun<AnalyticsFile>.Value;

    /// <summary>Keeps a credential out of every later line.</summary>
    public void Conceal(string secret) => m_secrets.Add(secret);

    public void Append(string line)
    {
        m_lines.Enqueue(m_secrets.Aggregate(line, (text, secret) => text.Replace(secret, "(hidden)")));
        World.Current.Background.Run(Flush);
    }

    /// <summary>Writes the lines that wait, and says whether that worked. Any thread may call it.</summary>
    public bool Flush()
    {
        lock (m_writing)
        {
            try
            {
                WriteWaitingLines();
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Analytics could not be written: {exception.Message}");
                return false;
            }
        }
    }

    private void WriteWaitingLines()
    {
        List<string> lines = [];
        while (m_lines.TryDequeue(out var line))
        {
            lines.Add(line);
        }

        if (lines.Count == 0)
        {
            return;
        }

        OwnerOnly.AppendLines(m_path, lines);
        if (new FileInfo(m_path).Length > kMaxBytes)
        {
            DropOldestLines(m_path);
        }
    }

    /// <summary>
    /// Keeps the newest whole lines that fit in half the budget, so that the file is not cut again at every line.
    /// Only that half is read: whatever wrote the rest, it may be far too large to hold.
    /// </summary>
    internal static void DropOldestLines(string path)
    {
        // One byte more than is kept, so that a line that begins just at the cut is kept whole.
        var tail = new byte[kMaxBytes / 2 + 1];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read))
        {
            if (file.Length <= kMaxBytes / 2)
            {
                return;
            }

            file.Seek(-tail.Length, SeekOrigin.End);
            file.ReadExactly(tail);
        }

        // Without a line break, all that would fit is the end of one line far too long to keep.
        var firstWhole = tail.AsSpan().IndexOf((byte)'\n') + 1;
        AtomicFile.Write(path, firstWhole > 0 ? tail.AsSpan(firstWhole) : []);
    }
}
