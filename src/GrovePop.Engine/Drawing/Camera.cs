namespace GrovePop.Engine;

/// <summary>An orthographic camera: <see cref="OrthographicSize"/> is half the view height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColour { get; set; } = new(24, 40, 32);

    /// <summary>The first camera of the active scene, or of the kept objects.</summary>
    public static Camera? Main
    {
        get
        {
            var loop = GameLoop.CurrentOrNull;
            if (loop == null) return null;
            Camera? kept = null;
            foreach (var camera in loop.Cameras)
            {
                if (camera.IsDestroyed || !camera.Owner.ActiveInHierarchy) continue;
                if (camera.Owner.Scene == loop.Scenes.ActiveScene) return camera;
                if (camera.Owner.Scene == loop.Scenes.PersistentScene) kept ??= camera;
            }
            return kept;
        }
    }

    public float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;

    /// <summary>
    /// How far running shakes have moved the camera from where it rests. The picture shakes, the pointer
    /// does not: screen points are taken through the resting camera, so a shake never bends an aim.
    /// </summary>
    public Vector2 ShakeOffset { get; internal set; }

    private Vector3 RestPosition => Transform.Position - new Vector3(ShakeOffset, 0);

    /// <summary>Canvas pixels (y up) to a world point on the camera's plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var unitsPerPixel = 2f * OrthographicSize / Screen.Height;
        var p = RestPosition;
        return new Vector3(p.X + (screen.X - Screen.Width / 2f) * unitsPerPixel, p.Y + (screen.Y - Screen.Height / 2f) * unitsPerPixel, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var pixelsPerUnit = Screen.Height / (2f * OrthographicSize);
        var p = RestPosition;
        return new Vector2((world.X - p.X) * pixelsPerUnit + Screen.Width / 2f, (world.Y - p.Y) * pixelsPerUnit + Screen.Height / 2f);
    }

    internal override void OnAttachedToScene() => GameLoop.Current.Cameras.Add(this);
    internal override void OnDetachedFromScene() => GameLoop.Current.Cameras.Remove(this);
}
