using GrovePop.Builders.Templates;
using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Play;
using GrovePop.Tests.Frontend;

namespace GrovePop.Tests.Features.Tutorial;

/// <summary>
/// A level screen's tutorial on a fresh host and store: the level controller whose isShooting it holds,
/// the booster bar slid into place, and the tutorial built from its template with the
/// given script (the game's own when none is given).
/// </summary>
internal sealed class TutorialStage : IDisposable
{
    public static readonly long HoldTicks = RoutineScheduler.TicksFor(TutorialController.InputHoldSeconds);

    public TutorialStage(params TutorialItem[] script)
    {
        var services = GameLoop.Current.Scenes.ActiveScene.Services;
        Level = services.Add(new SceneObject("GameplayController").AddComponent<GameplayController>());
        Bar = services.Add(BoosterTemplates.Bar().Instantiate().GetComponent<BoosterManager>()!);
        Tutorial = services.Add(TutorialTemplates.Place(Level, Bar));
        if (script.Length > 0) Tutorial.UseScript(script.ToList());
        Frontend.Step();
        Bar.Transform.Position = Bar.OrgPosition;
    }

    public FrontendStage Frontend { get; } = new();
    public GameplayController Level { get; }
    public BoosterManager Bar { get; }
    public TutorialController Tutorial { get; }
    public MemorySettingsStore Store => Frontend.Store;

    public SceneObject Arrow => Tutorial.Arrow;
    public SceneObject Panel => Tutorial.HelpContent!;

    /// <summary>Every arrow under the arrows' holder, the first one first, shown or not.</summary>
    public IReadOnlyList<Transform> AllArrows
    {
        get
        {
            var holder = Arrow.Transform.Parent!;
            return Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild).ToList();
        }
    }

    public IReadOnlyList<Transform> ShownArrows => AllArrows.Where(a => a.Owner.ActiveSelf).ToList();

    public void Show(int level, TutorialAppear moment) => Tutorial.ShowTutorial(level, moment);

    public void Step(long ticks = 1) => Frontend.Step((int)ticks);

    /// <summary>Lets the hold of input run out, which arms the shown hint's dismissal.</summary>
    public void PastTheHold() => Step(HoldTicks);

    public void Dispose()
    {
        Frontend.Dispose();
    }

    public static TutorialItem Item(int world, int level, TutorialAppear moment, DismissMethod dismiss, string text,
        params TutorialArrowItem[] arrows) => new()
    {
        World = world,
        Level = level,
        TutorialAppear = moment,
        DismissMethod = dismiss,
        Text = text,
        PanelX = 0.5f,
        PanelY = -3f,
        TutorialArrows = arrows.ToList(),
    };

    public static TutorialArrowItem ArrowAt(float x, float y, Direction direction = Direction.Up) =>
        new() { TipX = x, TipY = y, Direction = direction };
}
