/*
 * Fills the catalogue with a card for each game mode and with the schedule of events that opens
 * those modes. Fill first turns the Modes list into cards keyed by event type, with Card
 * registering the English and Spanish wording, then builds the events through Persistent and Live.
 * Cards and events are joined by nothing but the event type string, so a mode named in the
 * schedule needs an entry in Modes as well. The play mode data must exist before Fill runs,
 * because just its game types are set, while the live event data is replaced whole.
 */
namespace Quobb.Content;

/// <summary>The modes: three that are always there, and live events that follow each other without a gap.</summary>
internal static class ModeTable
{
    /// <summary>
    /// Divided by EventDays as integers, giving 28 / 7 = 4 weeks. Keep it a multiple of EventDays:
    /// with 30 the division would still give 4, and the last two days would have no live event.
    /// </summary>
    private const int SeasonDays = 28;
    private const int EventDays = 7;

    /// <summary>
    /// The event type is the dictionary key in Fill, so two entries with the same one would make
    /// ToDictionary throw.
    /// </summary>
    private static readonly Mode[] Modes =
    [
        new(
            EventTypes.kOnboarding,
            "#35B8E8",
            new("Paddling Pool", "Free for all", "Learn the ropes among other beginners."),
            new("Charca", "Todos contra todos", "Aprende con otros principiantes.")
        ),
        new(
            EventTypes.kPvp,
            "#F2693C",
            new("King of the Beach", "Free for all", "Eat, grow and take the crown."),
            new("Rey de la playa", "Todos contra todos", "Come, crece y hazte con la corona.")
        ),
        new(
            EventTypes.kPve,
            "#52C46B",
            new("Beach Picnic", "Against the wild", "Only the creatures bite here."),
            new("Pícnic playero", "Contra la fauna", "Aquí solo muerden los bichos.")
        ),
        new(
            EventTypes.kDeathmatch,
            "#E8476A",
            new("Team Brawl", "Red against blue", "Crack more shells than the other team."),
            new("Pelea de equipos", "Rojos contra azules", "Rompe más caparazones que el otro equipo.")
        ),
        new(
            EventTypes.kQueen,
            "#D863D0",
            new("Queen of the Beach", "Free for all", "There is only one throne. Sit on it."),
            new("Reina de la playa", "Todos contra todos", "Solo hay un trono. Siéntate en él.")
        ),
        new(
            EventTypes.kDomination,
            "#4C7DF0",
            new("Turf War", "Red against blue", "Take the flags and hold them."),
            new("Guerra de banderas", "Rojos contra azules", "Toma las banderas y defiéndelas.")
        ),
        new(
            EventTypes.kRoyale,
            "#8E5BE8",
            new("Last Crab Standing", "One life", "Stay inside the ring and outlast them all."),
            new("Último cangrejo", "Una sola vida", "No salgas del anillo y sobrevive a todos.")
        ),
        new(
            EventTypes.kPirateBoss,
            "#D99A2B",
            new("Pirate Raid", "Boss event", "Sink the captain and share the loot."),
            new("Asalto pirata", "Evento de jefe", "Hunde al capitán y reparte el botín.")
        ),
        new(
            EventTypes.kSeabed,
            "#1FA9A0",
            new("The Deep", "Boss event", "Something huge stirs on the seabed."),
            new("El abismo", "Evento de jefe", "Algo enorme se agita en el fondo del mar.")
        ),
    ];

    /// <summary>
    /// These all run side by side: every week starts all five on the same day. Adding one here adds
    /// four events to the season, one a week.
    /// </summary>
    private static readonly string[] LiveModes =
    [
        EventTypes.kQueen,
        EventTypes.kDomination,
        EventTypes.kRoyale,
        EventTypes.kPirateBoss,
        EventTypes.kSeabed,
    ];

    public static void Fill(Catalogue catalogue)
    {
        // The event type also goes into text keys, the icon name and the texture name, so changing
        // it changes which assets a card asks for.
        catalogue.Data.playModeData.gameTypes = Modes.ToDictionary(
            mode => mode.EventType,
            mode => Card(catalogue, mode)
        );
        // The rank bounds hand over from one mode to another: onboarding carries a maximum of 1
        // and deathmatch a minimum of 2, while the other two keep the full range. The live part
        // yields 4 weeks times 5 modes, 20 events, starting on days 0, 7, 14 and 21. The step
        // between starts equals the duration, which is what leaves no gap.
        catalogue.Data.liveEventData = new()
        {
            persistentEvents =
            [
                Persistent(EventTypes.kOnboarding, maxRank: 1),
                Persistent(EventTypes.kPvp),
                Persistent(EventTypes.kPve),
                Persistent(EventTypes.kDeathmatch, minRank: 2),
            ],
            liveEvents =
            [
                .. Enumerable
                    .Range(0, SeasonDays / EventDays)
                    .SelectMany(week => LiveModes.Select(mode => Live(mode, week * EventDays))),
            ],
        };
    }

    /// <summary>
    /// Has no start date and a duration of -1, where live events carry both a day and a positive
    /// length. The default bounds, 0 and int.MaxValue, shut out no rank.
    /// </summary>
    private static LiveEventData.EventData Persistent(string eventType, int minRank = 0, int maxRank = int.MaxValue) =>
        new()
        {
            uid = ConfigTables.Id(eventType),
            duration = -1,
            eventType = eventType,
            minRank = minRank,
            maxRank = maxRank,
            showLocked = true,
        };

    /// <summary>
    /// The day is part of the text behind the uid because the same mode comes back every week; from
    /// the event type alone, its four events would share one uid. The date is the day's offset from
    /// the start of the season as text, such as "14" for the third week.
    /// </summary>
    private static LiveEventData.EventData Live(string eventType, int day) =>
        new()
        {
            uid = ConfigTables.Id($"{eventType}_{day}"),
            date = $"{day}",
            duration = EventDays,
            eventType = eventType,
            maxRank = int.MaxValue,
        };

    /// <summary>
    /// Title and description are registered once and the results used twice, on the card and on its
    /// banner, so the two can't drift apart.
    /// </summary>
    private static PlayModeData.GameType Card(Catalogue catalogue, Mode mode)
    {
        // Upper-cased without regard to culture, so the key comes out the same on any machine. The
        // three texts of a mode are this key, and the key with _DESC and _KIND.
        var key = $"STR_MODE_{mode.EventType.ToUpperInvariant()}";
        var title = catalogue.Text(key, mode.English.Title, mode.Spanish.Title);
        var description = catalogue.Text($"{key}_DESC", mode.English.Goal, mode.Spanish.Goal);
        return new()
        {
            title = title,
            subtitle = catalogue.Text($"{key}_KIND", mode.English.Kind, mode.Spanish.Kind),
            description = description,
            icon = catalogue.Sprite($"Icon_Mode_{mode.EventType}"),
            texture = $"Mode_{mode.EventType}",
            bannerColour = mode.Colour,
            bannerLine = "#FFFFFF66",
            bannerTitle = title,
            bannerDescription = description,
        };
    }

    private sealed record Mode(string EventType, string Colour, Wording English, Wording Spanish);

    /// <summary>
    /// Title, Kind and Goal become the card's title, subtitle and description. All are strings, so
    /// the compiler won't notice if two are swapped.
    /// </summary>
    private sealed record Wording(string Title, string Kind, string Goal);
}
