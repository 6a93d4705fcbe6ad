namespace Quobb.Client;

/// <summary>Whole numbers on labels. They have no separators, because counters are read back.</summary>
public static class LabelNumbers
{
    extension(Label label)
    {
        /// <summary>The number that it shows; 0 when it shows something else.</summary>
        public int Number
        {
            get =>
                int.TryParse(label.Text, System.Globalization.CultureInfo.InvariantCulture, out var number)
                    ? number
                    : 0;
            set => label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public void ShowProgress(int count, int total) => label.Text = FormattableString.Invariant($"{count}/{total}");
    }
}
