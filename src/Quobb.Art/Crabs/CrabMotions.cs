/*
 * Poses the shared rig for the crab's clips by writing moves, turns and scalings of joints into a
 * Stance. The time runs from 0 to 1 and nothing is kept between calls, so a clip can be sampled at
 * any moment. The timing curves come from Beat, and a pose is a sum of such curves times an angle
 * or a distance. Pinch, Swing, Smash and Stab first call Blow, which moves the body and returns
 * the two curves that then drive the arm. RaiseClaws, Blink and Step are the other shared pieces,
 * and later turns of a joint build on theirs.
 */
using static Quobb.Art.Beat;

namespace Quobb.Art;

/// <summary>How crabs move. Each method gives the stance at a fraction of its clip.</summary>
public static class CrabMotions
{
    /// <summary>How far below the sand a buried creature lies, in its model's units.</summary>
    public const float BurrowDepth = 4.2f;

    /// <summary>The fraction of the burst at which the shell gives way.</summary>
    public const float BurstMoment = 0.55f;

    /// <summary>The pose of the icons: claws low, so that the shell shows.</summary>
    public static Stance Portrait =>
        Stance.Of(stance =>
        {
            foreach (var half in Rig.Halves)
            {
                stance.Turn(half.Eye, x: -12f);
                stance.Turn(half.Claw, x: 16f, y: -24f);
                stance.Turn(half.Pincer, z: 12f);
            }
        });

    private static CrabRig Rig => CrabRig.Shared;

    /// <summary>Breathes, looks about and snaps its claws.</summary>
    public static void Idle(Stance stance, float time)
    {
        // Goes 0, 1, -1, 0: it looks one way from 0.34 to 0.46, the other way from 0.51 to 0.62,
        // and is back at rest from 0.66. The middle term is doubled to cross from 1 to -1.
        var glance = Rise(time, 0.3f, 0.34f) - (2f * Rise(time, 0.46f, 0.51f)) + Rise(time, 0.62f, 0.66f);
        stance.Move(Rig.Body, y: 0.04f * Wave(time, 3f));
        stance.Squash(Rig.Body, 0.025f * Wave(time, 3f, lag: 0.4f));
        stance.Turn(Rig.Body, y: 5f * glance, z: 2f * Wave(time));
        RaiseClaws(stance, 0.85f);
        foreach (var half in Rig.Halves)
        {
            // The right claw snaps between 0.8 and 0.915 and the left between 0.02 and 0.135, so
            // they never snap together and both are shut again before the clip ends.
            var snap = half.Side > 0f ? 0.8f : 0.02f;
            // The halves are mirrored: the same angle on both gives a symmetrical pose, while an
            // angle times Side sends both the same way, as the eyes need for a glance.
            stance.Turn(half.Stalk, x: 3f * Wave(time, 3f, lag: 0.2f), z: 4f * Wave(time, 2f) * half.Side);
            stance.Turn(half.Eye, y: 24f * glance * half.Side);
            stance.Turn(half.Arm, z: 5f * Wave(time, 3f, lag: 0.15f + (half.Side * 0.06f)));
            stance.Turn(
                half.Pincer,
                z: 26f
                    * (
                        Pulse(time, snap, snap + 0.04f, snap + 0.055f)
                        + Pulse(time, snap + 0.06f, snap + 0.1f, snap + 0.115f)
                    )
            );
        }

        var tapping = Rig.Left.Legs[0];
        stance.Bend(tapping.Hip, z: 16f * (Hop(time, 0.86f, 0.91f) + Hop(time, 0.92f, 0.97f)));
    }

    /// <summary>One stride in a direction on the ground, whose length says how hard it runs; zero stands ready.</summary>
    public static void Scuttle(Stance stance, float time, Vector2 heading)
    {
        var effort = heading.Length();
        var way = heading.Normalized();
        // Bobbing and steps are capped at full pace, but the lean and the lift of the arms use the
        // raw heading and keep growing beyond length 1. At zero the waves vanish and the fixed
        // angles remain, such as the lean of -6.
        var pace = MathF.Min(effort, 1f);
        stance.Move(Rig.Body, x: 0.08f * heading.X, y: 0.06f * pace * Wave(time, 2f));
        stance.Turn(
            Rig.Body,
            x: (5f * heading.Y) - 6f,
            y: 4f * pace * Wave(time),
            z: (-5f * heading.X) + (3f * pace * Wave(time, lag: 0.25f))
        );
        foreach (var half in Rig.Halves)
        {
            // The eyes tip up to the camera, trail behind and look where the crab is going.
            stance.Turn(half.Stalk, x: -6f + (5f * pace * Wave(time, 2f, lag: 0.3f)), z: 8f * heading.X * half.Side);
            stance.Turn(half.Eye, x: -24f, z: -18f * way.X * half.Side);
            stance.Turn(
                half.Arm,
                y: 7f * pace * Wave(time) * half.Side,
                z: (6f * effort) + (6f * pace * Wave(time, 2f, lag: 0.2f))
            );
            stance.Turn(half.Claw, x: 12f);
            stance.Turn(half.Pincer, z: 7f + (7f * pace * Wave(time, lag: half.Side * 0.25f)));
            foreach (var leg in half.Legs)
            {
                // Neighbouring legs are 0.42 of a stride apart and opposite legs half a stride: at
                // time 0 the front right leg is at 0.25, the next at 0.67 and the front left at
                // -0.25. The heading's X takes the sign of the side because one half reaches out
                // while the other pulls in.
                Step(
                    stance,
                    leg,
                    time + (leg.Index * 0.42f) + (half.Side * 0.25f),
                    new Vector2(way.X * half.Side, way.Y) * pace
                );
            }
        }
    }

