using System.Collections;

namespace GrovePop;

/// <summary>
/// The level controller: one per level scene, from the opening of the level until the win or lose menu.
/// The level screen calls <see cref="StartGame"/> once, after it has set the walls and bubble sizes; the
/// frame tick then plays the start phases, and from the first shooter bubble on it loads the launcher,
/// reads the pointer, aims, starts flights and executes the pops and drops the board hands over. The work
/// of each stage lives in a helper (<see cref="LevelIntro"/>, <see cref="ShooterQueue"/>, <see cref="ShotInput"/>,
/// <see cref="StarBar"/>, <see cref="LevelEnd"/>); the operations keep their names here. The flight, pop and
/// drop routines of bubbles run on this behaviour, so they end with it.
/// </summary>
public sealed class GameplayController : Behaviour, ILauncherBoosters, IExtraShots
{
    /// <summary>The height the top row hangs from at the start of a level.</summary>
    public const float TopLimit = 2f;

    /// <summary>The side walls, from the play field's width; set as the level screen starts.</summary>
    public float LeftWall { get; private set; } = -2.15f;
    public float RightWall { get; private set; } = 2.15f;

    /// <summary>The height of the eighth row below the top limit: a deeper board stands higher, its lowest row here.</summary>
    public float BotLimit { get; private set; } = -0.6f;

    /// <summary>Seconds between the start of a shot's pops and the start of its drops; raised by the board.</summary>
    public float DropDelayTime { get; private set; }

    // Set by the scene builder.
    public GameSceneController? GameSceneController;
    public BoosterManager? Booster;
    public UiText? TxtScore;

    /// <summary>The "+N" texts where points are earned.</summary>
    public FloatingPoints? FloatingPoints;
    public TextRenderer? TxtRemain;

    /// <summary>The announcement popup; its child 1 carries the text.</summary>
    public SceneObject? Popup;

    public SceneObject[] StarTargetFlags = Array.Empty<SceneObject>();
    public SceneObject[] StarDisplayGame = Array.Empty<SceneObject>();
    public UiImage? Starbar;
    public BubbleBoard Board = null!;
    public Transform BoardAttachPoint = null!;
    public Collider2D? TouchableArea;
    public Collider2D? SwapBubbleArea;

    /// <summary>The loaded slot; its children are the magic circles: 0 plain, 1 booster loaded, 2 victory.</summary>
    public Transform LoadedPosition = null!;
    public Transform WaitingPosition = null!;
    public ArrowController? ShootArrow;

    /// <summary>The launcher's slots: the bubble fired next, and the one waiting beside it.</summary>
    public Bubble? LoadedBubble { get; private set; }
    public Bubble? WaitingBubble { get; private set; }
    private readonly List<Bubble> _flyingBubbles = new();

    /// <summary>The shots in the air, from firing until the board takes them.</summary>
    public IReadOnlyList<Bubble> FlyingBubbles => _flyingBubbles;

    /// <summary>Seconds of camera travel per board row in the opening pan.</summary>
    public float RowMoveTime = 0.12f;

    /// <summary>Divides the unit aim direction into the flight step per frame tick.</summary>
    public float FlyingSpeedDiv = 4f;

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

    private LevelIntro _intro = null!;
    private ShooterQueue _queue = null!;
    private ShotInput _input = null!;
    private KeyboardAim _keys = null!;
    private StarBar _starBar = null!;
    private LevelEnd _end = null!;

    internal ShooterQueue Queue => _queue;
    internal LevelIntro Intro => _intro;
    internal LauncherState Launcher => _launcher;

    /// <summary>The pointer holds an aim; its line shows while the aim point is in the aiming area.</summary>
    public bool IsAiming => _launcher.IsAiming;
    public bool ShowsAimLine => _launcher.ShowsAimLine;

    /// <summary>From a release that fires until the throw has finished.</summary>
    public bool IsThrowing => _launcher.IsThrowing;

    /// <summary>A shot is in progress, from firing until the board has settled, or a hint holds the input.</summary>
    public bool IsShooting => _launcher.IsShooting;
    public bool IsSwapping => _launcher.IsSwapping;
    public bool IsSuperAimOn => _launcher.IsSuperAimOn;

    // The level's other parts, from the scene's services.
    internal GameManager Manager => Services.Get<GameManager>();
    internal PoolingManager Pool => Services.Get<PoolingManager>();
    internal TutorialController? Tutorial => Services.Find<TutorialController>();
    internal TargetController? Goals => Services.Find<TargetController>();

    /// <summary>The game's count of wins for the rating prompt; a host that starts no game has none.</summary>
    internal WinStreak? Wins => Services.Find<WinStreak>();
    internal LevelEnd End => _end;

    /// <summary>How the level ended, or <see cref="LevelOutcome.None"/> while it goes on.</summary>
    public LevelOutcome Outcome => _end.Outcome;

