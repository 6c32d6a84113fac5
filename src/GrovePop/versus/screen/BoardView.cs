using GrovePop.Art;
using GrovePop.Board.Rules;
using GrovePop.Level;

namespace GrovePop.Versus.Screen;

/// <summary>
/// Shows one side of a match: the board's bubbles where the rules hold them, the launcher with its loaded
/// and waiting bubbles, the aim line to where the shot would stop, the shot in flight and the launcher line.
/// It reads the side every tick and changes a sprite only where the side changed; what moves for show
/// (pops, falls, junk coming and going) is <see cref="BoardEffects"/>'s. Made by the versus scene's builder,
/// which hands it its side each round through <see cref="Show"/>.
/// </summary>
public sealed class BoardView : Behaviour
{
    public const int AimDots = 16;
    public const float DotSpacing = 0.36f;
    public const float DotSize = 0.3f;
    public static readonly Vector2 WaitingAt = new(-1.05f, -5.35f);

    private static readonly int Cells = VersusRules.BoardRows * BoardModel.Width;
    private readonly SpriteRenderer[] _cells = new SpriteRenderer[Cells];
    private readonly int[] _shownSprite = new int[Cells];
    private readonly bool[] _shownMirrored = new bool[Cells];
    private readonly int[] _hiddenFor = new int[Cells];
    private readonly SpriteRenderer[] _dots = new SpriteRenderer[AimDots];
    private readonly Vector2[] _path = new Vector2[8];
    private SpriteRenderer _loaded = null!, _waiting = null!, _flight = null!;
    private Sprite?[] _dotSprites = [];
    private VersusSide? _side;
    private double _aimShown = double.NaN;
    private int _loadedShown = -1;

    public VersusSide? Side => _side;

    /// <summary>Whether a player aims on this board (the aim line shows); the computer's aim shows too, fainter.</summary>
    public bool PlayerAims { get; set; } = true;

    public static float Radius => (float)VersusBoard.Field.Radius;

    /// <summary>Builds the parts under the view's object, which stands at the board's origin in the world.</summary>
    public void Build()
    {
        for (var i = 0; i < Cells; i++)
        {
            _cells[i] = Part("Cell", SortingLayers.Board, Vector2.Zero, Radius);
            _cells[i].Visible = false;
        }
        _dotSprites = new Sprite?[5];
        for (var i = 0; i < 5; i++) _dotSprites[i] = GameSprites.Sprite(SpriteNames.AimDot(i));
        for (var i = 0; i < AimDots; i++) _dots[i] = Part("AimDot", SortingLayers.Effect, Vector2.Zero, DotSize);
        var launcher = Part("Launcher", SortingLayers.Default, VersusSide.Launcher, 1.3f);
        launcher.Sprite = GameSprites.Sprite(SpriteNames.LauncherBase);
        _loaded = Part("Loaded", SortingLayers.Board, VersusSide.Launcher, Radius + 0.11f);
        _waiting = Part("Waiting", SortingLayers.Board, WaitingAt, Radius - 0.1f);
        _flight = Part("Shot", SortingLayers.Effect, VersusSide.Launcher, Radius);
        LauncherLine();
    }

    public void Show(VersusSide side)
    {
        _side = side;
        Array.Fill(_shownSprite, -1);
        Array.Clear(_hiddenFor);
        _aimShown = double.NaN;
        _loadedShown = -1;
        Refresh();
    }

    /// <summary>Keeps a cell's bubble out of sight while an effect brings it in.</summary>
    public void HideFor(int index, int ticks)
    {
        _hiddenFor[index] = ticks;
        _shownSprite[index] = -1;
    }

    /// <summary>The sprite the view shows in a cell now (0 for none): what was there before the rules moved on.</summary>
    public int ShownSprite(int index) => Math.Max(0, _shownSprite[index]);

    /// <summary>The screen position of a cell, for effects that start or end there.</summary>
    public Vector3 CellWorld(int index) => Transform.Position + new Vector3(_side!.Board.CellPosition(index), 0);

    public Vector3 LauncherWorld => Transform.Position + new Vector3(VersusSide.Launcher, 0);

