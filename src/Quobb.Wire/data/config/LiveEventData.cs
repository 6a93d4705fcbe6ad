using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The modes that are always on offer, and the dated events.</summary>
public sealed class LiveEventData
{
    public EventData[] persistentEvents = [];
    public EventData[] liveEvents = [];

    /// <summary>All events that are running, or else the one that starts soonest.</summary>
    public List<EventData> GetNextLiveEvents(int currentTime)
    {
        var offered = liveEvents.Where(live => live.startTime <= currentTime && currentTime < live.endTime).ToList();
        var soonest = liveEvents.Where(live => live.startTime > currentTime).MinBy(live => live.startTime);
        if (offered.Count == 0 && soonest is not null)
        {
            offered.Add(soonest);
        }

        return offered;
    }

    public sealed class EventData
    {
        public int uid;

        /// <summary>The start, day first, in UTC.</summary>
        public string date = "";

        /// <summary>In days. A negative one never ends.</summary>
        public int duration;
        public string eventType = "";
        public int minRank;
        public int maxRank;
        public bool showLocked;

        [JsonIgnore]
        public int startTime { get; private set; }

        [JsonIgnore]
        public int endTime { get; private set; } = int.MaxValue;

        [OnDeserialized]
        private void OnDeserializedMethod(StreamingContext context)
        {
            if (duration >= 0 && ConfigTables.TryReadDate(date, out var start))
            {
                var seconds = (start - DateTime.UnixEpoch).TotalSeconds;
                startTime = int.CreateSaturating(seconds);
                endTime = int.CreateSaturating(seconds + ((double)duration * TimeSpan.SecondsPerDay));
            }
        }
    }
}
