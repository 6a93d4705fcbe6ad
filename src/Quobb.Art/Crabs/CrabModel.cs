/*
 * Builds a crab's mesh by drawing simple solids with a Sculptor placed on the joints of the shared
 * rig. Make hands Whole to MeshMaker; Whole draws the head, then an arm, a claw and the legs for
 * each half. Head joins Bust, the mouth and the eyes, which are separate so that callers can place
 * them on their own. Sizes and colours come from CrabLook, while the lengths between joints come
 * from CrabRig, so the mesh bends where its bones do.
 */
namespace Quobb.Art;

/// <summary>Makes a crab on the shared rig.</summary>
public static class CrabModel
{
    /// <summary>
    /// Eyeball and Pupil follow this radius, but the profile in Lid is written out: its rim of
    /// 0.385 and top of 0.395 must stay outside an eyeball that reaches 0.34 sideways and 0.36 up.
    /// </summary>
    public const float EyeRadius = 0.34f;

    internal static readonly Paint Throat = 0x4A1030;
    private static readonly Paint Blush = 0xFFA8B0;

    private static CrabRig Rig => CrabRig.Shared;

    public static Mesh Make(string name, CrabLook look, float detail = 1f) =>
        MeshMaker.Make(name, model => Whole(model, look), detail, Rig);

    public static void Whole(Sculptor model, CrabLook look)
    {
        Head(model, look);
        var limbs = model.With(look.Finish);
        foreach (var half in Rig.Halves)
        {
            var size = half.Side < 0f ? look.LeftClaw : look.RightClaw;
            // The arm ends at Forearm, the very offset at which the rig hangs the claw joint, so
            // the two meet whatever the claw's size.
            limbs
                .On(half.Arm)
                .WithSides(6)
                .Horn(
                    Vector3.Zero,
                    new(0.55f, -0.14f, 0.05f),
                    CrabRig.Forearm,
                    0.16f,
                    0.19f,
                    look.LimbPaint.Reversed,
                    steps: 3
                );
            Claw(limbs.On(half.Claw).Scaled(size), look, half.Pincer);
            foreach (var leg in half.Legs)
            {
                Leg(limbs, look, leg);
            }
        }
    }

    /// <summary>The shell and face, without limbs.</summary>
    public static void Head(Sculptor model, CrabLook look)
    {
        Bust(model, look);
        Grin(MouthPlace(model, look), look.HasFangs);
        foreach (var half in Rig.Halves)
        {
            // Eye and lid are separate joints at one point, so the lid can turn over a still
            // eyeball; one scale for both keeps it fitting.
            var eye = model.On(half.Eye).Scaled(look.EyeSize);
            Eyeball(eye);
            Pupil(eye, look.Pupils, half.Side);
            Lid(model.On(half.Lid).Scaled(look.EyeSize), look);
        }
    }

    /// <summary>A claw that points along +Y. Its thumb follows a bone of its own when one is given.</summary>
    public static void Claw(Sculptor wrist, CrabLook look, Joint? pincer = null)
    {
        var paint = look.LimbPaint;
        var finger = (paint, look.Tips);
        wrist.At(0f, 0.27f, 0f).Turned(x: -70f).Egg(0.47f, 0.37f, 0.49f, (paint, paint.At(0.7f)));
        wrist
            .Scaled(1f, 1f, 0.85f)
            .WithSides(8)
            .Horn(new(0.12f, 0.42f, 0f), new(0.48f, 1.02f, 0f), new(-0.04f, 1.3f, 0f), 0.33f, 0.035f, finger);
        // The thumb is drawn in the wrist's coordinates either way. Its root at (-0.2, 0.48, 0) is
        // the pincer joint's own offset from the claw, so it hinges there.
        var thumb = pincer is null ? wrist : wrist.Following(pincer);
        thumb
            .WithSides(6)
            .Horn(new(-0.2f, 0.48f, 0f), new(-0.54f, 0.85f, 0f), new(-0.27f, 1.16f, 0f), 0.2f, 0.03f, finger);
        look.ClawTrim?.Invoke(wrist, look);
    }

    /// <summary>The shell, cheeks and eye stalks, ready for any face.</summary>
    internal static void Bust(Sculptor model, CrabLook look)
    {
        var body = model.On(Rig.Body);
        look.MakeShell(body);
        look.Trim?.Invoke(body.With(look.Finish).WithSides(6), look);
        foreach (var side in body.WithSides(8).BothSides)
        {
            look.OnShell(side, 0.56f, 0.83f).Spot(0.14f, Color.Lerp(look.Shell.From, Blush.From, 0.7f));
            if (look.HasSpots)
            {
                look.OnShell(side, 0.2f, -0.12f).Spot(0.16f, look.Accent);
                look.OnShell(side, 0.56f, -0.36f).Spot(0.14f, look.Accent);
                look.OnShell(side, 0.72f, 0.12f).Spot(0.11f, look.Accent);
                look.OnShell(side, 0.22f, -0.62f).Spot(0.11f, look.Accent);
            }
        }

        foreach (var half in Rig.Halves)
        {
            model.On(half.Stalk).WithSides(6).Rod(new(0f, -0.1f, 0f), CrabRig.Stalk, 0.15f, 0.09f, look.Shell.From);
        }
    }

