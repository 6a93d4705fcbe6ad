/*
 * Picks a variant in OnShown, which runs after the default text is set, so a non-empty list
 * replaces that text.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A text picked at random from several.</summary>
public sealed class UITextVariantEffect : UITextEffect
{
    [JsonProperty]
    internal List<string> m_textVariants = [];

    protected override void OnShown(Node instance)
    {
        if (m_textVariants.Count > 0)
        {
            SetText(Dice.Pick(m_textVariants));
        }
    }
}
