/*
 * Checks the one-time hints shown when a player first meets a bounce character, a hot pot or a
 * dragon egg. Each test starts a PlayLevel over a store from NoEgg(), triggers the meeting and
 * reads the panel text, the arrow and the hint's flag in the store. The flag is what keeps a hint
 * from returning, within a level and in later ones that share the store. Other tests cover what
 * happens when hints compete, with each other or with the scripted hints of a level, and whether
 * the texts fit.
 */
using GrovePop.Features.Boosters;
using GrovePop.Features.Effects;
using GrovePop.Features.Tutorial;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Tests.Play;
using GrovePop.Texts;

namespace GrovePop.Tests.Features.Tutorial;

public class FirstMeetingTests
{
    private const string Board = "R1 Y2 B3 R1 Y2 B3";

    /// <summary>A store as a simulation starts with, holding no dragon egg and none of the one-time hints seen.</summary>
    private static MemorySettingsStore NoEgg()
    {
        var store = LevelSimulation.FreshStore();
        // With an egg in stock the egg hint could come up and take the place of the hint under
        // test.
        store.SetInt(BoosterButton.DragonEgg.StockKey, 0);
        return store;
    }

    /// <summary>
    /// Ends the hint on show as a player's touch would; the touch is only noted here and takes
    /// effect in the steps that follow.
    /// </summary>
    private static void Dismiss(PlayLevel level)
    {
        level.C.Tutorial!.NoteTouch();
        level.Step(2);
    }

    [Fact]
    public void TheFirstCharacterToPayBringsItsHintOnceAndForAll()
    {
        var store = NoEgg();
        using (var level = PlayLevel.Start(Board, level: 30, store: store))
        {
            var tutorial = level.C.Tutorial!;
            var overHead = new Vector3(1.7f, -2.3f, 0);
            level.C.GiveBubblePoint(100, ScoreSource.Bounce, overHead, new object());
            Assert.Equal(new GameTexts()[FirstMeeting.BounceCharacter.Text], tutorial.Txt!.Text);
            Assert.True(tutorial.Arrow.ActiveSelf && tutorial.HelpContent!.ActiveSelf);
            // Only X and Y are compared, so the arrow may lie at another depth than the point it
            // marks.
            Assert.True(Vector2.Distance(new Vector2(overHead.X, overHead.Y), new Vector2(tutorial.Arrow.Transform.Position.X, tutorial.Arrow.Transform.Position.Y)) < 1e-3f);
            // The flag is set as soon as the hint shows, before the player has dismissed it.
            Assert.Equal(1, store.GetInt(SavedProgress.HintBounceCharacter, 0));
            // Nothing is held back: the player aims and fires under it.
            Assert.False(tutorial.RefusesAiming || level.C.IsShooting);

            Dismiss(level);
            Assert.False(tutorial.Arrow.ActiveSelf || tutorial.HelpContent!.ActiveSelf);
            // The same meeting again in the same level must bring nothing.
            level.C.GiveBubblePoint(100, ScoreSource.Bounce, overHead, new object());
            Assert.False(tutorial.Arrow.ActiveSelf);
        }
        // A fresh level has a fresh tutorial, so only the flag in the shared store can hold the
        // hint back here.
        using (var again = PlayLevel.Start(Board, level: 31, store: store))
        {
            again.C.GiveBubblePoint(100, ScoreSource.Bounce, Vector3.Zero, new object());
            Assert.False(again.C.Tutorial!.Arrow.ActiveSelf);
        }
    }

    [Fact]
    public void TheFirstHotPotBringsItsHintWhichGoesByItselfAfterAWhile()
    {
        var store = NoEgg();
        using var level = PlayLevel.Start(Board, level: 30, store: store);
        var tutorial = level.C.Tutorial!;
        LevelParts.Get<Effect>().ShowHotpot();
        Assert.Equal(new GameTexts()[FirstMeeting.HotPot.Text], tutorial.Txt!.Text);
        Assert.Equal(1, store.GetInt(SavedProgress.HintHotPot, 0));
        // No touch is given: the hint has to go when its timer runs out, with two ticks to spare.
        level.Step((int)RoutineScheduler.TicksFor(TutorialController.TimerSeconds) + 2);
        Assert.False(tutorial.Arrow.ActiveSelf || tutorial.HelpContent!.ActiveSelf);
    }

