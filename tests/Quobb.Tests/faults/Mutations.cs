using System.Text;

namespace Quobb.Tests.Faults;

/// <summary>
/// Damages good samples as a bad disk, link or peer would: bits flipped, bytes set to edges, inserted, dropped or
/// repeated, lengths overwritten and ends cut off. Each round has a seed of its own, which a failure names.
/// </summary>
public static class Mutations
{
    private static readonly byte[] Edges =
    [
        0,
        1,
        0x7F,
        0x80,
        0xFE,
        0xFF,
        (byte)'"',
        (byte)'{',
        (byte)'[',
        (byte)'/',
        (byte)'\\',
        (byte)'.',
        (byte)'%',
        (byte)':',
        (byte)'&',
        (byte)'=',
    ];

    private static readonly int[] EdgeLengths = [0, -1, 1, int.MaxValue, int.MinValue, 0x10000, 0x7FFF];

    /// <summary>Runs so many rounds, times the soak length. A round may allocate no more than it is allowed.</summary>
    public static void Run(int shortForm, Action<Random> round, long mostBytes = 64 << 20)
    {
        for (var i = 0; i < Soak.Rounds(shortForm); i++)
        {
            var seed = (Soak.Seed * 1_000_003) + i;
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                round(new Random(seed));
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException($"Round {i} of seed {Soak.Seed} failed.", fault);
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated <= mostBytes, $"Round {i} of seed {Soak.Seed} allocated {allocated:N0} bytes.");
        }
    }

    public static byte[] Damage(byte[] sample, Random random)
    {
        var bytes = new List<byte>(sample);
        for (var left = 1 + random.Next(4); left > 0; left--)
        {
            DamageOnce(bytes, random);
        }

        return [.. bytes];
    }

    /// <summary>Damages the text's UTF-8 bytes, so that it may also come back with broken characters.</summary>
    public static string Damage(string sample, Random random) =>
        Encoding.UTF8.GetString(Damage(Encoding.UTF8.GetBytes(sample), random));

    public static T Pick<T>(Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private static void DamageOnce(List<byte> bytes, Random random)
    {
        var at = random.Next(bytes.Count + 1);
        var inside = Math.Min(at, bytes.Count - 1);
        switch (random.Next(7))
        {
            case 0 when bytes.Count > 0:
                bytes[inside] ^= (byte)(1 << random.Next(8));
                break;
            case 1 when bytes.Count > 0:
                bytes[inside] = Pick(random, Edges);
                break;
            case 2:
                bytes.InsertRange(at, random.GetItems(Edges, 1 + random.Next(8)));
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                break;
            case 4:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 5:
                bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, 1 + random.Next(64))));
                break;
            default:
                var length = BitConverter.GetBytes(Pick(random, EdgeLengths));
                bytes.InsertRange(at, length);
                bytes.RemoveRange(
                    Math.Min(at + 4, bytes.Count),
                    Math.Min(bytes.Count - Math.Min(at + 4, bytes.Count), 4)
                );
                break;
        }
    }
}
