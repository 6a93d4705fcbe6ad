/*
 * Builds a playable HUD without a server: Open loads the scenes, names the players, sets down
 * three crabs and starts the HUD's state machine. After that, Send and the helpers built on it
 * dispatch server messages straight to their listeners, and TakeTriggers reads what the client
 * wrote in reply from the server object's write queue. Open has to come first, because Hud, Player
 * and the senders reach through instances that they assume to exist. StartSession follows it, then
 * reports, deaths and notices in the order a test needs.
 */
using Quobb.Art;
using Quobb.Content;

namespace Quobb.Tests;

/// <summary>The real HUD over a level, with the test playing the server's part on the bus. Call it inside a client.</summary>
internal static class HudBench
{
    /// <summary>
    /// Ids count from 1 in the order of Names, so 14 is the last of them, Pinchy, and also the last
    /// place on the board.
    /// </summary>
    public const uint Me = 14;

    /// <summary>
    /// The order is part of the data: tests expect 1 to be Baron Brine, the king, and 6 to be
    /// Lefty, a rival with a crab.
    /// </summary>
    private static readonly string[] Names =
    [
        "Baron Brine",
        "Old Salt",
        "Nipper",
        "Shelley",
        "Крабик",
        "Lefty",
        "mossback",
        "Sir Snips-a-Lot",
        "Clawdia",
        "Barnacle",
        "Sandy",
        "Wade",
        "Reef",
        "Pinchy",
    ];
    /// <summary>
    /// A message carries only a trigger's CRC, so this list turns it back into a name. A trigger
    /// that is missing here makes TakeTriggers throw.
    /// </summary>
    private static readonly string[] Triggers =
    [
        "startplaythrough",
        "instagib",
        "respawn",
        "spectate_start",
        "spectate_next",
        "spectate_end",
        "consumable",
        "consumableVideo",
        "special",
        "swapWeapon",
        "emote",
    ];

    public static HUDController Hud => HUDController.instance!;

    public static Node Player => GameModule.current!.player!;

    public static void Open(string eventType)
    {
        NativeUtility.Init();
        GameMode.instance.SelectEventType(eventType);
        App.instance.gameDB.userData.player.sessionsStarted = 3;
        Workbench.Open("ingame:InGame");
        Workbench.Open("ingameui:Hud");
        Array.ForEach(
            ["shared", "map_static", "map_ultralow", "map_low"],
            layer => Workbench.Open($"maps:Beach_{layer}")
        );

        // Without frames of its own it leaves what is sent in its queue, and its clock to the test.
        GameServer.instance!.Enabled = false;
        ConnectionStatus.instance?.DisableMonitoring();
        // Names are registered before any crab is added, because AddCrab looks its overlay's name
        // up by id.
        foreach (var (index, name) in Names.Index())
        {
            NotificationModule.RegisterPlayer((uint)index + 1, name);
        }

        (GameModule.current!.m_playerID, GameModule.current.m_player) = (Me, AddCrab("Brown", Me, Vector2.Zero));
        AddCrab(CrabDesign.All[2].Key, 6, new Vector2(-1.1f, 0.5f));
        AddCrab(CrabDesign.All[5].Key, 1, new Vector2(0.9f, 0.7f));
        GameCamera.main!.SetMainTarget(Player.Require<CameraTarget>(), snap: true);
        Hud.SetEventDispatcher(World.Current.Scenes.Find<InGameController>());
        Hud.RunStateMachine();
        // The listener passed along answers with a quit trigger, which is why TakeTriggers appends
        // that name to its list.
        Send(InGameEvent.OnEnteredGame, (EventListener)(_ => HudGame.Trigger("quit")));
        Send(InGameEvent.OnPlayerSpawned, Player);
    }

    public static void Send<TEnum>(TEnum id, params object?[] args)
        where TEnum : struct, Enum => GameServer.instance!.DispatchEvent(id, args);

    public static void Notify(NotificationMsg.EvCode code, uint first, uint second = 0) =>
        Notify(code, new NotifyPlayerEvent { id1 = first, id2 = second });

    /// <summary>Goes through the notice's bytes, as from the wire, so that its ids find their names.</summary>
    public static void Notify(NotificationMsg.EvCode code, NotifyBase notice)
    {
        // The code is set before the notice is turned into bytes, so that Parse reads it back with
        // the rest.
        notice.code = (byte)code;
        notice.Parse(Documents.ToBson(notice));
        Send(GameServerMsg.Type.PlayerGlobalNotify, code, notice);
    }

    public static void StartSession() =>
        Send(
            GameServerMsg.Type.PlayerStartSession,
            new SessionStartStats
            {
                maxCostForAds = 2,
                bank = new()
                {
                    ["coinBoost"] = 2,
                    ["extraLives"] = 3,
                    ["coins"] = 9,
                },
                emotes = [.. EmoteDesign.All.Take(3).Select(emote => Crc32.Crc(emote.Key))],
            }
        );

