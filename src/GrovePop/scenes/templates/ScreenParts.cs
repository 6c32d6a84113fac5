/*
 * Builds scene objects in layers: Rect makes the object and its placement, Image and Text each add
 * one component on top of it, and FullScreen and Button go through Image. Camera and Canvas make
 * objects without a parent. The class keeps no state between calls; most builders return the
 * component they added, whose Owner is the object to use as parent for the next part. Animate
 * works on an object that already exists.
 */
namespace GrovePop;

/// <summary>
/// Small builders for the objects the screens are made of: the camera, canvases, pictures, labels and
/// buttons, placed in canvas units (480 wide, origin at the centre, y up), with pictures from the painted atlas.
/// </summary>
public static class ScreenParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 FullScreenSize = new(UiCanvas.Width, UiCanvas.Height);
    public static readonly Color LabelInk = new(0x3A, 0x22, 0x10);

    public static Camera Camera(Color background)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = background;
        return camera;
    }

    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<UiCanvas>().SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// The anchor and pivot are nullable because a default argument must be a compile-time
    /// constant, which Centre is not. The position comes before the size here; both are Vector2, so
    /// swapped arguments still compile.
    /// </summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchored, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.Size = size;
        rect.Pivot = pivot ?? Centre;
        rect.Anchor = anchor ?? Centre;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    public static UiImage Image(SceneObject parent, string name, string? sprite, Vector2 anchored, Vector2 size,
        Vector2? anchor = null, Vector2? pivot = null, bool raycastTarget = false)
    {
        var image = Rect(parent, name, anchored, size, anchor, pivot).Owner.AddComponent<UiImage>();
        // A null sprite skips the atlas lookup and leaves the image without a picture.
        image.Sprite = sprite == null ? null : GameAssets.Sprite(sprite);
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A picture over the whole screen; a raycast target keeps taps from what lies behind.</summary>
    public static UiImage FullScreen(SceneObject parent, string name, string? sprite, Color color, bool raycastTarget)
    {
        var image = Image(parent, name, sprite, Vector2.Zero, FullScreenSize, raycastTarget: raycastTarget);
        image.Color = color;
        return image;
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchored, Vector2 size, float fontSize,
        Color color, Color? outline = null, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Rect(parent, name, anchored, size).Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.OutlineColor = outline;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A picture that clicks; <paramref name="onClick"/> is its editor binding.</summary>
    public static Button Button(SceneObject parent, string name, string? sprite, Vector2 anchored, Vector2 size, Action? onClick = null,
        Vector2? anchor = null)
    {
        // The image must be a raycast target here, which Image leaves off by default. With no
        // onClick the button starts without a listener.
        var button = Image(parent, name, sprite, anchored, size, anchor, raycastTarget: true).Owner.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    public static Animator Animate(SceneObject obj, AnimationClip clip, bool play = true)
    {
        // An existing animator is reused, so one object can carry several clips, as the level
        // button does with its bounce and its shake. Play is given only the clip's name, so the
        // clip has to be added first.
        var animator = obj.GetComponent<Animator>() ?? obj.AddComponent<Animator>();
        animator.Add(clip);
        if (play) animator.Play(clip.Name);
        return animator;
    }
}
