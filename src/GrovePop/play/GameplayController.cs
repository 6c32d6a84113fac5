using System.Collections;
using GrovePop.Board;
using GrovePop.Features.Boosters;
using GrovePop.Features.Effects;
using GrovePop.Features.Goals;
using GrovePop.Features.Objects;
using GrovePop.Features.Tutorial;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;

namespace GrovePop.Play;

/// <summary>
/// The level controller: one per level scene, from the opening of the level until the win or lose menu.
/// The level screen calls <see cref="StartGame"/> once, after it has set the walls and bubble sizes; the
/// frame tick then plays the start phases, and from the first shooter bubble on it loads the launcher,
/// reads the pointer, aims, starts flights and executes the pops and drops the board hands over. The work
/// of each stage lives in a helper (<see cref="LevelIntro"/>, <see cref="ShooterQueue"/>, <see cref="ShotInput"/>,
/// <see cref="StarBar"/>, <see cref="LevelEnd"/>); the operations keep their names here. The flight, pop and
/// drop routines of bubbles run on this behaviour, so they end with it. Its state and the operations that
/// change it are in GameplayController.State.cs.
/// </summary>
public sealed partial class GameplayController : Behaviour, IBoardLevel, ILauncherBoosters, IExtraShots
{
    // Set once by the scene builder through the Use methods below.
    public GameSceneController? GameSceneController { get; private set; }
    public BoosterManager? Booster { get; private set; }
    public UiText? ScoreLabel { get; private set; }

    /// <summary>The "+N" texts where points are earned.</summary>
    public FloatingPoints? FloatingPoints { get; private set; }
    public TextRenderer? ShotsLeftLabel { get; private set; }

    /// <summary>The announcement popup; its child 1 carries the text.</summary>
    public SceneObject? Popup { get; private set; }

    public SceneObject[] StarTargetFlags { get; private set; } = Array.Empty<SceneObject>();
    public SceneObject[] StarDisplayGame { get; private set; } = Array.Empty<SceneObject>();
    public UiImage? Starbar { get; private set; }
    public BubbleBoard Board { get; private set; } = null!;
    public Transform BoardAttachPoint { get; private set; } = null!;
    public Collider2D? TouchableArea { get; private set; }
    public Collider2D? SwapBubbleArea { get; private set; }

    /// <summary>The loaded slot; its children are the magic circles: 0 plain, 1 booster loaded, 2 victory.</summary>
    public Transform LoadedPosition { get; private set; } = null!;
    public Transform WaitingPosition { get; private set; } = null!;
    public ArrowController? ShootArrow { get; private set; }

    /// <summary>Seconds of camera travel per board row in the opening pan.</summary>
    public const float RowMoveTime = 0.12f;

    /// <summary>Divides the unit aim direction into the flight step per frame tick.</summary>
    private const float FlyingSpeedDiv = 4f;

    private LevelIntro _intro = null!;
    private ShooterQueue _queue = null!;
    private ShotInput _input = null!;
    private KeyboardAim _keys = null!;
    private StarBar _starBar = null!;
    private LevelEnd _end = null!;

    internal ShooterQueue Queue => _queue;
    internal LevelIntro Intro => _intro;
    internal LauncherState Launcher => _launcher;

    // The level's other parts, from the scene's services.
    internal GameManager Manager => Services.Get<GameManager>();

    public bool IsGoalMet => Manager.GoalCollected >= Manager.GoalRequired;

    public void CountPop() => Manager.Book.Popped++;

    public void BubbleStartsFalling() => Manager.BubbleStartsFalling();

    public void BubbleLanded(bool shootingUp) => Manager.BubbleLanded(shootingUp);
    internal PoolingManager Pool => Services.Get<PoolingManager>();
    internal TutorialController Tutorial => Services.Get<TutorialController>();
    internal TargetController Goals => Services.Get<TargetController>();