    /// <summary>
    /// One blink, then a quick pair. The spans do not overlap, so the sum stays within one full
    /// closing.
    /// </summary>
    public static void Blinking(Stance stance, float time) =>
        Blink(
            stance,
            Pulse(time, 0.3f, 0.315f, 0.335f) + Pulse(time, 0.84f, 0.855f, 0.875f) + Pulse(time, 0.885f, 0.9f, 0.92f)
        );

    /// <summary>A jab and a snap with one claw.</summary>
    public static void Pinch(Stance stance, float time, CrabRig.Half half)
    {
        // The sign of the side makes the body coil towards the claw that strikes; the attacks with
        // the right arm pass a plain positive twist.
        var (windUp, strike) = Blow(stance, time, half.Side * 16f);
        stance.Turn(half.Arm, y: (30f * windUp) - (42f * strike), z: 14f * windUp);
        stance.Move(half.Arm, z: 0.3f * strike);
        stance.Turn(half.Claw, y: 26f * strike);
        stance.Grow(half.Claw, 1f + (0.3f * strike));
        // Widest at 0.3 and shut by 0.42, just before the strike peaks at 0.43, so the claw closes
        // as the jab lands.
        stance.Turn(half.Pincer, z: (48f * Pulse(time, 0f, 0.3f, 0.42f)) - (14f * strike));
    }

    /// <summary>A wide, level sweep of the weapon.</summary>
    public static void Swing(Stance stance, float time)
    {
        var (windUp, strike) = Blow(stance, time, 30f);
        stance.Turn(Rig.Right.Arm, y: (42f * windUp) - (48f * strike), z: 16f * windUp);
        stance.Turn(Rig.Right.Claw, y: (30f * windUp) - (32f * strike));
        stance.Turn(Rig.Left.Arm, y: 26f * strike);
    }

    /// <summary>The weapon goes up over the shell and comes down in front.</summary>
    public static void Smash(Stance stance, float time)
    {
        var (windUp, strike) = Blow(stance, time, 14f);
        stance.Move(Rig.Root, y: 0.5f * Hop(time, 0.05f, 0.42f));
        // Begins at 0.38, before the hop ends at 0.42, and is deepest at 0.47, so the crab gives
        // way just after the weapon's peak at 0.43.
        stance.Squash(Rig.Root, 0.2f * Pulse(time, 0.38f, 0.47f, 0.7f));
        stance.Turn(Rig.Right.Arm, x: (-60f * windUp) + (8f * strike), y: -36f * strike, z: 24f * windUp);
        stance.Turn(Rig.Right.Claw, x: (-36f * windUp) + (12f * strike));
    }

    /// <summary>The weapon is drawn back and thrust straight out.</summary>
    public static void Stab(Stance stance, float time)
    {
        var (windUp, strike) = Blow(stance, time, 18f);
        // Adds to the root's own lunge in Blow: at 0.26 the arm is 0.4 back and the root 0.2 back,
        // at 0.43 they are 0.5 and 0.55 forward.
        stance.Move(Rig.Right.Arm, z: (-0.4f * windUp) + (0.5f * strike));
        stance.Turn(Rig.Right.Arm, y: (20f * windUp) - (34f * strike));
        stance.Turn(Rig.Right.Claw, y: (-50f * windUp) + (14f * strike));
    }

    /// <summary>Takes aim, and is kicked back.</summary>
    public static void Shoot(Stance stance, float time)
    {
        // The aim is held from 0.25 to 0.7, so the kick at 0.33 meets an arm that is already in
        // place. Both curves are back at zero at the end.
        var aim = Rise(time, 0f, 0.25f) - Rise(time, 0.7f, 1f);
        var kick = Pulse(time, 0.33f, 0.42f, 0.8f);
        stance.Turn(Rig.Right.Arm, x: -22f * kick, y: -28f * aim);
        stance.Move(Rig.Root, z: -0.4f * kick);
        stance.Turn(Rig.Body, x: -10f * kick);
        Blink(stance, kick * 0.8f);
    }

