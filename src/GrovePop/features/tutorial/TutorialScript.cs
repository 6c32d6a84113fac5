using GrovePop.Board;
using GrovePop.Features.Boosters;
using GrovePop.Level;

namespace GrovePop.Features.Tutorial;

/// <summary>
/// The game's tutorial script: a hint for aiming, the wall bounce, the swap and each booster on the
/// first levels, and one on the first level of every special kind and goal. Positions are world points
/// of the level screen as play begins; an arrow's point is where its tip touches.
/// </summary>
public static class TutorialScript
{
    /// <summary>Launcher slots of the level screen (the loaded bubble, the waiting bubble) and their radii.</summary>
    public static readonly Vector2 LoadedSlot = new(0f, -5.0f);
    public static readonly Vector2 WaitingSlot = new(-1.05f, -5.35f);
    private const float LoadedRadius = 0.33f;
    private const float WaitingRadius = 0.25f;

    /// <summary>Half the view's width: the camera shows 5 units above and below its centre on the portrait screen.</summary>
    public const float ViewHalfWidth = 5f * Screen.PortraitWidth / Screen.Height;

    /// <summary>How far short of a cell's centre an arrow's tip stops.</summary>
    public const float CellReach = 0.22f;

    // Just inside a side wall, where a bounced shot turns.
    private const float WallX = ViewHalfWidth - PlayfieldMetrics.WallInset - 0.08f;

    // Heights of the text panel: below the board, and clear of the launcher's or the booster bar's arrow.
    private const float PanelBelowBoard = -3.4f;
    private const float PanelOverLauncher = -3.0f;
    private const float PanelOverBoosters = -3.2f;

    public static List<TutorialItem> Items() => new()
    {
        Hint(1, TutorialAppear.AfterReadyGo, "tutorial.aim", PanelOverLauncher,
            AtBubble(Direction.Down, LoadedSlot, LoadedRadius)) with
        {
            KeysText = "tutorial.aim.keys",
            PadText = "tutorial.aim.pad",
        },
        Hint(1, TutorialAppear.AfterFirstThrow, "tutorial.match", PanelOverLauncher,
            AtCell(Direction.Up, 5, 4)),
        Hint(2, TutorialAppear.AfterReadyGo, "tutorial.walls", PanelBelowBoard,
            Tip(Direction.Left, -WallX, -1.0f),
            Tip(Direction.Right, WallX, -1.0f)),
        Hint(3, TutorialAppear.AfterReadyGo, "tutorial.frost", PanelBelowBoard,
            AtCell(Direction.Up, 5, 6)),
        Hint(4, TutorialAppear.AfterReadyGo, "tutorial.swap", PanelBelowBoard,
            DismissMethod.SwapClick, AtBubble(Direction.Down, WaitingSlot, WaitingRadius)) with
        {
            KeysText = "tutorial.swap.keys",
            PadText = "tutorial.swap.pad",
        },
        Hint(5, TutorialAppear.AfterReadyGo, "tutorial.walnut", PanelBelowBoard,
            AtCell(Direction.Up, 4, 6), AtCell(Direction.Up, 6, 6)),
        Gift(6, TutorialController.RainbowTarget, "tutorial.rainbow",
            BoosterTemplates.LaidOutPosition.X - BoosterTemplates.Spacing),
        Hint(7, TutorialAppear.AfterReadyGo, "tutorial.metal", PanelBelowBoard,
            AtCell(Direction.Up, 0, 7), AtCell(Direction.Up, 9, 7)),
        Gift(8, TutorialController.DragonEggTarget, "tutorial.dragon_egg",
            BoosterTemplates.LaidOutPosition.X) with
        {
            KeysText = "tutorial.dragon_egg.keys",
            PadText = "tutorial.dragon_egg.pad",
        },
        Hint(9, TutorialAppear.AfterReadyGo, "tutorial.ice", PanelBelowBoard,
            AtCell(Direction.Up, 2, 4), AtCell(Direction.Up, 8, 4)),
        Hint(10, TutorialAppear.AfterReadyGo, "tutorial.bomb", PanelOverBoosters,
            AtBoosterButton(BoosterTemplates.LaidOutPosition.X + BoosterTemplates.Spacing)),
        Hint(11, TutorialAppear.AfterReadyGo, "tutorial.thunder", PanelBelowBoard,
            AtCell(Direction.Up, 5, 4)),
        Hint(13, TutorialAppear.AfterReadyGo, "tutorial.see_through", PanelBelowBoard,
            AtCell(Direction.Up, 5, 4)),
        Hint(15, TutorialAppear.AfterReadyGo, "tutorial.frogs", PanelBelowBoard,
            AtCell(Direction.Up, 2, 7), AtCell(Direction.Up, 7, 7)),
        Hint(17, TutorialAppear.AfterReadyGo, "tutorial.owls", PanelBelowBoard,
            AtCell(Direction.Up, 3, 5), AtCell(Direction.Up, 7, 5)),
        Hint(19, TutorialAppear.AfterReadyGo, "tutorial.flowers", PanelBelowBoard,
            AtCell(Direction.Down, 1, 0), AtCell(Direction.Down, 9, 0)),
    };

