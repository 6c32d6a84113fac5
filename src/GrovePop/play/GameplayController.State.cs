using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Play;

/// <summary>
/// The level controller's state: the play field, the phases of the level, the launcher's slots and what it
/// is doing, the streak of scoring shots and the hand-over of pops and drops. Others read it; only these
/// operations change it.
/// </summary>
public sealed partial class GameplayController
{
    /// <summary>The height the top row hangs from at the start of a level.</summary>
    public const float TopLimit = BoardGrid.TopLimit;

    /// <summary>The side walls, from the play field's width; set as the level screen starts.</summary>
    public float LeftWall { get; private set; } = -2.15f;
    public float RightWall { get; private set; } = 2.15f;

    /// <summary>The height of the eighth row below the top limit: a deeper board stands higher, its lowest row here.</summary>
    public float BotLimit { get; private set; } = -0.6f;

    /// <summary>Seconds between the start of a shot's pops and the start of its drops; raised by the board.</summary>
    public float DropDelayTime { get; private set; }

    /// <summary>The launcher's slots: the bubble fired next, and the one waiting beside it.</summary>
    public Bubble? LoadedBubble { get; private set; }
    public Bubble? WaitingBubble { get; private set; }
    private readonly List<Bubble> _flyingBubbles = new();

    /// <summary>The shots in the air, from firing until the board takes them.</summary>
    public IReadOnlyList<Bubble> FlyingBubbles => _flyingBubbles;

    /// <summary>The level start has been called: the frame tick plays the opening.</summary>
    public bool CallStarted { get; private set; }

    /// <summary>The board has been built and a start phase has begun.</summary>
    public bool AllLoadingDone { get; private set; }

    /// <summary>Play has begun (the first shooter bubble is made); it stays begun after the end.</summary>
    public bool GameStarted { get; private set; }

    /// <summary>The board has decided the level, until the extra-shots offer rescues a lost one.</summary>
    public bool GameEnded { get; private set; }
    public bool GamePaused { get; private set; }

    /// <summary>The launcher's bubbles need a colour still on the board; looked at on the next tick.</summary>
    public bool NeedUpdateBullet { get; private set; } = true;

    /// <summary>Consecutive shots that popped something; shots in the current run that dropped bubbles; five in a row is a combo.</summary>
    public int ShotScoredCount { get; private set; }
    public int ShotDroppedCount { get; private set; }
    public bool IsCombo { get; private set; }

    /// <summary>Seconds the board needs to finish the pops and drops of the last shot.</summary>
    public float WaitToFinishTime { get; private set; }

    /// <summary>The player chose to rate the game in this level scene: leaving it shows no advertisement.</summary>
    public bool IsRated { get; private set; }

    private readonly List<Bubble> _killList = new();
    private readonly List<Bubble> _dropList = new();

    /// <summary>The bubbles of the last pass that pop, and those that fall, until they are started.</summary>
    public IReadOnlyList<Bubble> KillList => _killList;
    public IReadOnlyList<Bubble> DropList => _dropList;

    /// <summary>The board has handed over a shot's pops and drops; the next tick starts them.</summary>
    public bool NeedExecutingBubbleList { get; private set; }

    private readonly LauncherState _launcher = new();
    private bool _needUpdateArrowPosition = true;
    private bool _needUpdateFlyingBubbles;

    /// <summary>The pointer holds an aim; its line shows while the aim point is in the aiming area.</summary>
    public bool IsAiming => _launcher.IsAiming;
    public bool ShowsAimLine => _launcher.ShowsAimLine;

    /// <summary>From a release that fires until the throw has finished.</summary>
    public bool IsThrowing => _launcher.IsThrowing;

    /// <summary>A shot is in progress, from firing until the board has settled, or a hint holds the input.</summary>
    public bool IsShooting => _launcher.IsShooting;
    public bool IsSwapping => _launcher.IsSwapping;
    public bool IsSuperAimOn => _launcher.IsSuperAimOn;

    /// <summary>The sizes of this level's playfield; the scene builder gives the level those of its view.</summary>
    public PlayfieldMetrics Metrics { get; private set; } = PlayfieldMetrics.Standard;

    public void UseMetrics(PlayfieldMetrics metrics) => Metrics = metrics;

    public void SetPlayfield(float leftWall, float rightWall, float botLimit) =>
        (LeftWall, RightWall, BotLimit) = (leftWall, rightWall, botLimit);

    /// <summary>The drops of a shot wait for its longest pop: a later pop delay raises the wait.</summary>
    public void RaiseDropDelay(float seconds)
    {
        if (seconds > DropDelayTime) DropDelayTime = seconds;
    }

