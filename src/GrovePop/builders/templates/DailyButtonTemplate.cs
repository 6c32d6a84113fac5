using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Daily;
using GrovePop.Texts;

namespace GrovePop.Builders.Templates;

/// <summary>The "Daily level" button with its line of the day's goal, best and streak under it.</summary>
public static class DailyButtonTemplate
{
    public static DailyLevelButton Build(SceneObject parent, Vector2 at, float width, string returnScene)
    {
        var root = UiKit.Rect("DailyLevel", parent, new Vector2(width, 96), at);
        var daily = root.AddComponent<DailyLevelButton>();
        var button = UiKit.LabelledButton("DailyLevelButton", root, SpriteNames.ButtonGreen, Wording.Of("daily.title"), new Vector2(width * 0.7f, 44), new Vector2(0, 24),
            daily.Play);
        // A wooden plate keeps the line readable over the map's path and the home screen's meadow alike.
        UiKit.Image("DailyInfoBand", root, SpriteNames.InfoPlate, new Vector2(width, 44), new Vector2(0, -26));
        var info = UiKit.Label("DailyInfo", root, "", ReadableText.SmallestCanvasSize, new Vector2(width - 8, 44), new Vector2(0, -26), Color.White, MenuStyle.TitleOutline);
        daily.Use(button, info, returnScene);
        return daily;
    }
}