    /// <summary>The play clock and the tape of this play.</summary>
    public ReplayRecorder Recorder => Services.Get<ReplayRecorder>();

    /// <summary>The replay being watched in this scene, if one is: it gives the level its input.</summary>
    public ReplayDriver? Replay => Services.Find<ReplayDriver>();

    public bool IsReplay => Replay != null;

    /// <summary>The game's count of wins for the rating prompt; a host that starts no game has none.</summary>
    internal WinStreak? Wins => Services.Find<WinStreak>();
    internal LevelEnd End => _end;

    /// <summary>How the level ended, or <see cref="LevelOutcome.None"/> while it goes on.</summary>
    public LevelOutcome Outcome => _end.Outcome;

    public void UseBoard(BubbleBoard board) => Board = board;

    public void UseFloatingPoints(FloatingPoints points) => FloatingPoints = points;

    public void UseScreen(GameSceneController screen) => GameSceneController = screen;

    public void UseBoosters(BoosterManager bar) => Booster = bar;

    /// <summary>The launcher's slots, shots counter, aim line, input areas and the announcement popup.</summary>
    public void UseLauncher(Transform loaded, Transform waiting, Transform boardAttach, TextRenderer shotsLeft,
        ArrowController arrow, Collider2D aimingArea, Collider2D swapArea, SceneObject popup)
    {
        LoadedPosition = loaded;
        WaitingPosition = waiting;
        BoardAttachPoint = boardAttach;
        ShotsLeftLabel = shotsLeft;
        ShootArrow = arrow;
        TouchableArea = aimingArea;
        SwapBubbleArea = swapArea;
        Popup = popup;
    }

    /// <summary>The top bar's score, the star bar's fill and its three flags with their stars.</summary>
    public void UseHud(UiText score, UiImage starBarFill, SceneObject[] flags, SceneObject[] stars)
    {
        ScoreLabel = score;
        Starbar = starBarFill;
        StarTargetFlags = flags;
        StarDisplayGame = stars;
    }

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
        if (ShotsLeftLabel != null) ShotsLeftLabel.SortingOrder = 1;
        if (Services.Find<AdService>() is { } ads)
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

    public void StartGame() => _intro.StartGame();

    public void StartTheGamePhase1() => _intro.StartTheGamePhase1();

    public void StartTheGamePhase2() => _intro.StartTheGamePhase2();

    public void StartTheGamePhase3() => _intro.StartTheGamePhase3();

    /// <summary>Slides the announcement popup in with <paramref name="text"/> and out again a second later.</summary>
    public void ShowPopup(string text) => _intro.ShowPopup(text);

    protected override void Update()
    {
        if (!CallStarted) return;
        var recorder = Recorder;
        var replay = Replay;
        recorder.BeginUpdate();
        replay?.Give(ReplaySlot.BeforeUpdate);
        if (!GameStarted)
        {
            // The opening pan waits for an advertisement over the new level to be closed, so nothing of it is missed.
            if (Board.IsDoneLoading() && !AllLoadingDone && Services.Find<AdService>() is not { CoversScreen: true })
            {
                recorder.BeginPlay();
                StartTheGamePhase1();
                UpdateBulletBubbles();
            }
            else if (replay != null) replay.Give(ReplaySlot.InUpdate);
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
            if (replay != null) replay.Give(ReplaySlot.InUpdate);
            else
            {
                UpdateTouchInput();
                _keys.Update();
            }
            UpdateArrow();
        }
        else if (GameEnded && replay == null) _end.HurryOnTap();
        if (NeedExecutingBubbleList)
        {
            StartRoutine(ExecuteBubbleLists());
            NeedExecutingBubbleList = false;
        }
        recorder.EndUpdate();
        replay?.Give(ReplaySlot.AfterUpdate);
    }

    // The shooter queue and the shot counter.
    public void CreateBubbleBullet() => _queue.CreateBubbleBullet();