    /// <summary>A shot that attaches starts with no wait for drops.</summary>
    public void ClearDropDelay() => DropDelayTime = 0;

    // The phases of the level, in the order the opening, play and the end reach them.
    internal void AwaitPlay() => GameStarted = GameEnded = GamePaused = AllLoadingDone = false;

    internal void BeginOpening() => CallStarted = true;

    internal void MarkLoadingDone() => AllLoadingDone = true;

    internal void BeginPlay() => GameStarted = true;

    internal void EndPlay() => GameEnded = true;

    /// <summary>The extra-shots offer was taken: the lost level goes on.</summary>
    internal void ResumePlay() => GameEnded = false;

    public void SetPaused(bool paused) => GamePaused = paused;

    public void MarkRated() => IsRated = true;

    /// <summary>The shot under way has settled on the board (or burnt out as a fireball): the launcher is free.</summary>
    public void ShotSettled()
    {
        _launcher.Settle();
        Log.Info(LauncherFreeLine);
    }

    /// <summary>The log line of a settled shot, which a driver of the window waits on before the next.</summary>
    public const string LauncherFreeLine = "The shot has settled: the launcher is free";

    /// <summary>A hint holds the input as a shot would; false when a shot holds it already.</summary>
    public bool HoldInputForHint() => _launcher.TryHoldForHint();

    public void ReleaseHintHold() => _launcher.Settle();

    /// <summary>The aim line is drawn again on the next tick: the board or the line has changed under it.</summary>
    public void RedrawAimLine() => _needUpdateArrowPosition = true;

    public bool AimLineNeedsRedraw => _needUpdateArrowPosition;

    /// <summary>The launcher's bubbles are looked at on the next tick, for a colour the board no longer has.</summary>
    public void RecolourLauncher() => NeedUpdateBullet = true;

    internal void LauncherRecoloured() => NeedUpdateBullet = false;

    /// <summary>The bubbles fired this tick start flying on the next.</summary>
    internal void StartFlightsNextTick() => _needUpdateFlyingBubbles = true;

    internal void AddFlight(Bubble shot) => _flyingBubbles.Add(shot);

    // The launcher's slots, filled, swapped and emptied by the queue, the throw and the end of the level.
    internal void FillWaitingSlot(Bubble bubble) => WaitingBubble = bubble;

    /// <summary>The waiting bubble moves up into the launcher.</summary>
    internal void PromoteWaiting()
    {
        LoadedBubble = WaitingBubble;
        WaitingBubble = null;
    }

    internal void SwapSlots() => (LoadedBubble, WaitingBubble) = (WaitingBubble, LoadedBubble);

    /// <summary>The loaded bubble has left the launcher.</summary>
    internal void EmptyLauncher() => LoadedBubble = null;

    /// <summary>Both slots' bubbles go back to the pool; with <paramref name="asShots"/> each counts as a shot left again.</summary>
    internal void ClearSlots(bool asShots)
    {
        if (LoadedBubble != null)
        {
            if (asShots) Manager.GiveShotBack();
            LoadedBubble.DeactivateBubble();
            LoadedBubble = null;
        }
        if (WaitingBubble != null)
        {
            if (asShots) Manager.GiveShotBack();
            WaitingBubble.DeactivateBubble();
            WaitingBubble = null;
        }
    }

    /// <summary>The board has taken a shot out of the air.</summary>
    public void EndFlight(Bubble shot) => _flyingBubbles.Remove(shot);

    /// <summary>The end of the level takes every shot still in the air back to the pool.</summary>
    internal void ClearFlights()
    {
        foreach (var b in _flyingBubbles) b.DeactivateBubble();
        _flyingBubbles.Clear();
    }

    // The board's count of a shot: a scoring shot keeps the streak going, five in a row make a combo, a shot that scores nothing ends it.
    public void CountScoringShot() => ShotScoredCount++;

    public void CountDroppingShot() => ShotDroppedCount++;

    public void StartCombo() => IsCombo = true;

    public void EndStreak()
    {
        ShotScoredCount = 0;
        ShotDroppedCount = 0;
    }

    public void EndCombo() => IsCombo = false;

    /// <summary>The board hands over a shot's pops and drops, and how long they take to finish.</summary>
    public void HandOverPopsAndDrops(float finishSeconds)
    {
        WaitToFinishTime = finishSeconds;
        NeedExecutingBubbleList = true;
    }

    /// <summary>A shot that attaches has nothing left to finish.</summary>
    public void ClearFinishWait() => WaitToFinishTime = 0;
}
