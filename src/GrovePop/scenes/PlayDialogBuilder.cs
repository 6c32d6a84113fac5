/*
 * Lays out the dialog once and leaves it hidden. Build stores the parts that change with the level
 * (title, stars, goal, coins, play button) in the map controller's fields, and gives the buttons
 * the controller's own methods as click handlers. BuildGoal adds the goal row in the same way, so
 * the controller must exist with its arrays allocated before Build runs.
 */
namespace GrovePop;

/// <summary>
/// The map's play dialog: a backdrop holding the panel that slides in, with the level on its ribbon, the best
/// stars, the goal, the coin balance, the play button and the close button, bound to the map controller.
/// </summary>
internal static class PlayDialogBuilder
{
    public static readonly Vector2 PanelSize = new(393, 359);
    public static readonly Vector2 TitlePosition = new(0, 108);
    public static readonly Vector2 ClosePosition = new(172, 146);
    public static readonly Vector2 CloseSize = new(53, 53);
    /// <summary>
    /// Read by the same index as StarSizes. The middle star stands 16 higher and is 14 larger than
    /// its neighbours.
    /// </summary>
    public static readonly Vector2[] StarPositions = { new(-88, 36), new(0, 52), new(88, 36) };
    public static readonly float[] StarSizes = { 78, 92, 78 };
    public const float GoalY = -44;
    public static readonly Vector2 CoinPosition = new(0, -86);
    public static readonly Vector2 PlayPosition = new(0, -150);
    public static readonly Vector2 PlaySize = new(188, 71);

    public static void Build(SceneObject canvas, LevelSelectController map)
    {
        // As a raycast target over the full screen, the backdrop takes presses that miss the
        // panel, which would otherwise fall to the map behind.
        var backdrop = ScreenParts.FullScreen(canvas, "ConfirmPlayMenu", SpriteNames.Backdrop, Color.White, raycastTarget: true).Owner;
        var panel = ScreenParts.Image(backdrop, "ConfirmPlayPopup", SpriteNames.PlayDialog, Vector2.Zero, PanelSize).Owner;
        map.ConfirmPlayMenu = backdrop;
        map.ConfirmPlayPopup = panel;

        map.LevelText = ScreenParts.Text(panel, "LevelText", "Level 1", TitlePosition, new Vector2(260, 46), 34, Color.White, ScreenParts.LabelInk);
        ScreenParts.Button(panel, "CloseButton", SpriteNames.ButtonClose, ClosePosition, CloseSize, map.ClosePlayDialog);

        // The controller's array sets the count; with more than three entries, StarPositions and
        // StarSizes would be indexed past their end.
        for (var i = 0; i < map.HighestStars.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            var slot = ScreenParts.Image(panel, "StarSlot " + i, SpriteNames.MenuStarSlot, StarPositions[i], size);
            // The star covers its slot exactly, and only the star is handed over, so hiding it
            // uncovers the empty slot.
            map.HighestStars[i] = ScreenParts.Image(slot.Owner, "Star", SpriteNames.MenuStar, Vector2.Zero, size).Owner;
        }

        BuildGoal(panel, map);

        var coinRow = ScreenParts.Rect(panel, "Coins", CoinPosition, new Vector2(160, 36)).Owner;
        ScreenParts.Image(coinRow, "Coin", SpriteNames.Coin, new Vector2(-30, 0), new Vector2(34, 34));
        map.PlayDialogRemailCoinText = ScreenParts.Text(coinRow, "PlayDialogRemailCoinText", "0", new Vector2(30, 0), new Vector2(80, 36), 26,
            ScreenParts.LabelInk, alignment: TextAlignment.Left);

        map.PlayButton = ScreenParts.Button(panel, "PlayButton", SpriteNames.ButtonGreen, PlayPosition, PlaySize, map.PlayGame);
        ScreenParts.Text(map.PlayButton.Owner, "Label", "Play", new Vector2(0, 4), PlaySize, 36, Color.White, ScreenParts.LabelInk);

        // The backdrop is the parent of the panel, so this one call hides the whole dialog.
        backdrop.SetActive(false);
    }

    private static void BuildGoal(SceneObject panel, LevelSelectController map)
    {
        var goals = new[] { SpriteNames.MapGoalFlower, SpriteNames.MapGoalGloves, SpriteNames.MapGoalCup };
        // The icons share one spot and would overlap if shown together. Their order, flower,
        // gloves, cup, matches the one LevelSelectBuilder uses for the loader's target sprites, so
        // keep both in step.
        for (var i = 0; i < goals.Length; i++)
            map.targetIcons[i] = ScreenParts.Image(panel, "targetIcon " + i, goals[i], new Vector2(-132, GoalY), new Vector2(48, 48)).Owner;
        map.targetText = ScreenParts.Text(panel, "targetText", "", new Vector2(22, GoalY), new Vector2(270, 40), 22, ScreenParts.LabelInk);
    }
}