    /// <summary>Spreads its arms and snaps wildly while a special power lasts.</summary>
    public static void Rage(Stance stance, float time)
    {
        stance.Grow(Rig.Mouth, 1.3f);
        foreach (var half in Rig.Halves)
        {
            stance.Turn(half.Arm, y: 36f, z: 14f + (8f * Wave(time)));
            // Adding 1 to the wave keeps the angle between 0 and 36 degrees, so the pincer opens
            // from rest and never turns past it.
            stance.Turn(half.Pincer, z: 18f * (1f + Wave(time, 2f)));
        }
    }

    /// <summary>Both claws shovel food in.</summary>
    public static void Eat(Stance stance, float time)
    {
        var chew = Hop(time, 0.1f, 0.5f) + Hop(time, 0.5f, 0.9f);
        stance.Grow(Rig.Mouth, 1f + (0.55f * chew));
        stance.Squash(Rig.Body, 0.1f * Wobble(time, 0.2f, 2f));
        Blink(stance, 0.6f * Pulse(time, 0.2f, 0.6f, 1f));
        foreach (var half in Rig.Halves)
        {
            // The left claw leads with a full scoop at 0.3; the right follows at 0.6 with a
            // smaller one, starting while the left draws back.
            var scoop = half.Side < 0f ? Pulse(time, 0f, 0.3f, 0.65f) : 0.6f * Pulse(time, 0.3f, 0.6f, 1f);
            stance.Turn(half.Arm, y: -26f * scoop);
            stance.Turn(half.Claw, y: -56f * scoop);
            stance.Turn(half.Pincer, z: 28f * chew);
        }
    }

    public static void Flinch(Stance stance, float time)
    {
        var jolt = Pulse(time, 0f, 0.15f, 1f);
        stance.Move(Rig.Body, y: -0.14f * jolt, z: -0.22f * jolt);
        stance.Turn(Rig.Body, x: -14f * jolt, z: 12f * Wobble(time, 0f, 2.5f));
        stance.Squash(Rig.Body, 0.24f * jolt);
        Blink(stance, jolt);
        foreach (var half in Rig.Halves)
        {
            stance.Turn(half.Stalk, x: -24f * jolt, z: -18f * jolt);
            stance.Turn(half.Arm, z: 26f * jolt);
        }
    }

    /// <summary>Hops twice with its claws in the air, then jumps and spins.</summary>
    public static void Celebrate(Stance stance, float time)
    {
        var height = (0.45f * (Hop(time, 0.06f, 0.24f) + Hop(time, 0.28f, 0.46f))) + (1.1f * Hop(time, 0.54f, 0.86f));
        // A crouch before the first hop, then one dip around each touchdown. The third spans 0.44
        // to 0.57 to cover both the landing at 0.46 and the next take-off at 0.54.
        var landing =
            Pulse(time, 0f, 0.05f, 0.1f)
            + Pulse(time, 0.22f, 0.26f, 0.31f)
            + Pulse(time, 0.44f, 0.51f, 0.57f)
            + Pulse(time, 0.84f, 0.89f, 1f);
        var joy = Rise(time, 0f, 0.1f) - Rise(time, 0.88f, 1f);
        stance.Move(Rig.Root, y: height);
        // The spin shares the big jump's span, so the feet are off the ground while it turns, and
        // a full circle ends facing the way it began.
        stance.Turn(Rig.Root, y: 360f * Rise(time, 0.54f, 0.86f));
        stance.Squash(Rig.Root, (0.2f * landing) - (0.08f * height));
        // 2.25 waves do not end where they started; joy, which is zero at both ends of the clip,
        // hides that.
        stance.Turn(Rig.Body, z: 9f * joy * Wave(time, 2.25f));
        stance.Grow(Rig.Mouth, 1f + (0.35f * joy));
        RaiseClaws(stance, 0.85f);
        foreach (var half in Rig.Halves)
        {
            stance.Turn(half.Arm, z: joy * (28f + (12f * Wave(time, 4.5f) * half.Side)));
            stance.Turn(half.Pincer, z: 16f * joy * (1f + Wave(time, 8f)));
            foreach (var leg in half.Legs)
            {
                stance.Bend(leg.Knee, z: height * (28f + (10f * Wave(time, 8f, leg.Index * 0.3f))));
            }
        }
    }

