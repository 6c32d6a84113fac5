/*
 * Plays level 4 until its swap hint waits, then checks that pausing hides the hint's arrow and
 * panel without ending the wait, so that both return on resume.
 */
using GrovePop.Tests.Play;

namespace GrovePop.Tests.Features.Tutorial;

public class HintAndPauseTests
{
    [Fact]
    public void TheSwapHintLetsTheLevelPauseStepsAsideForThePauseMenuAndIsBackOnResume()
    {
        using var level = PlayLevel.Start("R1 Y2 B3 R1 Y2", level: 4);
        var c = level.C;
        var tutorial = c.Tutorial!;
        Assert.True(level.StepUntil(() => tutorial.IsWaitingSwap && !tutorial.IsShowingHelp));
        Assert.True(tutorial.Arrow.ActiveInHierarchy && tutorial.HelpContent!.ActiveInHierarchy);

        c.GameSceneController!.PauseGame();
        level.Step();
        Assert.True(c.GamePaused);
        Assert.False(tutorial.Arrow.ActiveInHierarchy || tutorial.HelpContent!.ActiveInHierarchy);

        // The same call toggles: this second one resumes, and the swap wait must have survived for
        // the hint to return.
        c.GameSceneController.PauseGame();
        level.Step();
        Assert.False(c.GamePaused);
        Assert.True(tutorial.IsWaitingSwap);
        Assert.True(tutorial.Arrow.ActiveInHierarchy && tutorial.HelpContent!.ActiveInHierarchy);
    }
}
