using GrovePop.Builders;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Versus.Network;
using GrovePop.Versus.Screen;
using System.Net;

namespace GrovePop.Tests.Frontend.Support;

/// <summary>
/// A headless run of the front end: a fresh store and application, the game's own services, the painted
/// pictures, the level catalogue, and the four scenes registered as the game registers them. Today's daily
/// gift counts as given, so the map opens plain; a <paramref name="store"/> from an earlier run is kept as it is.
/// </summary>
internal sealed class FrontendHost : IDisposable
{
    /// <param name="sound">hears what the game plays; without one it plays nothing</param>
    public FrontendHost(MemorySettingsStore? store = null, RecordingAudioBackend? sound = null)
    {
        Store = store ?? new MemorySettingsStore();
        if (store == null) Store.SetInt(DailyGift.LastGiftDate, DailyGift.Stamp(App.Today));
        Resources.Atlas = GameAssets.Atlas;
        Host = new HeadlessHost();
        Host.Loop.Services.Add<ISettingsStore>(Store);
        Host.Loop.Services.Add(new AppServices(App));
        if (sound != null) Host.Loop.Services.Add(new AudioService(sound));
        // A test looks for network games on the loopback address only, never on the local network.
        Host.Loop.Services.Add<GameSearch>(() => GameFinder.At(new IPEndPoint(IPAddress.Loopback, VersusOnline.DefaultPort)));
        GameStartup.AddServices(Host.Loop);
        GameStartup.AddHostedServices(Host.Loop, ads: true);
        Catalogue.Load();
        GameScenes.Register(Scenes);
        Scenes.SceneActivated += scene => Visited.Add(scene.Name);
    }

    /// <summary>Every scene made active, in order.</summary>
    public List<string> Visited { get; } = new();

    public HeadlessHost Host { get; }
    public MemorySettingsStore Store { get; }
    public SavedProgress Progress => Host.Loop.Services.Get<SavedProgress>();
    public HeadlessApplication App { get; } = new();
    public SceneManager Scenes => Host.Scenes;
    public string ActiveScene => Scenes.ActiveScene.Name;

    public void Open(string scene)
    {
        Host.Loop.MakeCurrent();
        Scenes.LoadSceneNow(scene);
        Host.Step();
    }

    public LevelSelectController Map => Scenes.ActiveScene.Services.Find<LevelSelectController>() ?? throw new InvalidOperationException("no map is open");

    /// <summary>What the map keeps between visits, this run's.</summary>
    public MapVisit Visit => Host.Loop.Services.Get<MapVisit>();

    public SceneRoute Route => Host.Loop.Services.Get<SceneRoute>();

    /// <summary>This run's levels, loaded as the home screen loads them.</summary>
    public LevelCatalogue Catalogue => Host.Loop.Services.Get<LevelCatalogue>();

    /// <summary>Ticks until <paramref name="scene"/> is the active scene and has started; fails the test after 10 s of game time.</summary>
    public void StepUntilScene(string scene)
    {
        Assert.True(Host.StepUntil(() => ActiveScene == scene, 600), $"still on {ActiveScene}, waiting for {scene}");
        Host.Step();
    }

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Ticks until the map has laid out its window, faded in and finished any squirrel hop.</summary>
    public LevelSelectController StepUntilMapSettled()
    {
        StepUntilScene(SceneNames.LevelSelect);
        Assert.True(Host.StepUntil(() => Map is { FinishedMoveSquirrelIcon: true, FinishFadeIn: true } map
            && map.MapLoader.FinishedSetup && !Visit.HopPending && !map.FadeInScene.ActiveSelf, 600), "the map never settled");
        return Map;
    }

    /// <summary>What the level scene does when level <paramref name="level"/> is won and the player presses next.</summary>
    public void WinAndPressNext(int level, int stars)
    {
        WinLevel(level, stars);
        Visit.QueuePlayDialog(level + 1);
        Route.Open(SceneNames.LevelSelect, true);
    }

    /// <summary>Levels 1 to <paramref name="last"/> won earlier, as the store remembers them.</summary>
    public void RecordWins(int last, int stars)
    {
        for (var n = 1; n <= last; n++) Progress.RecordWin(n, stars, 1000, 0);
    }

    /// <summary>The victory writes and the map's flags for the squirrel's hop.</summary>
    public void WinLevel(int level, int stars)
    {
        Progress.RecordWin(level, stars, 1000, 0);
        if (level + 1 > MapPieceLayout.MaxLevel) return;
        Visit.Unlock(level + 1);
    }

    /// <summary>A tap at a UI object's centre, through the real pointer path.</summary>
    public void Tap(SceneObject target)
    {
        var centre = target.GetComponent<UiRect>()!.GetCanvasRect().Center;
        Host.Tap(UiCanvas.CanvasToScreen(centre));
    }

    public void Dispose() => Host.Dispose();
}
