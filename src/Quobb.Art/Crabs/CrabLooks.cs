/*
 * Holds one shared look for each species, built when the class is initialised. Each is given its
 * shell and accent paints and sets only what departs from the defaults in CrabLook, so changing a
 * default there alters every species that does not set it here. HatSeat is a fixed point and does
 * not follow Radii or Trim, so a change to either calls for a look at where the hat sits.
 */
namespace Quobb.Art;

/// <summary>The look of each species. They differ in outline first, so that they can be told apart from above.</summary>
internal static class CrabLooks
{
    public static readonly CrabLook Brown = new((0xF08C48, 0xB8502E), 0xFFCE96)
    {
        HasSpots = true,
        Scowl = 6f,
        Tips = 0x6A3430,
        Trim = CrabTrims.PieCrust,
    };

    public static readonly CrabLook Ember = new((0xFF6240, 0xD42F38), 0xFFB088)
    {
        HasSpots = true,
        Scowl = 22f,
        Trim = CrabTrims.SideSpikes,
    };

    /// <summary>
    /// Wider and flatter than the default 1.05 by 0.56. MakeShell scales the pale underside with
    /// the width, to 1.16 * 0.87 = 1.01, but keeps its height at 0.37.
    /// </summary>
    public static readonly CrabLook Blue = new((0x38A8FF, 0x1F5FD6), 0xC4F2FF)
    {
        Radii = new(1.16f, 0.52f, 0.84f),
        HasSpots = true,
        Drowse = 14f,
        LegGirth = 0.85f,
        Tips = 0xFF8A5C,
        Trim = CrabTrims.SweptHorns,
    };

    public static readonly CrabLook Mud = new((0xA8A858, 0x5E6C3C), 0x8A5A38)
    {
        Radii = new(1.2f, 0.54f, 0.9f),
        LeftClaw = 1.15f,
        RightClaw = 1.15f,
        EyeSize = 0.9f,
        LegGirth = 1.2f,
        Scowl = 4f,
        Drowse = 32f,
        Trim = CrabTrims.Barnacles,
    };

    /// <summary>
    /// The only species with unequal claws, the left over twice the size of the right, and the only
    /// one without a Trim: the claws alone set its outline apart.
    /// </summary>
    public static readonly CrabLook Fiddler = new((0xFF7DB8, 0xD93F8C), 0xFFE0F0)
    {
        Radii = new(0.96f, 0.54f, 0.82f),
        LeftClaw = 1.6f,
        RightClaw = 0.75f,
        LegGirth = 0.85f,
        HasSpots = true,
        Scowl = -10f,
    };

    /// <summary>
    /// The shell's top is at the default 0.56, so this seat is 0.94 above it and clear of the body.
    /// </summary>
    public static readonly CrabLook Hermit = new((0xFFAE2E, 0xE86E1C), 0xFF8FB8)
    {
        Scowl = -12f,
        HasFangs = false,
        HatSeat = new(0f, 1.5f, -0.85f),
        Trim = CrabTrims.SpiralShell,
    };

    public static readonly CrabLook Mitten = new((0x3CD8C0, 0x1690A0), 0xFFF6EA)
    {
        Radii = new(0.98f, 0.58f, 0.86f),
        EyeSize = 1.1f,
        Scowl = -6f,
        HasFangs = false,
        Trim = CrabTrims.BobTail,
        ClawTrim = CrabTrims.FurCuff,
    };

    public static readonly CrabLook Moss = new((0x7FD848, 0x2A9450), 0xFF5C8A) { Trim = CrabTrims.CoralGarden };

    public static readonly CrabLook Stone = new((0xA4B0DC, 0x5664A8), 0x7CD060)
    {
        Finish = new Finish(Facet: 0.9f, Gloss: 0.1f),
        LeftClaw = 1.25f,
        RightClaw = 1.25f,
        EyeSize = 0.85f,
        LegGirth = 1.35f,
        Drowse = 22f,
        Tips = 0x323E64,
        HatSeat = new(0f, 0.92f, -0.34f),
        Trim = CrabTrims.Boulders,
    };

    /// <summary>
    /// With Limbs set, LimbPaint returns these colours instead of falling back to the shell's.
    /// </summary>
    public static readonly CrabLook Rainbow = new((0x8A7CFF, 0x4C48D0), 0xFFE850)
    {
        Limbs = (0xFF9440, 0xF0485C),
        Scowl = -4f,
        HasFangs = false,
        Trim = CrabTrims.RainbowFan,
    };

    public static readonly CrabLook Baron = new((0xA866F5, 0x6236C4), 0xFFD86B)
    {
        Drowse = 18f,
        Scowl = 24f,
        LeftClaw = 1.1f,
        RightClaw = 1.1f,
        HatSeat = new(0f, 1.02f, -0.36f),
        Trim = CrabTrims.SpinyHump,
        ClawTrim = CrabTrims.Studs,
    };

    public static readonly CrabLook Frost = new((0xD0F4FF, 0x62A8EC), 0x48D0FF)
    {
        Finish = new Finish(Facet: 0.7f, Gloss: 0.9f),
        Pupils = (0x123A88, 0x2C8CE8),
        Tips = 0x38B8FF,
        Trim = CrabTrims.Crystals,
        ClawTrim = CrabTrims.Studs,
    };

    /// <summary>
    /// The fiercest slant of the lids here, 32 degrees against the default 18, on lids that also
    /// hang 12 lower.
    /// </summary>
    public static readonly CrabLook Demon = new((0x70406C, 0x38244C), 0xFF9A20)
    {
        Limbs = (0xE8403C, 0x7C2448),
        Pupils = (0x8A1020, 0xFF6A20),
        Tips = 0xFFD040,
        Scowl = 32f,
        Drowse = 12f,
        HasSpots = true,
        Trim = CrabTrims.HornsAndTail,
    };

    /// <summary>
    /// The hat sits at 1.42 rather than 0.86, and further back, while the shell keeps its default
    /// radii.
    /// </summary>
    public static readonly CrabLook Octo = new((0xF060D0, 0x9C34B8), 0xFFD0F4)
    {
        HasTentacles = true,
        HasFangs = false,
        LegGirth = 1.2f,
        EyeSize = 1.12f,
        LeftClaw = 0.85f,
        RightClaw = 0.85f,
        Scowl = 8f,
        HatSeat = new(0f, 1.42f, -0.6f),
        Trim = CrabTrims.Mantle,
    };
}
