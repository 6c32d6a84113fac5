using System.Collections;

namespace GrovePop;

/// <summary>
/// The level controller: one per level scene. The level screen calls <see cref="StartGame"/> once, after it
/// has set the walls and bubble sizes; from then on the frame tick executes the pops and drops the board
/// hands over. The flight, pop and drop routines of bubbles run on this behaviour, so they end with it.
/// </summary>
public sealed class GameplayController : Behaviour
{
    public static GameplayController? Instance;

    public static float LeftWall = -2.15f;
    public static float RightWall = 2.15f;
    public static float BotLimit = -0.6f;
    public static float TopLimit = 2f;

    /// <summary>Seconds between the start of a shot's pops and the start of its drops; raised by the board.</summary>
    public static float DROP_DELAY_TIME;

    public BubbleBoard _board = null!;

    public Bubble? _loadedBubble;
    public Bubble? _waitingBubble;
    public Bubble? _postWaitingBubble;
    public readonly List<Bubble> _flyingBubbles = new();

    public bool gameStarted;
    public bool gameEnded;
    public bool callStarted;

    /// <summary>The board has been built and the opening camera pan has begun.</summary>
    public bool allLoadingDone;
    public bool startGamePhase1Ended;

    /// <summary>Seconds of camera travel per board row in the opening pan.</summary>
    public float moveTimeARow = 0.12f;
    public float camMoveTime;
    public float startDistance;
    public bool needUpdateArrowPosition = true;
    public bool needUpdateBullet = true;

    /// <summary>Consecutive shots that popped something; shots in the current run that dropped bubbles.</summary>
    public int shootScoredCount;
    public int shootDropedCount;
    public bool isCombo;

    /// <summary>A shot is in progress, from firing until the board has settled.</summary>
    public bool isShooting;

    /// <summary>Seconds the board needs to finish the pops and drops of the last shot.</summary>
    public float waitToFinishTime;

    public readonly List<Bubble> KillList = new();
    public readonly List<Bubble> DropList = new();
    public bool NeedExecutingBubbleList;

    protected override void Awake()
    {
        Instance = this;
        callStarted = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartGame()
    {
        var manager = GameManager._instance!;
        manager.CurrentScore = 0;
        _board.InitBubbleBoard();
        var map = _board.mapData;
        manager.RemainBubbleShoot = map.moves - 5;
        manager.targetPanda = map.goal;
        for (var i = 0; i < 3; i++) manager.StarTargets[i] = map.targets[i];
        TargetController._instance?.InitTarget();
        gameStarted = false;
        gameEnded = false;
        allLoadingDone = false;
        callStarted = true;
    }

    /// <summary>The opening pan: the camera comes down from over the board to the play height, 0.12 s a row.</summary>
    public void StartTheGamePhase1()
    {
        allLoadingDone = true;
        camMoveTime = moveTimeARow * _board.mapData.mapSizeY;
        var camera = Camera.Main;
        if (camera == null) return;
        var at = camera.Transform.Position;
        var play = new Vector3(at.X, Const.camPosY, at.Z);
        startDistance = Vector3.Distance(at, play);
        Tweener.Move(camera.Owner, play, camMoveTime).OnComplete(() => startGamePhase1Ended = true);
    }

    protected override void Update()
    {
        if (!callStarted) return;
        if (!gameStarted && _board.isDoneLoading() && !allLoadingDone) StartTheGamePhase1();
        if (NeedExecutingBubbleList)
        {
            StartRoutine(ExecuteBubbleLists());
            NeedExecutingBubbleList = false;
        }
    }

    public void AddBubbleToKillList(Bubble b)
    {
        if (KillList.Contains(b) || DropList.Contains(b)) return;
        b.markedToKill = true;
        KillList.Add(b);
    }

    public void AddBubbleToDropList(Bubble b)
    {
        if (KillList.Contains(b) || DropList.Contains(b)) return;
        b.markedToKill = true;
        DropList.Add(b);
    }

    /// <summary>Starts every pop at once and, after the longest pop delay of the shot, every drop.</summary>
    public IEnumerator ExecuteBubbleLists()
    {
        foreach (var b in KillList)
            if (b != null) StartRoutine(b.Kill(false));
        KillList.Clear();
        if (DropList.Count == 0) yield break;
        yield return Wait.Seconds(DROP_DELAY_TIME);
        DROP_DELAY_TIME = 0;
        for (var i = DropList.Count - 1; i >= 0; i--)
            if (DropList[i] != null) StartRoutine(DropList[i].Drop());
        DropList.Clear();
    }

    public void GiveBubblePoint(int point) => GameManager._instance!.CurrentScore += point;

    /// <summary>Whether the level can still go on: a bubble flies, or one waits in the launcher.</summary>
    public bool HasAnyChance() => _flyingBubbles.Count > 0 || _loadedBubble != null || _waitingBubble != null;

    public void AnnounceVictory() => gameEnded = true;

    public void AnnounceDefeated() => gameEnded = true;

    /// <summary>The motion check of a flying bubble: 1 past the left wall, 2 past the right wall, else 0.</summary>
    public int onBubbleMove(Vector3 position, Bubble b)
    {
        if (position.X < LeftWall + Const.BUBBLE_RADIUS / 2) return 1;
        if (position.X > RightWall - Const.BUBBLE_RADIUS / 2) return 2;
        return 0;
    }
}
