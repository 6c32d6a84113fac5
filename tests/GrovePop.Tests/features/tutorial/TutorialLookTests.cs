using GrovePop.Builders;
using GrovePop.Builders.Templates;
using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Level;
using GrovePop.Tests.Frontend.Support;
using SkiaSharp;

namespace GrovePop.Tests.Features.Tutorial;

/// <summary>
/// Paints the level screen with a hint up, with the real art, and checks that its arrow and its panel are
/// what the player sees there. With GROVEPOP_SHOTS set to a folder, the pictures are saved there to look at.
/// </summary>
public sealed class TutorialLookTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(19)]
    public void AHintsArrowAndPanelDrawOverTheLevel(int level)
    {
        _run.Catalogue.CurrentLevel = level;
        _run.Open(GameSceneBuilder.SceneName);
        var tutorial = LevelTutorial();
        var camera = Camera.Main!;
        Assert.True(_run.Host.StepUntil(() => Math.Abs(camera.Transform.Position.Y - GameConstants.CamPosY) < 1e-3f, 600), "the camera never came down");

        tutorial.ShowTutorial(level, TutorialAppear.AfterReadyGo);
        _run.Host.Step(20);
        var picture = ScreenPainter.Paint(_run.Host.Loop);
        if (Environment.GetEnvironmentVariable("GROVEPOP_SHOTS") is { Length: > 0 } folder)
            ScreenPainter.Save(picture, Path.Combine(folder, "tutorial-" + level + ".png"));

        // The middle of the arrow's shaft, a little behind the tip whichever way it points.
        var arrow = tutorial.Arrow.Transform;
        var shaft = arrow.TransformPoint(new Vector3(0, -TutorialTemplates.ArrowSize.Y * 0.55f, 0));
        Assert.True(IsArrowYellow(At(picture, camera.WorldToScreenPoint(shaft))), "the arrow is not drawn");

        var panel = tutorial.HelpContent!.GetComponent<UiRect>()!.GetCanvasRect();
        var edge = UiCanvas.CanvasToScreen(new Vector2(panel.Center.X, panel.Center.Y + panel.Height * 0.4f));
        Assert.True(IsCream(At(picture, edge)), "the panel is not drawn");
    }

    // The hint shows before the booster bar has slid in at the level start: the bar is put in its place.
    private TutorialController LevelTutorial()
    {
        var bar = LevelParts.Get<BoosterManager>();
        var tutorial = LevelParts.Get<TutorialController>();
        _run.Host.Step();
        Tweener.Cancel(bar.Owner);
        bar.Transform.Position = bar.OrgPosition;
        return tutorial;
    }

    private static SKColor At(SKBitmap picture, Vector2 screen) =>
        picture.GetPixel((int)screen.X, Screen.Height - 1 - (int)screen.Y);

    private static bool IsArrowYellow(SKColor c) => c.Red > 200 && c.Green > 150 && c.Blue < 150;

    private static bool IsCream(SKColor c) => c.Red > 200 && c.Green > 180 && c.Blue > 120 && c.Red >= c.Blue;
}
