using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quobb.LocalServices;

/// <summary>
/// The game configuration. It is baked without dates; here seasons become consecutive spans with the same track, and
/// the live events' day offsets become dates of the running span.
/// </summary>
public sealed class Catalogue(string contentFolder, TimeProvider time)
{
    public const int SeasonDays = 28;

    private static readonly DateTime FirstSeason = new(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    private readonly Lock _turn = new();
    private readonly List<Action<JObject>> _edits = [];
    private Edition? _edition;

    /// <summary>The configuration that is in force now.</summary>
    public Edition Current
    {
        get
        {
            // The client offers no collect-all in season 0, so the count never starts there.
            var season = Math.Max(1, (time.GetUtcNow().UtcDateTime - FirstSeason).Days / SeasonDays);
            lock (_turn)
            {
                return _edition?.Season == season ? _edition : _edition = Build(season);
            }
        }
    }

    /// <summary>Changes the dated document from now on, as an operator would.</summary>
    public void Edit(Action<JObject> edit)
    {
        lock (_turn)
        {
            _edits.Add(edit);
            _edition = null;
        }
    }

    private static string DateOf(int season, int day) =>
        FirstSeason.AddDays((season * SeasonDays) + day).ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

    private static void DateSeason(JToken seasons, int season)
    {
        seasons["currentSeason"] = season;
        seasons["seasonStart"] = DateOf(season, 0);
        seasons["seasonEnd"] = DateOf(season + 1, 0);
        foreach (var list in (string[])["season", "substitute", "initialReward"])
        {
            // The client indexes these by season, but only ever reads the current entry.
            var earlier = Enumerable.Range(0, season).Select(_ => new JObject());
            seasons[list] = new JArray(earlier.Append(seasons[list]!.Last));
        }
    }

    private static void DateEvents(JToken events, int season)
    {
        foreach (var liveEvent in events)
        {
            if (int.TryParse((string?)liveEvent["date"], CultureInfo.InvariantCulture, out var day))
            {
                liveEvent["date"] = DateOf(season, day);
            }
        }
    }

    private Edition Build(int season)
    {
        var document = Documents.ParseBson(
            File.ReadAllBytes(Path.Combine(contentFolder, "Services", "catalogue.bson"))
        );
        DateSeason(document["seasonData"]!, season);
        DateEvents(document["liveEventData"]!["liveEvents"]!, season);
        _edits.ForEach(edit => edit(document));

        var bytes = Documents.ToBson(document);
        return new Edition(season, Documents.ToRecord<GameData>(document), bytes, Crc32.Crc(bytes));
    }

    /// <summary>One state of the configuration, as records and as the bytes that clients download.</summary>
    public sealed record Edition(int Season, GameData Data, byte[] Bytes, uint Crc);
}
