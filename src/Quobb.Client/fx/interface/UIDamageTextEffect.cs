/*
 * Shows a damage number and enlarges the text with it. SetText sorts its input: a whole number
 * goes to the base label and hides the multiplier label, a pair split at one "x" goes to
 * ShowMultiplied, and other text changes nothing. OnShown looks the multiplier label up after the
 * base class has set the default text.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A damage number that grows with the damage. Its text is a whole number, or one with a multiplier, as in "20x1.5".</summary>
public sealed class UIDamageTextEffect : UITextEffect
{
    [JsonProperty]
    internal float m_scaleIncreaseMax;

    [JsonProperty]
    internal int m_scaleRangeMin = 10;

    [JsonProperty]
    internal int m_scaleRangeMax = 70;

    private Label? m_multiplierLabel;

    public override void SetText(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var damage))
        {
            base.SetText(damage.Figures());
            m_multiplierLabel?.Node.Active = false;
            ScaleFor(damage);
        }
        else if (text.Split('x') is [var damageText, var multiplierText])
        {
            ShowMultiplied(damageText, multiplierText);
        }
    }

    protected override void OnShown(Node instance) =>
        m_multiplierLabel = instance.Find("Label_Multiplier")?.Get<Label>();

    protected override void OnFree(ReturnToPool free)
    {
        base.OnFree(free);
        m_multiplierLabel = null;
    }

    private void ShowMultiplied(string damageText, string multiplierText)
    {
        // Stays 1 if the damage can't be read, as the second parse is then skipped; an unreadable
        // multiplier makes it 0.
        var multiplier = 1f;
        var isReadable =
            int.TryParse(damageText, CultureInfo.InvariantCulture, out var damage)
            && float.TryParse(multiplierText, CultureInfo.InvariantCulture, out multiplier);
        var product = (int)(multiplier * damage);
        // For "20x1.5", an instance with a multiplier label shows 20 and 1.5 apart; one without
        // shows the product, 30.
        base.SetText((m_multiplierLabel is null ? product : damage).Figures());
        m_multiplierLabel?.Node.Active = true;
        m_multiplierLabel?.Text = multiplier.ToString(CultureInfo.InvariantCulture);
        if (isReadable)
        {
            ScaleFor(product);
        }
    }

    /// <summary>
    /// Starts from the inherited scale each time, so repeated calls don't add up.
    /// </summary>
    private void ScaleFor(int damage) =>
        gameObject?.LocalScale = new Vector3(
            scale + (Maths.Fraction(m_scaleRangeMin, m_scaleRangeMax, damage) * m_scaleIncreaseMax)
        );
}