    protected override void Awake()
    {
        _intro = new LevelIntro(this);
        _queue = new ShooterQueue(this);
        _input = new ShotInput(this);
        _keys = new KeyboardAim(this);
        _starBar = new StarBar(this);
        _end = new LevelEnd(this);
    }

    protected override void Start()
    {
        if (TxtRemain != null) TxtRemain.SortingOrder = 1;
        if (AdService.Instance is { IsDestroyed: false } ads)
        {
            ads.RequestInterstitial();
            ads.RequestRewardBasedVideo();
        }
    }

    protected override void OnDestroy()
    {
        LevelEnd.StopHurrying();
        // Leaving the level (home, map, again) puts back a booster that was loaded and never fired.
        GiveBackUnfiredBooster();
    }

    public void SetPlayfield(float leftWall, float rightWall, float botLimit) =>
        (LeftWall, RightWall, BotLimit) = (leftWall, rightWall, botLimit);

    /// <summary>The drops of a shot wait for its longest pop: a later pop delay raises the wait.</summary>
    public void RaiseDropDelay(float seconds)
    {
        if (seconds > DropDelayTime) DropDelayTime = seconds;
    }

    /// <summary>A shot that attaches starts with no wait for drops.</summary>
    public void ClearDropDelay() => DropDelayTime = 0;

