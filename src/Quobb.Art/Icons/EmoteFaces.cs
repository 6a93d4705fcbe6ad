/*
 * Builds crab heads for the emote icons, one mood to each public method. Every mood but Happy goes
 * through Face, which models the bust, runs the given eye maker once for each half of the shared
 * rig, and returns the place where the mood then models its own mouth. Happy needs no special eyes
 * or mouth, so it hands a tuned look straight to CrabModel.Head.
 */
namespace Quobb.Art;

/// <summary>A crab's head in each mood.</summary>
internal static class EmoteFaces
{
    private static readonly Paint Tear = (0xB0F0FF, 0x38A8F0);

    public static void Happy(Sculptor model) =>
        CrabModel.Head(
            model,
            new((0xFFC030, 0xF08020), 0)
            {
                Scowl = -12f,
                Drowse = -14f,
                HasFangs = false,
            }
        );

    public static void Angry(Sculptor model)
    {
        var mouth = Face(model, new(Paint.Red, 0) { Scowl = 34f, Drowse = 30f }, OpenEye);
        mouth.At(0f, -0.1f, 0f).Box(0.36f, 0.14f, 0.04f, CrabModel.Throat, bevel: 0.08f);
        // Stepping by 1 from -1.5 gives four teeth, at x -0.24, -0.08, 0.08 and 0.24. An even
        // count centred on 0 leaves a gap in the middle.
        for (var tooth = -1.5f; tooth < 2f; tooth++)
        {
            mouth.At(tooth * 0.16f, -0.1f, 0.04f).Box(0.07f, 0.1f, 0.02f, Paint.White);
        }
    }

    public static void Sad(Sculptor model)
    {
        var mouth = Face(model, new(Paint.Blue, 0) { Scowl = -28f, Drowse = 20f }, OpenEye);
        mouth.At(0f, -0.3f, 0.02f).Arc(0.27f, 30f, 150f, 0.055f, CrabModel.Throat);
        foreach (var side in model.With(Finish.Glossy).BothSides)
        {
            // The move comes before the scaling, so the tear's place is in the model's units and
            // only the drop itself shrinks.
            side.At(0.74f, 1.42f, 0.95f).Scaled(0.26f).Plate(Outlines.Drop, 0.3f, Tear);
        }
    }

    public static void Shock(Sculptor model)
    {
        var mouth = Face(
            model,
            new((0xB8F0E0, 0x58B0B8), 0),
            (eye, _, side) =>
            {
                // Eyeball and pupil take the same 1.2 scale, so that the pupil still fits the
                // enlarged ball. No lid is added, which leaves the eye wide open.
                CrabModel.Eyeball(eye.Scaled(1.2f));
                CrabModel.Pupil(eye.Scaled(1.2f), Paint.Ink, side, size: 0.5f);
            }
        );
        mouth.At(0f, -0.08f, 0f).Egg(0.2f, 0.26f, 0.06f, CrabModel.Throat);
    }

    public static void Laugh(Sculptor model)
    {
        var mouth = Face(model, new(Paint.Leaf, 0), (eye, look, _) => ShutEye(eye, look, bend: 1f));
        CrabModel.Grin(mouth.At(0f, 0.08f, 0.03f).Scaled(1.5f), hasFangs: true);
        foreach (var side in model.With(Finish.Glossy).BothSides)
        {
            side.At(0.98f, 1.7f, 0.8f).Turned(z: 55f).Scaled(0.22f).Plate(Outlines.Drop, 0.3f, Tear);
        }
    }

    public static void Sleepy(Sculptor model)
    {
        var mouth = Face(model, new(Paint.Purple, 0), (eye, look, _) => ShutEye(eye, look, bend: -1f));
        mouth.At(0f, -0.08f, 0f).Egg(0.11f, 0.12f, 0.05f, CrabModel.Throat);
        mouth.At(-0.42f, 0.06f, 0.25f).With(Finish.Glossy).Ball(0.3f, Tear);
    }

    public static void Love(Sculptor model)
    {
        var mouth = Face(
            model,
            new((0xFF9CC8, 0xE85898), 0),
            (eye, _, _) =>
                eye.At(0.04f, 0.04f, 0.1f)
                    .Turned(x: 14f, z: -10f)
                    .Scaled(0.46f)
                    .With(Finish.Glossy)
                    .Plate(Outlines.Heart, 0.45f, Paint.Red)
        );
        CrabModel.Grin(mouth, hasFangs: false);
    }

    public static void Cool(Sculptor model)
    {
        var mouth = Face(
            model,
            new((0xFF9040, 0xE05830), 0),
            (eye, look, side) =>
            {
                OpenEye(eye, look, side);
                // Turning before moving pushes the lens 0.4 along the tilted axis, so it stands
                // off the eye in the direction it faces.
                var lens = eye.Turned(x: 14f).At(0f, 0f, 0.4f);
                lens.With(Finish.Glossy).Egg(0.43f, 0.3f, 0.1f, (0x182044, 0x5C48B0), roundness: 0.6f);
                lens.At(0f, 0.24f, 0.03f).Box(0.48f, 0.06f, 0.08f, Paint.Ink);
                // With a side of 1 the glint runs from x 0.16 to 0.26, and with -1 from -0.16 to
                // -0.26.
                lens.Decal.Rod(new(0.16f * side, 0.1f, 0.1f), new(0.26f * side, -0.06f, 0.1f), 0.035f, Paint.White);
            }
        );
        mouth.At(0f, 0.16f, 0.03f).Arc(0.34f, 215f, 300f, 0.055f, CrabModel.Throat);
    }

    /// <summary>Makes all but the mouth, and returns the place for it.</summary>
    private static Sculptor Face(Sculptor model, CrabLook look, Action<Sculptor, CrabLook, float> makeEye)
    {
        CrabModel.Bust(model, look);
        foreach (var half in CrabRig.Shared.Halves)
        {
            // The eye maker gets the same look as the bust, so lids and shut eyes match the shell.
            makeEye(model.On(half.Eye), look, half.Side);
        }

        return CrabModel.MouthPlace(model, look);
    }

    private static void OpenEye(Sculptor eye, CrabLook look, float side)
    {
        CrabModel.Eyeball(eye);
        CrabModel.Pupil(eye, look.Pupils, side);
        CrabModel.Lid(eye, look);
    }

    private static void ShutEye(Sculptor eye, CrabLook look, float bend)
    {
        // Only the shell colour is read from the look, so Scowl and Drowse have no effect on a
        // shut eye.
        eye.Ball(0.37f, (look.Shell, look.Shell.At(0.4f)));
        // Bend scales Y before the move, so -1 flips the offset as well as the curve: -0.14
        // becomes 0.14.
        eye.Scaled(1f, bend, 1f).At(0f, -0.14f, 0.36f).Decal.Arc(0.22f, 20f, 160f, 0.05f, Paint.Ink);
    }
}
