namespace GrovePop;

/// <summary>The map's header: the home button on the left, the star total in the middle and the coin counter, which opens the store, on the right.</summary>
internal static class MapHeaderBuilder
{
    public const float Top = UiCanvas.Height / 2 - 46;
    public static readonly Vector2 HomePosition = new(-194, Top);
    public static readonly Vector2 HomeSize = new(66, 66);
    public static readonly Vector2 StarsPosition = new(-40, Top);
    public static readonly Vector2 CoinsPosition = new(140, Top);
    public static readonly Vector2 CoinBarSize = new(171, 50);

    /// <summary>Builds the header and returns its coin text.</summary>
    public static UiText Build(SceneObject canvas, LevelSelectController map)
    {
        var header = ScreenParts.Rect(canvas, "Header", Vector2.Zero, ScreenParts.FullScreenSize).Owner;
        ScreenParts.Button(header, "HomeButton", SpriteNames.ButtonHome, HomePosition, HomeSize, map.BackToHomeScene);

        var stars = ScreenParts.Rect(header, "StarTotal", StarsPosition, CoinBarSize);
        ScreenParts.Image(stars.Owner, "Star", SpriteNames.Star, new Vector2(-45, 0), new Vector2(46, 46));
        map.StarCounterDisplay = ScreenParts.Text(stars.Owner, "StarCounterDisplay", "0", new Vector2(10, 0), new Vector2(90, 44), 30,
            Color.White, ScreenParts.LabelInk, TextAlignment.Left);

        var coins = ScreenParts.Button(header, "CoinBar", SpriteNames.CoinBar, CoinsPosition, CoinBarSize, FrontendLinks.OpenStore);
        return ScreenParts.Text(coins.Owner, "CoinText", "0", new Vector2(4, 1), new Vector2(100, 44), 28, Color.White, ScreenParts.LabelInk);
    }
}