    public void StartGame() => _intro.StartGame();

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
    public void ShotSettled() => _launcher.Settle();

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
            LoadedBubble.DeactiveBubble();
            LoadedBubble = null;
        }
        if (WaitingBubble != null)
        {
            if (asShots) Manager.GiveShotBack();
            WaitingBubble.DeactiveBubble();
            WaitingBubble = null;
        }
    }

    /// <summary>The board has taken a shot out of the air.</summary>
    public void EndFlight(Bubble shot) => _flyingBubbles.Remove(shot);

    /// <summary>The end of the level takes every shot still in the air back to the pool.</summary>
    internal void ClearFlights()
    {
        foreach (var b in _flyingBubbles) b.DeactiveBubble();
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

    public void StartTheGamePhase1() => _intro.StartTheGamePhase1();

    public void StartTheGamePhase2() => _intro.StartTheGamePhase2();

    public void StartTheGamePhase3() => _intro.StartTheGamePhase3();

    /// <summary>Slides the announcement popup in with <paramref name="text"/> and out again a second later.</summary>
    public void ShowPopup(string text) => _intro.ShowPopup(text);

    protected override void Update()
    {
        if (!CallStarted) return;
        if (!GameStarted)
        {
            // The opening pan waits for an advertisement over the new level to be closed, so nothing of it is missed.
            if (Board.IsDoneLoading() && !AllLoadingDone && !AdService.CoversScreen)
            {
                StartTheGamePhase1();
                UpdateBulletBubbles();
            }
            else _intro.SkipPanOnTap();
        }
        else if (!GameEnded && !GamePaused)
        {
            if (LoadedBubble == null && WaitingBubble != null && !WaitingBubble.IsMoving) LoadBubbleBullet();
            if (_needUpdateFlyingBubbles)
            {
                UpdateFlyingBubbles();
                _needUpdateFlyingBubbles = false;
            }
            if (NeedUpdateBullet) UpdateBulletBubbles();
            _input.ThrowEarlyRelease();
            UpdateTouchInput();
            _keys.Update();
            UpdateArrow();
        }
        else if (GameEnded) _end.HurryOnTap();
        if (NeedExecutingBubbleList)
        {
            StartRoutine(ExecuteBubbleLists());
            NeedExecutingBubbleList = false;
        }
    }

    // The shooter queue and the shot counter.
    public void CreateBubbleBullet() => _queue.CreateBubbleBullet();

    public void LoadBubbleBullet() => _queue.LoadBubbleBullet();

    public void UpdateBulletBubbles() => _queue.UpdateBulletBubbles();

    public bool NeedUpdateColor(Bubble? b) => _queue.NeedUpdateColor(b);

    public IEnumerator SwappingBubble() => _queue.SwappingBubble();

    public void UpdateRemain() => _queue.UpdateRemain();

    /// <summary>Extra shots bought in the shop or paid by a video.</summary>
    public void AddExtraShots(int count) => _queue.AddExtraShots(count);

    public bool UseSuperAim() => _queue.UseSuperAim();

    public bool RefusesBoosters => GameEnded || _launcher.RefusesBoosters;

    public int? LoadedBooster => LoadedBubble?.EffectID;

    public void ChangeMagicCircleEffects(int state) => _queue.ChangeMagicCircleEffects(state);

    /// <summary>Loads a booster into the launcher's bubble: its look, the booster circle and the aim line's colour.</summary>
    public void LoadBooster(int effectId)
    {
        var loaded = LoadedBubble;
        if (loaded == null) return;
        loaded.AttachBooster(effectId);
        ChangeMagicCircleEffects(1);
        ShootArrow?.UpdateDotColor(loaded.ID, loaded.EffectID);
    }

    /// <summary>Takes the booster off the launcher's bubble: the plain bubble, circle and aim line again.</summary>
    public void UnloadBooster()
    {
        var loaded = LoadedBubble;
        if (loaded == null || loaded.EffectID == 0) return;
        loaded.DetachBooster();
        ChangeMagicCircleEffects(0);
        ShootArrow?.UpdateDotColor(loaded.ID, loaded.EffectID);
    }

    /// <summary>A booster still in the launcher (on either bubble while they swap) goes back into its stock, once.</summary>
    public void GiveBackUnfiredBooster()
    {
        foreach (var bubble in new[] { LoadedBubble, WaitingBubble })
        {
            if (bubble == null || BoosterButton.ForEffect(bubble.EffectID) is not { } button) continue;
            bubble.EffectID = 0;
            SavedProgress.ReturnStock(button.StockKey);
        }
    }

    // Aiming, touch input, throw and flight.
    public void UpdateArrow()
    {
        if (ShootArrow == null) return;
        if (ShowsAimLine)
        {
            if (_needUpdateArrowPosition)
            {
                _needUpdateArrowPosition = false;
                ShootArrow.UpdateArrow(IsSuperAimOn);
            }
            ShootArrow.SetHighlightVisible(true);
        }
        else ShootArrow.SetHighlightVisible(false);
    }

    public void UpdateTouchInput() => _input.UpdateTouchInput();

    public void TouchBegan(Vector3 touch) => _input.TouchBegan(touch);

    public void TouchMoved(Vector3 touch) => _input.TouchMoved(touch);

    public void TouchEnded(Vector3 touch) => _input.TouchEnded(touch);

    public void CancelAim() => _input.CancelAim();

    public IEnumerator WaitThrow(Vector3 touch) => _input.WaitThrow(touch);

    public void ShootBubble(Vector3 pos) => _input.ShootBubble(pos);

    public Vector3 GetVelocity(float angle) => ShotInput.GetVelocity(angle, FlyingSpeedDiv);

    public void UpdateFlyingBubbles()
    {
        foreach (var b in FlyingBubbles) StartRoutine(b.Move());
    }

    /// <summary>The motion check of a flying bubble: 1 past the left wall, 2 past the right wall, else 0.</summary>
    public int OnBubbleMove(Vector3 position, Bubble b)
    {
        if (position.X < LeftWall + GameConstants.BubbleRadius / 2) return 1;
        if (position.X > RightWall - GameConstants.BubbleRadius / 2) return 2;
        return 0;
    }

    // Pops, drops, score and the star bar.
    public void AddBubbleToKillList(Bubble b)
    {
        if (_killList.Contains(b) || _dropList.Contains(b)) return;
        b.MarkedToKill = true;
        _killList.Add(b);
    }

    public void AddBubbleToDropList(Bubble b)
    {
        if (_killList.Contains(b) || _dropList.Contains(b)) return;
        b.MarkedToKill = true;
        _dropList.Add(b);
        Manager.Book.Dropped++;
    }

    /// <summary>Starts every pop at once and, after the longest pop delay of the shot, every drop.</summary>
    public IEnumerator ExecuteBubbleLists()
    {
        foreach (var b in _killList)
            if (b != null) StartRoutine(b.Kill(false));
        _killList.Clear();
        if (_dropList.Count == 0) yield break;
        yield return Wait.Seconds(DropDelayTime);
        DropDelayTime = 0;
        for (var i = _dropList.Count - 1; i >= 0; i--)
            if (_dropList[i] != null) StartRoutine(_dropList[i].Drop());
        _dropList.Clear();
    }

    public void GiveBubblePoint(int point, ScoreSource source) => _starBar.GiveBubblePoint(point, source);

    /// <summary>Adds points and shows them rising at <paramref name="where"/>; <paramref name="spot"/> names the catcher or character that paid.</summary>
    public void GiveBubblePoint(int point, ScoreSource source, Vector3 where, object? spot = null)
    {
        GiveBubblePoint(point, source);
        FloatingPoints?.Add(point, source, where, spot);
    }

    public IEnumerator StarBarProcess() => _starBar.StarBarProcess();

    public IEnumerator ShowStarBar(int starInd) => _starBar.ShowStarBar(starInd);

    // Victory and defeat.
    public void AnnounceVictory() => _end.AnnounceVictory();

    public void AnnounceDefeated() => _end.AnnounceDefeated();

    /// <summary>Whether the level can still go on: a bubble flies, or one waits in the launcher.</summary>
    public bool HasAnyChance() => FlyingBubbles.Count > 0 || LoadedBubble != null || WaitingBubble != null;

    public IEnumerator StartVictorySequence() => _end.StartVictorySequence();

    public void ResetBullets() => _end.ResetBullets();

    public IEnumerator ShowWinMenuSequence(int star, int bonusCoin) => _end.ShowWinMenuSequence(star, bonusCoin);

    public IEnumerator StartDefeatSequence() => _end.StartDefeatSequence();

    public void ShowLoseMenuSequence() => _end.ShowLoseMenuSequence();
}
