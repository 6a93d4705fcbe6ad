namespace Quobb.LocalServices;

/// <summary>The rewarded videos' daily limits, by placement.</summary>
internal sealed class Videos(UserData profile, GameData data, int now)
{
    /// <summary>Counts one view of a placement against its limit; a rule that pays for one video names it.</summary>
    public AdsData.RewardData Count(string placement, string? expected = null)
    {
        var video = data.adsData.rewardData.Named(placement);
        Refusal.Unless(
            video.enabled && placement == (expected ?? placement),
            Refusal.NotAvailable,
            "That video is not on offer."
        );
        if (!profile.ads.TryGetValue(placement, out var views) || views.resetTime <= now)
        {
            profile.ads[placement] = views = new()
            {
                resetTime = now + (video.resetTime > 0 ? video.resetTime : Seconds.Day),
            };
        }

        Refusal.Unless(++views.count <= video.dailyMax, Refusal.AlreadyClaimed, "That video is used up.");
        return video;
    }
}
