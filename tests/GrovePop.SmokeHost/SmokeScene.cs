using GrovePop.Desktop;

namespace GrovePop.SmokeHost;

/// <summary>
/// A scene for the desktop smoke tests, with something of every kind at a known place: a red world sprite,
/// white world text, a green UI panel in the bottom left corner, a yellow UI button in the middle, an orange
/// list taller than the scroll view it sits in (top right) and a white label, left of the button, that has
/// to wrap to fit its rectangle. The pointer logger reports what the game received on standard output.
/// </summary>
public static class SmokeScene
{
    public static readonly Color Background = new(30, 60, 120);
    public static readonly Color Red = new(230, 40, 40);
    public static readonly Color Green = new(40, 200, 60);
    public static readonly Color Yellow = new(250, 210, 40);
    public static readonly Color Orange = new(240, 130, 20);

    /// <summary>Canvas units: the scroll view's window, and the label's centre and width.</summary>
    public static readonly Vector2 ViewCentre = new(150, 250);
    public static readonly Vector2 ViewSize = new(120, 100);
    public static readonly Vector2 LabelCentre = new(-160, -30);
    public const float LabelWidth = 80;

    public static void Start(GameLoop loop, LaunchOptions options)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColour = Background;
        var white = WhiteSprite();

        var square = new SceneObject("Red Square");
        square.Transform.Position = new Vector3(-1.5f, 2f, 0);
        var renderer = square.AddComponent<SpriteRenderer>();
        renderer.Sprite = white;
        renderer.Color = Red;

        var label = new SceneObject("Label");
        label.Transform.Position = new Vector3(0, -2f, 0);
        var text = label.AddComponent<TextRenderer>();
        text.Text = "SMOKE";
        text.FontSize = 0.8f;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var panel = new SceneObject("Panel", canvas).AddComponent<UiImage>();
        panel.Color = Green;
        panel.Rect.Anchor = panel.Rect.Pivot = Vector2.Zero;
        panel.Rect.Size = new Vector2(120, 80);
        panel.Rect.AnchoredPosition = Vector2.Zero;

        var buttonImage = new SceneObject("Button", canvas).AddComponent<UiImage>();
        buttonImage.Color = Yellow;
        buttonImage.Rect.Size = new Vector2(160, 80);
        buttonImage.Owner.AddComponent<Button>().OnClick.AddListener(() => Console.WriteLine("click"));
        var caption = new SceneObject("Caption", buttonImage.Owner).AddComponent<UiText>();
        caption.Text = "Tap";
        caption.Color = Color.Black;

        ScrollingList(canvas);
        var wrapped = new SceneObject("Wrapped", canvas).AddComponent<UiText>();
        wrapped.Text = "wrap these words";
        wrapped.FontSize = 24;
        wrapped.Rect.Size = new Vector2(LabelWidth, 120);
        wrapped.Rect.AnchoredPosition = LabelCentre;

        new SceneObject("Pointer Logger").AddComponent<PointerLogger>();
    }

    /// <summary>An orange column three times the height of its window, centred on it.</summary>
    private static void ScrollingList(SceneObject canvas)
    {
        var view = new SceneObject("Scroll View", canvas).AddComponent<UiRect>();
        view.Size = ViewSize;
        view.AnchoredPosition = ViewCentre;
        var content = new SceneObject("Content", view.Owner).AddComponent<UiRect>();
        content.Size = new Vector2(ViewSize.X, ViewSize.Y * 3);
        view.Owner.AddComponent<ScrollView>().Content = content;
        var column = new SceneObject("Column", content.Owner).AddComponent<UiImage>();
        column.Color = Orange;
        column.Rect.Size = content.Size;
    }

    private static Sprite WhiteSprite()
    {
        var pixels = new byte[4 * 4 * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite("white", new AtlasPage(4, 4, pixels), 0, 0, 4, 4, pixelsPerUnit: 4);
    }
}
