using GrovePop.Board;
using GrovePop.Builders;
using GrovePop.Features.Boosters;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Replays;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Play.Simulation;

/// <summary>
/// Plays a level with the real level scene in a headless host: <see cref="Start"/> opens the level on a fresh
/// in-memory settings store (every booster stock 9, coins 100) and waits for play to begin; each
/// <see cref="Fire"/> waits until a shot can be fired, fires it through the pointer as a player would and
/// reports once the board has settled; <see cref="Finish"/> lets the end of the level run to its menu,
/// declining the extra-shots offer. One simulation at a time per thread; dispose it to unload the level.
/// </summary>
public sealed class LevelSimulation : IDisposable
{
    public const int BoosterStock = 9;
    public const int StartCoins = 100;

    /// <summary>How far from the loaded slot the pointer is pressed and released, in world units.</summary>
    public const float AimReach = 2f;

    /// <summary>No wait of a simulation lasts longer than this many frame ticks (two minutes of play).</summary>
    public const int MaxWaitTicks = 60 * 120;

    /// <summary>How a wait that ran out begins its message.</summary>
    public const string GaveUp = "the simulation gave up waiting for ";

    /// <summary>A released shot leaves the launcher within this many ticks, or it has been refused.</summary>
    public const int ThrowTicks = 60;

    private readonly HeadlessHost _host;
    private int _shots;

    // A deep board's opening pan and its scrolls take time in proportion to its depth: the deepest a level
    // may be pans for two minutes before play begins.
    private int _depthTicks;

    private LevelSimulation(HeadlessHost host) => _host = host;

    public GameplayController Controller => _host.Scenes.ActiveScene.Services.Get<GameplayController>();
    public GameManager Manager => Controller.Manager;
    public HeadlessHost Host => _host;
    public SavedProgress Progress => _host.Loop.Services.Get<SavedProgress>();
    public bool IsOver => Controller.Outcome != LevelOutcome.None;

    /// <summary>The replay of this play, once the level is decided.</summary>
    public Replay? Replay => Controller.Recorder.Replay;

    /// <summary>
    /// Opens <paramref name="map"/> as level <paramref name="level"/>; the first shooter bubbles take <paramref name="colours"/>.
    /// A <paramref name="silent"/> run neither paints the art nor synthesises the sounds, which only a window needs.
    /// A <paramref name="store"/> (progress from earlier plays) replaces the fresh one. With <paramref name="ownLevel"/>
    /// the map plays as the player's own level of that name, which keeps its best under that name.
    /// </summary>
    public static LevelSimulation Start(MapData map, int level, IReadOnlyList<int> colours, int seed, bool silent = false, ISettingsStore? store = null,
        string? ownLevel = null)
    {
        Rand.Seed(seed);
        var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        var catalogue = host.Loop.Services.Get<LevelCatalogue>();
        catalogue.Put(level, map);
        catalogue.CurrentLevel = level;
        if (ownLevel != null) host.Loop.Services.Get<OwnLevelPlay>().Prepare(map, ownLevel, SceneNames.Home, keepsProgress: true);
        return Open(host, map, colours, silent, store);
    }

    /// <summary>Opens the level of <paramref name="replay"/> (<paramref name="map"/>) to watch the replay play itself, silently.</summary>
    public static LevelSimulation StartReplay(Replay replay, MapData map)
    {
        var host = new HeadlessHost();
        GameStartup.AddServices(host.Loop);
        host.Loop.Services.Get<ReplayWatch>().Prepare(replay, map, SceneNames.Home);
        return Open(host, map, [], silent: true, store: null);
    }

    private static LevelSimulation Open(HeadlessHost host, MapData map, IReadOnlyList<int> colours, bool silent, ISettingsStore? store)
    {
        var simulation = new LevelSimulation(host);
        host.Loop.Services.Add(new AppServices(new HeadlessApplication()));
        var progress = host.Loop.Services.Add(new SavedProgress(store ?? FreshStore()));
        host.Loop.Services.Add(silent ? AudioClipManager.Silent(progress) : new AudioClipManager(new AudioService(new SilentAudioBackend()), progress, GameAssets.Sounds));
        GameSceneBuilder.Register(host.Scenes);
        host.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        foreach (var colour in colours) simulation.Controller.Queue.ForcedColours.Enqueue(colour);
        var c = simulation.Controller;
        simulation._depthTicks = (int)(map.MapSizeY * (GameplayController.RowMoveTime * Time.TicksPerSecond + c.Metrics.RowHeight / BubbleBoard.ScrollStep));
        simulation.WaitFor(() => simulation.Controller.GameStarted, "play to begin");
        return simulation;
    }

