using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;
using GrovePop.Editor.Screens;
using GrovePop.Frontend;
using GrovePop.Frontend.Audio;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Scenes;
using GrovePop.Texts;

namespace GrovePop.Builders;

/// <summary>
/// Builds the home screen "HomeScene": the morning clearing, the floating title, the breathing play button
/// bound to <see cref="HomeScene.PlayHome"/>, the daily level's button, the sound, music, aim guide and colour-blind switches, and the question asked before
/// the game quits.
/// </summary>
public static class HomeSceneBuilder
{
    public static readonly Vector2 TitlePosition = new(0, 230);
    public static readonly Vector2 PlayPosition = new(0, -130);
    // The switches stand high enough that their two-line captions clear the buttons of the player's own levels.
    public static readonly Vector2 SoundPosition = new(-174, -250);
    public static readonly Vector2 MusicPosition = new(-58, -250);
    public static readonly Vector2 AimGuidePosition = new(58, -250);
    public static readonly Vector2 ColourBlindPosition = new(174, -250);
    public const float OwnLevelsY = -358;
    public const float MyLevelsX = -150;
    public const float MakeLevelsX = 0;
    public const float VersusX = 150;
    public static readonly Vector2 DailyPosition = new(0, 40);
    public static readonly Vector2 LanguagePosition = new(-UiCanvas.Width / 2 + LanguagePickerTemplate.ButtonSize.X / 2 + 10, UiCanvas.Height / 2 - LanguagePickerTemplate.ButtonSize.Y / 2 - 10);
    public static readonly Vector2 ToggleSize = UiKit.ArtSize(88) * 0.9f;

    public static void Build(Scene scene)
    {
        ScreenParts.Camera(new Color(0x7C, 0xC6, 0x52));
        var home = new SceneObject("HomeScene").AddComponent<HomeScene>();

        var canvas = ScreenParts.Canvas("Canvas");
        ScreenParts.Backdrop("Background", canvas, SpriteNames.HomeBackground);
        var title = UiKit.Image("Title", canvas, SpriteNames.Title, UiKit.ArtSize(480, 230), TitlePosition);
        ScreenParts.Animate(title.Owner, MenuAnimations.Floating(TitlePosition.Y));
        var play = UiKit.Button("PlayButton", canvas, SpriteNames.HomePlay, UiKit.ArtSize(240, 112), PlayPosition, home.PlayHome);
        play.PreferredFocus = true;
        ScreenParts.Animate(play.Owner, MenuAnimations.Pulsing());

        OwnLevelButtons(canvas);
        DailyButtonTemplate.Build(canvas, DailyPosition, 300, SceneNames.Home);

        var settings = UiKit.Rect("AudioSetting", canvas, ScreenParts.FullScreenSize, Vector2.Zero).AddComponent<GameAudioSetting>();
        var sound = Toggle(settings.Owner, "SoundToggle", SoundPosition, SpriteNames.SoundOn, SpriteNames.SoundOff);
        var music = Toggle(settings.Owner, "MusicToggle", MusicPosition, SpriteNames.MusicOn, SpriteNames.MusicOff);
        settings.UseToggles(sound, music);

        var guide = UiKit.Rect("AimGuideSetting", canvas, ScreenParts.FullScreenSize, Vector2.Zero).AddComponent<AimGuideSetting>();
        var guideToggle = Toggle(guide.Owner, "AimGuideToggle", AimGuidePosition, SpriteNames.AimGuideOn, SpriteNames.AimGuideOff);
        MenuTemplates.SwitchCaption(guideToggle.Owner, Wording.Of("settings.aim_guide"), ToggleSize, Color.White, MenuStyle.TitleOutline);
        guide.UseToggle(guideToggle);

        var colours = UiKit.Rect("ColourBlindSetting", canvas, ScreenParts.FullScreenSize, Vector2.Zero).AddComponent<ColourBlindSetting>();
        var coloursToggle = Toggle(colours.Owner, "ColourBlindToggle", ColourBlindPosition, SpriteNames.ColourBlindOn, SpriteNames.ColourBlindOff);
        MenuTemplates.SwitchCaption(coloursToggle.Owner, Wording.Of("settings.colour_blind"), ToggleSize, Color.White, MenuStyle.TitleOutline);
        colours.UseToggle(coloursToggle);
        home.UseQuitPrompt(QuitPromptTemplate.Build(canvas));
        home.UseLanguagePicker(LanguagePickerTemplate.Build(canvas, LanguagePosition));
        VersionLabel(canvas);
    }

    /// <summary>The version, small in the top right corner (the banner takes the bottom), for a player reporting a fault.</summary>
    private static void VersionLabel(SceneObject canvas)
    {
        var size = new Vector2(120, 18);
        var at = new Vector2(UiCanvas.Width / 2 - size.X / 2 - 6, UiCanvas.Height / 2 - size.Y / 2 - 4);
        UiKit.Label("Version", canvas, $"v{GameVersion.Text}", 12, size, at, new Color(255, 255, 255, 210), MenuStyle.TitleOutline, TextAlignment.Right);
    }

    /// <summary>The player's own levels (play them, or make them in the editor), and versus play.</summary>
    private static void OwnLevelButtons(SceneObject canvas)
    {
        // Tall enough for a label a player reads at a glance.
        var size = new Vector2(140, 44);
        UiKit.LabelledButton("MyLevelsButton", canvas, SpriteNames.ButtonBlue, Wording.Of("home.my_levels"), size, new Vector2(MyLevelsX, OwnLevelsY),
            () => GameLoop.Current.Scenes.LoadScene(MyLevelsScreen.SceneName));
        UiKit.LabelledButton("MakeLevelsButton", canvas, SpriteNames.ButtonOrange, Wording.Of("home.make_levels"), size, new Vector2(MakeLevelsX, OwnLevelsY),
            () => GameLoop.Current.Scenes.LoadScene(EditorSceneBuilder.SceneName));
        UiKit.LabelledButton("VersusButton", canvas, SpriteNames.ButtonGreen, Wording.Of("home.versus"), size, new Vector2(VersusX, OwnLevelsY),
            () => GameLoop.Current.Services.Get<SceneRoute>().Open(VersusSceneBuilder.SceneName, showGraphic: true));
    }

    /// <summary>A switch: its tap area holds the on and off looks, one of which shows.</summary>
    private static CustomToggle Toggle(SceneObject parent, string name, Vector2 position, string on, string off)
    {
        var area = UiKit.Rect(name, parent, ToggleSize, position);
        var toggle = area.AddComponent<CustomToggle>();
        toggle.UseLooks(UiKit.Image("on", area, on, ToggleSize, Vector2.Zero).Owner, UiKit.Image("off", area, off, ToggleSize, Vector2.Zero).Owner);
        area.AddComponent<Button>().OnClick.AddListener(toggle.Toggle);
        return toggle;
    }
}
