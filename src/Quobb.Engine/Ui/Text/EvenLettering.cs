namespace Quobb.Engine;

/// <summary>
/// Shows the labels of one size below its node, such as the captions of a row of tabs, at one size: the size at which
/// the longest of them fits, so that none looks smaller than its neighbours.
/// </summary>
public sealed class EvenLettering : Layout
{
    /// <summary>The size of the labels that keep together; labels of other sizes, such as badges, keep their own.</summary>
    [Wired]
    public float FontSize { get; set; }

    public override void Arrange()
    {
        using var labels = Scratch<Label>.Rent();
        Node.CollectBelow(labels.Items, includeInactive: true);
        var size = float.PositiveInfinity;
        foreach (var label in labels)
        {
            if (label.FontSize == FontSize && label.Text.Length > 0)
            {
                size = MathF.Min(size, label.FittingFontSize);
            }
        }

        foreach (var label in labels)
        {
            if (label.FontSize == FontSize)
            {
                label.Ceiling = size;
            }
        }
    }
}