    /// <summary>A store as a simulation starts with: coins and every booster stock set, the first-level gifts given.</summary>
    public static MemorySettingsStore FreshStore()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedProgress.Coin, StartCoins);
        foreach (var button in BoosterButton.All)
        {
            store.SetInt(button.StockKey, BoosterStock);
            // The first-level gift is spent already, so the stocks stay as set.
            store.SetInt(button.PromoFlag, 1);
        }
        return store;
    }

    public GeometryReport Geometry
    {
        get
        {
            var launcher = Controller.LoadedPosition.Position;
            var board = Controller.Board.BoardTransform.Position;
            return new GeometryReport(Controller.Metrics.BubbleRadius, Controller.Metrics.RowHeight, Controller.LeftWall, Controller.RightWall,
                GameplayController.TopLimit, new Vector2(launcher.X, launcher.Y), new Vector2(board.X, board.Y));
        }
    }

    /// <summary>Fires one shot and reports what it did; null when the level has ended and takes no more shots.</summary>
    public ShotReport? Fire(PlannedShot plan)
    {
        var c = Controller;
        if (IsOver) return null;
        WaitFor(CanFire, "a shot to be ready");
        if (plan.SwapFirst)
        {
            Tap(c.WaitingPosition.Position);
            WaitFor(() => !c.IsSwapping && CanFire(), "the swap to end");
        }
        if (plan.Booster != 0)
        {
            Tap(BoosterButtonOf(plan.Booster).Transform.Position);
            if (c.LoadedBubble?.EffectID != plan.Booster) throw new InvalidOperationException("the booster bar did not load the booster");
        }
        var shot = c.LoadedBubble!;
        var popped = Manager.Book.Popped;
        var dropped = Manager.Book.Dropped;
        var a = plan.Angle * MathF.PI / 180f;
        Tap(c.LoadedPosition.Position + new Vector3(AimReach * MathF.Cos(a), AimReach * MathF.Sin(a), 0));
        if (!_host.StepUntil(() => c.LoadedBubble != shot, ThrowTicks))
            throw new InvalidOperationException(c.Tutorial is { IsWaitingSwap: true }
                ? "the level's tutorial waits for a swap: start the shot with s:"
                : "the shot did not leave the launcher");
        (int, int)? attached = null;
        WaitFor(() =>
        {
            if (attached == null && shot.IsInBoard && shot.PositionX >= 0) attached = (shot.PositionX, shot.PositionY);
            return Settled();
        }, "the board to settle");
        _shots++;
        var book = Manager.Book;
        return new ShotReport(_shots, plan.Angle, attached, book.Popped - popped, book.Dropped - dropped, Score, c.Queue.ShotsLeft, Board(), c.Outcome);
    }

    /// <summary>Runs the end of the level to its menu, when it has ended; the extra-shots offer is declined.</summary>
    public FinalReport Finish()
    {
        var c = Controller;
        var shell = c.GameSceneController!;
        if (c.Outcome == LevelOutcome.Won)
        {
            WaitFor(() => shell.WinMenu is { ActiveSelf: true }, "the win menu");
            return new FinalReport(LevelOutcome.Won, Manager.CurrentScore, c.End.Stars, c.Queue.ShotsLeft);
        }
        if (c.Outcome == LevelOutcome.Lost)
        {
            WaitFor(() =>
            {
                if (shell.Shop is { } shop && shop.IsShown(shop.ExtraShotsPopup) && !Tweener.IsTweening(shop.ExtraShotsPopup!)) shop.CloseAddExtraBubble();
                return shell.LoseMenu is { ActiveSelf: true };
            }, "the lose menu");
        }
        return new FinalReport(c.Outcome, Manager.CurrentScore, 0, c.Queue.ShotsLeft);
    }

    public ScoreReport Score
    {
        get
        {
            var book = Manager.Book;
            return new ScoreReport(Manager.CurrentScore, book.Pop, book.Catch, book.Bounce);
        }
    }

    /// <summary>The board's bubbles, by row and then by column.</summary>
    public IReadOnlyList<CellReport> Board()
    {
        var cells = new List<CellReport>();
        foreach (var b in Controller.Board.GetBubbleList())
            cells.Add(new CellReport(b.PositionX, b.PositionY, b.ID, b.Color, b.IsFrozen ? 1 : 0));
        cells.Sort((p, q) => p.Row != q.Row ? p.Row.CompareTo(q.Row) : p.Column.CompareTo(q.Column));
        return cells;
    }

    public void Dispose() => _host.Dispose();

    private bool CanFire()
    {
        var c = Controller;
        return c.GameStarted && !c.GameEnded && !c.GamePaused && c.LoadedBubble is { IsMoving: false }
            && !c.IsShooting && !c.IsThrowing && !c.IsSwapping && c.FlyingBubbles.Count == 0 && !c.Board.IsMoving();
    }

    // A winning shot is over when the victory begins to clear the board; its falling bubbles count in the final score.
    private bool Settled()
    {
        var c = Controller;
        if (c.Outcome == LevelOutcome.Won) return c.End.Clearing;
        var board = c.Board;
        return !c.IsShooting && c.FlyingBubbles.Count == 0 && !board.IsMoving() && !board.NeedUpdateBoard && !board.NeedUpdateMoving
            && c.KillList.Count == 0 && c.DropList.Count == 0 && !c.NeedExecutingBubbleList && !AnyPoppingOrFalling();
    }

    private bool AnyPoppingOrFalling()
    {
        foreach (var obj in Controller.Pool.BubblePooling)
            if (obj.ActiveSelf && obj.GetComponent<Bubble>() is { MarkedToKill: true }) return true;
        return false;
    }

    private SceneObject BoosterButtonOf(int booster)
    {
        var bar = Controller.Booster!;
        return (booster switch
        {
            GameConstants.Rainbow => bar.RainbowButton,
            GameConstants.Fireball => bar.DragonEggButton,
            _ => bar.BombButton,
        })!;
    }

    /// <summary>Presses and releases the pointer on a world point, as a player's tap.</summary>
    private void Tap(Vector3 world)
    {
        var camera = Camera.Main!;
        _host.Tap(camera.WorldToScreenPoint(world));
    }

    private void WaitFor(Func<bool> condition, string what)
    {
        if (!_host.StepUntil(condition, MaxWaitTicks + _depthTicks))
            throw new InvalidOperationException(GaveUp + what);
    }
}
