/*
 * Follows a level that breaks the rules from its file to the screen. The constructor writes a
 * level 3 with too few shots to a temporary folder and has the catalogue read it. One test then
 * goes through the map, where the button and dialog must refuse level 3 yet still start level 4;
 * the other opens level 3 directly and must land on the map with the reason in the log.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Tests.Level;

namespace GrovePop.Tests.Frontend.Map;

/// <summary>A level whose file breaks the rules, as the catalogue finds it: the rest of the game plays on.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class UnplayableLevelTests : IDisposable
{
    private const int Broken = 3;

    private readonly FrontendHost _run = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-broken-").FullName;

    public UnplayableLevelTests()
    {
        var level = LevelJson.Valid();
        level["BallNumber"] = 2;
        Directory.CreateDirectory(Path.Combine(_folder, "levels"));
        File.WriteAllText(Path.Combine(_folder, "levels", $"Level_{Broken}.json"), level.ToJsonString());
        // Level 3 is taken out before the folder is read; in the other order the removal would
        // follow the reading.
        _run.Catalogue.Remove(Broken);
        _run.Catalogue.ReadFrom(_folder);
        _run.RecordWins(5, 2);
    }

    public void Dispose()
    {
        // The run ends before the folder it read from is deleted.
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Its_button_is_greyed_and_its_dialog_says_why_and_refuses_play()
    {
        Assert.Null(_run.Catalogue.TryGetLevel(Broken));
        _run.Open(SceneNames.LevelSelect);
        var map = _run.StepUntilMapSettled();
        var button = map.MapLoader.GetButtonObject(Broken, false, false);
        Assert.Equal(SelectLevel.UnplayableTint, button.Face.Color);
        // The healthy neighbour shows that the tint belongs to the broken level alone.
        Assert.Equal(Color.White, map.MapLoader.GetButtonObject(Broken + 1, false, false).Face.Color);

        _run.Tap(button.Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);

        // 2 shots less the 5 held back leaves -3; the smallest number that passes is 6, which
        // leaves 1.
        Assert.Equal("This level cannot be played: 2 leaves -3 shots once 5 are held back; a level needs at least 1 (BallNumber)", map.TargetText.Text);
        Assert.All(map.TargetIcons.Append(map.ClearAllIcon!), icon => Assert.False(icon.ActiveSelf));
        _run.Tap(map.PlayButton.Owner);
        _run.Host.StepSeconds(1);
        Assert.Equal(SceneNames.LevelSelect, _run.ActiveScene);

        _run.Tap(SceneObject.Find("CloseButton")!);
        // The dialog must be gone before the next tap, or the wait for it to open would be met by
        // the one still closing.
        _run.Host.StepSeconds(1);
        _run.Tap(map.MapLoader.GetButtonObject(Broken + 1, false, false).Owner);
        Assert.True(_run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 60));
        _run.Host.StepSeconds(LevelSelectController.PopupDelayTime);
        // The same dialog object serves both levels, so the refusal must not stick to its play
        // button.
        Assert.True(map.PlayButton.Interactable);
        _run.Tap(map.PlayButton.Owner);
        _run.StepUntilScene(SceneNames.Game);
    }

    [Fact]
    public void Opening_it_straight_away_leads_to_the_map_instead_of_stopping_the_game()
    {
        // Capturing starts before the level is opened, so that the message is caught.
        using var log = Log.Capture();

        LevelShortcut.Open(_run.Host.Loop, Broken);
        _run.StepUntilScene(SceneNames.LevelSelect);

        Assert.Contains(log.Lines, line => line.Text.Contains($"Level {Broken} cannot be played: levels/Level_{Broken}: member \"BallNumber\""));
        Assert.NotNull(_run.Catalogue.FaultOf(Broken));
    }
}
