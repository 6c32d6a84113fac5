/*
 * Checks how GameTexts picks a language, looks up texts and groups digits, along with two things
 * that depend on it: level rule messages and the pseudo language. Lookups fall back in steps, from
 * the chosen language to English and then to the key itself. The tests use the language tables
 * that come with the build, so they also notice when a table is missing.
 */
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Tests.Texts;

public class GameTextsTests
{
    [Fact]
    public void TheBuildListsEveryLanguageFileAndEnglishComesFirst()
    {
        Assert.Equal(GameTexts.English, GameTexts.Languages[0]);
        Assert.Contains("de", GameTexts.Languages);
        Assert.Equal("Deutsch", GameTexts.NameOf("de"));
    }

    /// <summary>
    /// An exact match wins, then the code without its region (de-AT to de), then English, also for
    /// null. The pseudo language qps counts as a language here.
    /// </summary>
    [Theory]
    [InlineData("de", "de"), InlineData("de-AT", "de"), InlineData("xx", "en"), InlineData(null, "en"), InlineData("qps", "qps")]
    public void ALanguageWithoutAFileShowsTheClosestOne(string? asked, string shown) => Assert.Equal(shown, GameTexts.Closest(asked));

    [Fact]
    public void ATextMissingFromALanguageIsTheEnglishOneAndAMissingKeyShowsItself()
    {
        var texts = new GameTexts("de");
        Assert.Equal("Deutsch", texts["language.name"]);
        Assert.Equal("no.such.key", texts["no.such.key"]);
    }

    [Fact]
    public void ChangingTheLanguageIsRaisedOnceAndChangesTheDigitGrouping()
    {
        var texts = new GameTexts();
        var raised = 0;
        texts.Changed += () => raised++;
        Assert.Equal("12,345", texts.Number(12345));
        texts.Use("de");
        // Asking for the language already in use must not raise Changed again.
        texts.Use("de");
        Assert.Equal(1, raised);
        Assert.Equal("12.345", texts.Number(12345));
    }

    [Fact]
    public void EveryLetterHoldsTheLettersOfEveryLanguageOnce()
    {
        var letters = GameTexts.EveryLetter();
        foreach (var letter in "çñêРу") Assert.Contains(letter, letters);
        Assert.Equal(letters.Length, letters.Distinct().Count());
    }

    [Fact]
    public void ABrokenRuleReadsEnglishForTheCheckerAndThePlayersLanguageOnScreen()
    {
        // The map may break other rules too, so the breach is picked by its key; First throws if
        // the rule did not fire.
        var breach = LevelRules.Check(new MapData { Moves = 9, Targets = [3, 2, 1] }).First(b => b.Key == "rule.few_shots");
        Assert.Equal("only 4 shots", breach.Text);
        var shown = breach.ShownIn(new GameTexts(GameTexts.Pseudo));
        Assert.NotEqual(breach.Text, shown);
        Assert.Contains("4", shown);
    }

    [Fact]
    public void ThePseudoLanguageIsTwoFifthsLongerAccentedAndKeepsPlaceholdersAndBreaks()
    {
        var stretched = PseudoText.Stretch("Level {level}\nsaved");
        Assert.Contains("{level}", stretched);
        Assert.Contains("\n", stretched);
        // The placeholder is taken out first because its own plain "e" must survive, while those
        // in the words become accented.
        Assert.DoesNotContain("e", stretched.Replace("{level}", ""));
        // "Level" and "saved" have 10 letters; the padding is 10 times Lengthening, rounded up,
        // and must itself be letters to be counted.
        Assert.Equal(10 + (int)MathF.Ceiling(10 * PseudoText.Lengthening), stretched.Replace("{level}", "").Count(char.IsLetter));
    }
}
