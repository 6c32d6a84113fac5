/*
 * Follows the language choice from its sources to the screen: the system's locale variables, the
 * saved file, and the buttons and banner that show it. The first two tests call SystemLanguage and
 * LanguageFile directly, with made-up variables and a temporary folder. The last two run the game
 * in a FrontendHost and read the labels after a change, without reopening the scene.
 */
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Texts;

namespace GrovePop.Tests.Texts;

public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty folder,
    /// which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-language-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG. LANGUAGE is a list tried in order, so eo:de
    /// passes over eo and gives de, but it is ignored when the locale is C. The interface language
    /// counts when no variable is set, and English is the last resort.
    /// </summary>
    [Theory]
    [InlineData("LANG=de_DE.UTF-8", null, "de")]
    [InlineData("LANG=fr_FR.UTF-8 LC_MESSAGES=de_AT.UTF-8", null, "de")]
    [InlineData("LANG=fr_FR.UTF-8 LC_MESSAGES=fr_FR LC_ALL=de_CH", null, "de")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=eo:de", null, "de")]
    [InlineData("LANG=C LANGUAGE=de", null, "en")]
    [InlineData("LANG=xx_YY", null, "en")]
    [InlineData("", "de-DE", "de")]
    [InlineData("", null, "en")]
    public void TheSystemLanguageFollowsTheLocaleVariablesAsGettextReadsThem(string variables, string? interfaceLanguage, string picked)
    {
        // Parses "A=x B=y" into a lookup; an empty string gives no variables at all.
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        Assert.Equal(picked, SystemLanguage.Pick(name => environment.GetValueOrDefault(name), interfaceLanguage));
    }

    [Theory]
    [InlineData("de\n", "de"), InlineData("xx", null), InlineData("../../etc/passwd", null)]
    public void TheSavedChoiceIsReadBackAndAnUnknownOneIsNoChoice(string stored, string? read)
    {
        var file = LanguageFile.InDataFolder(_folder);
        // Before anything is saved there is no file, and that must read as no choice rather than
        // throw.
        Assert.Null(file.Load());
        File.WriteAllText(file.Path, stored);
        Assert.Equal(read, file.Load());
    }

    [Fact]
    public void ALanguageChosenOnTheHomeScreenShowsAtOnceAndIsKept()
    {
        using var run = new FrontendHost();
        // Registered before the home scene opens, so that the choice is saved in the temporary
        // folder, where the test can read it back.
        var file = run.Host.Loop.Services.Add(LanguageFile.InDataFolder(_folder));
        run.Open(SceneNames.Home);
        Assert.Equal("English", Label("LanguageButton"));

        run.Tap(SceneObject.Find("LanguageButton")!);
        // The language list needs some frames after the tap before its entries are looked up.
        run.Host.Step(30);
        run.Tap(SceneObject.Find("Language de")!);
        run.Host.Step(2);

        Assert.Equal("de", run.Host.Loop.Services.Get<GameTexts>().Language);
        Assert.Equal("de", file.Load());
        // The label changes while Home stays the active scene.
        Assert.Equal(SceneNames.Home, run.ActiveScene);
        Assert.Equal("Deutsch", Label("LanguageButton"));
    }

    [Fact]
    public void TheKeptBannerSpeaksTheNewLanguageAtOnce()
    {
        using var run = new FrontendHost();
        run.Open(SceneNames.Home);
        run.Host.StepSeconds(2);
        var banner = run.Host.Loop.Services.Get<AdService>().Ads.BannerView.Owner;
        var texts = run.Host.Loop.Services.Get<GameTexts>();
        string Shown(string part) => banner.Transform.Find(part)!.Owner.GetComponent<UiText>()!.Text;
        Assert.Equal(texts[HouseBannerView.TagKey], Shown("TipText"));
        // Taken before the switch, because the pseudo text expected below is the stretched form of
        // this message.
        var before = Shown("Message");

        texts.Use(GameTexts.Pseudo);
        run.Host.Step();

        Assert.Equal(texts[HouseBannerView.TagKey], Shown("TipText"));
        Assert.Equal(PseudoText.Stretch(before), Shown("Message"));
    }

    private static string Label(string button) => SceneObject.Find(button)!.Transform.Find("Label")!.Owner.GetComponent<UiText>()!.Text;
}
