using GrovePop.Art;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Features.Goals;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Scenes;
using GrovePop.Play;
using GrovePop.Texts;

namespace GrovePop.Builders;

/// <summary>
/// The level's canvas: the wooden top bar with the pause button, the score and the star bar with its three
/// flags and stars, the level number and the goal panel; the backdrop of the result menus and the shop.
/// Canvas units, origin at the centre; the bar hugs the top edge.
/// </summary>
public static class LevelHudBuilder
{
    public const float Top = UiCanvas.Height / 2;
    public static readonly Vector2 BarSize = UiKit.ArtSize(540, HudPainter.BarDepth);

    /// <summary>The line the bar's contents are laid out from, 68 art pixels below the screen's top.</summary>
    public static readonly float BarY = Top - UiKit.ArtSize(0, 68).Y;

    /// <summary>The star bar is laid out 120 units wide and drawn larger.</summary>
    public const float StarBarScale = 1.4f;

    public static readonly Vector2 GoalPanelAt = new(166, BarY + 6);
    public static readonly Vector2 GoalIconAt = new(-34, 0);

    /// <summary>Where the bar's three flags stand until the level start spreads them by threshold.</summary>
    private static readonly float[] FlagRestX = { -20, 20, 60 };

    public static SceneObject Build(GameplayController controller, TargetController goals, Action onPause, out Button pause)
    {
        var hud = new SceneObject("hud");
        hud.AddComponent<UiCanvas>();
        UiKit.Image("TopBar", hud, SpriteNames.HudBar, BarSize, new Vector2(0, Top - BarSize.Y / 2));
        pause = PauseButton(hud, onPause);

        var scorePanel = UiKit.Image("ScorePanel", hud, SpriteNames.ScorePanel, UiKit.ArtSize(176, 60), new Vector2(-84, BarY + 24)).Owner;
        var score = UiKit.Label("Score", scorePanel, "0", 28, new Vector2(150, 44), new Vector2(0, 1), MenuStyle.Ink);
        StarBar(hud, controller, score);

        // The room between the score panel and the goal panel; a longer name than "Level 360" is drawn smaller.
        UiKit.Label("Level", hud, controller.Owner.Scene.Services.Get<OwnLevelPlay>().ShownTitle(Wording.Texts), 22, new Vector2(110, 30), new Vector2(47, BarY + 22), Color.White, MenuStyle.TitleOutline);
        GoalPanel(hud, goals);
        return hud;
    }

    private static Button PauseButton(SceneObject hud, Action onPause)
    {
        var button = UiKit.Button("PauseButton", hud, SpriteNames.PauseButton, UiKit.ArtSize(68) * 0.95f, new Vector2(-198, BarY + 10), onPause);
        button.Interactable = false;
        ScreenParts.Animate(button.Owner, new AnimationClip(GameSceneController.ButtonEffect, 0.3f, false, (obj, t) =>
        {
            var s = 1 - 0.18f * MathF.Sin(MathF.PI * Math.Min(1, t / 0.3f));
            obj.Transform.LocalScale = new Vector3(s, s, 1);
        }), play: false);
        return button;
    }

    private static void StarBar(SceneObject hud, GameplayController controller, UiText score)
    {
        var bar = UiKit.Rect("StarBar", hud, new Vector2(LevelIntro.StarBarWidth, 16), new Vector2(-84, BarY - 19));
        bar.Transform.LocalScale = new Vector3(StarBarScale, StarBarScale, 1);
        UiKit.Image("Back", bar, SpriteNames.StarBarBack, new Vector2(LevelIntro.StarBarWidth + 14, 20), Vector2.Zero);
        var fill = UiKit.Image("Fill", bar, SpriteNames.StarBarFill, new Vector2(LevelIntro.StarBarWidth, 12), Vector2.Zero);
        fill.FillAmount = 0;
        fill.FillDirection = FillDirection.LeftToRight;
        var flags = new SceneObject[3];
        var stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var flag = UiKit.Image("Flag" + (i + 1), bar, SpriteNames.StarBarFlag, new Vector2(13, 18), new Vector2(FlagRestX[i], 12)).Owner;
            var star = UiKit.Image("Star", flag, SpriteNames.StarIcon, new Vector2(17, 17), new Vector2(0, 14)).Owner;
            star.Transform.LocalScale = Vector3.Zero;
            star.SetActive(false);
            flags[i] = flag;
            stars[i] = star;
        }
        controller.UseHud(score, fill, flags, stars);
    }

    private static void GoalPanel(SceneObject hud, TargetController goals)
    {
        var panel = UiKit.Image("TargetBoard", hud, SpriteNames.GoalPanel, UiKit.ArtSize(148, 80), GoalPanelAt).Owner;
        var icon = UiKit.Rect("GoalIcon", panel, new Vector2(52, 52), GoalIconAt);
        var icons = new[]
        {
            UiKit.Image("Flower", icon, SpriteNames.GoalFlower, new Vector2(52, 52), Vector2.Zero).Owner,
            UiKit.Image("Gloves", icon, SpriteNames.GoalGloves, new Vector2(52, 52), Vector2.Zero).Owner,
            UiKit.Image("Cup", icon, SpriteNames.GoalCup, new Vector2(52, 52), Vector2.Zero).Owner,
        };
        var counter = UiKit.Label("Count", panel, "0/0", 24, new Vector2(74, 40), new Vector2(26, 1), MenuStyle.Ink);
        goals.UsePanel(panel, icons, counter, icon.Transform);
        // Hidden until the level's goal is known: a clear-all level shows none.
        panel.SetActive(false);
    }
}
