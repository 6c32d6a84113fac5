/*
 * Drives the tutorial through a TutorialStage with small scripts and checks which hint a level and
 * moment pick, how long it holds input and what ends it. The usual path is Show, which raises a
 * moment, then PastTheHold, which lets the input hold run out and arms the dismissal. After that a
 * touch, a swap, a shop offer, a timer or a further moment settles the hint. The tests step once
 * more before they look at the result, because the hint reacts during a step. Every test builds
 * its own stage, so neither stock nor arrows carry over.
 */
using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Tests.Frontend;
using static GrovePop.Tests.Features.Tutorial.TutorialStage;

namespace GrovePop.Tests.Features.Tutorial;

public class TutorialControllerTests
{
    /// <summary>
    /// Serves the tests that need a hint to have an arrow but do not check where it stands.
    /// </summary>
    private static readonly TutorialArrowItem OneArrow = ArrowAt(1f, 0f);

    /// <summary>
    /// The null rows are near misses. Level 20 is world 2, place 10, so it shares its world with
    /// level 11 and its place with level 10 yet must match neither. Level 10 at the first throw has
    /// the right place but the wrong moment.
    /// </summary>
    public static TheoryData<int, TutorialAppear, string?> Matches => new()
    {
        { 10, TutorialAppear.AfterReadyGo, "world 1, level 10" },
        { 11, TutorialAppear.AfterReadyGo, "world 2, level 1" },
        { 11, TutorialAppear.AfterFirstThrow, "world 2, level 1, first throw" },
        { 360, TutorialAppear.AfterReadyGo, "world 36, level 10" },
        { 1, TutorialAppear.AfterReadyGo, null },
        { 20, TutorialAppear.AfterReadyGo, null },
        { 21, TutorialAppear.AfterReadyGo, null },
        { 10, TutorialAppear.AfterFirstThrow, null },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void AHintMatchesItsWorldItsPlaceInTheWorldAndItsMoment(int level, TutorialAppear moment, string? expected)
    {
        // Two hints share world 2, level 1 and differ only in their moment, so each text names its
        // hint and tells which one was picked.
        using var stage = new TutorialStage(
            Item(1, 10, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "world 1, level 10", OneArrow),
            Item(2, 1, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "world 2, level 1", OneArrow),
            Item(2, 1, TutorialAppear.AfterFirstThrow, DismissMethod.AfterClick, "world 2, level 1, first throw", OneArrow),
            Item(36, 10, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "world 36, level 10", OneArrow));

        stage.Show(level, moment);

        // ItemShowing stays null when nothing matches, and the arrow and the panel must then stay
        // off as well.
        Assert.Equal(expected, stage.Tutorial.ItemShowing?.Text);
        Assert.Equal(expected != null, stage.Arrow.ActiveSelf);
        Assert.Equal(expected != null, stage.Panel.ActiveSelf);
        if (expected != null) Assert.Equal(expected, stage.Tutorial.Txt!.Text);
    }

    /// <summary>
    /// World and position both count from 1, and the tenth level still belongs to its world: 20 is
    /// (2, 10), where a plain division and remainder would give (3, 0).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 1, 10)]
    [InlineData(11, 2, 1)]
    [InlineData(20, 2, 10)]
    [InlineData(360, 36, 10)]
    public void LevelsCountTenToAWorld(int level, int world, int position) =>
        Assert.Equal((world, position), TutorialController.WorldAndPosition(level));

    [Fact]
    public void AShownHintHoldsTouchesAndBoostersForEightTenthsOfASecondThenArmsItsDismissal()
    {
        using var stage = new TutorialStage(Item(1, 1, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "Aim", OneArrow));
        stage.Show(1, TutorialAppear.AfterReadyGo);
        // No shot was fired here: the hint itself raises IsShooting to hold the player's input.
        Assert.True(stage.Level.IsShooting);
        Assert.True(stage.Tutorial.IsShowingHelp);

        // Stopping one tick short pins the length exactly: the hold must stand here and be gone
        // after the next tick.
        stage.Step(HoldTicks - 1);
        Assert.True(stage.Level.IsShooting);
        stage.Step();
        Assert.False(stage.Level.IsShooting);
        Assert.False(stage.Tutorial.IsShowingHelp);
        // The end of the hold only arms the dismissal, so the hint stays up until something
        // dismisses it.
        Assert.True(stage.Arrow.ActiveSelf);
    }

    [Fact]
    public void AHintThatComesUpDuringAShotLeavesTheShotItsOwnEnd()
    {
        using var stage = new TutorialStage(Item(1, 1, TutorialAppear.AfterFirstThrow, DismissMethod.AfterClick, "Nice", OneArrow));
        // Firing first means IsShooting is already true when the hint arrives. The hint may
        // release only a hold it took itself; clearing the flag here would end the shot early.
        stage.Level.Launcher.Fire();
        stage.Show(1, TutorialAppear.AfterFirstThrow);
        stage.PastTheHold();
        Assert.True(stage.Level.IsShooting);
    }

    [Fact]
    public void ATouchDismissesAClickHintWhichNeverHoldsTheAimOrTheSwap()
    {
        using var stage = new TutorialStage(Item(1, 1, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "Aim", OneArrow));
        stage.Show(1, TutorialAppear.AfterReadyGo);
        Assert.True(stage.Tutorial.IsWaitingClick);
        Assert.False(stage.Tutorial.RefusesAiming || stage.Tutorial.RefusesSwap);

        stage.PastTheHold();
        // Time alone does not end a click hint: with no touch it is still up 30 ticks after the
        // hold.
        stage.Step(30);
        Assert.True(stage.Arrow.ActiveSelf);

        // What the level's touch handling does with a touch that begins while a hint waits for one.
        stage.Tutorial.NoteTouch();
        stage.Step();
        Assert.Equal(HintDismissal.Clicked, stage.Tutorial.Dismissal);
        Assert.False(stage.Arrow.ActiveSelf);
        Assert.False(stage.Panel.ActiveSelf);
    }

    /// <summary>
    /// The swap has to stay allowed because it is what ends this hint; refusing it along with the
    /// aim would leave the player stuck.
    /// </summary>
    [Fact]
    public void ASwapHintRefusesAimingButNotTheSwapWhichDismissesIt()
    {
        using var stage = new TutorialStage(Item(1, 4, TutorialAppear.AfterReadyGo, DismissMethod.SwapClick, "Swap", OneArrow));
        stage.Show(4, TutorialAppear.AfterReadyGo);
        Assert.True(stage.Tutorial.RefusesAiming);
        Assert.False(stage.Tutorial.RefusesSwap);

        stage.PastTheHold();
        // Another 120 ticks without a swap must leave the hint waiting.
        stage.Step(120);
        Assert.True(stage.Arrow.ActiveSelf);

        // The end of the swap of the queued bubbles.
        stage.Tutorial.NoteSwap();
        stage.Step();
        Assert.Equal(HintDismissal.Swapped, stage.Tutorial.Dismissal);
        Assert.False(stage.Arrow.ActiveSelf);
        Assert.False(stage.Tutorial.RefusesAiming);
    }

    [Fact]
    public void ACoinHintHoldsEverythingUntilTheShopOpensItsBoosterOffer()
    {
        using var stage = new TutorialStage(Item(1, 6, TutorialAppear.AfterReadyGo, DismissMethod.BuySomething, "Shop", OneArrow));
        var shop = stage.Frontend.MakeShop();
        stage.Show(6, TutorialAppear.AfterReadyGo);
        Assert.True(stage.Tutorial.RefusesAiming && stage.Tutorial.RefusesSwap);

        stage.PastTheHold();
        // Opening the store is not enough: the wait goes on until a booster's buy popup comes up.
        shop.OpenStorePopup();
        stage.Step(30);
        Assert.True(stage.Tutorial.IsWaitingCoin);

        shop.ShowBuyBoosterPopup(BoosterItem.Rainbow, ShopItems.RainbowCost, null, "Pops a colour");
        stage.Step();
        // Nothing has been paid at this point. Showing the offer already counts as
        // BoughtSomething.
        Assert.Equal(HintDismissal.BoughtSomething, stage.Tutorial.Dismissal);
        Assert.False(stage.Arrow.ActiveSelf);
    }

    [Fact]
    public void ATimedHintShownWithAnotherEndsSixSecondsAfterItsDismissalIsArmed()
    {
        using var stage = new TutorialStage(
            Item(1, 2, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "First", ArrowAt(-1f, 0f)),
            Item(1, 2, TutorialAppear.AfterReadyGo, DismissMethod.AfterTimer, "Second", ArrowAt(1f, 0f)));
        // Both hints match this moment, and the later one in the script supplies the item and the
        // text that show.
        stage.Show(2, TutorialAppear.AfterReadyGo);
        Assert.Equal("Second", stage.Tutorial.ItemShowing!.Text);
        Assert.Equal("Second", stage.Tutorial.Txt!.Text);

        stage.PastTheHold();
        // The timer starts when the hold ends, not at Show. One tick short of TimerSeconds the
        // hint is still pending, and the next tick ends it.
        stage.Step(RoutineScheduler.TicksFor(TutorialController.TimerSeconds) - 1);
        Assert.True(stage.Arrow.ActiveSelf);
        Assert.Equal(HintDismissal.Pending, stage.Tutorial.Dismissal);
        stage.Step();
        Assert.Equal(HintDismissal.TimerRanOut, stage.Tutorial.Dismissal);
        Assert.False(stage.Arrow.ActiveSelf);
        // The first hint asked for a click, and that wait must not outlast the timer.
        Assert.False(stage.Tutorial.IsWaitingClick);
    }

    /// <summary>
    /// A timed hint needs another hint beside it to show. Alone it puts up neither arrow nor panel,
    /// though its arrow list is not empty.
    /// </summary>
    [Fact]
    public void ATimedHintAloneShowsNothingAndArmsNothing()
    {
        using var stage = new TutorialStage(Item(1, 2, TutorialAppear.AfterReadyGo, DismissMethod.AfterTimer, "Alone", OneArrow));
        stage.Show(2, TutorialAppear.AfterReadyGo);
        Assert.Empty(stage.ShownArrows);
        Assert.False(stage.Panel.ActiveSelf);
        Assert.False(stage.Tutorial.IsShowingHelp);
        // Input is held even though nothing shows, and the hold still runs out by itself below.
        Assert.True(stage.Level.IsShooting);

        stage.PastTheHold();
        // Seven seconds is longer than the six of the timer, so a dismissal still pending
        // afterwards proves that no timer was armed.
        stage.Step(RoutineScheduler.TicksFor(7f));
        Assert.False(stage.Level.IsShooting);
        Assert.Equal(HintDismissal.Pending, stage.Tutorial.Dismissal);
    }

    [Fact]
    public void TheLanternCountHoldsThePlayerUntilTheNextHintOfTheLevelResetsIt()
    {
        // LanternFlags becomes the tutorial's FillLantern count, and a count above zero refuses
        // both aiming and the swap.
        var lantern = Item(1, 3, TutorialAppear.LanternFill, DismissMethod.LanternToFill, "Lantern", OneArrow) with { LanternFlags = 2 };
        using var stage = new TutorialStage(lantern);

        stage.Show(3, TutorialAppear.LanternFill);
        Assert.Equal(2, stage.Tutorial.FillLantern);
        Assert.True(stage.Tutorial.RefusesAiming && stage.Tutorial.RefusesSwap);
        // At the lantern's own moment the hint only sets the count; its arrow is not shown.
        Assert.Empty(stage.ShownArrows);

        // Ten seconds change nothing, as the count does not run down with time.
        stage.Step(RoutineScheduler.TicksFor(10f));
        Assert.Equal(2, stage.Tutorial.FillLantern);

        // The first throw raises the lantern's moment and then its own, back to back.
        stage.Show(3, TutorialAppear.AfterFirstThrow);
        // The script has no hint for this second moment. Raising it is enough to clear the count
        // and free the player, before any step.
        Assert.Equal(0, stage.Tutorial.FillLantern);
        Assert.False(stage.Tutorial.RefusesAiming || stage.Tutorial.RefusesSwap);
        stage.Step();
    }

    [Fact]
    public void ALanternHintAtAnotherMomentHoldsThePlayerUntilTheNextMomentOfTheLevel()
    {
        // The same dismissal at an ordinary moment behaves differently: here the arrow does show,
        // and the count of 1 keeps it up.
        var lantern = Item(1, 3, TutorialAppear.AfterReadyGo, DismissMethod.LanternToFill, "Lantern", OneArrow) with { LanternFlags = 1 };
        using var stage = new TutorialStage(lantern);
        stage.Show(3, TutorialAppear.AfterReadyGo);
        Assert.True(stage.Arrow.ActiveSelf);
        stage.PastTheHold();
        stage.Step(RoutineScheduler.TicksFor(10f));
        Assert.Equal((1, HintDismissal.Pending), (stage.Tutorial.FillLantern, stage.Tutorial.Dismissal));
        Assert.True(stage.Tutorial.RefusesAiming);

        stage.Show(3, TutorialAppear.AfterFirstThrow);
        stage.Step();
        // The new moment resets the count, and the waiting hint takes that as the lantern being
        // filled.
        Assert.Equal(HintDismissal.LanternFilled, stage.Tutorial.Dismissal);
        Assert.False(stage.Arrow.ActiveSelf);
    }

    [Fact]
    public void ANewMomentEndsTheWaitOfAnEarlierHint()
    {
        using var stage = new TutorialStage(Item(1, 4, TutorialAppear.AfterReadyGo, DismissMethod.SwapClick, "Swap", OneArrow));
        stage.Show(4, TutorialAppear.AfterReadyGo);
        stage.PastTheHold();

        // No hint belongs to this moment, yet raising it drops the earlier wait at once. The arrow
        // goes in the following step.
        stage.Show(4, TutorialAppear.AfterFirstThrow);
        Assert.False(stage.Tutorial.IsWaitingSwap);
        stage.Step();
        // Dismissal reads Swapped although no swap took place, because the end of the wait is what
        // settles it.
        Assert.Equal(HintDismissal.Swapped, stage.Tutorial.Dismissal);
        Assert.False(stage.Arrow.ActiveSelf);
    }

    /// <summary>
    /// Angles turn about Z from an arrow that points up at 0, anticlockwise, so left is 90 and
    /// right is 270. The value 7 is a direction the turn has no case for, and it comes out as -1.
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, 0f)]
    [InlineData(Direction.Down, 180f)]
    [InlineData(Direction.Left, 90f)]
    [InlineData(Direction.Right, 270f)]
    [InlineData((Direction)7, -1f)]
    public void AnArrowStandsBelowItsPlaceTurnedTheWayItPoints(Direction direction, float degrees)
    {
        using var stage = new TutorialStage(Item(1, 1, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "Look", ArrowAt(1.5f, -2f, direction)));
        stage.Show(1, TutorialAppear.AfterReadyGo);
        var arrow = stage.Arrow.Transform;
        // The arrow stands 0.4 below the given tip, so y goes from -2 to -2.4 while x is kept.
        Near(new Vector3(1.5f, -2.4f, 0f), arrow.Position);
        Assert.Equal(new Vector3(0, 0, degrees), arrow.LocalEulerAngles);
    }

    [Fact]
    public void ExtraArrowsAreCopiesBesideTheFirstHiddenOnDismissalAndKeptForTheLevel()
    {
        using var stage = new TutorialStage(Item(1, 5, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "Two",
            ArrowAt(-1f, 0f), ArrowAt(1f, 0.5f, Direction.Left)));
        stage.Show(5, TutorialAppear.AfterReadyGo);
        Assert.Equal(2, stage.ShownArrows.Count);
        // The holder lists the first arrow at index 0 and its copies after it, so index 1 is the
        // second item of the script: y is 0.5 less the drop of 0.4, which is 0.1.
        var extra = stage.AllArrows[1];
        Near(new Vector3(1f, 0.1f, 0f), extra.Position);
        Assert.Equal(new Vector3(0, 0, 90f), extra.LocalEulerAngles);
        Assert.Equal(Vector3.One, extra.LocalScale);

        stage.PastTheHold();
        stage.Tutorial.NoteTouch();
        stage.Step();
        Assert.Empty(stage.ShownArrows);

        // A hint shows every time its level comes round.
        stage.Show(5, TutorialAppear.AfterReadyGo);
        // Three arrows: the first one, which is used again, the hidden copy from the first
        // showing, and a fresh copy for this one. Two of them are shown.
        Assert.Equal(3, stage.AllArrows.Count);
        Assert.Equal(2, stage.ShownArrows.Count);
    }

    /// <summary>
    /// The name in the script, the button, the stock key and the gift flag can differ for one
    /// booster: DragonBubble fills DRAGONEGG and sits on the DragonEgg button.
    /// </summary>
    [Theory]
    [InlineData("RainbowBubble", "RainbowBubble", "RAINBOW", "Promo_Rainbow")]
    [InlineData("DragonBubble", "DragonEgg", "DRAGONEGG", "Promo_DragonEgg")]
    public void ABoosterHintGivesItsBoosterOnceAndPointsItsFirstArrowAtTheButton(string sui, string button, string stock, string flag)
    {
        // The first arrow's place of (9, 9) is far from the bar on purpose: it must be ignored in
        // favour of the button. The second keeps its own place, with y 1 less 0.4 giving 0.6.
        var item = Item(1, 6, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "Booster", ArrowAt(9f, 9f, Direction.Down), ArrowAt(-1f, 1f))
            with { GivenBooster = sui };
        using var stage = new TutorialStage(item);
        var buttonAt = FrontendStage.Child(stage.Bar.Owner, button).Transform.Position;

        stage.Show(6, TutorialAppear.AfterReadyGo);
        Assert.Equal((1, 1), (stage.Store.GetInt(stock, 0), stage.Store.GetInt(flag, 0)));
        Assert.Equal("1", FrontendStage.Child(stage.Bar.Owner, button + "/Badge/Count").GetComponent<TextRenderer>()!.Text);
        Near(buttonAt + new Vector3(0, TutorialController.AboveButton, 0), stage.AllArrows[0].Position);
        Near(new Vector3(-1f, 0.6f, 0f), stage.AllArrows[1].Position);
        Assert.Equal(Vector3.Zero, stage.Tutorial.ArrowPos);
        // The other booster's stock must stay untouched.
        Assert.Equal(0, stage.Store.GetInt(stock == "RAINBOW" ? "DRAGONEGG" : "RAINBOW", 0));

        stage.PastTheHold();
        stage.Tutorial.NoteTouch();
        stage.Step();
        // On a second showing the flag is already set, so the stock stays at 1, but the arrow must
        // still find the button.
        stage.Show(6, TutorialAppear.AfterReadyGo);
        Assert.Equal(1, stage.Store.GetInt(stock, 0));
        Near(buttonAt + new Vector3(0, TutorialController.AboveButton, 0), stage.AllArrows[0].Position);
    }

    [Fact]
    public void AfterTheLevelStartsGiftsTheTutorialFindsItsGiftAlreadyGiven()
    {
        var item = Item(1, 6, TutorialAppear.AfterReadyGo, DismissMethod.AfterClick, "Rainbow", OneArrow) with { GivenBooster = "RainbowBubble" };
        using var stage = new TutorialStage(item);
        // Starting from 3, a single gift makes 4. The bar and the hint both run here, and a total
        // of 5 would mean each had given one.
        stage.Store.SetInt("RAINBOW", 3);
        stage.Bar.ShowBooster();

        stage.Show(6, TutorialAppear.AfterReadyGo);
        Assert.Equal(4, stage.Store.GetInt("RAINBOW", 0));
        Assert.Equal(1, stage.Store.GetInt("Promo_Rainbow", 0));
    }

    /// <summary>
    /// Positions come from float sums, so exact equality could fail; the tolerance of 1e-4 is tiny
    /// beside the 0.4 drop being checked.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