    public static int SpriteOf(BoardModel model, int index)
    {
        var kind = model.KindAt(index);
        if (kind == BoardModel.Empty) return 0;
        return BubbleKind.IsPlain(kind) && model.IsFrozen(index) ? kind + 5 : kind;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_side == null) return;
        ShowCells(_side.Board);
        ShowLauncher(_side);
        ShowAim(_side);
    }

    private void ShowCells(VersusBoard board)
    {
        var model = board.Model;
        for (var i = 0; i < Cells; i++)
        {
            var sprite = SpriteOf(model, i);
            if (_hiddenFor[i] > 0 && --_hiddenFor[i] > 0) sprite = 0;
            if (sprite == _shownSprite[i] && (sprite == 0 || _shownMirrored[i] == board.Mirrored)) continue;
            _shownSprite[i] = sprite;
            _shownMirrored[i] = board.Mirrored;
            var cell = _cells[i];
            cell.Visible = sprite != 0;
            if (sprite == 0) continue;
            cell.Sprite = GameSprites.Sprite(SpriteNames.Bubble(sprite));
            cell.Transform.LocalPosition = new Vector3(board.CellPosition(i), 0);
        }
    }

    private void ShowLauncher(VersusSide side)
    {
        var loadedKey = side.Loaded * 16 + side.Waiting;
        if (loadedKey != _loadedShown)
        {
            _loadedShown = loadedKey;
            _loaded.Sprite = GameSprites.Sprite(SpriteNames.Bubble(side.Loaded));
            _waiting.Sprite = GameSprites.Sprite(SpriteNames.Bubble(side.Waiting));
        }
        _loaded.Visible = !side.Flying;
        _flight.Visible = side.Flying;
        if (!side.Flying) return;
        _flight.Sprite = GameSprites.Sprite(SpriteNames.Bubble(side.FlightColour));
        _flight.Transform.LocalPosition = new Vector3(side.FlightPosition, 0);
    }

    // Dots along the path the shot would take, off the walls, up to where it would stop.
    private void ShowAim(VersusSide side)
    {
        var showing = side.Ready;
        if (showing && side.Aim == _aimShown && _dots[0].Visible) return;
        _aimShown = side.Aim;
        var points = 0;
        if (showing && side.Board.TryTrace(side.Aim, out _))
        {
            var track = side.Board.Track;
            points = Math.Min(track.Count, _path.Length);
            for (var i = 0; i < points; i++) _path[i] = track[i];
        }
        var sprite = _dotSprites[side.Loaded % 5];
        var from = VersusSide.Launcher;
        var leg = 0;
        var along = DotSpacing;
        for (var d = 0; d < AimDots; d++)
        {
            var placed = false;
            while (leg < points)
            {
                var length = Vector2.Distance(from, _path[leg]);
                if (along <= length)
                {
                    _dots[d].Transform.LocalPosition = new Vector3(Vector2.Lerp(from, _path[leg], along / length), 0);
                    placed = true;
                    break;
                }
                along -= length;
                from = _path[leg++];
            }
            _dots[d].Visible = placed;
            _dots[d].Sprite = sprite;
            _dots[d].Opacity = (PlayerAims ? 1f : 0.45f) * (1f - d / (float)AimDots * 0.6f);
            along += DotSpacing;
        }
    }

    // A dashed line across the board just above the row that loses.
    private void LauncherLine()
    {
        var y = (float)(VersusBoard.Field.CellY(VersusBoard.Field.TopLimit, VersusRules.LossRow) + VersusBoard.Field.RowStep / 2);
        var dot = GameSprites.Sprite(SpriteNames.AimDot(1));
        const int dashes = 23;
        var half = (float)VersusBoard.Field.RightWall;
        for (var i = 0; i < dashes; i++)
        {
            var dash = Part("LauncherLine", SortingLayers.Default, new Vector2(-half + 2 * half * i / (dashes - 1), y), 0.15f);
            dash.Sprite = dot;
            dash.Opacity = 0.8f;
        }
    }

    private SpriteRenderer Part(string name, string layer, Vector2 at, float scale)
    {
        var obj = new SceneObject(name, Owner);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = layer;
        return renderer;
    }
}
