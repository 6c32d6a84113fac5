namespace GrovePop.Play.Replays;

/// <summary>
/// The level scene's play clock and its tape. The level controller counts its frame ticks from the one the
/// opening begins on (<see cref="BeginPlay"/>, then <see cref="BeginUpdate"/> and <see cref="EndUpdate"/>
/// around each), and hands over every input the level takes; when the level is decided,
/// <see cref="Finish"/> makes the replay and hands it to whoever keeps the best of each level.
/// While a replay is watched the clock runs and nothing is recorded.
/// </summary>
public sealed class ReplayRecorder
{
    // Drags between two kept positions only move the aim line: one in three is enough to show them.
    private const int MoveEvery = 3;

    private readonly List<ReplayInput> _inputs = new();
    private readonly ReplayLevel? _level;
    private readonly ulong _seed;
    private readonly Action<Replay>? _keep;
    private long _updateLoopTick = -1;
    private bool _inUpdate;
    private int _lastMoveTick = -MoveEvery;

    /// <param name="level">the level being played; none when nothing is to be recorded (a replay being watched)</param>
    /// <param name="seed">the random numbers' state as the level scene began</param>
    /// <param name="keep">where the replay goes when the level is decided</param>
    public ReplayRecorder(ReplayLevel? level, ulong seed, Action<Replay>? keep)
    {
        _level = level;
        _seed = seed;
        _keep = keep;
    }

    /// <summary>The play tick: 0 on the tick the opening begins, -1 before.</summary>
    public int Tick { get; private set; } = -1;

    public bool IsRecording => _level != null && Replay == null;

    /// <summary>The level being played, as its replay names it; none while a replay is watched.</summary>
    public ReplayLevel? Level => _level;

    /// <summary>The replay of this play, once the level is decided.</summary>
    public Replay? Replay { get; private set; }

    public void BeginPlay()
    {
        Tick = 0;
        _updateLoopTick = GameLoop.Current.Tick;
        _inUpdate = true;
    }

    public void BeginUpdate()
    {
        if (Tick < 0) return;
        if (_updateLoopTick != GameLoop.Current.Tick) Tick++;
        _updateLoopTick = GameLoop.Current.Tick;
        _inUpdate = true;
    }

    public void EndUpdate() => _inUpdate = false;

    public void Record(ReplayAction action, int value = 0) => Add(action, 0, 0, value);

    public void RecordPointer(ReplayAction action, Vector3 world)
    {
        if (action == ReplayAction.Move)
        {
            if (Tick - _lastMoveTick < MoveEvery) return;
            _lastMoveTick = Tick;
        }
        Add(action, world.X, world.Y, 0);
    }

    /// <summary>The level is decided: the replay is made and offered to the book.</summary>
    public void Finish(LevelOutcome outcome, int score, int stars)
    {
        if (!IsRecording) return;
        Replay = new Replay(_level!, _seed, _inputs.ToArray(), outcome, score, stars, Tick);
        _keep?.Invoke(Replay);
    }

    private void Add(ReplayAction action, float x, float y, int value)
    {
        if (!IsRecording || Tick < 0) return;
        var (tick, slot) = Place();
        _inputs.Add(new ReplayInput(tick, slot, action, x, y, value));
    }

    private (int Tick, ReplaySlot Slot) Place()
    {
        var loop = GameLoop.Current;
        if (loop.Tick != _updateLoopTick) return (Tick + 1, ReplaySlot.BeforeUpdate);
        if (_inUpdate) return (Tick, ReplaySlot.InUpdate);
        return loop.Phase switch
        {
            TickPhase.Update => (Tick, ReplaySlot.AfterUpdate),
            TickPhase.Routines => (Tick, ReplaySlot.Routines),
            _ => (Tick, ReplaySlot.EndOfFrame),
        };
    }
}
