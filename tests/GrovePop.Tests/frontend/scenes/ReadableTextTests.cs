using GrovePop.Builders.Templates;
using GrovePop.Frontend.Scenes;
using GrovePop.Play;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend.Scenes;

/// <summary>Every text of a screen, its menus and popups included, is tall enough to read in the default window.</summary>
public sealed class ReadableTextTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    // Texts still empty, or shrunk to nothing until their popup grows them, are measured when shown.
    private static IEnumerable<string> TooSmall(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            var world = new List<TextRenderer>();
            root.GetComponentsInChildren(world, includeInactive: true);
            foreach (var text in world)
                if (text.Text.Length > 0 && Pixels(text.FontSize * Screen.Height / (2f * Camera.Main!.OrthographicSize), text.Transform.LossyScale.Y) is { } px
                    && px < ReadableText.SmallestPixels)
                    yield return $"\"{text.Text}\" ({text.Owner.Name}) {px:0.0} px";
            var ui = new List<UiText>();
            root.GetComponentsInChildren(ui, includeInactive: true);
            foreach (var text in ui)
                // The version in the corner is there for a report of a fault, not for play.
                if (text.Owner.Name != "Version" && text.Text.Length > 0 && Pixels(text.FontSize * UiCanvas.PixelsPerUnit, text.Rect.GetCanvasPose().Scale.Y) is { } px && px < ReadableText.SmallestPixels)
                    yield return $"\"{text.Text}\" ({text.Owner.Name}) {px:0.0} px";
        }
    }

    private static float? Pixels(float unscaled, float scale) => MathF.Abs(scale) < 0.01f ? null : unscaled * MathF.Abs(scale);

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.LevelSelect)]
    [InlineData(SceneNames.Game)]
    public void NoTextAPlayerReadsIsSmallerThanTheSmallestReadableSize(string scene)
    {
        _run.Progress.RecordWin(1, 3, 100, 0);
        _run.Open(scene);
        _run.Host.Step(30);
        if (_run.Scenes.ActiveScene.Services.Find<GameplayController>() is { } level) level.GameSceneController!.PauseGame();
        _run.Host.Step(30);
        var small = TooSmall(_run.Scenes.ActiveScene).ToList();
        Assert.True(small.Count == 0, "too small to read: " + string.Join(", ", small));
    }
}
