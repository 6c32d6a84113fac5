using System.Collections;

namespace GrovePop;

/// <summary>
/// The grid of one level: a behaviour on the board object, whose transform is the grid's origin. The level
/// controller calls <see cref="InitBubbleBoard"/> once at level start; from then on the frame tick catches
/// flying shots, runs the pass of an attached shot, checks for the end of the level and starts the scroll.
/// The pass, the special bubbles, the catching of shots and the scroll live in helpers of their own.
/// </summary>
public sealed class BubbleBoard : Behaviour
{
    public GameplayController _gameplayController = null!;
    public MapData mapData = null!;

    /// <summary>Every bubble on the board, in order of creation and attachment.</summary>
    public readonly BubbleCells _bubbleList = new();

    /// <summary>The shot that has just attached and waits for the next pass.</summary>
    public Bubble? _lastFlyingBubble;

    public readonly List<Bubble> _nextProcessList = new();
    public readonly List<Bubble> _connectedList = new();
    public bool needUpdateBoard;

    /// <summary>Bubbles the flying shot popped on its way (and a spent dragon egg), paid for by its pass.</summary>
    public int poppedOnTheWay;
    public bool needUpdateDrop;

    /// <summary>World y and row of the lowest bubble.</summary>
    public float lowestBubblePos;
    public int lowestBubbleY;

    /// <summary>Scroll step per frame in world units; never scaled by frame time.</summary>
    public float MovingSpeed = 0.03f;

    /// <summary>Seconds to wait before the next scroll starts.</summary>
    public float movingDelay;

    public bool needUpdateMoving;
    public Transform BoardTransform = null!;
    public bool didFinishLoading;
    public int currentLoadState;
    public bool Moving;

    /// <summary>The cell whose centre lies on the board's origin: column 5, one row above row 0.</summary>
    public int centerX = 5;
    public int centerY = -1;

    /// <summary>The colour last handed out to a shooter bubble.</summary>
    public int oldId = -1;

    private ShotCatcher _catcher = null!;
    private BoardPass _pass = null!;
    private BoardScroll _scroll = null!;
    private ShooterColours _colours = null!;

    internal SpecialBubbleRules Specials { get; private set; } = null!;

    protected override void Awake()
    {
        BoardTransform = Transform;
        Specials = new SpecialBubbleRules(this);
        _catcher = new ShotCatcher(this);
        _pass = new BoardPass(this);
        _scroll = new BoardScroll(this);
        _colours = new ShooterColours(this);
    }

    protected override void Start()
    {
        needUpdateMoving = false;
        needUpdateBoard = false;
    }

    public void InitBubbleBoard()
    {
        didFinishLoading = false;
        var level = LevelCatalogue.GetCurrentLevel();
        if (!LevelCatalogue.Levels.TryGetValue(level, out var map))
        {
            map = new MapData();
            mapData = map;
            map.LoadData(level);
        }
        mapData = map;

        var p = BoardTransform.Position;
        var ry = GameConstants.BUBBLE_RADIUS_Y;
        BoardTransform.Position = new Vector3(0, Math.Max(GameplayController.TopLimit, GameplayController.BotLimit + ry * mapData.mapSizeY), p.Z);
        var camera = Camera.Main;
        if (camera != null)
        {
            var c = camera.Transform.Position;
            camera.Transform.Position = new Vector3(c.X, Math.Max(BoardTransform.Position.Y + 4.5f, 0), c.Z);
        }
        currentLoadState = 0;
        UpdateLoadingMap();
    }

    public void UpdateLoadingMap()
    {
        var entries = mapData.bubbleData;
        for (var i = currentLoadState; i < entries.Count; i++)
        {
            var e = entries[i];
            CreateBubbleAt(e.x, e.y, e.id, e.C, e.I, e.F);
            currentLoadState = i + 1;
        }
        didFinishLoading = true;
        UpdateBoardedBubbles();
    }

    public Bubble CreateBubbleAt(int x, int y, int id, int subID, int ic, string? f)
    {
        var obj = PoolingManager.pool!.GetABubble();
        var t = obj.Transform;
        t.SetParent(BoardTransform, keepWorld: false);
        t.LocalPosition = CellPosition(x, y, -0.5f);
        t.LocalScale = new Vector3(GameConstants.BUBBLE_SCALE, GameConstants.BUBBLE_SCALE, 1);
        var bubble = obj.GetComponent<Bubble>()!;
        bubble.isInBoard = true;
        bubble.SetBubbleColor(id, subID, ic, f);
        bubble._positionX = x;
        bubble._positionY = y;
        bubble.gameplayController = _gameplayController;
        _bubbleList.Add(bubble);
        SetBubbleLinks(bubble);
        return bubble;
    }

