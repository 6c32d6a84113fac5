using GrovePop.Builders;
using GrovePop.Builders.Templates;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Tests.Frontend;

/// <summary>
/// A level-screen stand: a fresh host and store, a camera at the play height and a hud canvas, a stand-in
/// for the level among the scene's services, a recording application and audio player, and the log of the
/// test. It puts every class-wide value it touches back.
/// </summary>
internal sealed class FrontendStage : IDisposable
{
    /// <param name="progressStore">where the progress is kept, instead of <see cref="Store"/></param>
    public FrontendStage(ISettingsStore? progressStore = null)
    {
        GameStartup.AddServices(Host.Loop);
        Progress = Host.Loop.Services.Add(new SavedProgress(progressStore ?? Store));
        Host.Loop.Services.Add(new AppServices(App));
        Host.Loop.Services.Add(new AudioClipManager(new AudioService(Audio), Progress, GameAssets.Sounds));
        Level.AddTo(Host.Scenes.ActiveScene.Services);
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, GameConstants.CamPosY, 0f);
        Hud = new SceneObject("hud");
        Hud.AddComponent<UiCanvas>();
    }

    public HeadlessHost Host { get; } = new();
    public MemorySettingsStore Store { get; } = new();
    public SavedProgress Progress { get; }
    public HeadlessApplication App { get; } = new();
    public RecordingAudioBackend Audio { get; } = new();
    public LogCapture Log { get; } = Engine.Log.Capture();
    public LevelStandIn Level { get; } = new();
    public SceneObject Hud { get; }

    public IEnumerable<string> LogLines => Log.Lines.Select(l => l.Text);

    public SceneObject Make(ObjectTemplate template, SceneObject? parent = null) => template.Instantiate((parent ?? Hud).Transform);

    /// <summary>A shop on the canvas, offered among the scene's services as a scene's builder offers its own; it takes the place of one made before.</summary>
    /// <param name="videos">whether its popups offer videos, as with the advertising service on</param>
    public CoinShop MakeShop(SceneObject? parent = null, bool videos = true)
    {
        var shop = Make(ShopTemplates.Shop(videos), parent).GetComponent<CoinShop>()!;
        var services = shop.Owner.Scene.Services;
        if (services.Find<CoinShop>() is { } earlier) services.Remove(earlier);
        return services.Add(shop);
    }

    public void Step(int ticks = 1) => Host.Step(ticks);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Taps the centre of a UI object, or of a world object through the camera, as a player would.</summary>
    public void Tap(SceneObject obj)
    {
        var rect = obj.GetComponent<UiRect>();
        var point = rect != null
            ? UiCanvas.CanvasToScreen(rect.GetCanvasRect().Center)
            : Camera.Main!.WorldToScreenPoint(obj.Transform.Position);
        Host.Tap(point);
    }

    /// <summary>A descendant by its path of names, such as "StorePopup/Close".</summary>
    public static SceneObject Child(SceneObject root, string path)
    {
        var t = root.Transform;
        foreach (var name in path.Split('/'))
            t = t.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" under \"{t.Owner.Name}\"");
        return t.Owner;
    }

    /// <summary>The game's audio player over the recording, with the clips the result menus play, in place of the stage's own.</summary>
    public AudioClipManager MakeAudioPlayer()
    {
        Host.Loop.Services.Remove(Host.Loop.Services.Get<AudioClipManager>());
        return Host.Loop.Services.Add(new AudioClipManager(new AudioService(Audio), Progress, SoundBank.Of(
            ("sfxTallyStar", new[] { Clip("tally0"), Clip("tally1"), Clip("tally2") }),
            ("sfxButtonRelease", new[] { Clip("release") }))));
    }

    /// <summary>The game's advertising service, as start-up makes it.</summary>
    public AdService MakeAdService() => Host.Loop.Services.Add(AdTemplates.MakeKeptService());

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }

    private static AudioClip Clip(string name) => new(name, new short[10]);
}
