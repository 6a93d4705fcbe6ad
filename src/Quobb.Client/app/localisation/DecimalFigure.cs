namespace Quobb.Client;

/// <summary>
/// A number with decimals given to a bound text, as in <c>label.SetArgs(new DecimalFigure(share, 2))</c>. Like
/// <see cref="Figure"/>, it is written each time the text is made, so that it takes the decimal mark of the language in
/// force.
/// </summary>
/// <param name="MostDecimals">Those that it shows at most; it shows no trailing zeros.</param>
public readonly record struct DecimalFigure(double Number, int MostDecimals)
{
    public override string ToString() => Number.Figures(MostDecimals);
}