    [Fact]
    public void TheFirstEggBoughtInALevelIsMetOnTheBoosterBar()
    {
        var store = NoEgg();
        using var level = PlayLevel.Start(Board, level: 30, store: store);
        var tutorial = level.C.Tutorial!;
        // Half a second without an egg shows that the hint waits for the stock and not for the
        // start of the level.
        level.Step(30);
        Assert.False(tutorial.Arrow.ActiveSelf);

        level.Progress.AddStock(BoosterButton.DragonEgg.StockKey, 1);
        // Buying alone shows nothing yet; the new stock is noticed in the next step.
        level.Step();
        Assert.Equal(new GameTexts()[FirstMeeting.DragonEgg.Text], tutorial.Txt!.Text);
        var button = LevelParts.Get<BoosterManager>().DragonEggButton!.Transform.Position;
        // The arrow stands above the egg's button by AboveButton.
        Assert.True(Vector3.Distance(button + new Vector3(0, TutorialController.AboveButton, 0), tutorial.Arrow.Transform.Position) < 1e-3f);
        Assert.Equal(1, store.GetInt(SavedProgress.HintDragonEgg, 0));
    }

    [Fact]
    public void AHintThatCannotShowOverAnotherWaitsForTheNextMeeting()
    {
        var store = NoEgg();
        using var level = PlayLevel.Start(Board, level: 30, store: store);
        var tutorial = level.C.Tutorial!;
        LevelParts.Get<Effect>().ShowHotpot();
        level.C.GiveBubblePoint(100, ScoreSource.Bounce, Vector3.Zero, new object());
        Assert.Equal(new GameTexts()[FirstMeeting.HotPot.Text], tutorial.Txt!.Text);
        // A hint that found the place taken must not be marked as seen, or the player would never
        // get it.
        Assert.Equal(0, store.GetInt(SavedProgress.HintBounceCharacter, 0));

        Dismiss(level);
        // With the place free again, the next payment brings the hint that was held off.
        level.C.GiveBubblePoint(100, ScoreSource.Bounce, Vector3.Zero, new object());
        Assert.Equal(new GameTexts()[FirstMeeting.BounceCharacter.Text], tutorial.Txt!.Text);
    }

    [Fact]
    public void AScriptedHintOfTheLevelTakesTheOneTimeHintsPlaceAndKeepsItsOwnEnd()
    {
        using var level = PlayLevel.Start(Board, level: 1, store: NoEgg());
        var tutorial = level.C.Tutorial!;
        // The level's first hint, once its hold of input is over.
        level.Step((int)TutorialStage.HoldTicks);
        // Level 1 opens with a scripted hint, which has to go before a one-time hint can show.
        Dismiss(level);
        level.C.GiveBubblePoint(100, ScoreSource.Bounce, Vector3.Zero, new object());
        Assert.Equal(new GameTexts()[FirstMeeting.BounceCharacter.Text], tutorial.Txt!.Text);

        // The scripted hint takes over while the timer of the one-time hint is still running.
        tutorial.ShowTutorial(1, TutorialAppear.AfterFirstThrow);
        var scripted = tutorial.Txt!.Text;
        Assert.NotEqual(FirstMeeting.BounceCharacter.Text, scripted);
        // This runs a second past that timer, so if it were still tied to the panel it would have
        // closed the scripted hint by now.
        level.Step((int)RoutineScheduler.TicksFor(TutorialController.TimerSeconds + 1f));
        Assert.True(tutorial.Arrow.ActiveSelf && tutorial.HelpContent!.ActiveSelf, "the one-time hint's timer ended the scripted hint");
        Assert.Equal(scripted, tutorial.Txt.Text);
    }

    [Fact]
    public void EveryOneTimeHintFitsThePanel()
    {
        foreach (var meeting in FirstMeeting.All)
            foreach (var text in new[] { meeting.Text, meeting.KeysText, meeting.PadText }.Where(t => t.Length > 0))
            {
                var lines = text.Split('\n');
                Assert.InRange(lines.Length, 1, 3);
                // The width limit is shared with the tests of the scripted hints.
                Assert.All(lines, line => Assert.True(line.Length <= TutorialScriptTests.LongestLine, $"\"{line}\" is too long"));
            }
    }
}
