using GrovePop.Art;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Builders;

/// <summary>
/// Builds the level map "LevelSelect": a scroll view over content tall enough for 24 pieces, holding the
/// eight piece pictures, the shine, the eight groups of fifteen level buttons and the squirrel; the reload
/// overlay, the header with the home button, star total and coin counter, the play dialog, the shop and the
/// entry overlay; and the two behaviours that run the map, with their editor values and bindings.
/// </summary>
public static class LevelSelectBuilder
{
    public static readonly Color Forest = new(0x4E, 0x8E, 0x3A);

    /// <summary>Where the content rests before the start focuses it: half a view up, so a focused button sits mid-screen.</summary>
    public const float ContentRestY = UiCanvas.Height / 2;

    /// <summary>
    /// Content above the last piece, so that at the map's top end level 360, its stars and the squirrel beside it
    /// sit below the header rather than under the star total. The pieces keep their places from the bottom.
    /// </summary>
    public const float TopRoom = MapPath.SummitHeight;

    public static readonly Vector2 ShineSize = new(128, 128);
    public static readonly Vector2 FlowerSize = new(57, 57);

    public static void Build(Scene scene)
    {
        var camera = ScreenParts.Camera(Forest, GameConstants.CamPosY);
        var canvas = ScreenParts.Canvas("MapCanvas");

        var loader = scene.Services.Add(new SceneObject("MapPieceLayout").AddComponent<MapPieceLayout>());
        var map = scene.Services.Add(new SceneObject("LevelSelectController").AddComponent<LevelSelectController>());
        scene.Services.Add<IPlayDialog>(map);
        FillLooks(loader);

        BuildScrollMap(canvas, map, loader, UiCanvas.Height / (2 * camera.OrthographicSize));
        BuildReloadOverlay(canvas, loader);
        var coins = MapHeaderBuilder.Build(canvas, map);
        PlayDialogBuilder.Build(canvas, map);
        map.UseShop(scene.Services.Add(BuildShop(canvas, coins)));
        BuildEntryOverlay(canvas, map);
    }

    private static void FillLooks(MapPieceLayout loader)
    {
        loader.UseLooks(GameSprites.Sprite(SpriteNames.MapButtonCurrent), GameSprites.Sprite(SpriteNames.MapButtonOther), GameSprites.Sprite(SpriteNames.MapButtonLocked),
            [GameSprites.Sprite(SpriteNames.MapGoalFlower), GameSprites.Sprite(SpriteNames.MapGoalGloves), GameSprites.Sprite(SpriteNames.MapGoalCup)]);
    }

