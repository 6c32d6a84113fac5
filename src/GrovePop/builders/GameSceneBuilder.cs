using GrovePop.Art.Ui;
using GrovePop.Board;
using GrovePop.Builders.Templates;
using GrovePop.Features.Boosters;
using GrovePop.Features.Effects;
using GrovePop.Features.Goals;
using GrovePop.Features.Objects;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Display;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Replays;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Replays;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Builders;

/// <summary>
/// Builds the level scene "GameScene": the camera, the board and its controllers, the pool and the
/// templates, the effects, the bounce characters' spots, the catchers, the launcher and aim line, the
/// canvas with its top bar, menus and shop, and the booster bar. The values an editor would hold are set
/// here, and the level's parts go into the scene's services as they are made; the level itself is started
/// by <see cref="GameSceneController"/>.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    /// <summary>
    /// Where the bounce characters stand (their feet): three in a row under the lowest cell the board can
    /// reach (the row a shot takes under the scrolled board's lowest), and one under each outer one, above
    /// the buttons. No two pictures touch; the gaps beside the bodies let bubbles through, even two abreast
    /// by the walls, and a body below another lies in its shadow, so no falling bubble comes to rest on it.
    /// </summary>
    public static readonly Vector2[] BounceSpots =
    {
        new(-1.7f, -3.45f), new(0f, -3.45f), new(1.7f, -3.45f), new(-1.7f, -4.65f), new(1.7f, -4.65f),
    };

    /// <summary>Pool holder: given-back objects wait here, out of sight.</summary>
    public static readonly Vector3 PoolPosition = new(0, -20f, 0);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        AddTape(scene.Services);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, GameConstants.CamPosY, -10);

        var background = new SceneObject("Background");
        background.Transform.SetParent(camera.Transform, keepWorld: false);
        background.Transform.LocalPosition = new Vector3(0, 0, 10);
        var picture = background.AddComponent<SpriteRenderer>();
        picture.SortingLayer = SortingLayers.Background;
        picture.Size = new Vector2(camera.HalfWidth * 2, camera.OrthographicSize * 2);
        background.AddComponent<GameSceneRandomizeControl>().UseRenderer(picture);

        var services = scene.Services;
        var templates = services.Add(new SceneObject("BubblePrefabManager").AddComponent<BubblePrefabManager>());
        var metrics = PlayfieldMetrics.ForView(camera.OrthographicSize);
        templates.UseGameTemplates(metrics);
        var pool = services.Add(new SceneObject("PoolingManager").AddComponent<PoolingManager>());
        pool.Transform.Position = PoolPosition;
        services.Add<IBubblePool>(pool);

        var level = new SceneObject("GameplayController");
        var controller = services.Add(level.AddComponent<GameplayController>());
        controller.UseMetrics(metrics);
        services.Add<ILauncherBoosters>(controller);
        services.Add<IExtraShots>(controller);
        services.Add<IGoalCount>(services.Add(level.AddComponent<GameManager>()));
        var board = services.Add(new SceneObject("BubbleBoard").AddComponent<BubbleBoard>());
        board.UseLevel(controller);
        controller.UseBoard(board);

        var effects = services.Add(new SceneObject("Effect").AddComponent<Effect>());
        controller.UseFloatingPoints(new SceneObject("FloatingPoints").AddComponent<FloatingPoints>());
        var bounce = services.Add(new SceneObject("BounceObjectManager").AddComponent<BounceObjectManager>());
        bounce.UseSpots(BounceSpots.Select((p, i) => Spot("spot " + i, bounce.Owner, p)).ToArray());
        var goals = services.Add(new SceneObject("TargetController").AddComponent<TargetController>());
        board.UseListener(new LevelReactions(controller, services.Get<AudioClipManager>(), effects, bounce, goals));

        Catchers.Build(camera.HalfWidth);
        LauncherBuilder.Build(controller, camera.HalfWidth);

        var shell = services.Add(new SceneObject("GameSceneController").AddComponent<GameSceneController>());
        services.Add<ILevelScreen>(shell);
        controller.UseScreen(shell);
        var hud = LevelHudBuilder.Build(controller, goals, () => shell.PauseButtonAction(), out var pause);
        var backdrop = UiKit.Backdrop("PopupBackground", hud).Owner;
        backdrop.SetActive(false);
        shell.UseParts(controller, hud, pause, backdrop,
            MenuTemplates.PauseMenu(), MenuTemplates.WinMenu(), MenuTemplates.LoseMenu(), MenuTemplates.RateMenu());

        var bar = services.Add(BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!);
        var shop = services.Add(ShopTemplates.Shop(videos: services.Find<AdService>() != null).Instantiate(hud.Transform).GetComponent<CoinShop>()!);
        bar.UseShop(shop);
        shell.UseShop(shop);
        controller.UseBoosters(bar);
        services.Add(TutorialTemplates.Place(controller, bar));
        if (services.Find<ReplayDriver>() is { } replay) ReplayControlsTemplate.Build(hud, replay);
    }

    /// <summary>
    /// The play's recorder, and for a replay being watched its driver and a progress of its own: the random
    /// numbers start where the recorded play's did, and nothing the replay does reaches the player's progress.
    /// </summary>
    private static void AddTape(ServiceSet services)
    {
        if (services.Get<ReplayWatch>().Pending is { } replay)
        {
            Rand.State = replay.Seed;
            services.Add(new ReplayRecorder(null, replay.Seed, null));
            services.Add(new SavedProgress(LevelSimulation.FreshStore()));
            services.Add(new SceneObject("Replay").AddComponent<ReplayDriver>()).Use(replay);
            return;
        }
        services.Add(new ReplayRecorder(LevelOfPlay(services), Rand.State, services.Find<ReplayBook>() is { } book ? replay => book.Offer(replay) : null));
    }

    private static ReplayLevel? LevelOfPlay(ServiceSet services)
    {
        var catalogue = services.Get<LevelCatalogue>();
        if (catalogue.TryGetLevel(catalogue.CurrentLevel) is not { } map) return null;
        var own = services.Get<OwnLevelPlay>();
        return own.IsActive ? own.ReplayLevelOf(map) : ReplayLevel.Map(catalogue.CurrentLevel, map);
    }

    private static Transform Spot(string name, SceneObject parent, Vector2 position)
    {
        var spot = new SceneObject(name, parent);
        spot.Transform.Position = new Vector3(position, 0);
        return spot.Transform;
    }
}
