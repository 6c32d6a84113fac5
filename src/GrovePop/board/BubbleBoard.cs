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
    public GameplayController GameplayController = null!;
    public MapData MapData = null!;

    /// <summary>Every bubble on the board, in order of creation and attachment.</summary>
    public readonly BubbleCells BubbleList = new();

    /// <summary>The shot that has just attached and waits for the next pass.</summary>
    public Bubble? LastFlyingBubble;

    public readonly List<Bubble> NextProcessList = new();
    public readonly List<Bubble> ConnectedList = new();
    public bool NeedUpdateBoard;

    /// <summary>Bubbles the flying shot popped on its way (and a spent dragon egg), paid for by its pass.</summary>
    public int PoppedOnTheWay;
    public bool NeedUpdateDrop;

    /// <summary>World y and row of the lowest bubble.</summary>
    public float LowestBubblePos;
    public int LowestBubbleY;

    /// <summary>Scroll step per frame in world units; never scaled by frame time.</summary>
    public float MovingSpeed = 0.03f;

    /// <summary>Seconds to wait before the next scroll starts.</summary>
    public float MovingDelay;

    public bool NeedUpdateMoving;
    public Transform BoardTransform = null!;
    public bool DidFinishLoading;
    public int CurrentLoadState;
    public bool Moving;

    /// <summary>The cell whose centre lies on the board's origin: column 5, one row above row 0.</summary>
    public int CenterX = 5;
    public int CenterY = -1;

    /// <summary>The colour last handed out to a shooter bubble.</summary>
    public int OldId = -1;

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
        NeedUpdateMoving = false;
        NeedUpdateBoard = false;
    }

    public void InitBubbleBoard()
    {
        DidFinishLoading = false;
        var catalogue = Services.Get<LevelCatalogue>();
        var level = catalogue.CurrentLevel;
        if (catalogue.Find(level) is not { } map)
        {
            map = new MapData();
            MapData = map;
            map.LoadData(level);
        }
        MapData = map;

        var p = BoardTransform.Position;
        var ry = GameConstants.BubbleRadiusY;
        BoardTransform.Position = new Vector3(0, Math.Max(GameplayController.TopLimit, GameplayController.BotLimit + ry * MapData.MapSizeY), p.Z);
        var camera = Camera.Main;
        if (camera != null)
        {
            var c = camera.Transform.Position;
            camera.Transform.Position = new Vector3(c.X, Math.Max(BoardTransform.Position.Y + 4.5f, 0), c.Z);
        }
        CurrentLoadState = 0;
        UpdateLoadingMap();
    }

    public void UpdateLoadingMap()
    {
        var entries = MapData.BubbleData;
        for (var i = CurrentLoadState; i < entries.Count; i++)
        {
            var e = entries[i];
            CreateBubbleAt(e.X, e.Y, e.Id, e.C, e.I, e.F);
            CurrentLoadState = i + 1;
        }
        DidFinishLoading = true;
        UpdateBoardedBubbles();
    }

    public Bubble CreateBubbleAt(int x, int y, int id, int subID, int ic, string? f)
    {
        var obj = PoolingManager.Pool!.GetABubble();
        var t = obj.Transform;
        t.SetParent(BoardTransform, keepWorld: false);
        t.LocalPosition = CellPosition(x, y, -0.5f);
        t.LocalScale = new Vector3(GameConstants.BubbleScale, GameConstants.BubbleScale, 1);
        var bubble = obj.GetComponent<Bubble>()!;
        bubble.IsInBoard = true;
        bubble.SetBubbleColor(id, subID, ic, f);
        bubble.PositionX = x;
        bubble.PositionY = y;
        bubble.GameplayController = GameplayController;
        BubbleList.Add(bubble);
        SetBubbleLinks(bubble);
        return bubble;
    }

    /// <summary>Links a bubble to the bubbles in its six neighbour cells, in link order.</summary>
    public void SetBubbleLinks(Bubble bubble)
    {
        for (var i = 0; i < 6; i++)
        {
            var (x, y) = BoardGrid.Neighbour(bubble.PositionX, bubble.PositionY, i);
            var found = GetBubbleAt(x, y);
            if (found != null) AddLinkedBubbles(bubble, found);
        }
    }

    public void AddLinkedBubbles(Bubble bubble, Bubble other)
    {
        bubble.LinkedBubbles.Add(other);
        if (!other.LinkedBubbles.Contains(bubble)) other.LinkedBubbles.Add(bubble);
        if (bubble.IsRootBigAnimal) other.RootBigAnimal = bubble;
        else if (other.IsRootBigAnimal) bubble.RootBigAnimal = other;
    }

    public Bubble? GetBubbleAt(int x, int y) => BubbleList.At(x, y);

    /// <summary>The centre of a cell relative to the board, at the depth the blue trail uses.</summary>
    public Vector3 IndexToPosition(int x, int y) => CellPosition(x, y, -1f);

    public bool IsDoneLoading() => DidFinishLoading;

    public MapData GetData() => MapData;

    public IReadOnlyList<Bubble> GetBubbleList() => BubbleList;

    public void SetNeedUpdateBoard(bool value) => NeedUpdateBoard = value;

    public void ClearBubbleList() => BubbleList.Clear();

    public bool IsMoving() => Moving;

    protected override void Update()
    {
        var controller = GameplayController;
        if (!controller.GameStarted || controller.GameEnded) return;
        if (NeedUpdateBoard)
        {
            NeedUpdateBoard = false;
            UpdateProcessList();
            UpdateWinLose();
        }
        if (NeedUpdateMoving)
        {
            NeedUpdateMoving = false;
            UpdateBoardedBubbles();
            StartRoutine(UpdateMoving());
            controller.NeedUpdateArrowPosition = true;
        }
        if (controller.FlyingBubbles.Count > 0) UpdateFlyingBubble();
    }

    /// <summary>The end-of-turn check: right after a pass, before its pops and falls are shown.</summary>
    public void UpdateWinLose()
    {
        var controller = GameplayController;
        var manager = GameManager.Instance!;
        if (MapData.Type == LevelType.all)
        {
            if (BubbleList.Count == 0)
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
        LowestBubblePos = BoardTransform.Position.Y;
        foreach (var b in BubbleList)
        {
            var y = b.BubbleTransform.Position.Y;
            if (y >= LowestBubblePos) continue;
            LowestBubblePos = y;
            LowestBubbleY = b.PositionY;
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
        var c = BoardGrid.CellCenter(x, y, CenterX, CenterY);
        return new Vector3(c.X, c.Y, z);
    }

    /// <summary>The cell of a position relative to the board, clamped into the grid's columns and below its top.</summary>
    internal (int X, int Y) ClampedCellOf(Vector3 local)
    {
        var (x, y) = BoardGrid.CellOf(local, CenterX, CenterY);
        return (Math.Clamp(x, 0, BoardGrid.LastColumn), Math.Max(y, 0));
    }
}