    private static void BuildScrollMap(SceneObject canvas, LevelSelectController map, MapPieceLayout loader, float canvasUnitsPerWorldUnit)
    {
        var view = UiKit.Rect("ScrollView", canvas, ScreenParts.FullScreenSize, Vector2.Zero);
        var scroll = view.AddComponent<ScrollView>();
        var bottom = ScreenParts.Bottom;
        var content = ScreenParts.AnchoredRect("Content", view, new Vector2(MapPath.PieceWidth, MapPieceLayout.PieceHeight * MapPieceLayout.PieceCount + TopRoom),
            new Vector2(0, ContentRestY), bottom, bottom);
        scroll.Content = content;
        scroll.OnValueChanged.AddListener(map.OnScrolled);

        var pieceSize = new Vector2(MapPath.PieceWidth, MapPieceLayout.PieceHeight);
        var pieces = new SceneObject[MapPieceLayout.PieceObjectCount];
        for (var i = 0; i < MapPieceLayout.PieceObjectCount; i++)
        {
            var piece = ScreenParts.AnchoredRect("Map " + i, content.Owner, pieceSize, new Vector2(0, MapPieceLayout.PieceHeight * i), bottom, bottom).Owner;
            piece.AddComponent<UiImage>().Sprite = GameSprites.Sprite(SpriteNames.MapPiece(i));
            pieces[i] = piece;
        }

        var summit = ScreenParts.AnchoredRect("Summit", content.Owner, new Vector2(MapPath.PieceWidth, TopRoom),
            new Vector2(0, MapPieceLayout.PieceHeight * MapPieceLayout.PieceCount), bottom, bottom).Owner;
        summit.AddComponent<UiImage>().Sprite = GameSprites.Sprite(SpriteNames.MapSummit);

        var shine = UiKit.Image("Shine", content.Owner, SpriteNames.Shine, ShineSize, Vector2.Zero).Owner;
        ScreenParts.Animate(shine, MenuAnimations.Spinning(40f));
        shine.SetActive(false);

        var groups = new SceneObject[MapPieceLayout.PieceObjectCount];
        for (var i = 0; i < MapPieceLayout.PieceObjectCount; i++)
        {
            var group = ScreenParts.AnchoredRect("Group " + i, content.Owner, pieceSize, new Vector2(0, MapPieceLayout.PieceHeight * i), bottom, bottom).Owner;
            for (var k = 0; k < MapPieceLayout.LevelsPerPiece; k++) LevelButtonTemplate.Build(group, k);
            groups[i] = group;
        }

        var squirrel = UiKit.Rect("SquirrelIcon", content.Owner, MapSquirrel.Size, Vector2.Zero);
        // The marker itself keeps its place above the button; only its picture moves to the perch.
        var perch = MapSquirrel.Perch - new Vector2(LevelSelectController.IconOffset.X, LevelSelectController.IconOffset.Y) * canvasUnitsPerWorldUnit;
        var body = UiKit.Image("Body", squirrel, SpriteNames.Squirrel, MapSquirrel.Size, perch).Owner;
        ScreenParts.Animate(body, MenuAnimations.Pulsing(1.6f, 0.04f));

        map.UseMap(loader, scroll, content, shine, squirrel, body);
        loader.UsePieces(scroll, pieces, groups);
    }

    /// <summary>A dark flower blown up over the whole screen while a window is laid out; its animation shrinks it away.</summary>
    private static void BuildReloadOverlay(SceneObject canvas, MapPieceLayout loader)
    {
        var overlay = UiKit.Rect("Fadein", canvas, ScreenParts.FullScreenSize, Vector2.Zero);
        UiKit.Group(overlay);
        var flower = UiKit.Image("flower", overlay, SpriteNames.FadeFlower, FlowerSize, Vector2.Zero);
        flower.RaycastTarget = true;
        ScreenParts.Animate(overlay, MapAnimations.Uncover(flower.Owner), play: false);
        overlay.SetActive(false);
        loader.UseCover(overlay, flower.Owner);
    }

    /// <summary>The map's shop; the header's coin counter is one of the coin displays it keeps up to date.</summary>
    private static CoinShop BuildShop(SceneObject canvas, Button coinCounter)
    {
        var cart = ShopTemplates.Shop(videos: canvas.Scene.Services.Find<AdService>() != null).Instantiate(canvas.Transform).GetComponent<CoinShop>()!;
        cart.AddCoinDisplay(coinCounter.Owner.GetComponentInChildren<UiText>()!);
        coinCounter.OnClick.AddListener(() => MenuTemplates.Clicked(canvas, cart.OpenStorePopup));
        return cart;
    }

    /// <summary>What covers the map while its first window is laid out: the loading look, faded away by the entry fade.</summary>
    private static void BuildEntryOverlay(SceneObject canvas, LevelSelectController map)
    {
        var cover = UiKit.Blocker("FadeInScene", canvas, SpriteNames.LoadingBackground, Color.White);
        var group = UiKit.Group(cover.Owner);
        LoadingSceneBuilder.AddSpinner(cover.Owner, LoadingSceneBuilder.GraphicPosition);
        UiKit.Label("Label", cover.Owner, Wording.Of("loading"), MenuStyle.TitleSize, new Vector2(300, 50), LoadingSceneBuilder.LabelPosition, Color.White, MenuStyle.TitleOutline);
        map.UseEntryCover(cover.Owner, group);
    }
}
