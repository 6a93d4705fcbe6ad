/*
 * Registers the text effects that show news over the arena. AddTo makes two label templates, one
 * for lines that pass and one for lines that stand. Each entry of the news table becomes an effect
 * on the first; the notice and the two countdowns share the second. News and countdowns carry a
 * phrase's key, not its words, and Phrases hands out the table's keys with their English and
 * Spanish texts.
 */
namespace Quobb.Content;

/// <summary>The lines of news that appear across the screen.</summary>
internal static class AnnouncementEffects
{
    /// <summary>Buddy news is played at the middle of the screen, where the player's crab is.</summary>
    private static readonly Vector3 UnderTheCrab = new(0f, -105f, 0f);
    /// <summary>
    /// Lower by 45 than the buddy news, since y grows upwards.
    /// </summary>
    private static readonly Vector3 BelowTheMiddle = new(0f, -150f, 0f);

    private static readonly Phrase Searching = new(
        "STR_VFX_BUDDY_SEARCHING",
        "Looking for a buddy… {0}",
        "Buscando colega… {0}"
    );
    private static readonly Phrase Dumping = new(
        "STR_VFX_BUDDY_DUMPING",
        "Leaving your buddy in {0}",
        "Dejas a tu colega en {0}"
    );

    /// <summary>
    /// The placeholders are numbered, so a translation may reorder them: the Spanish line for a
    /// toppled king puts {1} before {0}. Each number must mean the same in both languages.
    /// </summary>
    private static readonly News[] AllNews =
    [
        new("PlayerKilledKing", Mood.Triumph, "You toppled the king!", "¡Has derrocado al rey!"),
        new("PlayerKilledQueen", Mood.Triumph, "You toppled the queen!", "¡Has derrocado a la reina!"),
        new("SomeoneKilledKing", Mood.Plain, "King {0} was toppled by {1}!", "¡{1} ha derrocado al rey {0}!"),
        new("SomeoneKilledQueen", Mood.Plain, "Queen {0} was toppled by {1}!", "¡{1} ha derrocado a la reina {0}!"),
        new("KingChestForKingReveal", Mood.Triumph, "You are the king!", "¡Eres el rey!"),
        new("KingChestForQueenReveal", Mood.Triumph, "You are the queen!", "¡Eres la reina!"),
        new("SomeoneBecameKing", Mood.Plain, "{0} is the new king!", "¡{0} es el nuevo rey!"),
        new("SomeoneBecameQueen", Mood.Plain, "{0} is the new queen!", "¡{0} es la nueva reina!"),
        new("KingDied", Mood.Plain, "King {0} has fallen!", "¡Ha caído el rey {0}!"),
        new("QueenDied", Mood.Plain, "Queen {0} has fallen!", "¡Ha caído la reina {0}!"),
        new("BossSpawned", Mood.Danger, "{0} has surfaced!", "¡Ha aparecido {0}!"),
        new("BossDied", Mood.Plain, "{0} is gone", "{0} se ha ido"),
        new("BossKilled", Mood.Plain, "{0} defeated {1}!", "¡{0} ha vencido a {1}!"),
        new("SomeoneBecameRoruruzaz", Mood.Danger, "{0} has gone MEGA!", "¡{0} se ha hecho MEGA!"),
        new("KeyAppears", Mood.Plain, "A key has appeared!", "¡Ha aparecido una llave!", "STR_VFX_KEY_APPEAR"),
        new(
            "ChestText",
            Mood.Triumph,
            "{0}, take the key to the chest!",
            "¡{0}, lleva la llave al cofre!",
            "STR_VFX_KEY_TAKE2CHEST"
        ),
        new("BuddyAdded", Mood.Buddy, "{0} is your buddy!", "¡{0} es tu colega!"),
        new("BuddyDied", Mood.Buddy, "Your buddy has fallen", "Tu colega ha caído"),
        new("BuddyLeftGame", Mood.Buddy, "Your buddy has left", "Tu colega se ha ido"),
        new("BuddyNotFound", Mood.Buddy, "No buddy this time", "No hay colega esta vez"),
    ];

    private enum Mood
    {
        Plain,
        Triumph,
        Danger,
        Buddy,
    }

    public static IEnumerable<Phrase> Phrases => AllNews.Select(news => news.Phrase);

    public static void AddTo(EffectLibrary library)
    {
        // An effect stretches the template's tweens over its duration, so at 3.5 a line fades in
        // over 0.04 * 3.5 = 0.14 and out over 0.42.
        var passing = library.Template(EffectWidgets.Announcement("Announcement", 26f));
        foreach (var news in AllNews)
        {
            library.Define(news.Name, Announcing(news, passing));
        }

        var standing = library.Template(EffectWidgets.Standing("StandingText", 24f));
        library.Define("NoticeText", new UITextEffect { m_textEffectName = standing, m_duration = 0.3f });
        library.Define("BuddySearching", Countdown(Searching, standing));
        library.Define("BuddyDumping", Countdown(Dumping, standing));
    }

    /// <summary>
    /// The mood alone decides size, place and colour: Triumph is gold at scale 1.25, and Buddy
    /// moves down below the crab. A mood added without a case here comes out as Plain does: white,
    /// at scale 1 and not shifted.
    /// </summary>
    private static UITextEffect Announcing(News news, string template) =>
        new()
        {
            m_textEffectName = template,
            m_defaultText = news.Phrase.Key,
            m_duration = 3.5f,
            m_scale = news.Mood == Mood.Triumph ? 1.25f : 1f,
            m_offset = news.Mood == Mood.Buddy ? UnderTheCrab : Vector3.Zero,
            m_colour = news.Mood switch
            {
                Mood.Triumph => Emitters.Gold.From,
                Mood.Danger => Emitters.Rose.From,
                Mood.Buddy => Emitters.Mint.From,
                _ => Color.White,
            },
        };

    /// <summary>
    /// Sets a fade time but no duration, in keeping with a template that stands until its effect is
    /// freed.
    /// </summary>
    private static UITextEffectCounter Countdown(Phrase phrase, string template) =>
        new()
        {
            m_textEffectName = template,
            m_defaultText = phrase.Key,
            m_countDown = true,
            m_fadeTime = 0.25f,
            m_offset = BelowTheMiddle,
        };

    /// <summary>The key is given only where code names the text itself.</summary>
    private sealed record News(string Name, Mood Mood, string English, string Spanish, string? Key = null)
    {
        /// <summary>
        /// An entry without its own key gets one from its name: "KingDied" gives
        /// STR_VFX_NEWS_KINGDIED. Renaming such an entry therefore changes both the effect's name
        /// and its text key. Invariant casing keeps the key the same under any system language.
        /// </summary>
        public Phrase Phrase => new(Key ?? $"STR_VFX_NEWS_{Name.ToUpperInvariant()}", English, Spanish);
    }
}
