namespace GrovePop;

/// <summary>
/// Builds the level scene "GameScene": the camera, the board and its controllers, the pool and the
/// templates, the effects, the bounce characters' spots, the catchers, the launcher and aim line, the
/// canvas with its top bar, menus and shop, and the booster bar. The values an editor would hold are set
/// here; the level itself is started by <see cref="GameSceneController"/>.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    /// <summary>
    /// Where the bounce characters stand (their feet): three high on each side, all below the lowest cell the
    /// board can reach (the row a shot takes under the scrolled board's lowest), and far enough in from the
    /// walls that falling bubbles pass between even two abreast: a narrower gap lets a crowd wedge in it.
    /// </summary>
    public static readonly Vector2[] BounceSpots =
    {
        new(-1.7f, -3.45f), new(1.7f, -3.45f), new(-1.7f, -4.15f), new(1.7f, -4.15f), new(-1.7f, -4.85f), new(1.7f, -4.85f),
    };

    /// <summary>Pool holder: given-back objects wait here, out of sight.</summary>
    public static readonly Vector3 PoolPosition = new(0, -20f, 0);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene) => Build(scene, AudioPlayerTemplate.Template);

    /// <param name="audioPlayer">the audio player's template: the synthesised sounds, or none for a silent run</param>
    public static void Build(Scene scene, ObjectTemplate audioPlayer)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, GameConstants.CamPosY, -10);

        var background = new SceneObject("Background");
        background.Transform.SetParent(camera.Transform, keepWorld: false);
        background.Transform.LocalPosition = new Vector3(0, 0, 10);
        var picture = background.AddComponent<SpriteRenderer>();
        picture.SortingLayer = SortingLayers.Background;
        picture.Size = new Vector2(camera.HalfWidth * 2, camera.OrthographicSize * 2);
        background.AddComponent<GameSceneRandomizeControl>().UseRenderer(picture);

        var templates = new SceneObject("BubblePrefabManager").AddComponent<BubblePrefabManager>();
        FillTemplates(templates);
        new SceneObject("PoolingManager").AddComponent<PoolingManager>().Transform.Position = PoolPosition;

        var level = new SceneObject("GameplayController");
        var controller = level.AddComponent<GameplayController>();
        level.AddComponent<GameManager>();
        var board = new SceneObject("BubbleBoard").AddComponent<BubbleBoard>();
        board.GameplayController = controller;
        controller.Board = board;

        new SceneObject("Effect").AddComponent<Effect>();
        controller.FloatingPoints = new SceneObject("FloatingPoints").AddComponent<FloatingPoints>();
        var bounce = new SceneObject("BounceObjectManager").AddComponent<BounceObjectManager>();
        bounce.BounceObjectPositions = BounceSpots.Select((p, i) => Spot("spot " + i, bounce.Owner, p)).ToArray();
        var goals = new SceneObject("TargetController").AddComponent<TargetController>();

        Catchers.Build(camera.HalfWidth);
        LauncherBuilder.Build(controller, camera.HalfWidth);
        audioPlayer.Instantiate();
        AdTemplates.SpawnService();

        var shell = new SceneObject("GameSceneController").AddComponent<GameSceneController>();
        shell.GamePlayController = controller;
        controller.GameSceneController = shell;
        shell.Hud = LevelHudBuilder.Build(controller, goals, () => shell.PauseButtonAction(), out var pause);
        shell.PauseButton = pause;
        shell.PopupBackground = UiKit.Backdrop("PopupBackground", shell.Hud).Owner;
        shell.PopupBackground.SetActive(false);
        shell.PauseMenuTemplate = MenuTemplates.PauseMenu();
        shell.WinMenuTemplate = MenuTemplates.WinMenu();
        shell.LoseMenuTemplate = MenuTemplates.LoseMenu();
        shell.RateMenuTemplate = MenuTemplates.RateMenu();

        var bar = BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!;
        var shop = scene.Services.Add(ShopTemplates.Shop().Instantiate(shell.Hud.Transform).GetComponent<CoinShop>()!);
        bar.Shop = shop;
        shell.Shop = shop;
        controller.Booster = bar;
        TutorialTemplates.Place(controller, bar, pause);
        LinkNeighbours();
    }

    /// <summary>
    /// The calls the booster bar, the shop, the menus and the advertising service make into the level; they
    /// reach the live level, so that none of them holds on to a level that has gone.
    /// </summary>
    private static void LinkNeighbours()
    {
        BoosterLevelLink.IsBusy = () => GameplayController.Instance is { } c && (c.GameEnded || c.IsShooting || c.BubbleSwapping);
        BoosterLevelLink.LoadedBubbleEffect = () => GameplayController.Instance?.LoadedBubble?.EffectID;
        BoosterLevelLink.AttachBooster = effect => GameplayController.Instance?.LoadBooster(effect);
        BoosterLevelLink.UseSuperAim = () => GameplayController.Instance?.UseSuperAim() ?? false;
        BoosterLevelLink.DetachBooster = () => GameplayController.Instance?.UnloadBooster();
        ShopNeighbours.AddExtraShoot = GameplayController.AddExtraShoot;
        AdsLevelLink.AddExtraShoot = GameplayController.AddExtraShoot;
        var starEffect = MenuTemplates.StarEffect();
        MenuNeighbours.StarEffect = () => starEffect;
        MenuNeighbours.CurrentScore = () => GameManager.Instance?.CurrentScore ?? 0;
        MenuNeighbours.DoAction = index => GameSceneController.Instance?.DoAction(index);
        MenuNeighbours.ResumeButtonAction = () => GameSceneController.Instance?.ResumeButtonAction();
        MenuNeighbours.RestartLevel = () => GameSceneController.Instance?.RestartLevel();
        MenuNeighbours.GoToHomeScene = () => GameSceneController.Instance?.GoToHomeScene();
    }

    private static void FillTemplates(BubblePrefabManager t)
    {
        t.BubblePrefab = BubbleTemplates.Bubble();
        for (var kind = GameConstants.NormalRed; kind <= GameConstants.NormalPurple; kind++)
            t.NormalBubblePrefabs[kind % 5] = BubbleTemplates.Sprite(SpriteNames.Bubble(kind));
        for (var color = 1; color <= 5; color++)
            t.KBubblePrefabs[color % 5] = BubbleTemplates.BigAnimal(color);
        t.IcePrefab = BubbleTemplates.Sprite(SpriteNames.Bubble(GameConstants.IceRed));
        t.FrogPrefab = BubbleTemplates.Frog();
        t.MetalPrefab = BubbleTemplates.Sprite(SpriteNames.Bubble(GameConstants.Metal));
        t.EarthPrefab = BubbleTemplates.Sprite(SpriteNames.Bubble(GameConstants.Walnut));
        t.TransparentPrefab = BubbleTemplates.Sprite(SpriteNames.Bubble(GameConstants.Transparent));
        t.ThunderPrefab = BubbleTemplates.Sprite(SpriteNames.Bubble(GameConstants.Thunder));
        t.RainbowPrefab = BubbleTemplates.Decoration(SpriteNames.DecorRainbow);
        t.DragonEgg = BubbleTemplates.Decoration(SpriteNames.DecorDragonEgg);
        t.BombPrefab = BubbleTemplates.Decoration(SpriteNames.DecorBomb);
        t.DuckPrefab = BubbleTemplates.BounceCharacter();
        t.AnimationList = EffectTemplates.ByAnimationId();
    }

    private static Transform Spot(string name, SceneObject parent, Vector2 position)
    {
        var spot = new SceneObject(name, parent);
        spot.Transform.Position = new Vector3(position, 0);
        return spot.Transform;
    }
}
