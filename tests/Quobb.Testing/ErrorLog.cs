/*
 * Splits logged errors into those that contain a text given beforehand to Expect and the rest,
 * which ThrowIfAny reports; ThrowIfMissed reports a text that no error contained.
 */
using System.Collections.Concurrent;

namespace Quobb.Testing;

/// <summary>The errors that a scenario's clients and stand-ins log, from any thread.</summary>
internal sealed class ErrorLog
{
    private readonly ConcurrentQueue<string> _unexpected = new();
    private readonly ConcurrentDictionary<string, bool> _wasSeen = new();

    /// <summary>
    /// Repeating a text keeps its mark, since TryAdd leaves an existing entry alone.
    /// </summary>
    public void Expect(string text) => _wasSeen.TryAdd(text, false);

    public void Add(string error)
    {
        var excuses = _wasSeen.Keys.Where(error.Contains).ToList();
        excuses.ForEach(text => _wasSeen[text] = true);
        if (excuses.Count == 0)
        {
            _unexpected.Enqueue(error);
        }
    }

    public void ThrowIfAny()
    {
        if (!_unexpected.IsEmpty)
        {
            var errors = string.Join('\n', _unexpected.Distinct().Take(5));
            // Emptied before throwing, so a later call does not report these again.
            _unexpected.Clear();
            throw new ScenarioException($"An error was logged.\n{errors}");
        }
    }

    public void ThrowIfMissed()
    {
        // When all were seen, the default pair's null key fails the pattern.
        if (_wasSeen.FirstOrDefault(expected => !expected.Value).Key is { } missed)
        {
            throw new ScenarioException($"The expected error '{missed}' was never logged.");
        }
    }
}