    /// <summary>
    /// Size 1.239 is shown as 123%, so the HUD cuts the fraction off and does not round it.
    /// </summary>
    public static void Report(int coins, int lives, int cost = 1) =>
        Send(
            GameServerMsg.Type.PlayerInfo,
            new PlayerInfoStats
            {
                coins = coins,
                extraLives = lives,
                continueCost = cost,
                playerKills = 3,
                size = 1.239f,
                rankPoints = 24,
                eventActive = true,
            }
        );

    /// <summary>
    /// The offer to go on ends 10.5 seconds ahead in server time, so a test can outlast it by
    /// moving the clock. The default position is the one that the results and the text "You
    /// finished #7" repeat.
    /// </summary>
    public static void Die(int position = 7) =>
        Send(
            GameServerMsg.Type.PlayerState,
            PlayerStateMsg.State.Dead,
            PlayerStateMsg.DeathReason.Player,
            HudGame.serverTime + 10.5,
            position
        );

    public static void SendBoard(bool hasTeams = false)
    {
        // Scores fall with the place by whole division: 12400 for the first, 6200 for the second,
        // 885 for the fourteenth. With teams, even places are Red and odd ones Blue, which puts
        // the player, at 14, on Red.
        var entries = Enumerable
            .Range(1, Names.Length)
            .Select(place => new LeaderboardModule.BoardEntry
            {
                id = (uint)place,
                position = place,
                rank = 40 - (3 * place),
                score = 12_400 / place,
                teamId =
                    !hasTeams ? 0
                    : place % 2 == 0 ? HUDController.RedTeamCRC
                    : HUDController.BlueTeamCRC,
            })
            .ToList();
        Send(LeaderboardModule.Type.TopRanksChanged, entries[^1], entries, entries, 30, 14);
    }

    public static void Equip(string slot, string gear, int durability, bool isPrimary)
    {
        var design = GearDesign.All.First(each => each.Key == gear);
        // The template's name is lowered before hashing, while slot and bone are hashed as
        // written, so their case matters to whoever looks them up.
        var template = Crc32.Crc(design.HeldTemplate.ToLowerInvariant());
        Player
            .Require<Equipment>()
            .UpdateSlot(
                Crc32.Crc(slot),
                1,
                template,
                Crc32.Crc(design.Bone),
                durability,
                30,
                1,
                false,
                isPrimary,
                false,
                0
            );
    }

    /// <summary>The triggers sent since the last call, each with its number if it has one.</summary>
    public static string TakeTriggers()
    {
        var queue = GameServer.instance!.m_writeQueue;
        // A trigger message holds its type in byte 0, a flag for a number in byte 1, the name's
        // CRC in bytes 2 to 5 and the number from byte 6. Numbers on consumables are left out of
        // the text.
        var sent =
            from message in queue.ToArray()
            where message[0] == (byte)GameServerMsg.Type.Trigger
            let name = Triggers.Append("quit").First(name => Crc32.Crc(name) == BitConverter.ToUInt32(message, 2))
            select message[1] == 1 && !name.StartsWith("consumable", StringComparison.Ordinal)
                ? $"{name} {BitConverter.ToInt32(message, 6)}"
                : name;
        // Clearing before the join loses nothing: ToArray copied the queue when the query was
        // built, though its filtering runs only in the join. Messages of other types are dropped
        // here too.
        queue.Clear();
        return string.Join(", ", sent);
    }

    private static Node AddCrab(string species, uint id, Vector2 place)
    {
        var crab = Workbench.Spawn($"shared:Crab_{species}").At(place.X, place.Y).Turned(0f, 0f, 160f).Scaled(0.36f);
        crab.GetOrAdd<RemoteObject>().networkID = id;
        crab.GetOrAdd<CameraTarget>();
        crab.GetOrAdd<SnapToGround>().target = crab.Find("Snap");
        crab.GetOrAdd<Equipment>();
        // A model without an anchor of its own carries the overlay at its root.
        var anchor = crab.FindDeep("OverlayAnchor") ?? crab;
        var overlay = (
            id == Me ? Hud.CreatePlayerOverlay(anchor) : Hud.CreateEnemyOverlay(anchor)
        ).Require<EntityOverlay>();
        (overlay.name, overlay.health, overlay.boost) = (NotificationModule.PlayerNameFromID(id), 0.7f, 1f);
        overlay.SetIcon(Icons.RankIcon((int)id));
        crab.GetOrAdd<EntityInfo>().entityOverlay = overlay;
        // Player 1 gets the crown on the map, to match the king in the notices.
        MiniMap.instance!.TrackObject(id == 1 ? MapIcons.Crowned : MapIcons.Player, crab, 1f);
        return crab;
    }
}
