using GrovePop.Board;
using GrovePop.Board.Rules;
using GrovePop.Features.Goals;
using GrovePop.Level;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// Reads what the autoplay player needs from a level in play: the board's bubbles in their list order with
/// kind, colour, frost and big animal, the tiles and flowers of the top row, the goal count and streak,
/// the play field, the launcher's bubbles, the shots left and the boosters held.
/// </summary>
public static class PlayStateReader
{
    /// <summary>Rows kept below the lowest bubble: room for a shot and the one after it.</summary>
    public const int RoomBelow = 4;

    public static PlayState Read(GameplayController controller, BoosterStock boosters)
    {
        var board = controller.Board;
        var manager = controller.Manager;
        var model = ReadBoard(board, manager.GoalRequired, controller.Goals);
        model.SetProgress(manager.GoalCollected, controller.ShotScoredCount);

        var loaded = controller.LoadedBubble;
        var launcher = controller.LoadedPosition.Position;
        var slots = (loaded != null ? 1 : 0) + (controller.WaitingBubble != null ? 1 : 0);
        return new PlayState(model, PlayField.FromGame(controller, launcher.X, launcher.Y), loaded?.ID ?? 0, controller.WaitingBubble?.ID ?? 0,
            manager.ShotsRemaining + slots, boosters)
        {
            LoadedBooster = loaded?.EffectID ?? 0,
        };
    }

    /// <param name="goals">the level's goals, whose flowers stand on a clear-the-top board</param>
    public static BoardModel ReadBoard(BubbleBoard board, int goal, TargetController? goals)
    {
        var map = board.MapData;
        var list = board.GetBubbleList();
        var lowest = 0;
        foreach (var b in list) lowest = Math.Max(lowest, b.PositionY);
        foreach (var tile in map.TileData) lowest = Math.Max(lowest, tile.Y);
        var model = new BoardModel(lowest + 1 + RoomBelow, map.Type, goal);

        foreach (var b in list)
            if (OnGrid(b.PositionX, b.PositionY)) model.Place(b.PositionX, b.PositionY, b.ID, b.Color, b.IsFrozen);
        foreach (var b in list)
        {
            if (!OnGrid(b.PositionX, b.PositionY)) continue;
            var index = BoardModel.Index(b.PositionX, b.PositionY);
            if (b.IsRootBigAnimal) model.MarkRoot(index);
            if (b.RootBigAnimal is { } root && OnGrid(root.PositionX, root.PositionY))
                model.SetRoot(index, BoardModel.Index(root.PositionX, root.PositionY));
        }
        foreach (var tile in map.TileData)
            if (OnGrid(tile.X, tile.Y)) model.SetTile(tile.X, tile.Y);
        if (goals is { } targets && map.Type == LevelType.ClearTop)
            for (var col = 0; col < BoardModel.Width; col++)
                if (!targets.IsFlowerEmptyAt(col)) model.SetFlower(col);
        return model;
    }

    // Level data may name cells off the grid; the board keeps them but no shot can reach them.
    private static bool OnGrid(int col, int row) => col >= 0 && col < BoardModel.Width && row >= 0;
}
