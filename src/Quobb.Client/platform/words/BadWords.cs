using System.Text.RegularExpressions;

namespace Quobb.Client;

/// <summary>Stars out abuse in the names that other players have chosen.</summary>
public static partial class BadWords
{
    /// <summary>Follows the player's setting, which is on at first.</summary>
    public static string MaskIfWanted(string text) => Preferences.GetInt("ProfanityFilter", 1) == 1 ? Mask(text) : text;

    public static string Mask(string text) => Pattern().Replace(text, match => new string('*', match.Length));

    // The short words stand inside harmless ones, so they count only on their own.
    [GeneratedRegex(
        @"fuck|sh[i1]t|b[i1]tch|asshole|bastard|wanker|whore|mierda|cabr[oó]n|gilipollas|pendej[oa]"
            + @"|(?<!\p{L})(ass|arse|cunt|dick|cock|slut|twat|piss|put[ao]|coño|joder|polla)s?(?!\p{L})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex Pattern();
}
