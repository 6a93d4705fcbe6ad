namespace Quobb.Client;

/// <summary>Whole numbers on labels, written as the language writes them, and read back by counters.</summary>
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
            set
            {
                if (!LocaliseNumbers.Shows(label.Text, value))
                {
                    label.Text = value.Figures();
                }
            }
        }

        public void ShowProgress(int count, int total) => label.Text = $"{count.Figures()}/{total.Figures()}";
    }
}
