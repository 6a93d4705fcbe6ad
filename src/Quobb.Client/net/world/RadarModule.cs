/*
 * Unpacks the server's list of markers, one 32-bit word each, and hands every update to the
 * listeners as a fresh array that replaces the last.
 */
namespace Quobb.Client;

/// <summary>The markers that the server puts on the map.</summary>
public sealed class RadarModule : ServerModule
{
    public event Action<MapRadar.Marker[]>? onRadarUpdate;

    public static new ushort FactoryKey() => Crc16.Crc("RadarModule");

    public override void OnUpdateModuleMsg(DataBuffer buffer)
    {
        int count = buffer.ReadUShort();
        // The count is held to what the buffer can contain: 500 announced with 40 bytes left makes
        // 10 markers.
        var markers = new MapRadar.Marker[Math.Min(count, buffer.remaining / sizeof(uint))];
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i] = Unpack(buffer.ReadUInt());
        }

        onRadarUpdate?.Invoke(markers);
    }

    /// <summary>
    /// From the lowest bit: 9 bits of x, 9 of y, 6 of icon, 7 of size in hundredths and 1 for
    /// showGlobally.
    /// </summary>
    private static MapRadar.Marker Unpack(uint bits) =>
        new()
        {
            position = new Vector2(Coordinate(bits), Coordinate(bits >> 9)),
            icon = (int)((bits >> 18) & 0x3F),
            size = ((bits >> 24) & 0x7F) / 100f,
            showGlobally = bits >> 31 != 0,
        };

    /// <summary>
    /// Nine bits in quarter steps cover -64 to 63.75, and 256 is the centre, 0.
    /// </summary>
    private static float Coordinate(uint bits) => ((bits & 0x1FF) * 0.25f) - 64f;
}
