/*
 * Holds the strings by which sprites are looked up in the atlas. Single pictures are string
 * constants, while numbered families are methods that append a number to a prefix without checking
 * its range. All gathers both kinds: it loops over the families' known numbers and finds the
 * constants by reflection. A new string constant is therefore listed by itself, but a new family,
 * or a new number in one, needs its loop or array extended here.
 */
namespace GrovePop.Art;

/// <summary>Every atlas name the game uses. Game code refers to these members, never to bare strings.</summary>
public static class SpriteNames
{
    // Bubbles by sprite id: 1..5 plain colours, 6..10 the ice look, then the special kinds.
    public static string Bubble(int spriteId) => "bubble/" + spriteId;
    /// <summary>
    /// The ids All passes to Bubble. The gaps matter: Bubble(11) still returns a string, but All
    /// does not list it.
    /// </summary>
    public static readonly int[] BubbleSpriteIds = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 16, 17, 90, 99 };
    /// <summary>
    /// Shares the prefix of Bubble(17) but is a constant of its own, so All finds it by reflection
    /// and not through BubbleSpriteIds.
    /// </summary>
    public const string WalnutCracked = "bubble/17/cracked";

    // The frog's display object: the bubble it sits in (child 0) and the figure that flies (child 1) with its glow.
    public const string FrogBubble = "frog/bubble";
    /// <summary>
    /// The level preview paints this between Bubble(15) and FrogBubble, so the frog bubble lies
    /// over the figure.
    /// </summary>
    public const string FrogFigure = "frog/figure";
    public const string FrogGlow = "frog/glow";

    // Big animals (owls) by colour 1..5; the figure flies, its glow is the figure's first child.
    public static string BigAnimal(int colour) => "bigAnimal/" + colour;
    /// <summary>
    /// Carries no colour number: one glow picture serves all the owl colours.
    /// </summary>
    public const string BigAnimalGlow = "bigAnimal/glow";

    // Booster decorations on a shot.
    public const string DecorRainbow = "decor/rainbow";
    public const string DecorDragonEgg = "decor/dragonEgg";
    public const string DecorBomb = "decor/bomb";

    // Level screen.
    public static string Background(int n) => "BG/" + n;
    /// <summary>Aim-line dot sprites by palette index: 0 purple, 1 red, 2 yellow, 3 blue, 4 green, 5 booster.</summary>
    public static string AimDot(int index) => "aim/dot/" + index;
    /// <summary>
    /// All lists the states 0 to 2.
    /// </summary>
    public static string MagicCircle(int state) => "launcher/circle/" + state;
    public const string LauncherBase = "launcher/base";
    public const string HudBar = "hud/bar";
    public const string ScorePanel = "hud/scorePanel";
    public const string StarBarBack = "hud/starBar/back";
    public const string StarBarFill = "hud/starBar/fill";
    public const string StarBarFlag = "hud/starBar/flag";
    /// <summary>
    /// One of three separate star pictures, beside "menu/star" and "ui/star"; changing one leaves
    /// the others as they are.
    /// </summary>
    public const string StarIcon = "hud/star";
    public const string GoalPanel = "hud/goalPanel";
    /// <summary>
    /// The goal pictures come in two sets: these under "goal/" and the map's own under "map/goal/".
    /// </summary>
    public const string GoalFlower = "goal/flower";
    public const string GoalGloves = "goal/gloves";
    public const string GoalCup = "goal/cup";
    public const string ShotsBadge = "hud/shotsBadge";
    public const string PauseButton = "hud/pause";
    public const string AnnouncePopup = "hud/announce";
    public const string TutorialArrow = "hud/tutorialArrow";
    public const string TutorialPanel = "hud/tutorialPanel";
    public const string BoosterRainbow = "booster/rainbow";
    public const string BoosterDragonEgg = "booster/dragonEgg";
    public const string BoosterBomb = "booster/bomb";
    public const string BoosterSuperAim = "booster/superAim";
    public const string BoosterBadge = "booster/badge";
    public const string BoosterGetMore = "booster/getMore";
    /// <summary>
    /// The number in the name is the points value itself, not an index, so only the amounts in
    /// CatcherValues have a listed picture.
    /// </summary>
    public static string Catcher(int points) => "catcher/" + points;
    /// <summary>
    /// Each amount appears once, though a row of catchers may repeat it, as the level preview does
    /// with 100, 200, 500, 1000, 500, 200, 100.
    /// </summary>
    public static readonly int[] CatcherValues = { 100, 200, 500, 1000 };

    // Menus and the shop.
    public const string Backdrop = "ui/backdrop";
    public const string FocusRing = "ui/focusRing";
    public const string WinPanel = "menu/win";
    public const string LosePanel = "menu/lose";
    public const string PausePanel = "menu/pause";
    /// <summary>The versus screen's badge, laid over the pause panel's for its lists of choices.</summary>
    public const string VersusMedallion = "versus/medallion";
    public const string RatePanel = "menu/rate";
    public const string QuitPanel = "menu/quit";
    public const string LanguagePanel = "menu/language";
    public const string StorePanel = "shop/store";
    public const string NotEnoughPanel = "shop/notEnough";
    public const string FreeCoinsPanel = "shop/freeCoins";
    public const string ExtraShotsPanel = "shop/extraShots";
    public const string SingleItemPanel = "shop/singleItem";
    public const string ShopItemSlot = "shop/itemSlot";
    public const string PriceTag = "shop/priceTag";
    public const string MenuStarSlot = "menu/starSlot";
    public const string MenuStar = "menu/star";
    public const string ButtonGreen = "button/green";
    public const string ButtonOrange = "button/orange";
    public const string ButtonBlue = "button/blue";
    public const string ButtonRed = "button/red";
    public const string ButtonClose = "button/close";
    public const string ButtonReplay = "button/replay";
    public const string ButtonNext = "button/next";
    public const string ButtonMap = "button/map";
    public const string ButtonHome = "button/home";
    /// <summary>
    /// Separate from "home/play", the home screen's own play button.
    /// </summary>
    public const string ButtonPlay = "button/play";
    public const string ButtonResume = "button/resume";
    public const string ButtonShop = "button/shop";
    public const string ButtonVideo = "button/video";
    public const string ButtonRate = "button/rate";
    /// <summary>
    /// Each toggle has a full picture for on and another for off, so switching one means drawing a
    /// different name, and the atlas needs both.
    /// </summary>
    public const string SoundOn = "toggle/sound/on";
    public const string SoundOff = "toggle/sound/off";
    public const string MusicOn = "toggle/music/on";
    public const string MusicOff = "toggle/music/off";
    public const string AimGuideOn = "toggle/aimGuide/on";
    public const string AimGuideOff = "toggle/aimGuide/off";
    public const string ColourBlindOn = "toggle/colourBlind/on";
    public const string ColourBlindOff = "toggle/colourBlind/off";
    public const string Coin = "ui/coin";
    public const string CoinPile = "ui/coinPile";
    public const string CoinBar = "ui/coinBar";
    public const string CoinTally = "ui/coinTally";
    public const string TallyBar = "ui/tallyBar";
    /// <summary>The wooden plate under the daily level's line, as wide as its button's row.</summary>
    public const string InfoPlate = "ui/infoPlate";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/starEmpty";
    public const string ExtraShots = "ui/extraShots";
    /// <summary>
    /// A different picture from ButtonVideo, whose name is "button/video".
    /// </summary>
    public const string VideoIcon = "ui/video";
    public const string Heart = "ui/heart";

    // Level editor.
    public const string EditorCell = "editor/cell";
    public const string EditorMark = "editor/mark";
    public const string EditorPanel = "editor/panel";
    public const string EditorPick = "editor/pick";
    public const string EditorProvePanel = "editor/provePanel";
    public const string EditorConfirmPanel = "editor/confirmPanel";

    // Home and loading screens.
    public const string HomeBackground = "home/background";
    public const string Title = "home/title";
    public const string HomePlay = "home/play";
    public const string LoadingBackground = "loading/background";
    public const string LoadingGraphic = "loading/graphic";
    public const string LoadingBubble = "loading/bubble";

    // Level map.
    public const int MapPieceCount = 8;
    /// <summary>
    /// Stands outside the numbered pieces, so MapPieceCount does not include it.
    /// </summary>
    public const string MapSummit = "map/summit";
    public const string MapHeader = "map/header";
    /// <summary>
    /// Pieces count from 0, so the last listed one is MapPieceCount - 1 = 7, unlike backgrounds and
    /// big animals, which All counts from 1.
    /// </summary>
    public static string MapPiece(int index) => "map/piece/" + index;
    public const string MapButtonCurrent = "map/button/current";
    public const string MapButtonOther = "map/button/other";
    public const string MapButtonLocked = "map/button/locked";
    /// <summary>
    /// The count runs from 0 to 3, and zero stars has a picture of its own.
    /// </summary>
    public static string MapStars(int count) => "map/stars/" + count;
    public const string MapGoalFlower = "map/goal/flower";
    public const string MapGoalGloves = "map/goal/gloves";
    public const string MapGoalCup = "map/goal/cup";
    public const string Squirrel = "map/squirrel";
    public const string Shine = "map/shine";
    public const string Fade = "map/fade";
    public const string FadeFlower = "map/fadeFlower";
    public const string PlayDialog = "map/playDialog";
    /// <summary>
    /// The string is "map/boosterTray", without the "playDialog" that the member's name suggests;
    /// the atlas goes by the string.
    /// </summary>
    public const string PlayDialogBoosterTray = "map/boosterTray";

    /// <summary>Every name above, for the check that the atlas holds them all.</summary>
    public static IEnumerable<string> All()
    {
        // The loops down to MapStars yield the 48 numbered names, which reflection cannot find
        // because they exist only as method results. Their limits have to follow the pictures the
        // game asks for: a number left out here is simply not checked.
        foreach (var id in BubbleSpriteIds) yield return Bubble(id);
        for (var c = 1; c <= 5; c++) yield return BigAnimal(c);
        for (var n = 1; n <= 3; n++) yield return Background(n);
        // Six dots, matching the palette indices 0 to 5 described at AimDot.
        for (var i = 0; i < 6; i++) yield return AimDot(i);
        for (var s = 0; s < 3; s++) yield return MagicCircle(s);
        foreach (var v in CatcherValues) yield return Catcher(v);
        for (var i = 0; i < MapPieceCount; i++) yield return MapPiece(i);
        for (var s = 0; s <= 3; s++) yield return MapStars(s);
        // GetFields returns the public fields. IsLiteral keeps only constants, which drops the two
        // arrays, and the type test drops the integer MapPieceCount. A private constant would be
        // missed.
        foreach (var field in typeof(SpriteNames).GetFields())
            if (field.IsLiteral && field.FieldType == typeof(string))
                yield return (string)field.GetRawConstantValue()!;
    }
}
