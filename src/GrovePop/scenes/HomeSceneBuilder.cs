/*
 * Lays the home screen out on one canvas from the fixed positions and sizes below. Build makes the
 * HomeScene behaviour before the canvas, because the play button takes its PlayHome as click
 * handler. Toggle makes each audio switch, and Build hands both to one GameAudioSetting before
 * binding them.
 */
namespace GrovePop;

/// <summary>
/// Builds the home screen "HomeScene": the morning clearing, the floating title, the breathing play button
/// bound to <see cref="HomeScene.PlayHome"/>, and the sound and music switches.
/// </summary>
public static class HomeSceneBuilder
{
    public static readonly Vector2 TitlePosition = new(0, 230);
    public static readonly Vector2 TitleSize = new(427, 204);
    public static readonly Vector2 PlayPosition = new(0, -130);
    public static readonly Vector2 PlaySize = new(213, 100);
    /// <summary>
    /// The two switches mirror each other about the centre line: their centres are 104 apart and
    /// each is 70 wide, which leaves a gap of 34.
    /// </summary>
    public static readonly Vector2 SoundPosition = new(-52, -262);
    public static readonly Vector2 MusicPosition = new(52, -262);
    public static readonly Vector2 ToggleSize = new(70, 70);

    public static void Build(Scene scene)
    {
        ScreenParts.Camera(new Color(0x7C, 0xC6, 0x52));
        AudioPlayerTemplate.Template.Instantiate();
        var home = new SceneObject("HomeScene").AddComponent<HomeScene>();

        var canvas = ScreenParts.Canvas("Canvas");
        ScreenParts.FullScreen(canvas, "Background", SpriteNames.HomeBackground, Color.White, raycastTarget: false);
        var title = ScreenParts.Image(canvas, "Title", SpriteNames.Title, TitlePosition, TitleSize);
        // The animation gets the title's own height, so a change to TitlePosition reaches the
        // picture and its floating together.
        ScreenParts.Animate(title.Owner, MenuAnimations.Floating(TitlePosition.Y));
        var play = ScreenParts.Button(canvas, "PlayButton", SpriteNames.HomePlay, PlayPosition, PlaySize, home.PlayHome);
        ScreenParts.Animate(play.Owner, MenuAnimations.Pulsing());

        var settings = new SceneObject("AudioSetting", canvas).AddComponent<GameAudioSetting>();
        settings.Owner.AddComponent<UiRect>().Size = ScreenParts.FullScreenSize;
        settings.SFXToggle = Toggle(settings.Owner, "SoundToggle", SoundPosition, SpriteNames.SoundOn, SpriteNames.SoundOff);
        settings.MusicToggle = Toggle(settings.Owner, "MusicToggle", MusicPosition, SpriteNames.MusicOn, SpriteNames.MusicOff);
        // Must follow both assignments above, so that the binding finds the switches set.
        settings.BindToggles();
    }

    private static CustomToggle Toggle(SceneObject parent, string name, Vector2 position, string on, string off)
    {
        var button = ScreenParts.Button(parent, name, null, position, ToggleSize);
        // The button has no sprite and a transparent colour, so only the on and off pictures are
        // seen while it takes the click.
        button.GetComponent<UiImage>()!.Color = Color.Transparent;
        var toggle = button.Owner.AddComponent<CustomToggle>();
        // Both pictures sit at the button's centre at its full size, so swapping them causes no
        // shift.
        toggle.OnGroup = ScreenParts.Image(button.Owner, "on", on, Vector2.Zero, ToggleSize).Owner;
        toggle.OffGroup = ScreenParts.Image(button.Owner, "off", off, Vector2.Zero, ToggleSize).Owner;
        button.OnClick.AddListener(toggle.Toggle);
        return toggle;
    }
}
