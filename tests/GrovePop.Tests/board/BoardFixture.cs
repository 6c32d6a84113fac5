using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Features.Objects;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Tests.Board;

/// <summary>
/// A level scene in a headless host, built from a board text and in play: the board's frame tick runs,
/// shots are placed or fired the way the launcher would, and the host steps tick by tick.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public const int TestLevel = 1;

    private BoardFixture(HeadlessHost host, RecordingAudioBackend sound)
    {
        Host = host;
        Sound = sound;
        Controller = LevelParts.Get<GameplayController>();
        Board = Controller.Board;
        Manager = LevelParts.Get<GameManager>();
    }

    public HeadlessHost Host { get; }

    /// <summary>What the game's audio player played.</summary>
    public RecordingAudioBackend Sound { get; }
    public AudioClipManager Audio => Host.Loop.Services.Get<AudioClipManager>();
    public GameplayController Controller { get; }
    public BubbleBoard Board { get; }
    public GameManager Manager { get; }
    public PoolingManager Pool => LevelParts.Get<PoolingManager>();
    public static float R => PlayfieldMetrics.Standard.BubbleRadius;
    public static float RY => PlayfieldMetrics.Standard.RowHeight;

    /// <summary>Starts the level of <paramref name="rows"/>; with a loaded launcher unless <paramref name="loaded"/> is false.</summary>
    public static BoardFixture Start(string rows, LevelType type = LevelType.ClearBoard, int goal = 0, bool loaded = true)
    {
        var map = BoardText.Parse(rows);
        map.Type = type;
        map.Goal = goal;
        return Start(map, loaded);
    }

    public static BoardFixture Start(MapData map, bool loaded = true)
    {
        ResetStatics();
        var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        var sound = new RecordingAudioBackend();
        var progress = host.Loop.Services.Add(new SavedProgress(new MemorySettingsStore()));
        host.Loop.Services.Add(new AudioClipManager(new AudioService(sound), progress, GameAssets.Sounds));
        var catalogue = host.Loop.Services.Get<LevelCatalogue>();
        catalogue.Put(TestLevel, map);
        catalogue.CurrentLevel = TestLevel;
        GameSceneBuilder.Register(host.Scenes);
        host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        host.Step();
        var fixture = new BoardFixture(host, sound);
        // The start phases belong to the level controller; these tests begin with play already on.
        fixture.Controller.BeginPlay();
        if (loaded)
        {
            fixture.Controller.FillWaitingSlot(fixture.NewShot(BubbleKind.Red));
            fixture.Controller.PromoteWaiting();
        }
        return fixture;
    }

    public static void ResetStatics()
    {
        Rand.Seed(12345);
    }

    public Bubble At(int x, int y) => Board.GetBubbleAt(x, y) ?? throw new InvalidOperationException($"no bubble at ({x}, {y})");

    public string Print() => BoardText.Print(Board);

    /// <summary>Bubbles whose pop has started (handed to the kill list and already executed).</summary>
    public IEnumerable<Bubble> AllPopping() =>
        Pool.BubblePooling.Select(o => o.GetComponent<Bubble>()!).Where(b => b.MarkedToKill);

    /// <summary>A shooter bubble from the pool, as the launcher makes one.</summary>
    public Bubble NewShot(int kind, int booster = 0)
    {
        var b = Pool.GetABubble().GetComponent<Bubble>()!;
        b.BubbleTransform.LocalScale = new Vector3(PlayfieldMetrics.Standard.BubbleScale, PlayfieldMetrics.Standard.BubbleScale, 1);
        b.JoinLevel(Controller, Controller.OnBubbleMove);
        b.SetBubbleColour(kind, 0, -1, "N");
        if (booster != 0) b.AttachBooster(booster);
        return b;
    }

    /// <summary>Attaches a shot straight into a cell; its pass runs on the next tick.</summary>
    public Bubble Attach(int kind, int x, int y, int booster = 0, Bubble? touched = null)
    {
        var shot = NewShot(kind, booster);
        if (touched != null) shot.NoteTouch(touched);
        return Attach(shot, x, y);
    }

    public Bubble Attach(Bubble shot, int x, int y)
    {
        shot.BubbleTransform.SetParent(Board.BoardTransform);
        Board.AppendFlyingBubble(shot, x, y);
        return shot;
    }

    /// <summary>Fires a shot from a world point with a per-frame velocity, as the launcher does.</summary>
    public Bubble Fire(int kind, Vector2 from, Vector2 velocity, int booster = 0)
    {
        var shot = NewShot(kind, booster);
        shot.BubbleTransform.Position = new Vector3(from, 0);
        shot.Launch(velocity);
        Controller.Launcher.Fire();
        Controller.AddFlight(shot);
        Controller.StartRoutine(shot.Move());
        return shot;
    }

    /// <summary>The world point of a cell's centre.</summary>
    public Vector2 World(int x, int y)
    {
        var p = Board.BoardTransform.TransformPoint(Board.IndexToPosition(x, y));
        return new Vector2(p.X, p.Y);
    }

    public void Step(int ticks = 1) => Host.Step(ticks);

    public bool StepUntil(Func<bool> condition, int maxTicks = 600) => Host.StepUntil(condition, maxTicks);

    public void Dispose()
    {
        Host.Dispose();
        ResetStatics();
    }
}
