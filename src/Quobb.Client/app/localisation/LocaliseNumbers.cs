using System.Globalization;

namespace Quobb.Client;

/// <summary>
/// Numbers as the current language writes them: digits in groups of three, joined by the language's separator, which
/// is the text of <see cref="kSeparatorKey"/>, and decimals after its decimal mark, the text of
/// <see cref="kDecimalMarkKey"/>. Every number that a player reads is written by this, so that the HUD, the results
/// and the shop agree.
/// </summary>
/// <remarks>Whole numbers are written on the frame's path, so they allocate nothing but the text that they return.</remarks>
public static class LocaliseNumbers
{
    public const string kSeparatorKey = "STR_BOOT_DIGIT_GROUPS";
    public const string kDecimalMarkKey = "STR_BOOT_DECIMAL_MARK";

    /// <summary>Before any texts are read, and for a language that names none.</summary>
    private const string kDefaultSeparator = ",";

    /// <inheritdoc cref="kDefaultSeparator"/>
    private const string kDefaultDecimalMark = ".";

    private static readonly int s_separatorId = (int)Crc32.Crc(kSeparatorKey);
    private static readonly int s_decimalMarkId = (int)Crc32.Crc(kDecimalMarkKey);

    public static string separator => Client.Localise.instance?.Find(s_separatorId) ?? kDefaultSeparator;

    public static string decimalMark => Client.Localise.instance?.Find(s_decimalMarkId) ?? kDefaultDecimalMark;

    /// <summary>The longest text that <see cref="Shows"/> compares on the stack.</summary>
    private const int kLongestCompared = 64;

    /// <summary>The number in the current language, such as "11,550" in English and "11.550" in Spanish.</summary>
    public static string Figures(this int number)
    {
        var groupSeparator = separator;
        return string.Create(LengthOf(number, groupSeparator), (number, groupSeparator), Write);
    }

    /// <summary>
    /// The number with at most so many decimals and no trailing zeros, such as "17.21" and "0.1" in English and
    /// "17,21" and "0,1" in Spanish; its whole part is grouped as <see cref="Figures(int)"/> groups it.
    /// </summary>
    public static string Figures(this double number, int mostDecimals)
    {
        var language = new NumberFormatInfo { NumberGroupSeparator = separator, NumberDecimalSeparator = decimalMark };
        return number.ToString("#,0." + new string('#', mostDecimals), language);
    }

    /// <summary>Whether the text is the number as <see cref="Figures(int)"/> writes it in the current language.</summary>
    public static bool Shows(ReadOnlySpan<char> text, int number)
    {
        var groupSeparator = separator;
        var length = LengthOf(number, groupSeparator);
        if (text.Length != length || length > kLongestCompared)
        {
            return false;
        }

        Span<char> written = stackalloc char[length];
        Write(written, (number, groupSeparator));
        return text.SequenceEqual(written);
    }

    /// <summary>Reads what <see cref="Figures(int)"/> wrote, in any language.</summary>
    /// <returns>False for anything but a whole number, perhaps grouped.</returns>
    public static bool TryReadFigures(ReadOnlySpan<char> text, out int number)
    {
        number = 0;
        var negative = text.StartsWith("-");
        var value = 0L;
        var digits = 0;
        foreach (var character in negative ? text[1..] : text)
        {
            if (char.IsAsciiDigit(character))
            {
                value = value * 10 + (character - '0');
                digits++;
                if (value > int.MaxValue + 1L)
                {
                    return false;
                }
            }
            else if (digits == 0 || !IsGroupSeparator(character))
            {
                return false;
            }
        }

        value = negative ? -value : value;
        if (digits == 0 || value > int.MaxValue)
        {
            return false;
        }

        number = (int)value;
        return true;
    }

    private static bool IsGroupSeparator(char character) =>
        character is ',' or '.' or ' ' or '\u00A0' or '\u202F' || separator.Contains(character);

    private static int LengthOf(int number, string groupSeparator)
    {
        var digits = DigitCount(number);
        return (number < 0 ? 1 : 0) + digits + ((digits - 1) / 3 * groupSeparator.Length);
    }

    private static int DigitCount(int number)
    {
        var magnitude = Math.Abs((long)number);
        var digits = 1;
        while (magnitude >= 10)
        {
            magnitude /= 10;
            digits++;
        }

        return digits;
    }

    private static void Write(Span<char> text, (int Number, string Separator) state)
    {
        var magnitude = Math.Abs((long)state.Number);
        var end = text.Length;
        var written = 0;
        do
        {
            if (written > 0 && written % 3 == 0)
            {
                end -= state.Separator.Length;
                state.Separator.AsSpan().CopyTo(text[end..]);
            }

            text[--end] = (char)('0' + magnitude % 10);
            magnitude /= 10;
            written++;
        } while (magnitude > 0);

        if (state.Number < 0)
        {
            text[0] = '-';
        }
    }
}
