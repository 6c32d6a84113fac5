namespace GrovePop;

/// <summary>
/// Builds the level map "LevelSelect": a scroll view over content tall enough for 24 pieces, holding the
/// eight piece pictures, the shine, the eight groups of fifteen level buttons and the squirrel; the reload
/// overlay, the header with the home button, star total and coin counter, the play dialog and the entry
/// overlay; and the two behaviours that run it, with their editor values and bindings.
/// </summary>
public static class LevelSelectBuilder
{
    public static readonly Color Forest = new(0x4E, 0x8E, 0x3A);

    /// <summary>Where the content rests before the start focuses it: half a view up, so a focused button sits mid-screen.</summary>
    public const float ContentRestY = UiCanvas.Height / 2;

    public static readonly Vector2 SquirrelSize = new(78, 78);
    public static readonly Vector2 ShineSize = new(128, 128);
    public static readonly Vector2 FlowerSize = new(57, 57);

    public static void Build(Scene scene)
    {
        ScreenParts.Camera(Forest);
        AudioPlayerTemplate.Template.Instantiate();
        var canvas = ScreenParts.Canvas("MapCanvas");

        var loader = new SceneObject("BranchPairSetup").AddComponent<BranchPairSetup>();
        var map = new SceneObject("LevelSelectController").AddComponent<LevelSelectController>();
        map.mapLoader = loader;
        FillLooks(loader);

        BuildScrollMap(canvas, map, loader);
        BuildReloadOverlay(canvas, loader);
        var coinText = MapHeaderBuilder.Build(canvas, map);
        PlayDialogBuilder.Build(canvas, map);
        BuildEntryOverlay(canvas, map);
        FrontendLinks.AddShop(canvas, new[] { coinText });
    }

    private static void FillLooks(BranchPairSetup loader)
    {
        loader.CurrentIcon[0] = GameAssets.Sprite(SpriteNames.MapButtonCurrent);
        loader.CurrentIcon[1] = GameAssets.Sprite(SpriteNames.MapButtonOther);
        loader.LockedIcon = GameAssets.Sprite(SpriteNames.MapButtonLocked);
        loader.target[0] = GameAssets.Sprite(SpriteNames.MapGoalFlower);
        loader.target[1] = GameAssets.Sprite(SpriteNames.MapGoalGloves);
        loader.target[2] = GameAssets.Sprite(SpriteNames.MapGoalCup);
    }

    private static void BuildScrollMap(SceneObject canvas, LevelSelectController map, BranchPairSetup loader)
    {
        var view = ScreenParts.Rect(canvas, "ScrollView", Vector2.Zero, ScreenParts.FullScreenSize);
        var scroll = view.Owner.AddComponent<ScrollView>();
        var bottom = new Vector2(0.5f, 0);
        var content = ScreenParts.Rect(view.Owner, "Content", new Vector2(0, ContentRestY),
            new Vector2(MapPath.PieceWidth, BranchPairSetup.PIECE_HEIGHT * BranchPairSetup.MAXFULLMAP), bottom, bottom);
        scroll.Content = content;
        scroll.OnValueChanged.AddListener(map.OnValueChage);

        var pieceSize = new Vector2(MapPath.PieceWidth, BranchPairSetup.PIECE_HEIGHT);
        for (var i = 0; i < BranchPairSetup.NUMBER_OF_MAP_FILE; i++)
            loader.MapList[i] = ScreenParts.Image(content.Owner, "Map " + i, SpriteNames.MapPiece(i),
                new Vector2(0, BranchPairSetup.PIECE_HEIGHT * i), pieceSize, bottom, bottom).Owner;

        map.Shine = ScreenParts.Image(content.Owner, "Shine", SpriteNames.Shine, Vector2.Zero, ShineSize).Owner;
        ScreenParts.Animate(map.Shine, MenuAnimations.Spinning(40f));
        map.Shine.SetActive(false);

        for (var i = 0; i < BranchPairSetup.NUMBER_OF_MAP_FILE; i++)
        {
            var group = ScreenParts.Rect(content.Owner, "Group " + i, new Vector2(0, BranchPairSetup.PIECE_HEIGHT * i), pieceSize, bottom, bottom).Owner;
            for (var k = 0; k < BranchPairSetup.NUMBER_OF_LEVEL_IN_MAP; k++) LevelButtonTemplate.Build(group, k);
            loader.GroupList[i] = group;
        }

        map.SquirrelIcon = ScreenParts.Rect(content.Owner, "SquirrelIcon", Vector2.Zero, SquirrelSize).Owner;
        map.SquirrelBody = ScreenParts.Image(map.SquirrelIcon, "Body", SpriteNames.Squirrel, Vector2.Zero, SquirrelSize).Owner;

        map.scrollRect = loader.scrollRect = scroll;
        map.rt = loader.rt = content;
    }

    /// <summary>A dark flower blown up over the whole screen while a window is laid out; its animation shrinks it away.</summary>
    private static void BuildReloadOverlay(SceneObject canvas, BranchPairSetup loader)
    {
        var overlay = ScreenParts.Rect(canvas, "Fadein", Vector2.Zero, ScreenParts.FullScreenSize).Owner;
        overlay.AddComponent<OpacityGroup>();
        var flower = ScreenParts.Image(overlay, "flower", SpriteNames.FadeFlower, Vector2.Zero, FlowerSize, raycastTarget: true);
        ScreenParts.Animate(overlay, MapAnimations.Uncover(flower.Owner), play: false);
        overlay.SetActive(false);
        loader.Fadein = overlay;
        loader.flower = flower.Owner;
    }

    /// <summary>What covers the map while its first window is laid out: the loading look, faded away by the entry fade.</summary>
    private static void BuildEntryOverlay(SceneObject canvas, LevelSelectController map)
    {
        var cover = ScreenParts.FullScreen(canvas, "FadeInScene", SpriteNames.LoadingBackground, Color.White, raycastTarget: true);
        map.gui = cover.Owner.AddComponent<OpacityGroup>();
        var spinner = ScreenParts.Image(cover.Owner, "Spinner", SpriteNames.LoadingGraphic, LoadingSceneBuilder.GraphicPosition, LoadingSceneBuilder.GraphicSize);
        ScreenParts.Animate(spinner.Owner, MenuAnimations.Spinning());
        ScreenParts.Text(cover.Owner, "Label", "Loading...", LoadingSceneBuilder.LabelPosition, new Vector2(300, 50), 34, Color.White, ScreenParts.LabelInk);
        map.FadeInScene = cover.Owner;
    }
}
