/*
 * Runs the real level map on a frontend host and checks its header, level buttons, play dialog,
 * scrolling and the squirrel's hop. A test usually writes progress to the store first, then calls
 * OpenMap, which waits for the map to settle, and then taps, drags or queues a dialog. Tests that
 * need the moments before settling open the scene themselves. The map lays out a window of pieces
 * and reuses their buttons as the window moves, so the number asked for and the level a button
 * shows can differ. Timings come from the controllers' own constants, so the waits follow them.
 */
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend.Map;

public sealed class LevelMapTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    private LevelSelectController OpenMap()
    {
        _run.Open(SceneNames.LevelSelect);
        return _run.StepUntilMapSettled();
    }

    /// <summary>
    /// Gives the button that serves this level number, which after a window change may be showing
    /// another level; check ID where that matters.
    /// </summary>
    private static SelectLevel Button(LevelSelectController map, int level) => map.MapLoader.GetButtonObject(level, false, false);

    /// <summary>
    /// Takes the lowest number in the catalogue, so tests keep working when levels move. Min throws
    /// if no level has the type.
    /// </summary>
    private int FirstLevelOf(LevelType type) =>
        _run.Catalogue.Levels.Where(p => p.Value.Type == type).Min(p => p.Key);

    [Fact]
    public void TheStarTotalStandsOnAPlateOfItsOwnOverThePathScrollingByUnderIt()
    {
        var map = OpenMap();
        var total = map.StarCounterDisplay!;
        var plate = total.Transform.Parent!.Find("Plate")!.Owner.GetComponent<UiImage>()!;
        Assert.NotNull(plate.Sprite);
        var text = total.Rect.GetCanvasRect();
        var behind = plate.Rect.GetCanvasRect();
        // Allows the plate to start up to 12 units inside the text on the left and end up to 30
        // inside on the right; above and below it may fall short by 6.
        Assert.True(behind.Left <= text.Left + 12 && behind.Right >= text.Right - 30 && behind.Bottom <= text.Bottom + 6 && behind.Top >= text.Top - 6,
            $"the plate {behind} leaves the total {text} on the bare map");
        // Siblings are drawn in order, so the lower index puts the plate behind the text.
        Assert.True(plate.Transform.GetSiblingIndex() < total.Transform.Parent!.Find("StarCounterDisplay")!.GetSiblingIndex(), "the plate is drawn over the total");
    }

    [Fact]
    public void TheHeaderLiesOnAPlankThatTheMapScrollsUnderAndThatTakesTheTapsOnIt()
    {
        OpenMap();
        var plank = SceneObject.Find("Plank")!.GetComponent<UiImage>()!;
        Assert.NotNull(plank.Sprite);
        Assert.True(plank.RaycastTarget, "a locked level under the plank could be pressed through it");
        // Index 0 draws the plank before the other children of the header, so it lies under them.
        Assert.Equal(0, plank.Transform.GetSiblingIndex());
        Assert.True(plank.Transform.Parent!.Owner.Transform.GetSiblingIndex() > SceneObject.Find("ScrollView")!.Transform.GetSiblingIndex(), "the map is drawn over the header");
        var board = plank.Rect.GetCanvasRect();
        // Canvas coordinates have their origin at the centre, so half the height is the top edge
        // of the screen.
        Assert.Equal(UiCanvas.Height / 2, board.Top, 0.01f);
        foreach (var name in new[] { "HomeButton", "StarTotal", "CoinBar", "DailyLevelButton", "DailyInfoBand" })
        {
            var part = SceneObject.Find(name)!.GetComponent<UiRect>()!.GetCanvasRect();
            // A part must lie wholly within the plank's height; one hanging below it would sit on
            // the moving map.
            Assert.True(part.Bottom > board.Bottom && part.Top <= board.Top, $"{name} at {part} is not on the plank {board}");
        }
    }

    [Fact]
    public void AFreshPlayerSeesOnlyLevelOnePlayableAtTheBottomOfTheMap()
    {
        var map = OpenMap();

        var one = Button(map, 1);
        Assert.True(one.Button.Interactable);
        Assert.True(one.MapName.Visible);
        Assert.Same(one.StarOn[0], one.StarContainer.Sprite);
        // The range starts at 2 and holds 119 numbers, so it checks levels 2 to 120.
        Assert.All(Enumerable.Range(2, 119), n => Assert.False(Button(map, n).Button.Interactable));
        Assert.False(Button(map, 2).MapName.Visible || Button(map, 2).StarContainer.Visible);
        Assert.Equal(0, map.Content.AnchoredPosition.Y);
        // A window of eight pieces, 0 to 7, is loaded when the player starts at the bottom.
        Assert.Equal((0, 7), (map.MapLoader.MinMap, map.MapLoader.MaxMap));
        FrontendHost.AssertNear(one.Transform.Position + LevelSelectController.IconOffset, map.SquirrelIcon.Transform.Position);
        Assert.Equal("0", SceneObject.Find("CoinText")!.GetComponent<UiText>()!.Text);
        Assert.Equal("0", map.StarCounterDisplay!.Text);
    }

    [Fact]
    public void ButtonsShowTheirBestStarsAndTheGoalOfGoalLevels()
    {
        _run.RecordWins(60, 1);
        _run.Store.SetInt("LevelStar-33", 3);
        // A stored 7 is beyond the three stars a level can show, and must be treated as 3 both on
        // the button and in the total.
        _run.Store.SetInt("LevelStar-34", 7);
        var map = OpenMap();

        Assert.Same(Button(map, 33).StarOn[3], Button(map, 33).StarContainer.Sprite);
        Assert.Same(Button(map, 34).StarOn[3], Button(map, 34).StarContainer.Sprite);
        Assert.Same(Button(map, 35).StarOn[1], Button(map, 35).StarContainer.Sprite);
        Assert.Same(Button(map, 61).StarOn[0], Button(map, 61).StarContainer.Sprite);
        // 58 levels with 1 star plus two levels counted as 3 make 64.
        Assert.Equal("64", map.StarCounterDisplay!.Text);
        Assert.Equal(61, _run.Visit.CurrentLevel);
        foreach (var type in new[] { LevelType.ClearBoard, LevelType.ClearTop, LevelType.FreeFrogs, LevelType.FreeBigAnimals })
        {
            var level = FirstLevelOf(type);
            var button = map.MapLoader.GetButtonObject(level, true, false);
            // The first level of a type may lie outside the loaded window, so the button is told
            // to show it before its goal is read.
            button.SetLevel(level);
            Assert.Equal(type != LevelType.ClearBoard, button.Target.Visible);
            // ClearBoard has no target picture, so the pictures start with the next type and the
            // index is the type less one.
            if (type != LevelType.ClearBoard) Assert.Same(map.MapLoader.Target[(int)type - 1], button.Target.Sprite);
        }
    }

    [Fact]
    public void ATapWhileTheWindowIsBeingLaidOutDoesNothing()
    {
        _run.Open(SceneNames.LevelSelect);
        // Proves the tap below comes during the layout; OpenMap would have waited past it.
        Assert.False(_run.Map.MapLoader.FinishedSetup);

        Button(_run.Map, 1).Select();
        // Half a second gives a wrongly accepted tap time to act before the checks.
        _run.Host.StepSeconds(0.5f);

        Assert.Equal(MapVisit.None, _run.Visit.QueuedDialog);
        Assert.Equal(MapVisit.None, _run.Visit.LastVisit);
    }

    [Fact]
    public void ATappedLevelOpensItsDialogWithGoalStarsAndCoins()
    {
        var level = FirstLevelOf(LevelType.FreeFrogs);
        // Winning a few levels beyond it with 2 stars opens the level and explains the two lit
        // stars in the dialog.
        _run.RecordWins(level + 3, 2);
        _run.Store.SetInt("coin", 87);
        var map = OpenMap();

        _run.Tap(Button(map, level).Owner);
        // Stops three frames short of the delay to show that the dialog does not open early; the
        // next wait then allows ten frames for it.
        _run.Host.StepSeconds(SelectLevel.SelectDelay - 3 * Time.DeltaTime);
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 10));

        Assert.Equal(level, _run.Store.GetInt("LastVisitedLevel", 0));
        Assert.Equal("Level " + level, map.LevelText.Text);
        Assert.Equal("Collect the Gold Gloves !", map.TargetText.Text);
        Assert.Equal(new[] { false, true, false }, map.TargetIcons.Select(i => i.ActiveSelf));
        Assert.False(map.ClearAllIcon!.ActiveSelf);
        Assert.Equal(new[] { true, true, false }, map.HighestStars.Select(s => s.ActiveSelf));
        Assert.Equal("87", map.PlayDialogCoinText.Text);
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);
        FrontendHost.AssertNear(LevelSelectController.PopupCentre, map.ConfirmPlayPopup.Transform.Position);
    }

    /// <summary>
    /// The icon is an index into the three target icons; -1 means none of them is lit and the
    /// separate ClearAllIcon shows instead.
    /// </summary>
    [Theory]
    [InlineData(LevelType.ClearBoard, "Clear all bubbles!", -1)]
    [InlineData(LevelType.ClearTop, "Clear the top!", 0)]
    [InlineData(LevelType.FreeFrogs, "Collect the Gold Gloves !", 1)]
    [InlineData(LevelType.FreeBigAnimals, "Collect the Gold Cup!", 2)]
    public void TheDialogNamesTheGoalOfTheLevelType(LevelType type, string sentence, int icon)
    {
        var level = FirstLevelOf(type);
        _run.RecordWins(level, 1);
        var map = OpenMap();

        // A queued request opens the dialog without a tap or its delay.
        _run.Visit.QueuePlayDialog(level);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 10));

        Assert.Equal(sentence, map.TargetText.Text);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == icon), map.TargetIcons.Select(i => i.ActiveSelf));
        Assert.Equal(icon == -1, map.ClearAllIcon!.ActiveSelf);
    }

    [Fact]
    public void OnlyTheChosenLevelKeepsTheCurrentFace()
    {
        _run.RecordWins(8, 1);
        var map = OpenMap();
        // Eight wins make level 9 the current one, so its face must go back to normal when level 4
        // is chosen.
        Assert.Same(map.MapLoader.CurrentIcon[0], Button(map, 9).Face.Sprite);

        _run.Tap(Button(map, 4).Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));

        var current = Enumerable.Range(1, 9).Where(n => Button(map, n).Face.Sprite == map.MapLoader.CurrentIcon[0]);
        Assert.Equal(new[] { 4 }, current);
        Assert.Equal(4, _run.Visit.CurrentLevel);
    }

    [Fact]
    public void TheCloseButtonSlidesTheDialogAwayAndLetsTheMapScrollAgain()
    {
        var map = OpenMap();
        _run.Tap(Button(map, 1).Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);

        _run.Tap(SceneObject.Find("CloseButton")!);
        // The menu stays active while the popup slides out; hiding it at once would cut the slide
        // off.
        Assert.True(map.ConfirmPlayMenu.ActiveSelf);
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);

        Assert.False(map.ConfirmPlayMenu.ActiveSelf);
        // The map must scroll again after closing, or the player would be stuck where the dialog
        // was opened.
        Assert.True(map.ScrollRect.Enabled);
        FrontendHost.AssertNear(LevelSelectController.PopupOut, map.ConfirmPlayPopup.Transform.Position);
    }

    [Fact]
    public void TheCoinCounterOpensTheStoreAndAPurchaseUpdatesIt()
    {
        _run.Store.SetInt("coin", 40);
        var map = OpenMap();
        var counter = SceneObject.Find("CoinText")!.GetComponent<UiText>()!;
        Assert.Equal("40", counter.Text);

        _run.Tap(SceneObject.Find("CoinBar")!);
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);
        var shop = _run.Scenes.ActiveScene.Services.Get<CoinShop>();
        Assert.True(shop.IsShown(shop.StorePopup));
        FrontendHost.AssertNear(LevelSelectController.PopupCentre, shop.StorePopup!.Transform.Position);

        shop.BuyBomb();
        // The counter already on the screen must follow the purchase without the map being opened
        // again.
        Assert.Equal((40 - ShopItems.BombCost).ToString(), counter.Text);
        Assert.Equal("1", _run.Store.GetInt("BOMB", 0).ToString());
    }

    [Fact]
    public void NotEnoughCoinsInTheDialogSwapsItForTheWarningAndBringsItBack()
    {
        var map = OpenMap();
        _run.Tap(Button(map, 1).Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);

        var shop = _run.Scenes.ActiveScene.Services.Get<CoinShop>();
        shop.Warning();
        // Two slides: the dialog leaves, then the warning comes in.
        _run.Host.StepSeconds(2 * LevelSelectController.PopupDelayTime);
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);
        Assert.True(shop.IsShown(shop.NotEnoughPopup));

        shop.CloseWarning();
        // The way back takes two slides as well, with a small margin for the last frames.
        _run.Host.StepSeconds(2 * LevelSelectController.PopupDelayTime + 0.05f);
        Assert.True(map.ConfirmPlayMenu.ActiveSelf);
        FrontendHost.AssertNear(LevelSelectController.PopupCentre, map.ConfirmPlayPopup.Transform.Position);
        Assert.False(shop.IsOpen);
    }

    [Theory]
    [InlineData(361, 360)]
    [InlineData(12, 12)]
    public void ADialogRequestIsQueuedForAtMostTheLastLevel(int asked, int queued)
    {
        // Two stars on the queued level itself, against 1 on the levels before it, show that the
        // dialog reads the right level: 361 must show the stars of 360.
        _run.Store.SetInt("LevelStar-" + queued, 2);
        _run.RecordWins(queued - 1, 1);

        // Asked before the map is open, so the request has to survive until the scene is ready.
        _run.Visit.QueuePlayDialog(asked);
        var map = OpenMap();
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 10));

        Assert.Equal("Level " + queued, map.LevelText.Text);
        Assert.Equal(new[] { true, true, false }, map.HighestStars.Select(s => s.ActiveSelf));
        // The request is used up by opening the dialog, so it cannot open a second time.
        Assert.Equal(MapVisit.None, _run.Visit.QueuedDialog);
    }

    [Fact]
    public void ADragAndTheWheelScrollTheMapAndOnlyLeavingTheLoadedWindowReloadsItBehindTheOverlay()
    {
        _run.RecordWins(359, 1);
        // With 359 wins the map would open near the top; visiting level 1 starts it in the lowest
        // window.
        _run.Visit.Visit(1);
        var map = OpenMap();
        var loader = map.MapLoader;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        _run.Host.PointerDown(centre);
        for (var i = 1; i <= 10; i++)
        {
            _run.Host.Step();
            // Ten moves of 40 pixels pull the pointer down by 400, which scrolls up the map and
            // makes the content's Y negative.
            _run.Host.PointerMove(centre - new Vector2(0, 40 * i));
        }
        _run.Host.Step();
        _run.Host.PointerUp();
        _run.Host.Step(30);
        Assert.InRange(map.Content.AnchoredPosition.Y, -3000f, -350f);
        // The drag stays inside the loaded window, so no new layout and no overlay may follow.
        Assert.Equal((0, 7), (loader.MinMap, loader.MaxMap));
        Assert.False(loader.Fadein.ActiveSelf);

        _run.Host.PointerMove(centre);
        // A large wheel turn leaves the window in one go. The new one is laid out around piece 7,
        // from 4 to 11, again eight pieces.
        _run.Host.Scroll(100);
        _run.Host.Step(2);
        Assert.Equal(7, loader.Last);
        Assert.Equal((4, 11), (loader.MinMap, loader.MaxMap));
        // While the new window is laid out, scrolling is off and the overlay hides the buttons
        // changing level.
        Assert.False(loader.FinishedSetup);
        Assert.False(map.ScrollRect.Enabled);
        Assert.True(loader.Fadein.ActiveSelf);
        Assert.Equal(MapPieceLayout.FlowerCoverScale, loader.Flower.Transform.LocalScale.X);
        // The reused button already carries its new level while the overlay still covers the map.
        Assert.Equal(106, Button(map, 106).ID);

        Assert.True(_run.Host.StepUntil(() => !loader.Fadein.ActiveSelf, 200), "the overlay never uncovered the map");
        Assert.True(loader.FinishedSetup);
        Assert.True(map.ScrollRect.Enabled);
        // One layout on opening and one for the wheel, which confirms that the drag caused none.
        Assert.Equal(2, loader.LayoutCount);
    }

    [Fact]
    public void RefacingTheLastChosenLevelLeavesAButtonNowShowingAnotherLevelAlone()
    {
        _run.RecordWins(150, 1);
        var map = OpenMap();
        var loader = map.MapLoader;
        // Levels 5 and 125 are 120 apart and share one button, which shows 125 in the window this
        // progress opens.
        var shown = Button(map, 125);
        Assert.Equal(125, shown.ID);
        var face = shown.Face.Sprite;

        // Asks for level 5's face to be reset. Without a look at the ID, this would repaint the
        // button now showing 125.
        map.ResetImage(5, 0);

        Assert.Equal(125, shown.ID);
        Assert.Same(face, shown.Face.Sprite);
        // Confirms the premise: the button looked up for 5 is the very one showing 125.
        Assert.Same(shown, loader.GetButtonObject(5, false, false));
    }

    [Fact]
    public void TheHopKeepsTheMapStillThenShowsTheShineOnTheNewLevel()
    {
        _run.RecordWins(4, 2);
        _run.Visit.Visit(5);
        _run.WinLevel(5, 3);
        _run.Open(SceneNames.LevelSelect);
        // Takes the map without waiting for it to settle, so that the start of the hop from 5 to 6
        // can be caught.
        var map = _run.Map;
        Assert.False(map.Shine.ActiveSelf);

        Assert.True(_run.Host.StepUntil(() => !map.FinishedMoveSquirrelIcon, 200));
        Assert.False(map.ScrollRect.Enabled);
        _run.Host.StepSeconds(LevelSelectController.HopSeconds);
        FrontendHost.AssertNear(Button(map, 6).Transform.Position + LevelSelectController.IconOffset, map.SquirrelIcon.Transform.Position);
        // The squirrel has landed, but the shine waits for the settling time that follows.
        Assert.False(map.Shine.ActiveSelf);

        _run.Host.StepSeconds(LevelSelectController.HopSettleSeconds);
        // Finishing the hop, showing the shine and releasing the scroll come together at the end.
        Assert.True(map.FinishedMoveSquirrelIcon);
        Assert.True(map.Shine.ActiveSelf);
        FrontendHost.AssertNear(Button(map, 6).Transform.Position, map.Shine.Transform.Position);
        Assert.True(map.ScrollRect.Enabled);
    }

    [Fact]
    public void AtTheTopEndTheLastLevelItsStarsAndTheSquirrelSitBelowTheHeader()
    {
        _run.RecordWins(359, 1);
        var map = OpenMap();
        // Content moves down as the player climbs, so the smallest Y is the top end of the map.
        Assert.Equal(map.ScrollRect.MinContentY, map.Content.AnchoredPosition.Y, 0.01f);

        _run.Host.PointerMove(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        // A further wheel turn past the end must leave the map where it was, even after 30 frames.
        _run.Host.Scroll(20);
        _run.Host.Step(30);

        Assert.Equal(map.ScrollRect.MinContentY, map.Content.AnchoredPosition.Y, 0.01f);
        var last = Button(map, MapPieceLayout.MaxLevel);
        Assert.Equal(MapPieceLayout.MaxLevel, last.ID);
        var headerBottom = SceneObject.Find("Plank")!.GetComponent<UiRect>()!.GetCanvasRect().Bottom;
        var viewBottom = map.ScrollRect.ViewRect.GetCanvasRect().Bottom;
        // The level button, its stars and the squirrel have different heights, so each is checked
        // against the header above and the view's lower edge.
        foreach (var part in new[] { last.Owner, last.StarContainer.Owner, map.SquirrelBody! })
        {
            var rect = part.GetComponent<UiRect>()!.GetCanvasRect();
            Assert.True(rect.Top < headerBottom, $"{part.Name} reaches {rect.Top}, the header starts at {headerBottom}");
            Assert.True(rect.Bottom > viewBottom, $"{part.Name} falls below the screen");
        }
    }

    [Fact]
    public void ATapOnALockedLevelWigglesItAndChangesNothingElse()
    {
        // Two wins make level 3 the current one and leave level 5 locked.
        _run.RecordWins(2, 1);
        var map = OpenMap();
        var locked = Button(map, 5);
        var animator = locked.GetComponent<Animator>()!;
        Assert.False(locked.Button.Interactable);

        _run.Tap(locked.Owner);
        _run.Host.Step();

        Assert.Equal(MapAnimations.LockedWiggle, animator.PlayingClip);
        // Waits beyond both the wiggle and the delay of an ordinary tap, so a dialog opened by
        // mistake would be showing by now.
        _run.Host.StepSeconds(MapAnimations.LockedWiggleSeconds + SelectLevel.SelectDelay);
        Assert.False(animator.IsPlaying);
        // The wiggle must end upright, or repeated taps would leave the button tilted.
        Assert.Equal(0, locked.Transform.LocalEulerAngles.Z, 0.001f);
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);
        Assert.Equal(MapVisit.None, _run.Visit.QueuedDialog);
        Assert.Equal(MapVisit.None, _run.Visit.LastVisit);
        Assert.Equal(3, _run.Visit.CurrentLevel);
        // The default 0 comes back, so the tap stored no visit either.
        Assert.Equal(0, _run.Store.GetInt("LastVisitedLevel", 0));
        Assert.True(map.ScrollRect.Enabled);
    }
}
