namespace GrovePop.Tests;

public sealed class ScreenLookTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public ScreenLookTests() => Resources.Atlas ??= ArtBook.Paint();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Shots()
    {
        var dir = Environment.GetEnvironmentVariable("GROVEPOP_SHOTS");
        if (dir == null) return;
        _run.Open(SceneNames.Home);
        _run.Host.Step(30);
        ScreenPainter.Save(ScreenPainter.Paint(_run.Host.Loop), Path.Combine(dir, "home.png"));
        LoadingSceneController.AsyncLoadScene(SceneNames.Home, true);
        _run.StepUntilScene(SceneNames.Loading);
        _run.Host.Step(10);
        ScreenPainter.Save(ScreenPainter.Paint(_run.Host.Loop), Path.Combine(dir, "loading.png"));
        for (var n = 1; n <= 20; n++) SavedProgress.RecordWin(n, n % 4 == 0 ? 1 : n % 3 + 1, 100, 0);
        _run.Store.SetInt("coin", 125);
        _run.Open(SceneNames.LevelSelect);
        _run.Host.Step(20);
        ScreenPainter.Save(ScreenPainter.Paint(_run.Host.Loop), Path.Combine(dir, "map-entry.png"));
        var map = _run.StepUntilMapSettled();
        ScreenPainter.Save(ScreenPainter.Paint(_run.Host.Loop), Path.Combine(dir, "map.png"));
        LevelSelectController.ShowPlayDialog(17);
        _run.Host.Step(40);
        ScreenPainter.Save(ScreenPainter.Paint(_run.Host.Loop), Path.Combine(dir, "dialog.png"));
    }
}
