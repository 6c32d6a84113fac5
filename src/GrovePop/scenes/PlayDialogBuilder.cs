namespace GrovePop;

/// <summary>
/// The map's play dialog: a backdrop holding the panel that slides in, with the level on its ribbon, the best
/// stars, the goal, the coin balance, the play button and the close button, bound to the map controller.
/// </summary>
internal static class PlayDialogBuilder
{
    public static readonly Vector2 PanelSize = UiKit.ArtSize(442, 404);
    public static readonly Vector2 TitlePosition = new(0, PanelSize.Y / 2 - MenuStyle.RibbonBelowTop - 9);
    public static readonly Vector2 ClosePosition = new(PanelSize.X / 2 - 26, PanelSize.Y / 2 - 34);
    public static readonly Vector2[] StarPositions = { new(-88, 36), new(0, 52), new(88, 36) };
    public static readonly float[] StarSizes = { 78, 92, 78 };
    public const float GoalY = -44;
    public static readonly Vector2 GoalIconPosition = new(-134, GoalY);
    public const float GoalTextLeft = -104;
    public const float GoalTextWidth = 280;
    public static readonly Vector2 GoalIconSize = new(48, 48);
    public static readonly Vector2 CoinPosition = new(0, -86);
    public static readonly Vector2 PlayPosition = new(0, -150);

    public static void Build(SceneObject canvas, LevelSelectController map)
    {
        var backdrop = UiKit.Backdrop("ConfirmPlayMenu", canvas).Owner;
        var panel = UiKit.Image("ConfirmPlayPopup", backdrop, SpriteNames.PlayDialog, PanelSize, Vector2.Zero).Owner;
        map.ConfirmPlayMenu = backdrop;
        map.ConfirmPlayPopup = panel;

        map.LevelText = UiKit.Label("LevelText", panel, "Level 1", MenuStyle.TitleSize, new Vector2(260, 46), TitlePosition, Color.White, MenuStyle.TitleOutline);
        UiKit.Button("CloseButton", panel, SpriteNames.ButtonClose, MenuStyle.CloseButton, ClosePosition, map.ClosePlayDialog);

        for (var i = 0; i < map.HighestStars.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            var slot = UiKit.Image("StarSlot " + i, panel, SpriteNames.MenuStarSlot, size, StarPositions[i]);
            map.HighestStars[i] = UiKit.Image("Star", slot.Owner, SpriteNames.MenuStar, size, Vector2.Zero).Owner;
        }

        BuildGoal(panel, map);

        var coinRow = UiKit.Rect("Coins", panel, new Vector2(160, 36), CoinPosition);
        UiKit.Image("Coin", coinRow, SpriteNames.Coin, new Vector2(34, 34), new Vector2(-30, 0));
        map.PlayDialogRemailCoinText = UiKit.Label("PlayDialogRemailCoinText", coinRow, "0", MenuStyle.BodySize, new Vector2(80, 36), new Vector2(30, 0),
            MenuStyle.Ink, alignment: TextAlignment.Left);

        map.PlayButton = UiKit.LabelledButton("PlayButton", panel, SpriteNames.ButtonGreen, "Play", MenuStyle.WideButton, PlayPosition, map.PlayGame);

        backdrop.SetActive(false);
    }

    private static void BuildGoal(SceneObject panel, LevelSelectController map)
    {
        var goals = new[] { SpriteNames.MapGoalFlower, SpriteNames.MapGoalGloves, SpriteNames.MapGoalCup };
        for (var i = 0; i < goals.Length; i++)
            map.targetIcons[i] = UiKit.Image("targetIcon " + i, panel, goals[i], GoalIconSize, GoalIconPosition).Owner;
        map.clearAllIcon = UiKit.Image("clearAllIcon", panel, SpriteNames.Bubble(Const.Normal_Blue), GoalIconSize * 0.8f, GoalIconPosition).Owner;
        map.targetText = UiKit.Label("targetText", panel, "", 21, new Vector2(GoalTextWidth, 40), new Vector2(GoalTextLeft + GoalTextWidth / 2, GoalY),
            MenuStyle.Ink, alignment: TextAlignment.Left);
    }
}
