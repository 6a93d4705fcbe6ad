/*
 * Sorts the device by its friendly name, compared with fixed model lists, and by its memory,
 * compared with a threshold. The medium and high lists need an exact, case-sensitive match, while
 * the problematic list also accepts partial ones.
 */
namespace Quobb.Client;

/// <summary>Classifies the device, so that heavy or fragile features can be left off on weak ones.</summary>
public static class DeviceUtil
{
    /// <summary>
    /// An exclusive bound: 1499 counts as low, 1500 does not.
    /// </summary>
    private const int kLowMemoryMegabytes = 1500;

    private static readonly string[] m_highPoweredAndroid =
    [
        "Galaxy S10",
        "Galaxy S10+",
        "Galaxy S9",
        "Galaxy S9+",
        "One Plus 6",
        "One Plus 6T",
        "Pixel 3",
        "Mate 20",
        "Mate 20 Pro",
        "P20",
        "P20 Pro",
        "MI 8 UD",
        "MI 8",
    ];

    private static readonly string[] m_superPoweredAndroid = ["samsung SM-G991B", "SM-G991B"];

    /// <summary>The place for models that must count as low on memory, whatever they report.</summary>
    private static readonly string[] m_lowMemoryAndroidDevices = [];

    /// <summary>
    /// Short entries reach far: "A5" matches each name that contains it, so it already covers "A5
    /// 2020".
    /// </summary>
    private static readonly string[] s_problematicAndroid =
    [
        "A1601",
        "A3s",
        "A5",
        "A1k",
        "A5 2020",
        "CPH1801",
        "Nokia 3",
        "Redmi 9A",
        "Redmi 8A",
        "Redmi 8A Dual",
        "vivo 1906",
        "Redmi S2",
        "Redmi 7A",
        "Motorola moto g(6) play",
        "LGE LG Q7+",
        "LGE K22",
        "Galaxy J6+",
        "Vsmart Star 3",
        "V2027",
        "Vsmart Star",
        "LGE L-03K",
        "V2043",
        "Motorola moto g(7) play",
        "Tecno Pouvoir 4",
        "K87CA",
        "LG Q60",
        "vivo 2018",
        "Nokia 2.4",
        "Galaxy Tab A 8.0",
        "LGE LG K30",
        "vivo 1806",
        "Galaxy J4+",
        "V1930",
        "OP486C",
    ];

    public static string GetFriendlyDeviceName() => NativeClass.DeviceName.getDeviceName();

    public static bool IsLowMemoryDevice() =>
        Host.Current.MemoryMegabytes < kLowMemoryMegabytes || IsListed(m_lowMemoryAndroidDevices);

    public static bool ShouldUnloadFrontend() => IsLowMemoryDevice();

    /// <summary>Makers pad and shorten their model names, so here either name may contain the other.</summary>
    public static bool IsProblematic()
    {
        var name = GetFriendlyDeviceName();
        // The length test matters because every string contains the empty one, so a device without
        // a name would match the first model. A device named "Redmi 8" matches too, as part of
        // "Redmi 8A".
        return name.Length > 0 && s_problematicAndroid.Any(model => name.Contains(model) || model.Contains(name));
    }

    /// <summary>
    /// The two lists are separate: a model found only among the high-end ones is not medium, so a
    /// caller that wants medium or better must ask both.
    /// </summary>
    public static bool IsMediumEnd() => IsListed(m_highPoweredAndroid);

    public static bool IsHighEnd() => IsListed(m_superPoweredAndroid);

    public static bool IsLowMemoryIOSDevice() => false;

    public static bool IsIOSRange(int range) => false;

    private static bool IsListed(string[] models) => models.Contains(GetFriendlyDeviceName());
}
