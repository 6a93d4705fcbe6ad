namespace Quobb.Client;

/// <summary>
/// A whole number given to a bound text, as in <c>label.SetArgs(new Figure(best))</c>. It is written by
/// <see cref="LocaliseNumbers.Figures(int)"/> each time the text is made, so a text that follows the language groups its
/// digits as the new language does; a number written beforehand would keep the old one's groups. A plain integer is
/// looked up as a text's id.
/// </summary>
public readonly record struct Figure(int Number)
{
    public override string ToString() => Number.Figures();
}
