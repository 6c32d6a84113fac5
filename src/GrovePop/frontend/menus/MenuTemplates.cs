using GrovePop.Art;
using GrovePop.Art.Effects;
using GrovePop.Art.Ui;
using GrovePop.Features.Effects;
using GrovePop.Frontend.Audio;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// The level screen's menus, made hidden under its hud: the win and lose menus, the pause menu, the rating
/// prompt, and the star effect of the win menu. Laid out on the painted panels: the title rides the ribbon,
/// the content sits on the cream card.
/// </summary>
public static class MenuTemplates
{
    public const int FallingStarCount = 20;
    public const float FallingStarStagger = 0.09f;
    public const float FallingStarsWidth = 420f;

    /// <summary>Above the menu's centre; each star starts 200 to 300 above this, at the top of the screen.</summary>
    public const float FallingStarsTop = 150f;

    private static readonly Vector2 Ribbon = new(300, 46);

    // The win menu's Replay and Next, either side of the Watch button.
    private const float WinChoiceX = 112f;
    private const float WinChoiceY = -113f;

    // The pause menu on its long panel: three choices, then two rows of switches, sound and music over the two with captions.
    private const float FirstChoiceY = 160f;
    private const float ChoiceStep = 80f;
    private const float SwitchX = 64f;
    private const float SoundRowY = -88f;
    private const float SettingsRowY = -176f;

