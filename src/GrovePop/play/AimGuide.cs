using GrovePop.Art;
using GrovePop.Board;
using GrovePop.Board.Rules;
using GrovePop.Features.Goals;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.Play;

/// <summary>
/// The full aim guide, for players who switch it on: dots along the whole flight, off every wall, up to
/// the cell the shot will take, and a faint ghost bubble in that cell. The flight is the autoplay player's
/// trace over a copy of the board, so the guide shows what the shot will do. It lives under the aim line's
/// dots container, which shows and hides it; the aim line calls <see cref="Trace"/> or <see cref="Hide"/>
/// on each of its updates. Its dots are made on its first trace and reused after that.
/// </summary>
public sealed class AimGuide : Behaviour
{
    /// <summary>Enough dots for a shallow shot that zigzags the whole height of a tall board.</summary>
    public const int MaxDots = 150;

    public const float DotSpacing = 2 * ArrowController.DotSpacing;
    public const float FirstDot = 2 * ArrowController.DotSpacing + ArrowController.FirstDotOffset;
    public const float GhostOpacity = 0.35f;

    private ObjectTemplate _dot = null!;
    public SpriteRenderer Ghost { get; private set; } = null!;

    private readonly List<SpriteRenderer> _dots = new();
    private readonly List<Vector2> _track = new();
    private BoardModel? _model;
    private PlayfieldMetrics _metrics = PlayfieldMetrics.Standard;
    private int _modelSignature;

    /// <summary>Dots made so far, each shown or hidden by the last trace.</summary>
    public IReadOnlyList<SpriteRenderer> Dots => _dots;

    /// <summary>The cell the last trace ends in (column, row), or null when the shot attaches nowhere.</summary>
    public (int Column, int Row)? EndCell { get; private set; }

    public void UseParts(ObjectTemplate dot, SpriteRenderer ghost)
    {
        _dot = dot;
        Ghost = ghost;
    }

    /// <summary>
    /// Flies a shot from the loaded slot at <paramref name="angle"/> degrees over the board and shows its
    /// path in <paramref name="dotSprite"/>, with the loaded bubble's ghost where it will attach.
    /// </summary>
    public void Trace(GameplayController controller, float angle, Sprite? dotSprite)
    {
        _metrics = controller.Metrics;
        var board = controller.Board;
        var model = ModelOf(board);
        var launcher = controller.LoadedPosition.Position;
        var field = PlayField.FromGame(controller, launcher.X, launcher.Y);
        var velocity = controller.GetVelocity(angle);
        var loaded = controller.LoadedBubble;
        var fireball = loaded?.EffectID == GameConstants.Fireball;
        var landed = ShotTracer.TryTrace(model, field, velocity.X, velocity.Y, fireball, out var path, _track);

        EndCell = landed && path.Cell >= 0 ? (BoardModel.ColumnOf(path.Cell), BoardModel.RowOf(path.Cell)) : null;
        var ghostAt = EndCell is { } cell ? WorldCell(board, cell) : (Vector2?)null;
        PlaceDots(new Vector2(launcher.X, launcher.Y), ghostAt, dotSprite);
        PlaceGhost(ghostAt, loaded);
    }

    public void Hide()
    {
        foreach (var dot in _dots) dot.Visible = false;
        Ghost.Visible = false;
        EndCell = null;
    }

    // The dots keep the plain line's spacing along the polyline from the launcher through each turn at a
    // wall to the end of the flight, and stop short of the ghost.
    private void PlaceDots(Vector2 from, Vector2? ghostAt, Sprite? sprite)
    {
        var shown = 0;
        var along = FirstDot;
        var start = from;
        var clearance = _metrics.BubbleScale * 0.6f;
        foreach (var corner in _track)
        {
            var length = Vector2.Distance(start, corner);
            var direction = length > 0 ? (corner - start) / length : Vector2.Zero;
            for (; along <= length && shown < MaxDots; along += DotSpacing)
            {
                var at = start + direction * along;
                if (ghostAt is { } g && Vector2.Distance(at, g) < clearance) continue;
                ShowDot(shown++, at, sprite);
            }
            along -= length;
            start = corner;
        }
        for (var i = shown; i < _dots.Count; i++) _dots[i].Visible = false;
    }

    private void ShowDot(int index, Vector2 at, Sprite? sprite)
    {
        while (_dots.Count <= index) _dots.Add(MakeDot());
        var dot = _dots[index];
        dot.Transform.Position = new Vector3(at, 0);
        dot.Sprite = sprite;
        dot.Visible = true;
    }

    private void PlaceGhost(Vector2? at, Bubble? loaded)
    {
        var sprite = loaded != null && at != null ? GameSprites.Sprite(SpriteNames.Bubble(loaded.ID)) : null;
        Ghost.Visible = sprite != null;
        if (sprite == null) return;
        Ghost.Sprite = sprite;
        Ghost.Size = new Vector2(_metrics.BubbleScale, _metrics.BubbleScale);
        var t = Ghost.Transform;
        t.Position = new Vector3(at!.Value, 0);
        // The guide turns with the aim line; the ghost stands upright like the board's bubbles.
        t.EulerAngles = Vector3.Zero;
    }

    private static Vector2 WorldCell(BubbleBoard board, (int Column, int Row) cell)
    {
        var local = board.IndexToPosition(cell.Column, cell.Row);
        var origin = board.BoardTransform.Position;
        return new Vector2(origin.X + local.X, origin.Y + local.Y);
    }

    // The board changes only between shots; it is read again when its bubbles are no longer those last read.
    private BoardModel ModelOf(BubbleBoard board)
    {
        var signature = Signature(board);
        if (_model == null || signature != _modelSignature)
        {
            _model = PlayStateReader.ReadBoard(board, Services.Get<GameManager>().GoalRequired, Services.Get<TargetController>());
            _modelSignature = signature;
        }
        return _model;
    }

    private static int Signature(BubbleBoard board)
    {
        var hash = new HashCode();
        hash.Add(board.BoardTransform.Position.Y);
        var bubbles = board.GetBubbleList();
        for (var i = 0; i < bubbles.Count; i++)
        {
            var b = bubbles[i];
            hash.Add(b.PositionX);
            hash.Add(b.PositionY);
            hash.Add(b.ID);
            hash.Add(b.Color);
            hash.Add(b.IsFrozen ? 1 : 0);
        }
        return hash.ToHashCode();
    }

    private SpriteRenderer MakeDot()
    {
        var dot = _dot.Instantiate(Transform);
        return dot.GetComponent<SpriteRenderer>()!;
    }
}
