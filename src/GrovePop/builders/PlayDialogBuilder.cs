/*
 * Assembles the play dialog once, as a tree of UI objects under the map canvas, and leaves it
 * hidden. Build makes the backdrop and panel, has BuildGoal and BuildBoosters fill their share,
 * then passes the parts that change per level to the LevelSelectController through UseDialog. The
 * texts that depend on the level start empty here, because no level is chosen yet. Clicks travel
 * the other way: the close, play and booster buttons call methods of that same controller. The
 * layout comes from static fields measured from the panel's centre with y pointing up, and they
 * build on one another in the order they are declared.
 */
using GrovePop.Art;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Replays;
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Builders;

/// <summary>
/// The map's play dialog: a backdrop holding the panel that slides in, with the level on its ribbon, the best
/// stars, the goal, a row of the three boosters with their stocks (a tap offers one for coins), the coin
/// balance, the play button, "Watch" for the level's best replay and the close button, bound to the map controller.
/// </summary>
internal static class PlayDialogBuilder
{
    /// <summary>
    /// Must stay above the fields below: static fields are initialised in textual order, so Top and
    /// Bottom would read a zero size if they came first.
    /// </summary>
    public static readonly Vector2 PanelSize = UiKit.ArtSize(442, MenuPainter.PlayDialogHeight);
    private static readonly float Top = PanelSize.Y / 2;
    private static readonly float Bottom = -PanelSize.Y / 2;

    public static readonly Vector2 TitlePosition = new(0, Top - MenuStyle.RibbonBelowTop - 9);
    public static readonly Vector2 ClosePosition = new(PanelSize.X / 2 - 26, Top - 34);
    public static readonly Vector2[] StarPositions = { new(-88, Top - 144), new(0, Top - 128), new(88, Top - 144) };
    /// <summary>
    /// Paired by index with StarPositions; the loop in Build runs to this array's length, so an
    /// extra size without a position would throw.
    /// </summary>
    public static readonly float[] StarSizes = { 78, 92, 78 };
    public static readonly float GoalY = Top - 224;
    public static readonly Vector2 GoalIconPosition = new(-134, GoalY);
    /// <summary>
    /// The label is placed by its centre, so BuildGoal adds half the width: -104 + 140 = 36. The
    /// icon's right edge is at -134 + 24 = -110, which leaves a gap of 6 before the text.
    /// </summary>
    public const float GoalTextLeft = -104;
    public const float GoalTextWidth = 280;
    public static readonly Vector2 GoalIconSize = new(48, 48);

    // The play button sits on the frame's lower edge; the coins and the booster row stack above it.
    public static readonly Vector2 PlayPosition = new(0, Bottom + 30);
    /// <summary>
    /// Each row is measured from the one below it: play at Bottom + 30, coins at Bottom + 94, tray
    /// at Bottom + 172. Moving the play button therefore shifts the coins, the watch button and the
    /// boosters with it.
    /// </summary>
    public static readonly Vector2 CoinPosition = new(0, PlayPosition.Y + 64);
    public static readonly Vector2 WatchPosition = new(136, CoinPosition.Y);
    public static readonly Vector2 TrayPosition = new(0, CoinPosition.Y + 78);
    public static readonly Vector2 TraySize = UiKit.ArtSize(MenuPainter.TrayWidth, MenuPainter.TrayHeight);
    public const float BoosterSpacing = 80;
    private const float LastNameLean = 12f;
    public static readonly Vector2 BoosterIconSize = new(64, 64);
    public const float BoosterIconY = 10;
    public const float BoosterNameY = -36;
    public static readonly Vector2 BadgeOffset = new(24, 24);
    public static readonly Vector2 BadgeSize = new(30, 30);

    /// <summary>The row: the boosters left to right as on the level's booster bar, then super aim, with the keys of its name and of what the offer says of it.</summary>
    private static readonly (BoosterItem Item, string Sprite, string Name, string Description)[] Boosters =
    {
        (BoosterItem.Rainbow, SpriteNames.BoosterRainbow, "booster.rainbow", "booster.rainbow.offer"),
        (BoosterItem.DragonEgg, SpriteNames.BoosterDragonEgg, "booster.dragon_egg", "booster.dragon_egg.offer"),
        (BoosterItem.Bomb, SpriteNames.BoosterBomb, "booster.bomb", "booster.bomb.offer"),
        (BoosterItem.SuperAim, SpriteNames.BoosterSuperAim, "booster.super_aim", "booster.super_aim.offer"),
    };

