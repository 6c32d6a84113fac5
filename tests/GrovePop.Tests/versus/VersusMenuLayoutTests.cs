/*
 * Opens the versus screen's two long menus in a headless game and measures their parts. The choice
 * menu is reached by tapping through from home, the pause menu by starting a two-player match and
 * pressing P. Both then go through AssertLaidOut, which uses MenuLayout to find the parts and
 * compare their places.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Versus;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus;

/// <summary>The versus screen's long panels: every choice, text and switch on the card, none over another.</summary>
public sealed class VersusMenuLayoutTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Throws with the object's name, which says more than a null failure later on.
    /// </summary>
    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    private static void AssertLaidOut(SceneObject menu, int expectedParts)
    {
        var parts = MenuLayout.Parts(menu);
        // The count comes first: a menu that lost a part could otherwise pass, having less to
        // overlap.
        Assert.Equal(expectedParts, parts.Count);
        MenuLayout.AssertNoneOverlap(parts);
        MenuLayout.AssertOnTheCard(menu.Transform.Find("Panel")!.Owner, parts);
    }

    [Fact]
    public void The_choices_stand_under_the_ribbon_and_above_the_dotted_line()
    {
        _run.Open(SceneNames.Home);
        _run.Tap(Find("VersusButton"));
        _run.StepUntilScene(VersusSceneBuilder.SceneName);
        AssertLaidOut(Find("ChooseMenu"), 8);
    }

    [Fact]
    public void The_pause_menu_keeps_its_keys_and_switches_on_the_card()
    {
        // The setup must be asked for before the scene opens; the screen then starts the match
        // instead of offering the choices.
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.TwoPlayers;
        _run.Open(VersusSceneBuilder.SceneName);
        _run.Host.TapKey(Key.P);
        // Gives the opened panel time to reach its place before it is measured.
        _run.Host.Step(30);
        Assert.Equal(VersusPhase.Paused, _run.Scenes.ActiveScene.Services.Get<VersusScreen>().Now);
        AssertLaidOut(Find("PauseMenu"), 8);
    }
}
