namespace GrovePop.Texts;

/// <summary>
/// Whole numbers as a language shows them: digits grouped in threes with the language's separator, from the
/// number of digits at which it starts grouping (German groups 1.000, Spanish and Polish only from 10 000).
/// </summary>
public readonly record struct DigitGrouping(string Separator, int FromDigits)
{
    public static readonly DigitGrouping English = new(",", 4);

    /// <summary>One string made, as <c>ToString</c> makes: scores are shown as they change.</summary>
    public string Format(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, default, System.Globalization.CultureInfo.InvariantCulture);
        var sign = number < 0 ? 1 : 0;
        var count = length - sign;
        var groups = count < FromDigits || Separator.Length == 0 ? 0 : (count - 1) / 3;
        Span<char> shown = stackalloc char[length + groups * Separator.Length];
        var at = shown.Length;
        for (var i = 0; i < count; i++)
        {
            if (i > 0 && i % 3 == 0 && groups > 0)
            {
                at -= Separator.Length;
                Separator.AsSpan().CopyTo(shown[at..]);
            }
            shown[--at] = digits[length - 1 - i];
        }
        if (sign == 1) shown[0] = '-';
        return new string(shown);
    }
}