    /// <summary>Links a bubble to the bubbles in its six neighbour cells, in link order.</summary>
    public void SetBubbleLinks(Bubble bubble)
    {
        for (var i = 0; i < 6; i++)
        {
            var (x, y) = BoardGrid.Neighbour(bubble._positionX, bubble._positionY, i);
            var found = GetBubbleAt(x, y);
            if (found != null) AddLinkedBubbles(bubble, found);
        }
    }

    public void AddLinkedBubbles(Bubble bubble, Bubble other)
    {
        bubble.linkedBubbles.Add(other);
        if (!other.linkedBubbles.Contains(bubble)) other.linkedBubbles.Add(bubble);
        if (bubble.isRootBigAnimal) other.rootBigAnimal = bubble;
        else if (other.isRootBigAnimal) bubble.rootBigAnimal = other;
    }

    public Bubble? GetBubbleAt(int x, int y) => _bubbleList.At(x, y);

    /// <summary>The centre of a cell relative to the board, at the depth the blue trail uses.</summary>
    public Vector3 IndexToPosition(int x, int y) => CellPosition(x, y, -1f);

    public bool isDoneLoading() => didFinishLoading;

    public MapData GetData() => mapData;

    public IReadOnlyList<Bubble> GetBubbleList() => _bubbleList;

    public void SetNeedUpdateBoard(bool value) => needUpdateBoard = value;

    public void ClearBubbleList() => _bubbleList.Clear();

    public bool IsMoving() => Moving;

    protected override void Update()
    {
        var controller = _gameplayController;
        if (!controller.gameStarted || controller.gameEnded) return;
        if (needUpdateBoard)
        {
            needUpdateBoard = false;
            UpdateProcessList();
            UpdateWinLose();
        }
        if (needUpdateMoving)
        {
            needUpdateMoving = false;
            UpdateBoardedBubbles();
            StartRoutine(UpdateMoving());
            controller.needUpdateArrowPosition = true;
        }
        if (controller._flyingBubbles.Count > 0) UpdateFlyingBubble();
    }

    /// <summary>The end-of-turn check: right after a pass, before its pops and falls are shown.</summary>
    public void UpdateWinLose()
    {
        var controller = _gameplayController;
        var manager = GameManager._instance!;
        if (mapData.type == LevelType.all)
        {
            if (_bubbleList.Count == 0)
            {
                controller.AnnounceVictory();
                return;
            }
        }
        else if (manager.GoalCollected >= manager.GoalRequired)
        {
            controller.AnnounceVictory();
            return;
        }
        if (!controller.HasAnyChance()) controller.AnnounceDefeated();
    }

    /// <summary>Finds the lowest bubble; the first found at the lowest height wins.</summary>
    public void UpdateBoardedBubbles()
    {
        lowestBubblePos = BoardTransform.Position.Y;
        foreach (var b in _bubbleList)
        {
            var y = b.BubbleTransform.Position.Y;
            if (y >= lowestBubblePos) continue;
            lowestBubblePos = y;
            lowestBubbleY = b._positionY;
        }
    }

    public IEnumerator UpdateMoving() => _scroll.UpdateMoving();

    public void UpdateFlyingBubble() => _catcher.UpdateFlyingBubble();

    public Bubble? MeetAnyBubble(Vector3 pos, bool transparentCheck, Bubble? root) => _catcher.MeetAnyBubble(pos, transparentCheck, root);

    public void AddFlyingBubble(Bubble root) => _catcher.AddFlyingBubble(root);

    public void AppendFlyingBubble(Bubble root, int x, int y) => _catcher.AppendFlyingBubble(root, x, y);

    public void UpdateProcessList() => _pass.UpdateProcessList();

    public void GetConnectedBubble(Bubble bubble, List<Bubble> container, bool isCheckSecuredBubble, int condition) =>
        _pass.GetConnectedBubble(bubble, container, isCheckSecuredBubble, condition);

    public void ClearVisited(bool isReset) => _pass.ClearVisited(isReset);

    public void RemoveBubble(Bubble b, bool isKilled) => _pass.RemoveBubble(b, isKilled);

    public List<Bubble> GetNormalList() => _colours.GetNormalList();

    public int GetRandomColor() => _colours.GetRandomColor();

    public void TransKill(Bubble bubble, bool isKillByFireBall) => Specials.TransKill(bubble, isKillByFireBall);

    internal Vector3 CellPosition(int x, int y, float z)
    {
        var c = BoardGrid.CellCenter(x, y, centerX, centerY);
        return new Vector3(c.X, c.Y, z);
    }

    /// <summary>The cell of a position relative to the board, clamped into the grid's columns and below its top.</summary>
    internal (int X, int Y) ClampedCellOf(Vector3 local)
    {
        var (x, y) = BoardGrid.CellOf(local, centerX, centerY);
        return (Math.Clamp(x, 0, BoardGrid.LastColumn), Math.Max(y, 0));
    }
}
