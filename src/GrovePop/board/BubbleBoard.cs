using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// The grid of one level: a behaviour on the board object, whose transform is the grid's origin. The scene
/// builder hands it its level (<see cref="UseController"/>); the level controller calls <see cref="InitBubbleBoard"/> once at level start; from then on the frame tick catches
/// flying shots, runs the pass of an attached shot, checks for the end of the level and starts the scroll.
/// The pass, the special bubbles, the catching of shots and the scroll live in helpers of their own.
/// </summary>
public sealed class BubbleBoard : Behaviour
{
    /// <summary>Scroll step per frame in world units; never scaled by frame time.</summary>
    public const float ScrollStep = 0.03f;

    /// <summary>The cell whose centre lies on the board's origin: column 5, one row above row 0.</summary>
    public const int CenterX = 5;
    public const int CenterY = -1;

    public IBoardLevel Level { get; private set; } = null!;
    public MapData MapData { get; private set; } = null!;

    /// <summary>The shot that has just attached and waits for the next pass.</summary>
    public Bubble? LastFlyingBubble { get; private set; }

    /// <summary>A shot has attached or popped on its way: the next frame tick runs the pass.</summary>
    public bool NeedUpdateBoard { get; private set; }

    /// <summary>A pass has ended: the next frame tick finds the lowest bubble and starts the scroll.</summary>
    public bool NeedUpdateMoving { get; private set; }

    /// <summary>World y and row of the lowest bubble.</summary>
    public float LowestBubblePos { get; private set; }
    public int LowestRow { get; private set; }

    public Transform BoardTransform { get; private set; } = null!;

    /// <summary>Bubbles the pass pops, in order; the special bubbles append to it while it is read.</summary>
    public IReadOnlyList<Bubble> NextProcessList => _pass.NextProcessList;

    // Every bubble on the board, in order of creation and attachment.
    private readonly BubbleCells _bubbles = new();
    private bool _didFinishLoading;
    private int _currentLoadState;
    private ShotCatcher _catcher = null!;
    private BoardPass _pass = null!;
    private BoardScroll _scroll = null!;
    private CoveredRows _covered = null!;
    private ShooterColours _colours = null!;

    /// <summary>The board's cells, for its own helpers.</summary>
    internal BubbleCells Cells => _bubbles;

    internal SpecialBubbleRules Specials { get; private set; } = null!;

    internal BoardScroll Scroll => _scroll;

    internal BoardPass Pass => _pass;

    /// <summary>The scene builder's wiring: the level this board belongs to.</summary>
    public void UseLevel(IBoardLevel level) => Level = level;

    private IBoardListener? _listener;

    /// <summary>What the board tells its level; the level scene's builder wires it, and a board without one stops at its first event.</summary>
    public IBoardListener Listener => _listener ?? throw new InvalidOperationException("the board has no listener: its level's builder wires one with UseListener");

    public void UseListener(IBoardListener listener) => _listener = listener;

    protected override void Awake()
    {
        BoardTransform = Transform;
        _pass = new BoardPass(this);
        Specials = new SpecialBubbleRules(this, _pass.NextProcessList);
        _catcher = new ShotCatcher(this);
        _scroll = new BoardScroll(this);
        _covered = new CoveredRows(this);
        _colours = new ShooterColours(this);
    }

    protected override void Start()
    {
        NeedUpdateMoving = false;
        NeedUpdateBoard = false;
    }

    public void InitBubbleBoard()
    {
        _didFinishLoading = false;
        var catalogue = Services.Get<LevelCatalogue>();
        var level = catalogue.CurrentLevel;
        if (catalogue.Find(level) is not { } map)
        {
            map = new MapData();
            map.LoadData(level);
        }
        MapData = map;

        var p = BoardTransform.Position;
        var ry = Metrics.RowHeight;
        BoardTransform.Position = new Vector3(0, Math.Max(BoardGrid.TopLimit, Level.BotLimit + ry * MapData.MapSizeY), p.Z);
        var camera = Camera.Main;
        if (camera != null)
        {
            var c = camera.Transform.Position;
            camera.Transform.Position = new Vector3(c.X, Math.Max(BoardTransform.Position.Y + 4.5f, 0), c.Z);
        }
        _currentLoadState = 0;
        UpdateLoadingMap();
    }

    private void UpdateLoadingMap()
    {
        var entries = MapData.BubbleData;
        for (var i = _currentLoadState; i < entries.Count; i++)
        {
            var e = entries[i];
            CreateBubbleAt(e.X, e.Y, e.Id, e.C, e.I, e.F);
            _currentLoadState = i + 1;
        }
        _didFinishLoading = true;
        UpdateBoardedBubbles();
    }

    public Bubble CreateBubbleAt(int x, int y, int id, int subID, int ic, string? f)
    {
        var obj = Services.Get<IBubblePool>().GetABubble();
        var t = obj.Transform;
        t.SetParent(BoardTransform, keepWorld: false);
        t.LocalPosition = CellPosition(x, y, -0.5f);
        t.LocalScale = new Vector3(Metrics.BubbleScale, Metrics.BubbleScale, 1);
        var bubble = obj.GetComponent<Bubble>()!;
        bubble.SetBubbleColour(id, subID, ic, f);
        bubble.PlaceInCell(x, y);
        bubble.JoinLevel(Level);
        _bubbles.Add(bubble);
        SetBubbleLinks(bubble);
        return bubble;
    }

