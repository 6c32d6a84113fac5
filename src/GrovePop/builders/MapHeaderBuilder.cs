using GrovePop.Art;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;

namespace GrovePop.Builders;

/// <summary>
/// The map's header on a wooden plank the path scrolls under: the home button on the left, the star total in the
/// middle and the coin counter, which opens the store, on the right; the daily level's button below.
/// </summary>
internal static class MapHeaderBuilder
{
    public const float Top = UiCanvas.Height / 2 - 46;
    public static readonly Vector2 HomePosition = new(-194, Top);
    public static readonly Vector2 StarsPosition = new(-40, Top);
    public static readonly Vector2 CoinsPosition = new(140, Top);
    public static readonly Vector2 DailyPosition = new(-80, Top - 78);
    public static readonly Vector2 PlankSize = UiKit.ArtSize(540, MapPainter.HeaderDepth);

    /// <summary>Builds the header and returns its coin counter, whose only label shows the balance.</summary>
    public static Button Build(SceneObject canvas, LevelSelectController map)
    {
        var header = UiKit.Rect("Header", canvas, ScreenParts.FullScreenSize, Vector2.Zero);
        // It takes the taps that land on it, so a locked level under the plank cannot be pressed through it.
        UiKit.Image("Plank", header, SpriteNames.MapHeader, PlankSize, new Vector2(0, UiCanvas.Height / 2 - PlankSize.Y / 2)).RaycastTarget = true;
        UiKit.Button("HomeButton", header, SpriteNames.ButtonHome, MenuStyle.RoundButton * 0.85f, HomePosition, map.BackToHomeScene);

        // On a plate of its own, which keeps the total readable over the plank's grain.
        var stars = UiKit.Rect("StarTotal", header, new Vector2(140, 50), StarsPosition);
        UiKit.Image("Plate", stars, SpriteNames.TallyBar, UiKit.ArtSize(192, 56) * 0.8f, new Vector2(-2, 0));
        UiKit.Image("Star", stars, SpriteNames.Star, new Vector2(46, 46), new Vector2(-45, 0));
        var total = UiKit.Label("StarCounterDisplay", stars, "0", 30, new Vector2(90, 44), new Vector2(10, 0),
            Color.White, MenuStyle.TitleOutline, TextAlignment.Left);
        map.UseStarTotal(total);

        var coins = UiKit.Button("CoinBar", header, SpriteNames.CoinBar, UiKit.ArtSize(192, 56), CoinsPosition, () => { });
        UiKit.Label("CoinText", coins.Owner, "0", 28, new Vector2(100, 44), new Vector2(4, 1), Color.White, MenuStyle.TitleOutline);
        DailyButtonTemplate.Build(header, DailyPosition, 300, SceneNames.LevelSelect);
        return coins;
    }
}
