/*
 * Holds settings as plain fields that other code reads; the only logic is the initialisers, which
 * give an empty object, text or table for whatever the data leaves out.
 */
namespace Quobb.Client;

/// <summary>Links, the remote configuration's defaults, news and seasonal themes.</summary>
public sealed class GeneralData
{
    public SocialData social = new();
    public Dictionary<string, string> defaultRemoteConfig = [];
    public Dictionary<string, NewsDetail> news = [];

    /// <summary>By the name of a <see cref="Seasonal.Type"/>.</summary>
    public Dictionary<string, Seasonal> seasonal = [];

    public sealed class SocialData
    {
        public string discordURL = "";
        public string facebookURL = "";
        public string youtubeURL = "";
        public string privacyURL = "";
        public string steamURL = "";
        public string supportEmail = "";
    }

    public sealed class NewsDetail
    {
        /// <summary>
        /// The two dates below are kept as plain text, so whoever reads an entry must parse them
        /// before comparing.
        /// </summary>
        public string[] platforms = [];
        public string popup = "";
        public string startDate = "";
        public string endDate = "";
        public string title = "";
        public string message = "";
        public int afterSession;
        public bool enabled;
    }

    public sealed class Seasonal
    {
        public bool enabled;

        /// <summary>
        /// A member's name serves as a key of the seasonal table, so renaming one cuts it off from
        /// its entry.
        /// </summary>
        public enum Type
        {
            Default,
            Halloween,
            Christmas,
            Anniversary,
            Prehistoric,
            Underwater,
            Royale,
        }
    }
}