    public void LoadBubbleBullet() => _queue.LoadBubbleBullet();

    public void UpdateBulletBubbles() => _queue.UpdateBulletBubbles();

    public bool NeedUpdateColour(Bubble? b) => _queue.NeedUpdateColour(b);

    public IEnumerator SwappingBubble() => _queue.SwappingBubble();

    public void UpdateRemain() => _queue.UpdateRemain();

    /// <summary>Extra shots bought in the shop or paid by a video.</summary>
    public void AddExtraShots(int count)
    {
        Recorder.Record(ReplayAction.ExtraShots, count);
        _queue.AddExtraShots(count);
    }

    public bool UseSuperAim()
    {
        if (!_queue.UseSuperAim()) return false;
        Recorder.Record(ReplayAction.SuperAim);
        return true;
    }

    public bool RefusesBoosters => GameEnded || _launcher.RefusesBoosters;

    public int? LoadedBooster => LoadedBubble?.EffectID;

    public void ChangeMagicCircleEffects(int state) => _queue.ChangeMagicCircleEffects(state);

    /// <summary>Loads a booster into the launcher's bubble: its look, the booster circle and the aim line's colour.</summary>
    public void LoadBooster(int effectId)
    {
        var loaded = LoadedBubble;
        if (loaded == null) return;
        Recorder.Record(ReplayAction.Booster, effectId);
        loaded.AttachBooster(effectId);
        ChangeMagicCircleEffects(1);
        ShootArrow?.UpdateDotColour(loaded.ID, loaded.EffectID);
    }

    /// <summary>Takes the booster off the launcher's bubble: the plain bubble, circle and aim line again.</summary>
    public void UnloadBooster()
    {
        var loaded = LoadedBubble;
        if (loaded == null || loaded.EffectID == 0) return;
        Recorder.Record(ReplayAction.Unload);
        loaded.DetachBooster();
        ChangeMagicCircleEffects(0);
        ShootArrow?.UpdateDotColour(loaded.ID, loaded.EffectID);
    }

    /// <summary>A booster still in the launcher (on either bubble while they swap) goes back into its stock, once.</summary>
    public void GiveBackUnfiredBooster()
    {
        foreach (var bubble in new[] { LoadedBubble, WaitingBubble })
        {
            if (bubble == null || BoosterButton.ForEffect(bubble.EffectID) is not { } button) continue;
            bubble.ForgetBooster();
            Services.Get<SavedProgress>().ReturnStock(button.StockKey);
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

    // The pointer, the keys and the demo player all aim through these three: each is kept for the replay.
    public void TouchBegan(Vector3 touch)
    {
        Recorder.RecordPointer(ReplayAction.Press, touch);
        _input.TouchBegan(touch);
    }

    public void TouchMoved(Vector3 touch)
    {
        Recorder.RecordPointer(ReplayAction.Move, touch);
        _input.TouchMoved(touch);
    }

    public void TouchEnded(Vector3 touch)
    {
        Recorder.RecordPointer(ReplayAction.Release, touch);
        _input.TouchEnded(touch);
    }

    public void CancelAim() => _input.CancelAim();

    public void ShowLineThroughThrow() => _input.ShowLineThroughThrow();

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
        if (position.X < LeftWall + Metrics.BubbleRadius / 2) return 1;
        if (position.X > RightWall - Metrics.BubbleRadius / 2) return 2;
        return 0;
    }

    // Pops, drops, score and the star bar.
    public void AddBubbleToKillList(Bubble b)
    {
        if (_killList.Contains(b) || _dropList.Contains(b)) return;
        b.MarkToKill();
        _killList.Add(b);
    }

    public void AddBubbleToDropList(Bubble b)
    {
        if (_killList.Contains(b) || _dropList.Contains(b)) return;
        b.MarkToKill();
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
        if (source == ScoreSource.Bounce && point > 0) Tutorial.Meet(FirstMeeting.BounceCharacter, where);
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
