namespace Quobb.Client;

/// <summary>
/// Joins a word of a text to the article that begins a name given to it, as the language does: Spanish writes "a" and
/// "El Capitán Percebe" as "al Capitán Percebe", and "de" and "El Acechador" as "del Acechador". The language names
/// its contractions in the text of <see cref="kContractionsKey"/>, as in "a el:al;de el:del"; one that names none
/// joins nothing.
/// </summary>
public static class LocaliseContractions
{
    public const string kContractionsKey = "STR_UI_CONTRACTIONS";

    private static readonly int s_contractionsId = (int)Crc32.Crc(kContractionsKey);

    /// <summary>The last text read, and its contractions.</summary>
    private static (string Text, Contraction[] Contractions) s_read = ("", []);

    /// <summary>The text, with the words that meet the names given to it joined.</summary>
    /// <param name="arguments">What was written into the text; only names that stand after a word are joined.</param>
    public static string Joined(string text, object?[] arguments)
    {
        var contractions = Current();
        foreach (var argument in arguments)
        {
            if (argument is string { Length: > 0 } name)
            {
                foreach (var contraction in contractions)
                {
                    text = contraction.Join(text, name);
                }
            }
        }

        return text;
    }

    private static Contraction[] Current()
    {
        var text = Localise.instance?.Find(s_contractionsId) ?? "";
        if (!ReferenceEquals(text, s_read.Text))
        {
            s_read = (text, Read(text));
        }

        return s_read.Contractions;
    }

    private static Contraction[] Read(string text)
    {
        var contractions = new List<Contraction>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':', StringSplitOptions.TrimEntries);
            var words = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && words.Length == 2 && parts[1].Length > 0)
            {
                contractions.Add(new Contraction(words[0], words[1], parts[1]));
            }
            else
            {
                Log.Warning($"The contraction '{entry}' is not of the form 'word article:joined'");
            }
        }

        return [.. contractions];
    }

    /// <param name="Word">The word of the text, such as "a".</param>
    /// <param name="Article">The first word of a name, such as "El", of either case.</param>
    /// <param name="Contracted">What the two become, such as "al".</param>
    private sealed record Contraction(string Word, string Article, string Contracted)
    {
        public string Join(string text, string name)
        {
            if (
                name.Length <= Article.Length
                || name[Article.Length] != ' '
                || !name.StartsWith(Article, StringComparison.OrdinalIgnoreCase)
            )
            {
                return text;
            }

            var met = $"{Word} {name}";
            for (
                var at = text.IndexOf(met, StringComparison.Ordinal);
                at >= 0;
                at = text.IndexOf(met, at + 1, StringComparison.Ordinal)
            )
            {
                // Only the word itself: "para El Acechador" has no "a" before the name.
                if (at == 0 || !char.IsLetter(text[at - 1]))
                {
                    text = string.Concat(
                        text.AsSpan(0, at),
                        Contracted,
                        name.AsSpan(Article.Length),
                        text.AsSpan(at + met.Length)
                    );
                }
            }

            return text;
        }
    }
}