    /// <summary>Links a bubble to the bubbles in its six neighbour cells, in link order.</summary>
    internal void SetBubbleLinks(Bubble bubble)
    {
        for (var i = 0; i < 6; i++)
        {
            var (x, y) = BoardGrid.Neighbour(bubble.PositionX, bubble.PositionY, i);
            var found = GetBubbleAt(x, y);
            if (found != null) bubble.LinkTo(found);
        }
    }

    public Bubble? GetBubbleAt(int x, int y) => _bubbles.At(x, y);

    /// <summary>The centre of a cell relative to the board, at the depth the blue trail uses.</summary>
    public Vector3 IndexToPosition(int x, int y) => CellPosition(x, y, -1f);

    public bool IsDoneLoading() => _didFinishLoading;

    /// <summary>Every bubble on the board, in order of creation and attachment.</summary>
    public IReadOnlyList<Bubble> GetBubbleList() => _bubbles;

    public void ClearBubbleList() => _bubbles.Clear();

    public bool IsMoving() => _scroll.IsMoving;

    /// <summary>A shot attached (<paramref name="shot"/>, when no other is still flying) or popped on its way: the next tick runs the pass.</summary>
    internal void RequestPass(Bubble? shot)
    {
        LastFlyingBubble = shot;
        NeedUpdateBoard = true;
    }

    internal void RequestPass() => NeedUpdateBoard = true;

    /// <summary>The pass has taken the attached shot.</summary>
    internal void ForgetLastShot() => LastFlyingBubble = null;

    /// <summary>The pass has ended: the scroll starts on the next tick, once <paramref name="delay"/> seconds have passed.</summary>
    internal void ScrollAfter(float delay)
    {
        _scroll.WaitBefore(delay);
        NeedUpdateMoving = true;
    }

    protected override void Update()
    {
        var controller = Level;
        _covered.Refresh(controller.GameStarted && !controller.GameEnded && !_scroll.IsMoving);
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
            StartRoutine(_scroll.UpdateMoving());
            controller.RedrawAimLine();
        }
        if (controller.FlyingBubbles.Count > 0) UpdateFlyingBubble();
    }

    /// <summary>The end-of-turn check: right after a pass, before its pops and falls are shown.</summary>
    public void UpdateWinLose()
    {
        var controller = Level;
        if (MapData.Type == LevelType.ClearBoard)
        {
            if (_bubbles.Count == 0)
            {
                controller.AnnounceVictory();
                return;
            }
        }
        else if (controller.IsGoalMet)
        {
            controller.AnnounceVictory();
            return;
        }
        if (!controller.HasAnyChance()) controller.AnnounceDefeated();
    }

    /// <summary>Finds the lowest bubble; the first found at the lowest height wins.</summary>
    internal void UpdateBoardedBubbles()
    {
        LowestBubblePos = BoardTransform.Position.Y;
        foreach (var b in _bubbles)
        {
            var y = b.BubbleTransform.Position.Y;
            if (y >= LowestBubblePos) continue;
            LowestBubblePos = y;
            LowestRow = b.PositionY;
        }
    }

    public void UpdateFlyingBubble() => _catcher.UpdateFlyingBubble();

    public Bubble? MeetAnyBubble(Vector3 pos, bool transparentCheck, Bubble? root) => _catcher.MeetAnyBubble(pos, transparentCheck, root);

    public void AddFlyingBubble(Bubble root) => _catcher.AddFlyingBubble(root);

    public void AppendFlyingBubble(Bubble root, int x, int y) => _catcher.AppendFlyingBubble(root, x, y);

    public void UpdateProcessList() => _pass.UpdateProcessList();

    public void GetConnectedBubble(Bubble bubble, List<Bubble> container, bool isCheckSecuredBubble, int condition) =>
        _pass.GetConnectedBubble(bubble, container, isCheckSecuredBubble, condition);

    public void ClearVisited(bool isReset) => _pass.ClearVisited(isReset);

    public void RemoveBubble(Bubble b, bool isKilled) => _pass.RemoveBubble(b, isKilled);

    public int GetRandomColour() => _colours.GetRandomColour();

    /// <summary>The playfield sizes of the level this board belongs to.</summary>
    public PlayfieldMetrics Metrics => Level.Metrics;

    internal Vector3 CellPosition(int x, int y, float z)
    {
        var c = BoardGrid.CellCenter(x, y, CenterX, CenterY, Metrics.BubbleRadius, Metrics.RowHeight);
        return new Vector3(c.X, c.Y, z);
    }

    /// <summary>The cell of a position relative to the board, clamped into the grid's columns and below its top.</summary>
    internal (int X, int Y) ClampedCellOf(Vector3 local)
    {
        var (x, y) = BoardGrid.CellOf(local, CenterX, CenterY, Metrics.BubbleRadius, Metrics.RowHeight);
        return (Math.Clamp(x, 0, BoardGrid.LastColumn), Math.Max(y, 0));
    }
}
