using GrovePop.Play.Replays;
using GrovePop.Texts;

namespace GrovePop.Frontend.Replays;

/// <summary>
/// The watch controls over a replay: 1x, 2x, 4x, hold and go on, skip to the end, and back; a line that
/// says what is playing, and at the end what the replay reached with "Again" and "Back". The keys do the
/// same: 1, 2, 4, Space or P, Tab to skip, Escape to go back. Lifecycle: the level scene's builder makes it
/// over the level when a replay is watched; it ends with the scene.
/// </summary>
public sealed class ReplayControls : Behaviour
{
    private ReplayDriver _driver = null!;
    private UiText _line = null!;
    private UiText _holdLabel = null!;
    private SceneObject _end = null!;
    private UiText _endText = null!;

    public void Use(ReplayDriver driver, UiText line, UiText holdLabel, SceneObject end, UiText endText) =>
        (_driver, _line, _holdLabel, _end, _endText) = (driver, line, holdLabel, end, endText);

    protected override void Update()
    {
        if (Input.BackPressed) Back();
        else if (Input.GetKeyDown(Key.D1)) Speed(1);
        else if (Input.GetKeyDown(Key.D2)) Speed(2);
        else if (Input.GetKeyDown(Key.D4)) Speed(4);
        else if (Input.GetKeyDown(Key.Tab)) Skip();
        else if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.P)) Hold();
        Show();
    }

    public void Speed(int ticksPerFrame) => _driver.SetSpeed(ticksPerFrame);

    public void Skip()
    {
        _driver.SetHeld(false);
        _driver.Skip();
    }

    /// <summary>Holds the replay, or lets it go on from where it stands.</summary>
    public void Hold()
    {
        _driver.SetHeld(!_driver.IsHeld);
        Show();
    }

    public void Again()
    {
        _driver.SetHeld(false);
        Services.Get<ReplayWatch>().Again();
    }

    public void Back()
    {
        _driver.SetHeld(false);
        Services.Get<ReplayWatch>().Leave();
    }

    private void Show()
    {
        var replay = _driver.Replay;
        var texts = Services.Get<GameTexts>();
        var pace = _driver.IsHeld ? texts["replay.held"] : _driver.Speed == ReplayDriver.SkipSpeed ? texts["replay.skipping"]
            : texts.Format("replay.speed", ("speed", _driver.Speed));
        Set(_line, texts.Format("replay.line", ("level", replay.Level.ShownTitle(texts)), ("pace", pace)));
        Set(_holdLabel, texts[_driver.IsHeld ? "replay.go_on" : "replay.hold"]);
        var over = _driver.Result is { } result;
        if (_end.ActiveSelf != over) _end.SetActive(over);
        if (_driver.Result is { } reached)
            Set(_endText, texts.Format("replay.over", ("result", ReplayReport.Shown(texts, reached.Outcome, reached.Score, reached.Stars))) +
                          (_driver.MatchesRecording ? "" : "\n" + texts.Format("replay.recorded", ("result", ReplayReport.Shown(texts, replay.Outcome, replay.Score, replay.Stars)))));
    }

    private static void Set(UiText text, string value)
    {
        if (text.Text != value) text.Text = value;
    }
}
