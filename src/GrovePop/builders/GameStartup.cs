using GrovePop.Art;
using GrovePop.Builders.Templates;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Daily;
using GrovePop.Frontend.Display;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Replays;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;
using GrovePop.Versus.Network;
using GrovePop.Versus.Screen;

namespace GrovePop.Builders;

/// <summary>
/// What the game does when a host starts it: make the pictures and sounds and the game's own services,
/// register the scenes, and open the loading screen (which leads to the home screen), or a chosen level
/// straight away, with the frame-rate read-out (F3) over every screen.
/// </summary>
public static class GameStartup
{
    /// <param name="firstScene">The scene the loading screen leads to instead of the home screen.</param>
    public static void Start(GameLoop loop, int? level = null, bool ads = true, string? firstScene = null)
    {
        Prepare(loop, ads);
        if (level is { } chosen) LevelShortcut.Open(loop, chosen);
        else
        {
            if (firstScene != null) loop.Services.Get<SceneRoute>().StartAt(firstScene);
            loop.Scenes.LoadSceneNow(SceneNames.Loading);
        }
        SpawnKeptDisplays();
    }

    /// <summary>Starts straight in a level of the player's own (a level file from the command line).</summary>
    public static void StartOwnLevel(GameLoop loop, MapData map, string name, bool ads = true)
    {
        Prepare(loop, ads);
        LevelShortcut.OpenOwn(loop, map, name);
        SpawnKeptDisplays();
    }

    /// <summary>Starts straight in a replay, watched in the level scene; its way out leads to the home screen.</summary>
    public static void StartReplay(GameLoop loop, Replay replay, MapData map, bool ads = true)
    {
        Prepare(loop, ads);
        loop.Services.Get<LevelCatalogue>().Load();
        loop.Services.Get<ReplayWatch>().Prepare(replay, map, SceneNames.Home);
        loop.Scenes.LoadSceneNow(SceneNames.Game);
        FrameRateTemplate.Spawn();
    }

    /// <summary>The game's own services that outlive every scene; each loop (each headless run) gets its own.</summary>
    public static void AddServices(GameLoop loop)
    {
        // A host that chose the player's language has offered its texts already.
        if (loop.Services.Find<GameTexts>() == null) loop.Services.Add(new GameTexts());
        var route = loop.Services.Add(new SceneRoute(loop.Scenes));
        var catalogue = loop.Services.Add(new LevelCatalogue());
        loop.Services.Add(new MapVisit());
        var own = loop.Services.Add(new OwnLevelPlay(route, catalogue));
        loop.Services.Add(new ReplayWatch(route, catalogue, own));
        // A host that makes daily levels has offered its own already.
        if (loop.Services.Find<DailyLevels>() == null) loop.Services.Add(DailyLevels.NotMade());
        loop.Services.Add(new EditorSession());
        loop.Services.Add(new WinStreak());
        loop.Services.Add(new VersusSession());
        loop.Services.Add<HostResolver>(System.Net.Dns.GetHostAddressesAsync);
        // A host that looks for games elsewhere (a test, on the loopback address) has offered its own already.
        if (loop.Services.Find<GameSearch>() == null) loop.Services.Add<GameSearch>(() => GameFinder.OnLocalNetwork(VersusOnline.DefaultPort));
    }

    /// <summary>
    /// The game's services over what the host gives it, kept for the whole run: the player's progress over
    /// the host's settings store (and the bubble palette it holds shown), the audio player over the host's output (each
    /// among the loop's services; without one, a store in memory and no sound), the host's application (a
    /// headless one without) and, unless the game runs without advertising, the advertising service.
    /// </summary>
    public static void AddHostedServices(GameLoop loop, bool ads)
    {
        // The advertising service is a scene object, made on this loop.
        loop.MakeCurrent();
        if (loop.Services.Find<AppServices>() == null) loop.Services.Add(new AppServices(new HeadlessApplication()));
        var store = loop.Services.Find<ISettingsStore>() ?? loop.Services.Add<ISettingsStore>(new MemorySettingsStore());
        var progress = loop.Services.Add(new SavedProgress(store));
        BubblePaletteChoice.ShowStored(progress);
        var output = loop.Services.Find<AudioService>() ?? new AudioService(new SilentAudioBackend());
        loop.Services.Add(new AudioClipManager(output, progress, GameAssets.Sounds));
        if (ads) loop.Services.Add(AdTemplates.MakeKeptService());
    }

    /// <summary>What shows over every screen: the frame rate (on F3) and the notice that progress is not being saved.</summary>
    private static void SpawnKeptDisplays()
    {
        FrameRateTemplate.Spawn();
        SaveFailureNoticeTemplate.Spawn();
    }

    private static void Prepare(GameLoop loop, bool ads)
    {
        AddServices(loop);
        GameAssets.EnsureMade();
        AddHostedServices(loop, ads);
        var audio = loop.Services.Get<AudioClipManager>();
        // The home screen starts its music in a moment.
        audio.Prepare(audio.Sounds.MenuMusic);
        loop.Events.Focus.RingSprite = GameSprites.Sprite(SpriteNames.FocusRing);
        GameScenes.Register(loop.Scenes);
    }
}
