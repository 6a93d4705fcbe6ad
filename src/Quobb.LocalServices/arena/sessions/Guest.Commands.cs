/*
 * Turns a client's messages into changes to its guest and crab. Receive sorts them by type: Steer
 * sets steering, boost and target, Triggers holds the handlers for named requests, and Act deals
 * with waiting for a video and answers the client. Bodies are read front to back, so a field must
 * be consumed even where its value is unused.
 */
namespace Quobb.LocalServices;

// What the client asks for.
public sealed partial class Guest
{
    private const byte EndOfTable = 255;

    /// <summary>
    /// Keyed by the CRC-32 of the name, which is what the message carries. A hash that is not
    /// listed finds no handler and is ignored.
    /// </summary>
    private static readonly Dictionary<uint, Action<Guest, int>> Triggers = new Dictionary<string, Action<Guest, int>>
    {
        ["startplaythrough"] = (guest, _) => guest.StartPlaying(),
        ["instagib"] = (guest, _) => guest.Crab.Kill(),
        ["respawn"] = (guest, choice) => guest.Respawn((RespawnKind)choice),
        ["consumable"] = (guest, id) => guest.ToggleBoost((uint)id, isPaidByVideo: false),
        ["consumableVideo"] = (guest, id) => guest.ToggleBoost((uint)id, isPaidByVideo: true),
        ["special"] = (guest, _) => guest.Crab.UseSpecial(),
        ["emote"] = (guest, slot) => guest.Crab.Emote(slot),
        ["swapWeapon"] = (guest, _) => guest.Crab.Loadout.Swap(),
        ["toggleMelee"] = (guest, _) => guest.Crab.Loadout.Toggle(GearSlot.Melee),
        ["toggleShield"] = (guest, _) => guest.Crab.Loadout.Toggle(GearSlot.Shield),
        ["toggleRanged"] = (guest, _) => guest.Crab.Loadout.Toggle(GearSlot.Ranged),
        ["begincourting"] = (guest, _) => guest._game.Feature<Buddies>()?.Court(guest.Crab),
        ["dumpbuddy"] = (guest, _) => guest._game.Feature<Buddies>()?.Dump(guest.Crab),
        ["spectate_start"] = (guest, _) => guest.Watch(0),
        ["spectate_next"] = (guest, _) => guest.Watch(1),
        ["spectate_prev"] = (guest, _) => guest.Watch(-1),
        ["spectate_entity"] = (guest, id) => guest.WatchCrab((uint)id),
        ["spectate_end"] = (guest, _) => guest._watched = null,
    }.ToDictionary(trigger => Crc32.Crc(trigger.Key), trigger => trigger.Value);

    internal void Receive(GameServerMsg.Type type, DataBuffer body)
    {
        // Crab is null until Join has run, so nothing but Ready may get through before that.
        if (State == GuestState.Loading)
        {
            if (type == GameServerMsg.Type.Ready)
            {
                Join();
            }
        }
        else if (type == GameServerMsg.Type.Input)
        {
            Steer(body);
        }
        else if (type == GameServerMsg.Type.Trigger)
        {
            var hasNumber = body.ReadByte() == 1;
            Triggers.GetValueOrDefault(body.ReadUInt())?.Invoke(this, hasNumber ? body.ReadInt() : 0);
        }
        else if (type == GameServerMsg.Type.Action)
        {
            Act((ActionType)body.ReadInt(), body.ReadInt());
        }
    }

    /// <summary>
    /// Maps 0 to -1, 127 to 0 and 254 to 1. 255 lands just above 1.
    /// </summary>
    private static float Axis(byte value) => (value - 127) / 127f;

    private void Steer(DataBuffer body)
    {
        Crab.Steering = new Vector2(Axis(body.ReadByte()), Axis(body.ReadByte())).Within(1f);
        body.ReadUShort();

        // A double tap's boost runs on by itself, until it is cancelled.
        var buttons = body.ReadByte();
        // Bit 1 asks for a boost. Without it, a boost that is under way is kept until bit 2
        // cancels it.
        Crab.WantsBoost = (buttons & 1) != 0 || (Crab.WantsBoost && Crab.IsBoosting && (buttons & 2) == 0);
        // Skips a table of float and double entries to reach the next one.
        while (body.remaining > 0 && body.ReadByte() != EndOfTable)
        {
            body.ReadFloat();
            body.ReadDouble();
        }

        var (target, deaths) = (0u, 0u);
        while (body.remaining > 0 && body.ReadByte() is not EndOfTable and var key)
        {
            var value = body.ReadUInt();
            (target, deaths) = (key == 0 ? value : target, key == 2 ? value : deaths);
        }

        // Deaths are compared in seven bits, as Actor.WriteState sends them: 130 deaths match a 2.
        // A target that has died since it was chosen no longer matches.
        Crab.Target = _game.Actors.Find(actor => actor.Id == target && (actor.Deaths & 0x7F) == deaths);
    }

    private void Act(ActionType action, int request)
    {
        IsWatchingVideo = action == ActionType.NetworkTimeoutExtend;
        _link.ExpectSilence(IsWatchingVideo);
        // An offer that has already lapsed is not revived.
        if (IsWatchingVideo && _game.Now <= _offerEnds)
        {
            _offerEnds = _game.Now + VideoSeconds;
        }

        Send(Messages.ActionAnswer(request));
    }
}
