/*
 * Finds the local player's entry in each update and fills a timer sprite with its progress. The
 * sprite is allocated when first needed and freed once an update lacks that entry.
 */
namespace Quobb.Client;

/// <summary>Shows the local player's progress over an item that they are picking up.</summary>
public sealed class Pickup : Component
{
    private const int kEntrySize = sizeof(uint) + sizeof(float);

    private static readonly uint m_vfxCrc = Crc32.Crc("PickupTimer");

    private VFXLease<UISpriteEffect> m_vfx;

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        if (ReadOwnProgress(buffer) is not { } progress)
        {
            m_vfx.Free();
            return;
        }

        if (m_vfx.effect is null)
        {
            m_vfx = new(VFXManager.instance?.Allocate<UISpriteEffect>(m_vfxCrc, Node.Position, autoFree: false));
        }

        m_vfx.effect?.SetFill(progress);
    }

    protected override void OnDestroyed() => m_vfx.Free();

    private static float? ReadOwnProgress(DataBuffer buffer)
    {
        float? own = null;
        // Reads on after a match, so the buffer ends up behind the list. It stops early when less
        // than a whole entry is left, whatever the count says.
        for (var left = buffer.ReadShort(); left > 0 && buffer.remaining >= kEntrySize; left--)
        {
            var (player, progress) = (buffer.ReadUInt(), buffer.ReadMeasure());
            own ??= player == GameModule.current?.playerID ? progress : null;
        }

        return own;
    }
}