    /// <summary>
    /// The mouth joint is fixed at z 0.83, so the shell's depth moves the face: a Z radius of 1
    /// brings it 0.15 forward, 0.85 leaves it at the joint and less draws it back.
    /// </summary>
    internal static Sculptor MouthPlace(Sculptor model, CrabLook look) =>
        model.On(Rig.Mouth).At(0f, 0f, look.Radii.Z - 0.85f).Decal;

    internal static void Eyeball(Sculptor eye) =>
        eye.With(new Finish(Facet: 0f, Gloss: 0f, Glow: 0.45f))
            .WithSides(12)
            .Egg(EyeRadius, EyeRadius * 1.06f, EyeRadius, (0xFFFFFF, 0xE4EEFF));

    internal static void Pupil(Sculptor eye, Paint paint, float side, float size = 1f)
    {
        // The base lies 0.265 from the eye's centre and the dome adds 0.1, so its top at 0.365
        // stands just proud of the 0.34 eyeball. A change of size leaves that depth alone.
        var pupil = eye.Decal.Turned(x: -4f, y: -7f).At(0f, 0f, EyeRadius - 0.075f).Scaled(size, size, 1f);
        pupil.Turned(x: 90f).WithSides(12).Dome(0.185f, 0.1f, paint);
        // Both glints lie towards the same light, so this one is not mirrored.
        var glint = pupil.With(Finish.Decal with { Glow = 1f }).At(0.06f * side, 0.06f, 0.085f);
        glint.Turned(x: 80f).WithSides(6).Spike(0.058f, 0.025f, Paint.White);
    }

    internal static void Lid(Sculptor lid, CrabLook look)
    {
        var (skin, edge) = (look.Shell.From, look.Shell.To);
        // The scowl tilts first, so the pitch is about the tilted axis. With no drowse the lid
        // sits 42 degrees back; a higher Drowse brings it down over the eye.
        lid.Turned(z: look.Scowl)
            .Turned(x: look.Drowse - 42f)
            .WithSides(12)
            .Lathe(
                (0f, 0.395f, skin),
                (0.19f, 0.35f, skin),
                (0.33f, 0.21f, skin),
                (0.385f, 0.03f, edge),
                (0f, 0.03f, edge)
            );
    }

    internal static void Grin(Sculptor mouth, bool hasFangs)
    {
        // Nine points from 0 to -180 degrees trace the lower half of an ellipse; the added point
        // at y -0.04 closes it with a dip in the upper edge.
        var lip = Enumerable.Range(0, 9).Select(i => Outlines.Direction(i * -22.5f) * new Vector2(0.32f, 0.27f));
        mouth.At(0f, 0.03f, 0f).Plate([.. lip, new(0f, -0.04f)], 0.035f, Throat, face: 0.92f);
        mouth.At(0f, -0.155f, 0.035f).WithSides(6).Egg(0.15f, 0.065f, 0.02f, 0xFF7F96);
        foreach (var side in hasFangs ? mouth.BothSides : [])
        {
            side.At(0.16f, 0.005f, 0.045f)
                .Plate([new(-0.06f, 0f), new(0.06f, 0.012f), new(0f, -0.11f)], 0.01f, Paint.White);
        }
    }

    private static void Leg(Sculptor model, CrabLook look, CrabRig.Leg leg)
    {
        var girth = 0.145f * look.LegGirth;
        var paint = look.LimbPaint;
        // Ends at the knee joint's offset, reversed so that thigh and shin meet in one colour.
        // LegGirth changes thickness alone, never the reach.
        model.On(leg.Hip).WithSides(6).Rod(new(-0.1f, 0f, 0f), CrabRig.Thigh, girth * 0.85f, girth, paint.Reversed);
        var knee = model.On(leg.Knee).WithSides(6);
        if (look.HasTentacles)
        {
            knee.Horn(
                Vector3.Zero,
                new(0.3f, -0.1f, 0f),
                new(0.3f, -0.66f, 0f),
                girth * 1.1f,
                girth * 0.8f,
                paint.From,
                steps: 2
            );
            // Starts 0.04 above the end of the first piece and at its final radius, girth * 0.8,
            // so the two overlap without a step.
            knee.Horn(
                new(0.3f, -0.62f, 0f),
                new(0.62f, -1f, 0f),
                new(0.8f, -0.5f, 0f),
                girth * 0.8f,
                0.04f,
                (paint, look.Accent),
                steps: 3
            );
        }
        else
        {
            knee.Horn(Vector3.Zero, new(0.44f, -0.14f, 0f), CrabRig.Shin, girth * 1.18f, 0.035f, paint);
        }
    }
}
