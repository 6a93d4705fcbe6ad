/*
 * Appends animator commands to a wire, each with its opcode in the low four bits of the first
 * byte, followed by the CRC-32 of a name and any value.
 */
namespace Quobb.LocalServices;

/// <summary>The commands of an animator block.</summary>
internal static class AnimatorCommands
{
    public const int MoveLayer = 0;
    public const int LifeLayer = 3;

    /// <summary>
    /// The layer fills the high four bits, so LifeLayer gives 1 | (3 &lt;&lt; 4) = 0x31.
    /// </summary>
    public static Wire Play(this Wire wire, string state, int layer) => wire.U8(1 | (layer << 4)).Id(state);

    public static Wire SetBool(this Wire wire, string name, bool value) => wire.U8(value ? 0x12 : 0x02).Id(name);

    public static Wire SetInt(this Wire wire, string name, int value) => wire.U8(3).Id(name).I32(value);

    public static Wire Trigger(this Wire wire, string name) => wire.U8(5).Id(name);

    public static Wire Ease(this Wire wire, string name, float target) => wire.U8(7).Id(name).F32(target).F32(0.08f);
}
