namespace Quobb.Client;

/// <summary>
/// Whole numbers on labels, written as the language writes them, written again when it changes, and read back by
/// counters.
/// </summary>
public static class LabelNumbers
{
    extension(Label label)
    {
        /// <summary>The number that it shows; 0 when it shows something else.</summary>
        /// <remarks>
        /// Setting the number that it already shows, as the current language writes it, writes nothing, so a counter
        /// may be set each frame.
        /// </remarks>
        public int Number
        {
            get => LocaliseNumbers.TryReadFigures(label.Text, out var number) ? number : 0;
            set => label.Node.GetOrAdd<LabelFigures>().Show(label, "", value, null);
        }

        public void ShowProgress(int count, int total) =>
            label.Node.GetOrAdd<LabelFigures>().Show(label, "", count, total);

        /// <summary>Two numbers joined by a text, and a unit after them, as in "12 / 1,340 MB".</summary>
        public void ShowProgress(int count, int total, string join, string unit) =>
            label.Node.GetOrAdd<LabelFigures>().Show(label, "", count, total, join, unit);

        /// <summary>A number after a sign of its own, as in "x1,200".</summary>
        public void ShowFigures(string sign, int number) =>
            label.Node.GetOrAdd<LabelFigures>().Show(label, sign, number, null);
    }
}
