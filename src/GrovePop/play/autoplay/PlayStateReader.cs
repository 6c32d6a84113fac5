namespace GrovePop;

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
        var board = controller._board;
        var manager = GameManager._instance!;
        var model = ReadBoard(board, manager.GoalRequired);
        model.SetProgress(manager.GoalCollected, controller.ShotScoredCount);

        var loaded = controller._loadedBubble;
        var launcher = controller.LoadedPosition.Position;
        var slots = (loaded != null ? 1 : 0) + (controller._waitingBubble != null ? 1 : 0);
        return new PlayState(model, PlayField.FromGame(launcher.X, launcher.Y), loaded?.ID ?? 0, controller._waitingBubble?.ID ?? 0,
            manager.ShotsRemaining + slots, boosters)
        {
            LoadedBooster = loaded?.effectID ?? 0,
        };
    }

    public static BoardModel ReadBoard(BubbleBoard board, int goal)
    {
        var map = board.mapData;
        var list = board._bubbleList;
        var lowest = 0;
        foreach (var b in list) lowest = Math.Max(lowest, b._positionY);
        foreach (var tile in map.tileData) lowest = Math.Max(lowest, tile.y);
        var model = new BoardModel(lowest + 1 + RoomBelow, map.type, goal);

        foreach (var b in list)
            if (OnGrid(b._positionX, b._positionY)) model.Place(b._positionX, b._positionY, b.ID, b.color, b.frost == 1);
        foreach (var b in list)
        {
            if (!OnGrid(b._positionX, b._positionY)) continue;
            var index = BoardModel.Index(b._positionX, b._positionY);
            if (b.isRootBigAnimal) model.MarkRoot(index);
            if (b.rootBigAnimal is { } root && OnGrid(root._positionX, root._positionY))
                model.SetRoot(index, BoardModel.Index(root._positionX, root._positionY));
        }
        foreach (var tile in map.tileData)
            if (OnGrid(tile.x, tile.y)) model.SetTile(tile.x, tile.y);
        var targets = TargetController._instance;
        if (targets != null && map.type == LevelType.bfly)
            for (var col = 0; col < BoardModel.Width; col++)
                if (!targets.isFlowerEmptyAt(col)) model.SetFlower(col);
        return model;
    }

    // Level data may name cells off the grid; the board keeps them but no shot can reach them.
    private static bool OnGrid(int col, int row) => col >= 0 && col < BoardModel.Width && row >= 0;
}
