namespace GrovePop.Engine;

/// <summary>
/// Marks a root object as a UI canvas: its children are laid out in canvas units, a 480-unit-wide space
/// (the 480 x 800 reference layout widened to the screen's aspect: 480 x 853.3; wider on the landscape canvas), origin at the centre, y up,
/// drawn over the whole screen whatever the camera does. So that world positions of UI objects mean what
/// they show, the canvas object itself is placed on the main camera and scaled to world units when it
/// wakes and at the start of every tick (the event phase).
/// </summary>
public sealed class UiCanvas : Behaviour
{
    public const float Width = 480f;
    public const float ReferenceHeight = 800f;
    public const float Height = Screen.Height * Width / Screen.PortraitWidth;

    /// <summary>Canvas pixels per canvas unit, on either canvas.</summary>
    public const float PixelsPerUnit = Screen.PortraitWidth / Width;

    /// <summary>How wide the canvas on screen is in canvas units: <see cref="Width"/>, or more on the landscape canvas.</summary>
    public static float CurrentWidth => Screen.Width / PixelsPerUnit;

    public string SortingLayer { get; set; } = SortingLayers.Ui;
    public int SortingOrder { get; set; }

    public UiRect Rect { get; private set; } = null!;

    internal static DrawPose ScreenPose => new(ScreenCentre, 0, new Vector2(PixelsPerUnit));

    private static Vector2 ScreenCentre => new(Screen.Width / 2f, Screen.Height / 2f);

    public static Vector2 ScreenToCanvas(Vector2 screen) => (screen - ScreenCentre) / PixelsPerUnit;

    public static Vector2 CanvasToScreen(Vector2 canvas) => canvas * PixelsPerUnit + ScreenCentre;

    /// <summary>The nearest canvas at or above the object, or null for a world object.</summary>
    public static UiCanvas? Of(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var canvas = t.Owner.GetComponent<UiCanvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }

    protected internal override void Awake() => FollowCamera();

    internal void FollowCamera()
    {
        var camera = Camera.Main;
        var size = camera?.OrthographicSize ?? 5f;
        var at = camera?.Transform.Position ?? Vector3.Zero;
        var worldPerUnit = 2f * size / Height;
        Transform.Position = new Vector3(at.X, at.Y, 0);
        Transform.LocalScale = new Vector3(worldPerUnit, worldPerUnit, 1);
    }

    internal override void OnAttachedToScene()
    {
        Rect = Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();
        Rect.Size = new Vector2(CurrentWidth, Height);
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        GameLoop.Current.Events.AddCanvas(this);
    }

    internal override void OnDetachedFromScene() => GameLoop.CurrentOrNull?.Events.RemoveCanvas(this);
}
