/*
 * Hangs named attachment nodes on a crab's joints and lists them in one AttachmentPoint, which
 * CrabBuilder adds to the crab's root. The local Seat function does both steps, so a seat's node
 * and its list entry carry the same name. Claw seats are multiplied by the look's claws and hat
 * seats start from the look's own.
 */
namespace Quobb.Content;

/// <summary>The places on a crab where things are worn and held. Each has the arena's units, as effects expect.</summary>
internal static class CrabSeats
{
    private static readonly Vector3 HatTilt = new(-20f, 0f, 0f);
    private static readonly Vector3 TallHatLift = new(0f, 0.3f, -0.1f);
    private static readonly Vector3 Grip = new(-0.1f, 0.85f, 0f);
    private static readonly Vector3 BackOfClaw = new(0f, 0.6f, -0.42f);

    public static AttachmentPoint Add(Creature crab, CrabLook look)
    {
        var rig = CrabRig.Shared;
        var seats = new AttachmentPoint { m_defaultBone = crab.Puppet.Node };
        void Seat(string name, Joint joint, Vector3 position, Vector3 degrees)
        {
            // Dividing by CrabRig.Scale cancels the scale the crab is built with. Equipment
            // templates multiply their models by it to match.
            var node = crab.NodeOf(joint)
                .AddChild(name)
                .At(Joint.SidedOffset(position, joint.Side))
                .Scaled(1f / CrabRig.Scale);
            node.LocalRotation = Joint.SidedTurn(degrees, joint.Side);
            seats.m_boneList.Add(
                new()
                {
                    boneId = name,
                    boneName = name,
                    bone = node,
                }
            );
        }

        Seat("Hat", rig.Body, look.HatSeat, HatTilt);
        Seat("Hat2", rig.Body, look.HatSeat + TallHatLift, HatTilt);
        Seat("Weapon", rig.Right.Claw, Grip * look.RightClaw, new(0f, 0f, -32f));
        Seat("Shield", rig.Left.Claw, BackOfClaw * look.LeftClaw, new(-150f, 0f, 0f));
        foreach (var half in rig.Halves)
        {
            foreach (var leg in half.Legs)
            {
                // Index 0 gives "Leg1" after the half's letter.
                Seat($"{half.Letter}Leg{leg.Index + 1}", leg.Knee, CrabRig.Shin, new(0f, 75f, 0f));
            }
        }

        return seats;
    }
}
