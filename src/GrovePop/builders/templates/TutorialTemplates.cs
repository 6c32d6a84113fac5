using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Frontend.Ads;
using GrovePop.Play;

namespace GrovePop.Builders.Templates;

/// <summary>
/// The level scene's tutorial: the controller with the game's script, the arrows' holder with the first
/// arrow as its first child, and the hint panel on a canvas of its own, drawn under the top bar, the menus
/// and the shop. Arrows draw over the top bar, so one may point into it. An arrow's origin is its tip, so a
/// script names the point it touches.
/// </summary>
public static class TutorialTemplates
{
    public static readonly Vector2 ArrowSize = new(0.52f, 0.64f);

    /// <summary>The hint panel in canvas units: three lines of <see cref="TextSize"/> fit on it.</summary>
    public static readonly Vector2 PanelSize = UiKit.ArtSize(405, 126);

    public const float TextSize = 22f;
    public const float TextPadding = 14f;

    private const int ArrowOrder = AdTemplates.CanvasOrder - 50;
    private const int PanelOrder = -1;

    /// <summary>Builds the tutorial into the level scene and gives it the level's controller and booster bar.</summary>
    public static TutorialController Place(GameplayController level, BoosterManager? booster)
    {
        var tutorial = Tutorial().Instantiate().GetComponent<TutorialController>()!;
        tutorial.UseLevel(level, booster);
        return tutorial;
    }

    public static ObjectTemplate Tutorial() => new("TutorialController", () =>
    {
        var root = new SceneObject("TutorialController");
        var tutorial = root.AddComponent<TutorialController>();
        var arrowTemplate = Arrow();
        var arrows = new SceneObject("Arrows", root);
        var arrow = arrowTemplate.Instantiate(arrows.Transform);
        arrow.SetActive(false);

        var canvasObject = new SceneObject("TutorialCanvas", root);
        var canvas = canvasObject.AddComponent<UiCanvas>();
        canvas.SortingOrder = PanelOrder;
        var panel = UiKit.Image("HelpContent", canvasObject, SpriteNames.TutorialPanel, PanelSize, Vector2.Zero);
        var text = UiKit.Label("Text", panel.Owner, "", TextSize, PanelSize - new Vector2(2 * TextPadding), Vector2.Zero, MenuStyle.Ink);
        tutorial.UseParts(TutorialScript.Items(), arrowTemplate, arrow, panel.Owner, text);
        panel.Owner.SetActive(false);
        return root;
    });

    /// <summary>One arrow, its tip at the object's origin and its picture pointing up behind it.</summary>
    public static ObjectTemplate Arrow() => new("TutorialArrow", () =>
    {
        var arrow = new SceneObject("TutorialArrow");
        var picture = new SceneObject("Picture", arrow);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameSprites.Sprite(SpriteNames.TutorialArrow);
        sprite.Size = ArrowSize;
        sprite.SortingLayer = SortingLayers.EffectUi;
        sprite.SortingOrder = ArrowOrder;
        var bob = picture.AddComponent<TutorialArrowBob>();
        bob.Init(ArrowSize.Y / 2);
        picture.Transform.LocalPosition = new Vector3(0, -bob.RestOffset, 0);
        return arrow;
    });
}