    public static ObjectTemplate WinMenu() => new("WinMenu", () =>
    {
        var panel = Panel("WinMenu", SpriteNames.WinPanel, MenuStyle.TallPanel);
        FallingStars(panel);
        var menu = panel.AddComponent<WinMenuController>();
        menu.UseStarEffect(StarEffect());
        var level = Title(panel, MenuStyle.TallPanel, "");
        UiKit.Label("Heading", panel, Wording.Of("win.heading"), 28, new Vector2(330, 32), new Vector2(0, 120), MenuStyle.Ink);
        var stars = new SceneObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var middle = i == 1;
            var size = UiKit.ArtSize(96) * (middle ? 1.05f : 0.9f);
            var slot = UiKit.Image("StarSlot" + (i + 1), panel, SpriteNames.MenuStarSlot, size, new Vector2((i - 1) * 100, middle ? 59 : 45)).Owner;
            var star = UiKit.Image("Star", slot, SpriteNames.MenuStar, size, Vector2.Zero).Owner;
            star.SetActive(false);
            stars[i] = star;
        }
        var score = UiKit.Label("Score", panel, Wording.Format("win.score", ("score", 0)), 26, new Vector2(320, 32), new Vector2(0, -12), MenuStyle.Ink);
        var coins = CoinCounter(panel, new Vector2(0, -51));
        var gain = UiKit.Label("CoinGain", panel, "", 26, new Vector2(70, 34), new Vector2(124, -51), MenuStyle.Gold, MenuStyle.TitleOutline, TextAlignment.Left);
        menu.UseLabels(level, score, coins, gain, stars);
        // Watch stands between Replay and Next: under them it would cover their names.
        var replay = RoundChoice(panel, "Replay", SpriteNames.ButtonReplay, Wording.Of("pause.replay"), new Vector2(-WinChoiceX, WinChoiceY), menu.Restart);
        var next = RoundChoice(panel, "Next", SpriteNames.ButtonNext, ExitLabel(panel, "menu.next"), new Vector2(WinChoiceX, WinChoiceY), menu.Next);
        menu.UseChoices(next, replay);
        WatchButtonTemplate.Build(panel, new Vector2(0, WinChoiceY), WatchButtonTemplate.LevelPlayed);
        Prefer(next.Button);
        return panel;
    });

    public static ObjectTemplate LoseMenu() => new("LoseMenu", () =>
    {
        var panel = Panel("LoseMenu", SpriteNames.LosePanel, MenuStyle.TallPanel);
        var menu = panel.AddComponent<LoseUIController>();
        var level = Title(panel, MenuStyle.TallPanel, "");
        UiKit.Label("Heading", panel, Wording.Of("lose.heading"), 32, new Vector2(340, 42), new Vector2(0, 118), MenuStyle.Ink);
        UiKit.Label("Cheer", panel, Wording.Of("lose.cheer"), MenuStyle.BodySize, new Vector2(340, 80), new Vector2(0, 44), MenuStyle.SoftInk);
        menu.UseLabels(level, CoinCounter(panel, new Vector2(0, -30)));
        Prefer(RoundChoice(panel, "Replay", SpriteNames.ButtonReplay, Wording.Of("pause.replay"), new Vector2(-84, -126), menu.Restart).Button);
        RoundChoice(panel, "Map", SpriteNames.ButtonMap, ExitLabel(panel, "menu.map"), new Vector2(84, -126), menu.Map);
        return panel;
    });

    public static ObjectTemplate PauseMenu() => new("PauseMenu", () =>
    {
        var size = MenuStyle.LongPanel;
        var root = UiKit.Rect("PauseMenu", null, new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        var menu = root.AddComponent<PauseController>();
        var backdrop = UiKit.Backdrop("Backdrop", root).Owner;
        var panel = UiKit.Image("Panel", root, SpriteNames.PausePanel, size, Vector2.Zero).Owner;
        var title = UiKit.Rect("Title", panel, Ribbon, new Vector2(0, size.Y / 2 - MenuStyle.RibbonBelowTop));
        UiKit.Group(title).Opacity = 0f;
        UiKit.Label("Text", title, Wording.Of("pause.title"), MenuStyle.TitleSize, Ribbon, Vector2.Zero, Color.White, MenuStyle.TitleOutline);
        var resume = PauseChoice(panel, "Resume", SpriteNames.ButtonGreen, Wording.Of("pause.resume"), 0, menu.Resume);
        var replay = PauseChoice(panel, "Replay", SpriteNames.ButtonOrange, Wording.Of("pause.replay"), 1, menu.Restart);
        var map = PauseChoice(panel, "Map", SpriteNames.ButtonBlue, ExitLabel(root, "menu.map"), 2, menu.Map);
        Prefer(resume);
        menu.UseChoices(backdrop, title, WithCaption(resume), WithCaption(replay), WithCaption(map));
        var audio = root.AddComponent<GameAudioSetting>();
        var sound = Toggle(panel, "Sound", SpriteNames.SoundOn, SpriteNames.SoundOff, new Vector2(-SwitchX, SoundRowY));
        var music = Toggle(panel, "Music", SpriteNames.MusicOn, SpriteNames.MusicOff, new Vector2(SwitchX, SoundRowY));
        audio.UseToggles(sound, music);
        var guide = root.AddComponent<AimGuideSetting>();
        var guideToggle = Toggle(panel, "AimGuide", SpriteNames.AimGuideOn, SpriteNames.AimGuideOff, new Vector2(-SwitchX, SettingsRowY));
        SwitchCaption(guideToggle.Owner, Wording.Of("settings.aim_guide"), MenuStyle.RoundButton, MenuStyle.Ink, null);
        guide.UseToggle(guideToggle);
        var colours = root.AddComponent<ColourBlindSetting>();
        var coloursToggle = Toggle(panel, "ColourBlind", SpriteNames.ColourBlindOn, SpriteNames.ColourBlindOff, new Vector2(SwitchX, SettingsRowY));
        SwitchCaption(coloursToggle.Owner, Wording.Of("settings.colour_blind"), MenuStyle.RoundButton, MenuStyle.Ink, null);
        colours.UseToggle(coloursToggle);
        menu.UseSwitches(sound.Owner, music.Owner, guideToggle.Owner, coloursToggle.Owner);
        return root;
    });

    private static SceneObject PauseChoice(SceneObject panel, string name, string sprite, string label, int row, Action onClick) =>
        UiKit.LabelledButton(name, panel, sprite, label, MenuStyle.WideButton, new Vector2(0, FirstChoiceY - row * ChoiceStep), onClick).Owner;

    public static ObjectTemplate RateMenu() => new("RateMenu", () =>
    {
        var size = MenuStyle.ShortPanel;
        var panel = Panel("RateMenu", SpriteNames.RatePanel, size);
        var buttons = panel.AddComponent<SettingController>();
        Title(panel, size, Wording.Of("rate.title")).FontSize = 27;
        for (var i = 0; i < 5; i++)
            UiKit.Image("Star" + (i + 1), panel, SpriteNames.Star, new Vector2(52, 52), new Vector2((i - 2) * 58, 30));
        UiKit.Label("Ask", panel, Wording.Of("rate.ask"), 22, new Vector2(340, 34), new Vector2(0, -20), MenuStyle.Ink);
        UiKit.LabelledButton("Rate", panel, SpriteNames.ButtonGreen, Wording.Of("rate.now"), MenuStyle.WideButton, new Vector2(0, -82), () => Clicked(panel, buttons.RateIt));
        UiKit.Button("Close", panel, SpriteNames.ButtonClose, MenuStyle.CloseButton, new Vector2(size.X / 2 - 26, size.Y / 2 - 44), () => Clicked(panel, buttons.CloseRate));
        return panel;
    });

    public static ObjectTemplate StarEffect() => new("StarEffect", () =>
    {
        var root = UiKit.Rect("StarEffect", null, new Vector2(10, 10), Vector2.Zero);
        var burst = root.AddComponent<StarBurst>();
        var ring = UiKit.Image("Ring", root, EffectSprites.Ring, new Vector2(90, 90), Vector2.Zero, MenuStyle.Gold).Owner;
        var sparks = new SceneObject[8];
        for (var i = 0; i < sparks.Length; i++)
        {
            var sprite = i % 2 == 0 ? EffectSprites.Star : EffectSprites.Spark;
            sparks[i] = UiKit.Image("Spark" + i, root, sprite, new Vector2(26, 26), Vector2.Zero, MenuStyle.Gold).Owner;
        }
        burst.UseParts(ring, sparks);
        return root;
    });

    /// <summary>
    /// Gold stars that rain from the top of the screen over the win menu, behind its writing, from the moment
    /// the menu has slid in. Each falls from its own place along the top, with its own seed and start, so the
    /// shower is the same every time and never falls in step.
    /// </summary>
    internal static void FallingStars(SceneObject panel)
    {
        var shower = UiKit.Rect("FallingStars", panel, Vector2.Zero, new Vector2(0, FallingStarsTop));
        for (var i = 0; i < FallingStarCount; i++)
        {
            var x = FallingStarsWidth * (i / (FallingStarCount - 1f) - 0.5f);
            var place = UiKit.Rect("Place" + i, shower, Vector2.Zero, new Vector2(x, 0));
            var star = UiKit.Image("Star", place, EffectSprites.Star, Vector2.Zero, Vector2.Zero, MenuStyle.Gold).Owner;
            star.AddComponent<Rigidbody2D>();
            var particle = star.AddComponent<StarParticle>();
            // Every seventh place in turn, so the shower does not sweep across the screen.
            particle.Init(i + 1, GameConstants.PopupMovingTime + i * 7 % FallingStarCount * FallingStarStagger);
        }
    }

    /// <summary>A button press with the release sound, for buttons whose operation makes none; <paramref name="on"/> is where the button is.</summary>
    internal static void Clicked(SceneObject on, Action action)
    {
        on.Scene.Services.Get<AudioClipManager>().ReleaseButton();
        action();
    }

    /// <summary>The name of a switch whose picture alone would not say what it does, just clear of its lower edge.</summary>
    internal static void SwitchCaption(SceneObject toggle, string text, Vector2 toggleSize, Color colour, Color? outline) =>
        UiKit.Label("Caption", toggle, text, CaptionSize, new Vector2(120, 46), new Vector2(0, -toggleSize.Y / 2 - 24), colour, outline);

    /// <summary>Two short lines under a switch, so four switches fit side by side.</summary>
    public const float CaptionSize = 18f;

    /// <summary>The coin balance on its bar, with the coin at its left; returns the number.</summary>
    internal static UiText CoinCounter(SceneObject parent, Vector2 at, float scale = 1f)
    {
        var bar = UiKit.Image("CoinBar", parent, SpriteNames.CoinTally, UiKit.ArtSize(192, 56) * scale, at).Owner;
        UiKit.Image("Coin", bar, SpriteNames.Coin, UiKit.ArtSize(48) * scale, new Vector2(-62 * scale, 0));
        return UiKit.Label("Coins", bar, "0", 28 * scale, new Vector2(110, 44) * scale, new Vector2(14 * scale, 1), Color.White, MenuStyle.TitleOutline);
    }

    private static SceneObject Panel(string name, string sprite, Vector2 size)
    {
        var panel = UiKit.Image(name, null, sprite, size, Vector2.Zero);
        panel.RaycastTarget = true;
        return panel.Owner;
    }

    internal static UiText Title(SceneObject panel, Vector2 panelSize, string text) =>
        UiKit.Label("Title", panel, text, MenuStyle.TitleSize, Ribbon, new Vector2(0, panelSize.Y / 2 - MenuStyle.RibbonBelowTop), Color.White, MenuStyle.TitleOutline);

    /// <summary>A round icon button with its caption below it, two objects side by side.</summary>
    /// <summary>The keyboard's focus lands on this button first when the menu opens.</summary>
    private static void Prefer(SceneObject button) => button.GetComponent<Button>()!.PreferredFocus = true;

    /// <summary>A menu's way out reads "Back" for a level of the player's own, which leads back where it came from.</summary>
    private static string ExitLabel(SceneObject menu, string gameLabelKey) => menu.Scene.Services.Get<OwnLevelPlay>().ExitLabel(Wording.Texts, gameLabelKey);

    private static (SceneObject Button, SceneObject Caption) RoundChoice(SceneObject panel, string name, string sprite, string caption, Vector2 at, Action onClick)
    {
        var button = UiKit.Button(name, panel, sprite, MenuStyle.RoundButton, at, onClick).Owner;
        var label = UiKit.Label(name + "Text", panel, caption, 22, new Vector2(110, 26), at + new Vector2(0, -54), MenuStyle.Ink).Owner;
        return (button, label);
    }

    /// <summary>A round switch showing its on or off picture; a press flips it.</summary>
    internal static CustomToggle Toggle(SceneObject panel, string name, string onSprite, string offSprite, Vector2 at)
    {
        var obj = UiKit.Rect(name, panel, MenuStyle.RoundButton, at);
        var toggle = obj.AddComponent<CustomToggle>();
        toggle.UseLooks(UiKit.Image("On", obj, onSprite, MenuStyle.RoundButton, Vector2.Zero).Owner,
            UiKit.Image("Off", obj, offSprite, MenuStyle.RoundButton, Vector2.Zero).Owner);
        obj.AddComponent<Button>().OnClick.AddListener(toggle.Toggle);
        return toggle;
    }

    /// <summary>A labelled button and its label, its first child, which grow in apart.</summary>
    private static (SceneObject Button, SceneObject Caption) WithCaption(SceneObject button) => (button, button.Transform.GetChild(0).Owner);
}
