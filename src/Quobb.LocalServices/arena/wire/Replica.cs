/*
 * Keeps one client's view of the world in step by sending only what changed. NextFrame walks the
 * entities, decides which the client should see, and gathers removals, additions and updates in
 * three sections that are then joined into one message. The checksum of each state last sent is
 * kept per entity, so an unchanged state costs nothing. A replica holds the memory of a single
 * client and must not be shared between clients.
 */
namespace Quobb.LocalServices;

/// <summary>What one client has been told about the world, from which its frames are made.</summary>
internal sealed class Replica
{
    /// <summary>Things leave a little further out than they arrive, so that one at the edge does not flicker.</summary>
    private const float Margin = 2f;

    /// <summary>
    /// Holds an id from the frame that adds the entity until it is destroyed, so it mirrors what
    /// the client has.
    /// </summary>
    private readonly Dictionary<uint, Known> _known = [];
    private readonly Blocks _blocks = new();
    private readonly Section _destroyed = new();
    private readonly Section _added = new();
    private readonly Section _updated = new();
    private readonly Wire _changes = new();

    public byte[] NextFrame(Game game, Vector2 eye, float range, Entity own, Entity? watched)
    {
        foreach (var entity in game.Entities)
        {
            var known = _known.GetValueOrDefault(entity.Id);
            // With a range of 20 and a scale of 0.6, a new entity arrives within 20.6 and a known
            // one stays until 22.6.
            var reach = range + entity.Scale + (known is null ? 0f : Margin);
            var isSeen = entity == own || (entity.IsPresent && (entity.IsSeenFromAfar || entity.IsWithin(reach, eye)));
            // A new incarnation under the same id is removed and added again in one frame, so
            // nothing learnt about the old one carries over.
            if (known is not null && (!isSeen || known.Incarnation != entity.Incarnation))
            {
                Destroy(entity.Id);
                known = null;
            }

            if (isSeen)
            {
                // An entity added here is also updated in the same frame, which brings its first
                // states.
                Update(entity, known ?? Add(entity));
            }
        }

        var frame = Wire.Message(GameServerMsg.Type.Frame).F64(game.Now);
        // The counts must be written before the sections are moved, because MoveTo sets them back
        // to 0. The sections then follow in the same order as their counts.
        frame.U16(_destroyed.Count).U16(_added.Count).U16(_updated.Count).U32(watched?.Id ?? 0);
        _destroyed.MoveTo(frame);
        _added.MoveTo(frame);
        _updated.MoveTo(frame);
        return frame.ToArray();
    }

    /// <summary>Has the next frame remove something that has left the game.</summary>
    public void Destroy(uint id)
    {
        // NextFrame visits only entities still in the game, so one that has left must be reported
        // here. An id that the client does not know is ignored, and a second call for the same id
        // adds nothing.
        if (_known.Remove(id))
        {
            _destroyed.Next(id);
        }
    }

    private Known Add(Entity entity)
    {
        _blocks.Clear();
        entity.WriteAdd(_blocks);
        _added.Next(entity.Id).U32(entity.TemplateId).U8(_blocks.Count).Raw(_blocks.All);
        // Starts with no checksums, so the first update finds every state to be news.
        return _known[entity.Id] = new Known(entity.Incarnation, []);
    }

    private void Update(Entity entity, Known known)
    {
        _blocks.Clear();
        entity.WriteState(_blocks);
        entity.WriteEvents(_blocks);
        _changes.Clear();
        var count = 0;
        for (var index = 0; index < _blocks.Count; index++)
        {
            // Events are tested first and so never touch the checksums. A state is compared by its
            // place in the list: if an entity skipped one state, those after it would be compared
            // with the wrong neighbours and sent again.
            if (_blocks.IsEvent(index) || known.Learn(index, Crc32.Crc(_blocks[index])))
            {
                _changes.Raw(_blocks[index]);
                count++;
            }
        }

        // An entity with nothing new takes no room in the frame.
        if (count > 0)
        {
            _updated.Next(entity.Id).U8(count).Raw(_changes.Written);
        }
    }

    private sealed record Known(int Incarnation, Dictionary<int, uint> Checksums)
    {
        /// <returns>Whether the state is news.</returns>
        public bool Learn(int index, uint checksum)
        {
            // The first checksum seen at an index counts as news, as does any that differs from
            // the last.
            var isNews = !Checksums.TryGetValue(index, out var last) || last != checksum;
            Checksums[index] = checksum;
            return isNews;
        }
    }

    /// <summary>One of a frame's three lists.</summary>
    private sealed class Section
    {
        private readonly Wire _entries = new();

        public int Count { get; private set; }

        public Wire Next(uint id)
        {
            Count++;
            return _entries.U32(id);
        }

        public void MoveTo(Wire frame)
        {
            frame.Raw(_entries.Written);
            _entries.Clear();
            Count = 0;
        }
    }
}
