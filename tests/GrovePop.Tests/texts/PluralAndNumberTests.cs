/*
 * Tables of expected results for three pure functions: the plural category of a count, the
 * grouping of digits, and the reading of system locale names. The cases sit where the rules
 * change, such as the teens in Polish and Russian or the first number long enough to be grouped.
 */
using GrovePop.Texts;

namespace GrovePop.Tests.Texts;

public class PluralAndNumberTests
{
    /// <summary>
    /// French and Brazilian Portuguese count 0 as "one". In Polish and Russian a last digit of 2 to
    /// 4 gives "few" except in the teens, so 22 is "few" but 12 and 112 are "many". Polish keeps
    /// "one" for 1 alone, while Russian also gives it to 21 and 101, but not to 11 or 111.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "one"), InlineData("en", 0, "other"), InlineData("en", 2, "other"), InlineData("de", 1, "one"), InlineData("de", 5, "other")]
    [InlineData("fr", 0, "one"), InlineData("fr", 1, "one"), InlineData("fr", 2, "other"), InlineData("fr", 1_000_000, "many")]
    [InlineData("pt-BR", 0, "one"), InlineData("pt-BR", 1, "one"), InlineData("pt-BR", 2, "other")]
    [InlineData("es", 0, "other"), InlineData("es", 1, "one"), InlineData("it", 1, "one"), InlineData("it", 11, "other")]
    [InlineData("pl", 1, "one"), InlineData("pl", 2, "few"), InlineData("pl", 4, "few"), InlineData("pl", 5, "many"), InlineData("pl", 12, "many")]
    [InlineData("pl", 21, "many"), InlineData("pl", 22, "few"), InlineData("pl", 0, "many"), InlineData("pl", 112, "many"), InlineData("pl", 124, "few")]
    [InlineData("ru", 1, "one"), InlineData("ru", 21, "one"), InlineData("ru", 11, "many"), InlineData("ru", 111, "many"), InlineData("ru", 101, "one")]
    [InlineData("ru", 2, "few"), InlineData("ru", 24, "few"), InlineData("ru", 14, "many"), InlineData("ru", 5, "many"), InlineData("ru", 0, "many")]
    public void EachLanguageCountsByItsOwnPluralRule(string language, long count, string category) =>
        Assert.Equal(category, PluralRules.Category(language, count));

    /// <summary>
    /// The second value is the number of digits from which grouping starts: with 5, 1000 stays
    /// whole and 10000 is split. The minus sign stays outside the groups, and an empty separator
    /// leaves the digits together.
    /// </summary>
    [Theory]
    [InlineData(",", 4, 999, "999"), InlineData(",", 4, 1000, "1,000"), InlineData(",", 4, 1234567, "1,234,567"), InlineData(",", 4, -12345, "-12,345")]
    [InlineData(".", 4, 1000, "1.000"), InlineData("\u00A0", 5, 1000, "1000"), InlineData("\u00A0", 5, 10000, "10\u00A0000"), InlineData("", 4, 12345, "12345")]
    public void DigitsAreGroupedInThreesFromTheLanguagesOwnLength(string separator, int from, long number, string shown) =>
        Assert.Equal(shown, new DigitGrouping(separator, from).Format(number));

    /// <summary>
    /// The encoding and the @ modifier are cut off and the underscore becomes a hyphen. C and POSIX
    /// name no language, so they give null, as does text that is not a locale name.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE"), InlineData("pt_BR", "pt-BR"), InlineData("ru_RU.KOI8-R@cyrillic", "ru-RU"), InlineData("C", null)]
    [InlineData("POSIX", null), InlineData("", null), InlineData("C.UTF-8", null), InlineData("EN", "en"), InlineData("../etc", null)]
    public void SystemLocaleNamesReadAsLanguageCodes(string tag, string? code) => Assert.Equal(code, LanguageCode.Normalise(tag));
}