    /// <summary>Leaps out of the sand and lands.</summary>
    public static void Spawn(Stance stance, float time)
    {
        RootMotions.Emerge(stance, Rig.Root, time);
        RaiseClaws(stance, 1.3f * Pulse(time, 0f, 0.35f, 0.85f));
    }

    /// <summary>Shuffles down into the sand, digging with every leg.</summary>
    public static void Bury(Stance stance, float time)
    {
        RootMotions.Burrow(stance, Rig.Root, time);
        foreach (var leg in Rig.Halves.SelectMany(half => half.Legs))
        {
            // Five whole strides. The phase leaves out the side, so left and right legs dig in
            // pairs, and the heading has no X, so they sweep only fore and aft.
            Step(stance, leg, (time * 5f) + (leg.Index * 0.42f), Vector2.UnitY);
        }
    }

    /// <summary>Swells with bulging eyes, and is gone.</summary>
    public static void Burst(Stance stance, float time)
    {
        var strain = Rise(time, 0f, BurstMoment);
        RootMotions.Burst(stance, Rig.Root, time);
        RaiseClaws(stance, 1.2f * strain);
        stance.Grow(Rig.Mouth, 1f + (0.5f * strain));
        foreach (var half in Rig.Halves)
        {
            stance.Grow(half.Eye, 1f + (0.45f * strain));
            stance.Turn(half.Lid, x: -35f * strain);
        }
    }

    /// <summary>Rolls on to its back with its legs curled.</summary>
    public static void Keel(Stance stance, float time)
    {
        var over = Rise(time, 0f, 0.5f);
        // The half turn is about the root, at the feet, and takes the body joint from 0.92 above
        // it to 0.92 below. The lift of 1.5 leaves it at 0.58; the hop is extra height on the way.
        stance.Move(Rig.Root, y: (1.5f * over) + (1.2f * Hop(time, 0f, 0.5f)));
        stance.Turn(Rig.Root, z: (180f * over) + (16f * Wobble(time, 0.5f, 2f)));
        Blink(stance, over);
        foreach (var leg in Rig.Halves.SelectMany(half => half.Legs))
        {
            stance.Bend(leg.Hip, z: (-40f * over) + (30f * Wobble(time, 0.3f, 3f + leg.Index)));
        }
    }

    /// <summary>The body's share of any attack: it coils, lunges and settles.</summary>
    private static (float WindUp, float Strike) Blow(Stance stance, float time, float twist)
    {
        // The strike starts at 0.27, while the wind-up is still fading until 0.4, so one flows
        // into the other. Both are zero at the ends of the clip, which lets an attack start and
        // finish at rest.
        var windUp = Pulse(time, 0f, 0.26f, 0.4f);
        var strike = Pulse(time, 0.27f, 0.43f, 1f);
        stance.Move(Rig.Root, z: (-0.2f * windUp) + (0.55f * strike));
        stance.Turn(Rig.Body, x: (-7f * windUp) + (8f * strike), y: twist * (windUp - strike));
        stance.Grow(Rig.Mouth, 1f + (0.3f * strike));
        Blink(stance, 0.25f * (windUp + strike));
        return (windUp, strike);
    }

    /// <summary>A foot lifts while it swings the way the crab goes, and pushes back along the ground.</summary>
    private static void Step(Stance stance, CrabRig.Leg leg, float phase, Vector2 way)
    {
        // The reach runs a quarter cycle behind the lift: at phase 0 the foot is fully back, at
        // 0.25 highest and passing the middle, at 0.5 fully forward. Over the second half the lift
        // is clamped to zero while the foot pushes back.
        var reach = Wave(phase, lag: 0.25f);
        var lift = MathF.Max(Wave(phase), 0f) * way.Length();
        stance.Bend(leg.Hip, y: -20f * reach * (way.Y + (0.3f * way.X)), z: (24f * lift) - (7f * reach * way.X));
        stance.Bend(leg.Knee, z: (26f * reach * way.X) - (8f * lift));
    }

    private static void RaiseClaws(Stance stance, float amount)
    {
        foreach (var half in Rig.Halves)
        {
            stance.Turn(half.Arm, y: 20f * amount, z: 22f * amount);
            stance.Move(half.Arm, x: 0.14f * amount);
            // Kept apart from the turn below, since turns about different axes give another pose
            // when their order changes.
            stance.Turn(half.Claw, x: -52f * amount);
            stance.Turn(half.Claw, y: -20f * amount, z: -44f * amount);
        }
    }

    private static void Blink(Stance stance, float amount)
    {
        foreach (var half in Rig.Halves)
        {
            // An amount of 1 turns the lid by 105 degrees from its resting place, so 0.6 gives 63.
            // The amount is not clamped here; callers keep their sums in range.
            stance.Turn(half.Lid, x: 105f * amount);
        }
    }
}
