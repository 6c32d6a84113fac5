/*
 * Measures the game's texts in each language with the painter and font the game uses. One test
 * loads the real scenes in a headless host and measures their labels, one measures the boxes noted
 * in the comments of the text table, and one puts the network failure reasons into the versus
 * labels; these share Fits as their yardstick. Another test checks that the font has a glyph for
 * each letter. Problems are gathered in a list and asserted once at the end, so a single run names
 * them all.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using GrovePop.Art.Ui;
using GrovePop.Builders;
using GrovePop.Builders.Templates;
using GrovePop.Editor.Screens;
using GrovePop.Engine;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Progress;
using GrovePop.Texts;
using SkiaSharp;
using GrovePop.Versus.Screen;
using GrovePop.Versus;
using GrovePop.Versus.Network;

namespace GrovePop.Desktop.Tests;

/// <summary>
/// Every text of every screen, in every language and in the pseudo-language, laid out with the font the game
/// draws with as the window draws it (shrunk as far as the painter shrinks a text): none runs out of its box.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>
    /// Static, so the font is loaded once for all cases. xUnit makes a new instance for each case,
    /// and with it a new painter and data folder.
    /// </summary>
    private static readonly byte[] GameFont = FontFile.Load(null);
    private readonly TextPainter _painter = new(GameFont);
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("grovepop-fit-").FullName;

    public static TheoryData<string> EveryLanguage => new(GameTexts.Languages.Append(GameTexts.Pseudo));

    public void Dispose()
    {
        _painter.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_text_of_every_screen_fits_its_box(string language)
    {
        var overflows = new List<string>();
        foreach (var scene in new[] { SceneNames.Home, SceneNames.LevelSelect, SceneNames.Game, MyLevelsScreen.SceneName, EditorSceneBuilder.SceneName, VersusSceneBuilder.SceneName })
        {
            // A new host for each scene, so no scene starts with what an earlier one left behind.
            using var host = Host(language);
            host.Loop.MakeCurrent();
            host.Scenes.LoadSceneNow(scene);
            host.Step(3);
            if (scene == SceneNames.Game) AddPopups();
            // States runs lazily: each state is set up only when this loop asks for it, and its
            // labels are measured before the next one begins. Turning it into a list first would
            // measure the last state every time.
            foreach (var state in States(host, scene))
                foreach (var root in host.Scenes.ActiveScene.RootObjects)
                    overflows.AddRange(Overflows(root).Select(o => $"{scene}{state}: {o}"));
        }
        Assert.True(overflows.Count == 0, $"{overflows.Count} texts do not fit in {language}:\n" + string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_text_fits_the_box_its_comment_names(string language)
    {
        var texts = new GameTexts(language);
        var overflows = new List<string>();
        foreach (var (key, box, fontSize) in DeclaredBoxes())
            foreach (var shown in Shown(texts, key).Select(Sample))
            {
                // A font size in the note is measured as it stands. Null means the note lets the
                // font shrink, so the size comes from FittingSize and the check is whether the
                // text fits even then.
                var size = fontSize ?? UiKit.FittingSize(shown, box);
                if (!Fits(shown, size, box)) overflows.Add($"{key}: \"{shown}\" in {box.X}x{box.Y} at {size:0.#}");
            }
        Assert.True(overflows.Count == 0, $"{overflows.Count} texts do not fit in {language}:\n" + string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_font_has_every_letter_the_language_uses(string language)
    {
        var texts = new GameTexts(language);
        using var face = SKTypeface.FromData(SKData.CreateCopy(GameFont));
        // Control characters such as line breaks are left out because they need no glyph.
        var missing = TableKeys().SelectMany(key => texts[key]).Where(c => !char.IsControl(c)).Distinct()
            .Where(c => !face.ContainsGlyphs(c.ToString())).ToList();
        Assert.True(missing.Count == 0, $"{face.FamilyName} lacks {string.Concat(missing)}");
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_reason_a_network_match_breaks_off_fits_the_panels_that_say_it(string language)
    {
        using var host = Host(language);
        host.Loop.MakeCurrent();
        host.Scenes.LoadSceneNow(VersusSceneBuilder.SceneName);
        var texts = new GameTexts(language);
        var labels = new List<UiText>();
        foreach (var root in host.Scenes.ActiveScene.RootObjects) root.GetComponentsInChildren(labels, includeInactive: true);
        // Found by name, hidden or not; Single fails the test when a label is renamed or its name
        // occurs twice.
        var (status, offer) = (labels.Single(l => l.Owner.Name == "Status"), labels.Single(l => l.Owner.Name == "Offer"));
        var overflows = new List<string>();
        // Goes through the enum itself, so a new kind is tested without a change here, but with an
        // empty detail until it gets an arm below. The details are as long as real ones: NoAnswer
        // gets a full address with its port, 21 characters.
        foreach (var reason in Enum.GetValues<NetFailureKind>().Select(kind => new NetFailure(kind, kind switch
                 {
                     NetFailureKind.NoAnswer => "192.168.100.200:47331",
                     NetFailureKind.OtherVersion => "10.20.30",
                     NetFailureKind.NoAddress => "games-room-pc.local",
                     NetFailureKind.PortUnusable => "47331",
                     NetFailureKind.Refused => "a match is already being played there",
                     _ => "",
                 }).In(texts)))
        {
            // The whole sentence is measured, as the reason is only a part of what the label
            // shows.
            Check(status, texts.Format("versus.match_broke_off", ("reason", reason)));
            // What the result says once the other game is gone after the match: it left, went silent or sent nonsense.
            if (reason == NetFailure.Left.In(texts) || reason == NetFailure.Silent.In(texts) || reason == NetFailure.Unreadable("").In(texts))
                Check(offer, texts.Format("versus.no_rematch", ("reason", reason)));
        }
        Assert.True(overflows.Count == 0, $"{overflows.Count} texts do not fit in {language}:\n" + string.Join("\n", overflows));

        void Check(UiText label, string text)
        {
            // Takes font size and box from the loaded label, so a change to the layout is tested
            // without touching this method.
            if (!Fits(text, label.FontSize, label.Rect.Size)) overflows.Add($"\"{text}\" ({label.Owner.Name}) in {label.Rect.Size.X}x{label.Rect.Size.Y} at {label.FontSize}");
        }
    }

    /// <summary>The states of a screen whose words change: the versus screen with a match against the computer, and with two players.</summary>
    private static IEnumerable<string> States(HeadlessHost host, string scene)
    {
        // The scene as it was loaded, with no suffix in the failure message; for all scenes but
        // the versus screen it is the only state.
        yield return "";
        if (scene != VersusSceneBuilder.SceneName) yield break;
        var versus = host.Scenes.ActiveScene.Services.Get<VersusScreen>();
        foreach (var setup in new[] { VersusSetup.Against(ComputerStrength.Normal), VersusSetup.TwoPlayers })
        {
            versus.Begin(setup);
            // Stepped before the yield, so that the match has had time to put up its words when
            // the caller measures them.
            host.Step(2);
            yield return $" ({setup})";
        }
    }

    private HeadlessHost Host(string language)
    {
        var host = new HeadlessHost();
        var store = new MemorySettingsStore();
        // Settings are kept in memory and own levels in the temporary folder, so a run does not
        // touch a player's files. Store, texts and level folder are registered before GameStartup
        // adds its services; the caller loads a scene once the host is returned.
        host.Loop.Services.Add<ISettingsStore>(store);
        host.Loop.Services.Add(new AppServices(new HeadlessApplication()));
        host.Loop.Services.Add(new GameTexts(language));
        host.Loop.Services.Add(OwnLevelFolder.InDataFolder(_dataFolder));
        GameStartup.AddServices(host.Loop);
        GameStartup.AddHostedServices(host.Loop, ads: true);
        // Stores a win, so the screens are measured with some progress and not only as a new
        // player sees them.
        host.Loop.Services.Get<SavedProgress>().RecordWin(1, 3, 12345, 0);
        host.Loop.Services.Get<GrovePop.Level.LevelCatalogue>().Load();
        GameScenes.Register(host.Scenes);
        return host;
    }

    /// <summary>The menus, the shop, the house advertisements and the save warning the level scene makes only when they are wanted.</summary>
    private static void AddPopups()
    {
        foreach (var template in new[]
                 {
                     MenuTemplates.PauseMenu(), MenuTemplates.WinMenu(), MenuTemplates.LoseMenu(), MenuTemplates.RateMenu(), ShopTemplates.Shop(videos: false),
                     AdTemplates.Banner(), AdTemplates.Interstitial(), AdTemplates.VideoPlayer(),
                 })
            template.Instantiate();
        SaveFailureNoticeTemplate.Spawn();
    }

    private IEnumerable<string> Overflows(SceneObject root)
    {
        // Inactive objects are included, so a panel that is hidden at first is measured as well.
        // Empty labels are passed over.
        var labels = new List<UiText>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
            if (label.Text.Length > 0 && !Fits(label.Text, label.FontSize, label.Rect.Size))
                yield return $"\"{label.Text}\" ({Path(label.Owner)}) in {label.Rect.Size.X}x{label.Rect.Size.Y} at {label.FontSize}";
        // Words in the play field that have a box of their own: the booster bar's names, say.
        var world = new List<TextRenderer>();
        // A text whose box is zero has no box to run out of and is skipped. These boxes are in
        // world units, so Fits gets 96 pixels to the unit (960 / 10) in place of the canvas's own
        // scale.
        root.GetComponentsInChildren(world, includeInactive: true);
        foreach (var text in world)
            if (text.Text.Length > 0 && text.Box != Vector2.Zero && !Fits(text.Text, text.FontSize, text.Box, WorldPixelsPerUnit))
                yield return $"\"{text.Text}\" ({Path(text.Owner)}) in {text.Box.X}x{text.Box.Y} world units at {text.FontSize}";
    }

    // The level camera shows ten units of height on the 960-pixel canvas.
    private const float WorldPixelsPerUnit = Screen.Height / 10f;

    /// <summary>
    /// TextPixels turns font size and box into the pixel size, wrap width and height of a draw
    /// item, and the painter's own layout then says whether the text fits. The scale must match the
    /// unit of the box: the default is for canvas labels.
    /// </summary>
    private bool Fits(string text, float fontSize, Vector2 box, float spacePixels = UiCanvas.PixelsPerUnit)
    {
        var (pixels, wrap, height) = DrawList.TextPixels(fontSize, spacePixels, box);
        var item = new DrawItem { Text = text, FontPixels = pixels, WrapWidth = wrap, BoxHeight = height };
        return _painter.Layout(item, text, 1f).Fits;
    }

    /// <summary>
    /// Builds the name from the root down, such as "Canvas/Panel/Title", for the failure message.
    /// Inside this class the method hides System.IO.Path, which is why Table writes that name in
    /// full.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Transform.Parent is { } parent ? Path(parent.Owner) + "/" + obj.Name : obj.Name;

    // Placeholders take values as long as play gives them.
    private static string Sample(string text) => Regex.Replace(text, @"\{(count|level|score|best|coins|points|round|page|pages|speed|done|runs|won|broke|average|budget|most|first|last|port)\}", "360")
        .Replace("{name}", "Tower").Replace("{goal}", "Clear the top").Replace("{strength}", "hard");

    /// <summary>
    /// "Box 300x80 at font 24" gives 300, 80 and 24; "Box 300x80, the font shrinks to fit" leaves
    /// the third group unmatched and matches the fourth.
    /// </summary>
    private static readonly Regex BoxNote = new(@"Box (\d+)x(\d+)(?: at font (\d+))?(, the font shrinks to fit)?");

    /// <summary>The keys whose comment in the English table names their box: its size and font size, or that the font shrinks to fit it.</summary>
    private static IEnumerable<(string Key, Vector2 Box, float? FontSize)> DeclaredBoxes()
    {
        foreach (var data in Table().Root!.Elements("data"))
        {
            if (BoxNote.Match((string?)data.Element("comment") ?? "") is not { Success: true } note) continue;
            var box = new Vector2(int.Parse(note.Groups[1].Value), int.Parse(note.Groups[2].Value));
            float? size = note.Groups[3].Success ? int.Parse(note.Groups[3].Value) : null;
            // A note with neither a font size nor the shrinking clause gives nothing to measure
            // with, so a plain "Box 300x80" is not tested.
            if (size == null && !note.Groups[4].Success) continue;
            yield return ((string)data.Attribute("name")!, box, size);
        }
    }

    /// <summary>The text of a key as shown; a counted text's first form ("KEY.one") speaks for every form of every count.</summary>
    private static IEnumerable<string> Shown(GameTexts texts, string key) =>
        key.EndsWith(".one", StringComparison.Ordinal) ? new[] { 1, 3, 5, 22, 360 }.Select(n => texts.Count(key[..^4], n)) : [texts[key]];

    /// <summary>
    /// The keys come from the English table whatever language is tested, so a key that only a
    /// translation has is not looked at.
    /// </summary>
    private static IEnumerable<string> TableKeys() => Table().Root!.Elements("data").Select(d => (string)d.Attribute("name")!);

    private static XDocument Table()
    {
        // Reads the table from the source tree, because the comments with the box notes are not
        // kept in compiled resources. The climb ends at the folder with GrovePop.slnx.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(System.IO.Path.Combine(folder.FullName, "GrovePop.slnx"))) folder = folder.Parent;
        return XDocument.Load(System.IO.Path.Combine(folder!.FullName, "src", "GrovePop", "texts", "Texts.resx"));
    }
}
