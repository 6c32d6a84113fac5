using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Replays;
using GrovePop.Play.Replays;
using GrovePop.Texts;

namespace GrovePop.Builders.Templates;

/// <summary>
/// The watch controls of a replay, over the level's canvas: a shield that takes every tap meant for the
/// level, the pace buttons over the catchers at the bottom, a line under the top bar, and the end panel.
/// </summary>
public static class ReplayControlsTemplate
{
    public const float StripY = -384;
    public const float LineY = 262;
    private static readonly Vector2 SmallButton = new(54, 36);

    public static ReplayControls Build(SceneObject canvas, ReplayDriver driver)
    {
        var root = UiKit.Rect("ReplayControls", canvas, new Vector2(UiCanvas.Width, UiCanvas.Height), Vector2.Zero);
        UiKit.Blocker("Shield", root, null, Color.Transparent);
        var controls = root.AddComponent<ReplayControls>();
        UiKit.Image("Strip", root, null, new Vector2(UiCanvas.Width, 44), new Vector2(0, StripY), new Color(0x10, 0x18, 0x14, 0xA0));
        var line = UiKit.Label("Line", root, "", 18, new Vector2(460, 24), new Vector2(0, LineY), Color.White, MenuStyle.TitleOutline);
        // Two groups, left and right of the launcher's shot counter.
        var x = -208f;
        foreach (var speed in new[] { 1, 2, 4 })
        {
            UiKit.LabelledButton($"Speed{speed}", root, SpriteNames.ButtonBlue, Wording.Format("replay.speed", ("speed", speed)), SmallButton, new Vector2(x, StripY), () => controls.Speed(speed));
            x += 62;
        }
        var hold = UiKit.LabelledButton("Hold", root, SpriteNames.ButtonOrange, Wording.Of("replay.hold"), new Vector2(76, 36), new Vector2(88, StripY), controls.Hold);
        UiKit.LabelledButton("Skip", root, SpriteNames.ButtonOrange, Wording.Of("replay.skip"), SmallButton, new Vector2(156, StripY), controls.Skip);
        UiKit.LabelledButton("Back", root, SpriteNames.ButtonRed, Wording.Of("menu.back"), SmallButton, new Vector2(214, StripY), controls.Back);

        var end = UiKit.Image("End", root, null, new Vector2(420, 170), new Vector2(0, 40), new Color(0x10, 0x18, 0x14, 0xD0)).Owner;
        var endText = UiKit.Label("Result", end, "", 22, new Vector2(400, 70), new Vector2(0, 30), Color.White, MenuStyle.TitleOutline);
        UiKit.LabelledButton("Again", end, SpriteNames.ButtonGreen, Wording.Of("replay.again"), new Vector2(140, 48), new Vector2(-80, -46), controls.Again);
        UiKit.LabelledButton("EndBack", end, SpriteNames.ButtonBlue, Wording.Of("menu.back"), new Vector2(140, 48), new Vector2(80, -46), controls.Back);
        end.SetActive(false);
        controls.Use(driver, line, hold.Owner.GetComponentInChildren<UiText>()!, end, endText);
        return controls;
    }
}