    public static void Build(SceneObject canvas, LevelSelectController map)
    {
        var backdrop = UiKit.Backdrop("ConfirmPlayMenu", canvas).Owner;
        var panel = UiKit.Image("ConfirmPlayPopup", backdrop, SpriteNames.PlayDialog, PanelSize, Vector2.Zero).Owner;

        var level = UiKit.Label("LevelText", panel, "", MenuStyle.TitleSize, new Vector2(260, 46), TitlePosition, Color.White, MenuStyle.TitleOutline);
        UiKit.Button("CloseButton", panel, SpriteNames.ButtonClose, MenuStyle.CloseButton, ClosePosition, map.ClosePlayDialog);

        var stars = new SceneObject[StarSizes.Length];
        for (var i = 0; i < stars.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            var slot = UiKit.Image("StarSlot " + i, panel, SpriteNames.MenuStarSlot, size, StarPositions[i]);
            // The star is a child of its slot with the same size and centre, so it covers the slot
            // while active and uncovers it when switched off. The array keeps the stars, not the
            // slots.
            stars[i] = UiKit.Image("Star", slot.Owner, SpriteNames.MenuStar, size, Vector2.Zero).Owner;
        }

        var (goalIcons, clearAllIcon, goalText) = BuildGoal(panel);
        var boosters = BuildBoosters(panel, map);

        var coinRow = UiKit.Rect("Coins", panel, new Vector2(160, 36), CoinPosition);
        UiKit.Image("Coin", coinRow, SpriteNames.Coin, new Vector2(34, 34), new Vector2(-30, 0));
        var coins = UiKit.Label("PlayDialogCoinText", coinRow, "0", MenuStyle.BodySize, new Vector2(80, 36), new Vector2(30, 0),
            MenuStyle.Ink, alignment: TextAlignment.Left);

        var play = UiKit.LabelledButton("PlayButton", panel, SpriteNames.ButtonGreen, Wording.Of("map.play"), MenuStyle.WideButton, PlayPosition, map.PlayGame);
        play.PreferredFocus = true;
        // The level is read inside the lambda, when it is called, since the dialog has none while
        // it is being built.
        WatchButtonTemplate.Build(panel, WatchPosition, _ => WatchButtonTemplate.MapLevel(map.DialogLevel));

        map.UseDialog(backdrop, panel, level, coins, stars, goalIcons, clearAllIcon, goalText, boosters, play);
        // Everything else hangs below the backdrop, so switching this one object off hides the
        // whole dialog.
        backdrop.SetActive(false);
    }

    private static DialogBooster[] BuildBoosters(SceneObject panel, LevelSelectController map)
    {
        var tray = UiKit.Image("Boosters", panel, SpriteNames.PlayDialogBoosterTray, TraySize, TrayPosition).Owner;
        var boosters = new DialogBooster[Boosters.Length];
        for (var i = 0; i < Boosters.Length; i++)
        {
            // Centres the row on the tray whatever the table's length: four entries give -120,
            // -40, 40 and 120.
            var x = (i - (Boosters.Length - 1) / 2f) * BoosterSpacing;
            boosters[i] = BuildBooster(tray, map, Boosters[i], x);
        }
        return boosters;
    }

    private static DialogBooster BuildBooster(SceneObject tray, LevelSelectController map,
        (BoosterItem Item, string Sprite, string Name, string Description) kind, float x)
    {
        // The click handler needs the component, but the component sits on the button that the
        // handler is passed to. The lambda captures the variable rather than its value, so a click
        // sees what the next statement assigns.
        DialogBooster booster = null!;
        var button = UiKit.Button(ShopItems.KeyOf(kind.Item), tray, kind.Sprite, BoosterIconSize, new Vector2(x, BoosterIconY), () => map.OfferBooster(booster));
        booster = button.Owner.AddComponent<DialogBooster>();
        // The last name is the longest: it leans out to the right, clear of its neighbour's.
        var lean = kind.Item == Boosters[^1].Item ? LastNameLean : 0f;
        // Widening by twice the lean while shifting by the lean keeps the left edge in place: a
        // box of 104 centred on 12 runs from -40 to 64, where the others run from -40 to 40. The
        // height subtracts BoosterIconY because the label hangs from the button, not the tray: -36
        // - 10 = -46.
        UiKit.Label("Name", button.Owner, Wording.Of(kind.Name), ShopTemplates.ItemNameSize, new Vector2(BoosterSpacing + 2 * lean, ShopTemplates.ItemNameHeight),
            new Vector2(lean, BoosterNameY - BoosterIconY), MenuStyle.Ink);
        var badge = UiKit.Image("Count", button.Owner, SpriteNames.BoosterBadge, BadgeSize, BadgeOffset).Owner;
        var count = UiKit.Label("Number", badge, "", 18, BadgeSize, new Vector2(0, 1), Color.White, MenuStyle.TitleOutline);
        // Shares the count badge's corner, so the two would overlap if both were active; it starts
        // hidden and the count shows.
        var getMore = UiKit.Image("GetMore", button.Owner, SpriteNames.BoosterGetMore, BadgeSize, BadgeOffset).Owner;
        getMore.SetActive(false);
        booster.UseParts(kind.Item, Wording.Of(kind.Description), button.Owner.GetComponent<UiImage>()!, badge, count, getMore);
        return booster;
    }

    private static (SceneObject[] Icons, SceneObject ClearAll, UiText Text) BuildGoal(SceneObject panel)
    {
        // The same order in which LevelSelectBuilder hands the goal sprites to the piece layout;
        // keep the two lists in step.
        var goals = new[] { SpriteNames.MapGoalFlower, SpriteNames.MapGoalGloves, SpriteNames.MapGoalCup };
        var icons = new SceneObject[goals.Length];
        for (var i = 0; i < goals.Length; i++)
            icons[i] = UiKit.Image("targetIcon " + i, panel, goals[i], GoalIconSize, GoalIconPosition).Owner;
        // Sits on the same spot as the three goal icons. None of the four is switched off here, so
        // choosing which one shows is left to the receiver of the tuple.
        var clearAll = UiKit.Image("clearAllIcon", panel, SpriteNames.Bubble(BubbleKind.Blue), GoalIconSize * 0.8f, GoalIconPosition).Owner;
        var text = UiKit.Label("targetText", panel, "", 21, new Vector2(GoalTextWidth, 40), new Vector2(GoalTextLeft + GoalTextWidth / 2, GoalY),
            MenuStyle.Ink, alignment: TextAlignment.Left);
        return (icons, clearAll, text);
    }
}
