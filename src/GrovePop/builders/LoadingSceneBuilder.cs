using GrovePop.Art;
using GrovePop.Art.Ui;
using GrovePop.Builders.Templates;
using GrovePop.Frontend.Scenes;
using GrovePop.Texts;

namespace GrovePop.Builders;

/// <summary>
/// Builds the loading screen "LoadingScene": the dusk clearing, bubbles that tumble down and pile up on the
/// ground, and the turning loading graphic that <see cref="LoadingSceneController"/> shows or hides.
/// </summary>
public static class LoadingSceneBuilder
{
    public const float GroundY = -4.55f;
    public const float BubbleRadius = 0.3f;

    /// <summary>Where the bubbles start (world units) and their colours: some low enough to land at once.</summary>
    public static readonly (float X, float Y, int Color)[] Bubbles =
    {
        (-2.1f, -3.9f, 1), (-1.45f, -3.6f, 4), (-0.8f, -3.75f, 2), (-0.15f, -3.45f, 5), (0.5f, -3.8f, 3), (1.15f, -3.5f, 1),
        (1.8f, -3.95f, 2), (2.35f, -3.7f, 4), (-1.8f, -2.6f, 3), (-0.5f, -2.2f, 1), (0.85f, -2.5f, 5), (2.0f, -2.0f, 3),
        (-2.3f, -1.2f, 2), (-1.1f, -0.6f, 5), (0.2f, -1.0f, 4), (1.5f, -0.4f, 2), (-0.4f, 2.8f, 3), (1.0f, 3.4f, 1),
        (-1.7f, 3.9f, 4), (2.2f, 4.3f, 5),
    };

    public static readonly Vector2 GraphicPosition = new(0, 70);
    public static readonly Vector2 GraphicSize = new(170, 170);
    public static readonly Vector2 LabelPosition = new(0, -55);

    public static void Build(Scene scene)
    {
        var camera = ScreenParts.Camera(new Color(0x1C, 0x24, 0x3A));

        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = GameSprites.Sprite(SpriteNames.LoadingBackground);
        background.SortingLayer = SortingLayers.Background;
        background.Size = new Vector2(camera.HalfWidth * 2, camera.OrthographicSize * 2);

        AddGround(camera.HalfWidth * 2 + 2);
        foreach (var (x, y, colour) in Bubbles) AddBubble(new Vector2(x, y), colour);

        var canvas = ScreenParts.Canvas("Canvas");
        var graphic = UiKit.Rect("LoadingGraphic", canvas, GraphicSize, GraphicPosition);
        AddSpinner(graphic, Vector2.Zero);
        UiKit.Label("Label", graphic, Wording.Of("loading"), MenuStyle.TitleSize, new Vector2(300, 50), LabelPosition - GraphicPosition, Color.White, MenuStyle.TitleOutline);

        new SceneObject("LoadingSceneController").AddComponent<LoadingSceneController>().UseGraphic(graphic);
    }

    /// <summary>The turning ring of bubbles around an acorn.</summary>
    internal static void AddSpinner(SceneObject parent, Vector2 at)
    {
        var spinner = UiKit.Image("Spinner", parent, SpriteNames.LoadingGraphic, GraphicSize, at);
        ScreenParts.Animate(spinner.Owner, MenuAnimations.Spinning());
    }

    /// <summary>What the bubbles land on: a trigger whose top is at <see cref="GroundY"/>.</summary>
    internal static void AddGround(float width)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, GroundY - 0.5f, 0);
        var floor = ground.AddComponent<BoxCollider2D>();
        floor.Size = new Vector2(width, 1);
        floor.IsTrigger = true;
    }

    internal static LoadingBubble AddBubble(Vector2 at, int colour)
    {
        var obj = new SceneObject("LoadingBubble");
        obj.Transform.Position = new Vector3(at, 0);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Sprite(SpriteNames.Bubble(colour));
        picture.Size = new Vector2(BubbleRadius * 2, BubbleRadius * 2);
        var bubble = obj.AddComponent<LoadingBubble>();
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = BubbleRadius;
        bubble.UseBody(obj.AddComponent<Rigidbody2D>(), collider);
        return bubble;
    }
}
