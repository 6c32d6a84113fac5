using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// The grid of one level: a behaviour on the board object, whose transform is the grid's origin. The scene
/// builder hands it its level (<see cref="UseController"/>); the level controller calls <see cref="InitBubbleBoard"/> once at level start; from then on the frame tick catches
/// flying shots, runs the pass of an attached shot, checks for the end of the level and starts the scroll.
/// What a turn does is decided by the rules (<see cref="Rules"/>, kept in step with the bubbles); the pass
/// that plays it out, the catching of shots and the scroll live in helpers of their own.
/// </summary>
public sealed class BubbleBoard : Behaviour
{
    /// <summary>Scroll step per frame in world units; never scaled by frame time.</summary>
    public const float ScrollStep = 0.03f;

    /// <summary>The cell whose centre lies on the board's origin: column 5, one row above row 0.</summary>
    public const int CenterX = 5;
    public const int CenterY = -1;

    /// <summary>Rows the rules' grid keeps below the level's lowest, for the shots that attach under it.</summary>
    private const int RulesRoomBelow = 8;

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

    /// <summary>The rules' copy of the cells, kept in step with the bubbles: it decides each turn, the board plays it out.</summary>
    public BoardModel Rules { get; private set; } = null!;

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
        Rules = RulesFor(map);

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
        Join(bubble);
        return bubble;
    }

    /// <summary>A bubble placed in its cell joins the board: linked to its neighbours, listed, and known to the rules.</summary>
    internal void Join(Bubble bubble)
    {
        SetBubbleLinks(bubble);
        _bubbles.Add(bubble);
        // Level files keep to the grid; a bubble off it (only odd test data) hangs, untouched by the rules.
        if (IsOnGrid(bubble.PositionX, bubble.PositionY))
            Rules.Attach(bubble.PositionX, bubble.PositionY, bubble.ID, bubble.Color, bubble.IsFrozen, bubble.IsRootBigAnimal);
    }

    /// <summary>The bubble in a cell of the rules' grid.</summary>
    internal Bubble? BubbleInCell(int index) => GetBubbleAt(BoardModel.ColumnOf(index), BoardModel.RowOf(index));

    /// <summary>The rules' grid cell of a bubble on the board.</summary>
    internal static int CellOf(Bubble bubble) => BoardModel.Index(bubble.PositionX, bubble.PositionY);

    internal static bool IsOnGrid(int x, int y) => x >= 0 && x < BoardGrid.Columns && y >= 0;

    private static BoardModel RulesFor(MapData map)
    {
        var lowest = map.MapSizeY;
        foreach (var e in map.BubbleData) lowest = Math.Max(lowest, e.Y);
        foreach (var tile in map.TileData) lowest = Math.Max(lowest, tile.Y);
        var rules = new BoardModel(lowest + 1 + RulesRoomBelow, map.Type, map.Goal);
        foreach (var tile in map.TileData)
            if (IsOnGrid(tile.X, tile.Y)) rules.SetTile(tile.X, tile.Y);
        return rules;
    }

    /// <summary>Links a bubble to the bubbles in its six neighbour cells, in link order.</summary>
    private void SetBubbleLinks(Bubble bubble)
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

    public void ClearBubbleList()
    {
        _bubbles.Clear();
        Rules.TakeAll();
    }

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

    /// <summary>Takes a bubble off the board outside a turn.</summary>
    public void RemoveBubble(Bubble b, bool isKilled)
    {
        if (b.IsInBoard && IsOnGrid(b.PositionX, b.PositionY) && GetBubbleAt(b.PositionX, b.PositionY) == b) Rules.Take(CellOf(b));
        _pass.TakeOff(b, isKilled);
    }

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
