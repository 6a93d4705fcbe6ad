namespace Quobb.LocalServices;

/// <summary>
/// The blocks of one object. A state goes to a client when it differs from the last that the client had in that place
/// of the list, so an object writes its states in a fixed order. Events follow them, and always go.
/// </summary>
internal sealed class Blocks
{
    private readonly Wire _wire = new();
    private readonly List<(int Start, bool IsEvent)> _blocks = [];

    public int Count => _blocks.Count;

    public ReadOnlySpan<byte> All => _wire.Written;

    /// <summary>A block with its key.</summary>
    public ReadOnlySpan<byte> this[int index] =>
        All[_blocks[index].Start..(index + 1 < Count ? _blocks[index + 1].Start : _wire.Length)];

    public bool IsEvent(int index) => _blocks[index].IsEvent;

    public Wire State(Block key) => Begin(key, isEvent: false);

    public Wire Event(Block key) => Begin(key, isEvent: true);

    /// <summary>Adds a stream of commands with its closing zero, unless it is empty.</summary>
    public void Commands(Block key, Wire? commands)
    {
        if (commands is { Length: > 0 })
        {
            Event(key).Raw(commands.Written).U8(0);
        }
    }

    public void Clear()
    {
        _wire.Clear();
        _blocks.Clear();
    }

    private Wire Begin(Block key, bool isEvent)
    {
        _blocks.Add((_wire.Length, isEvent));
        return _wire.U16((int)key);
    }
}
