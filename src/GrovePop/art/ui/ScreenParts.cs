namespace GrovePop.Art.Ui;

/// <summary>
/// What the home, loading and map screens need beyond <see cref="UiKit"/>: their camera and canvas, rectangles
/// anchored elsewhere than the parent's centre, full-screen pictures and code-driven idle animations.
/// </summary>
public static class ScreenParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 FullScreenSize = new(UiCanvas.Width, UiCanvas.Height);

    public static Camera Camera(Color background, float height = 0)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, height, -10);
        camera.BackgroundColour = background;
        return camera;
    }

    public static SceneObject Canvas(string name)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<UiCanvas>();
        return canvas;
    }

    /// <summary>A rectangle placed from <paramref name="anchor"/> in its parent, around <paramref name="pivot"/> of its own.</summary>
    public static UiRect AnchoredRect(string name, SceneObject parent, Vector2 size, Vector2 at, Vector2 anchor, Vector2 pivot)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.Size = size;
        rect.Pivot = pivot;
        rect.Anchor = anchor;
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>A picture over the whole screen that lets taps through.</summary>
    public static UiImage Backdrop(string name, SceneObject parent, string sprite) =>
        UiKit.Image(name, parent, sprite, FullScreenSize, Vector2.Zero);

    public static Animator Animate(SceneObject obj, AnimationClip clip, bool play = true)
    {
        var animator = obj.GetComponent<Animator>() ?? obj.AddComponent<Animator>();
        animator.Add(clip);
        if (play) animator.Play(clip.Name);
        return animator;
    }
}