    /// <summary>Where cell (column, row) of a board of at most eight rows stands as play begins on the 540 x 960 screen.</summary>
    public static Vector2 CellAtStart(int column, int row)
    {
        var width = 2f * ViewHalfWidth / BoardGrid.Columns;
        var rowHeight = width + PlayfieldMetrics.RowTightening;
        var shift = BoardGrid.IsOdd(row) ? width / 2 : 0;
        return new Vector2(width * (column - 5) + shift, BoardGrid.TopLimit - rowHeight * (row + 1));
    }

    /// <summary>The way an arrow turned to <paramref name="direction"/> points, as a unit vector.</summary>
    public static Vector2 Pointing(Direction direction) => direction switch
    {
        Direction.Down => -Vector2.UnitY,
        Direction.Left => -Vector2.UnitX,
        Direction.Right => Vector2.UnitX,
        _ => Vector2.UnitY,
    };

    private static TutorialItem Hint(int levelNumber, TutorialAppear moment, string text, float panelY, params TutorialArrowItem[] arrows) =>
        Hint(levelNumber, moment, text, panelY, DismissMethod.AfterClick, arrows);

    private static TutorialItem Hint(int levelNumber, TutorialAppear moment, string text, float panelY, DismissMethod dismiss,
        params TutorialArrowItem[] arrows)
    {
        var (world, position) = TutorialController.WorldAndPosition(levelNumber);
        return new TutorialItem
        {
            TutorialAppear = moment,
            DismissMethod = dismiss,
            World = world,
            Level = position,
            PanelX = 0f,
            PanelY = panelY,
            Text = text,
            TutorialArrows = arrows.ToList(),
        };
    }

    /// <summary>A booster's hint: the booster is given once, and the arrow finds its button on the bar.</summary>
    private static TutorialItem Gift(int levelNumber, string booster, string text, float buttonX)
    {
        return Hint(levelNumber, TutorialAppear.AfterReadyGo, text, PanelOverBoosters, AtBoosterButton(buttonX)) with { GivenBooster = booster };
    }

    private static TutorialArrowItem Tip(Direction direction, float x, float y) =>
        new() { Direction = direction, TipX = x, TipY = y + TutorialController.ArrowDrop };

    private static TutorialArrowItem AtBubble(Direction direction, Vector2 centre, float radius)
    {
        var tip = centre - Pointing(direction) * radius;
        return Tip(direction, tip.X, tip.Y);
    }

    private static TutorialArrowItem AtCell(Direction direction, int column, int row) =>
        AtBubble(direction, CellAtStart(column, row), CellReach);

    /// <summary>Down at a button of the booster bar, where the controller puts an arrow for a booster it gives.</summary>
    private static TutorialArrowItem AtBoosterButton(float buttonX) =>
        Tip(Direction.Down, buttonX, BoosterTemplates.LaidOutPosition.Y + TutorialController.AboveButton);
}
