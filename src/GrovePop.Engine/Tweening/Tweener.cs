namespace GrovePop.Engine;

/// <summary>
/// Starts tweens on the running game loop. Each call returns the <see cref="Tween"/> for its fluent
/// setters (delay, ease, completion). A tween first moves on the tick after the one that started it,
/// so a 0.5 s tween started between ticks n and n + 1 ends exactly on tick n + 30.
/// </summary>
public static class Tweener
{
    public const int DefaultVibrato = 10;
    public const float DefaultRandomness = 90f;

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public static Tween Move(SceneObject target, Vector3 to, float duration) =>
        Start(new MoveTween(target, to, MoveTween.Axes.All, duration));

    public static Tween MoveLocal(SceneObject target, Vector3 to, float duration) =>
        Move(target, to, duration).SetLocal();

    /// <summary>Moves only the x of the world position; y and z stay free for others to change.</summary>
    public static Tween MoveX(SceneObject target, float x, float duration) =>
        Start(new MoveTween(target, new Vector3(x, 0f, 0f), MoveTween.Axes.X, duration));

    /// <summary>Scales the object's local scale to <paramref name="to"/>.</summary>
    public static Tween Scale(SceneObject target, Vector3 to, float duration) =>
        Start(new ScaleTween(target, to, duration));

    /// <summary>Fades every renderer and opacity group on the object (not its children) to <paramref name="toOpacity"/>.</summary>
    public static Tween Fade(SceneObject target, float toOpacity, float duration) =>
        Start(new FadeTween(target, toOpacity, duration));

    /// <summary>Moves the object along a Catmull-Rom curve through every point, from the first to the last.</summary>
    public static Tween Path(SceneObject target, Vector3[] points, float duration) =>
        Start(new PathTween(target, points, duration));

    /// <summary>Shakes the object by up to <paramref name="magnitude"/> on x and y, fading out; it ends where it rested.</summary>
    public static Tween Shake(SceneObject target, float duration, float magnitude) =>
        Shake(target, duration, new Vector2(magnitude, magnitude));

    /// <summary>
    /// Shakes the object by up to <paramref name="strength"/>, through about <paramref name="vibrato"/>
    /// turns a second, each turned half a circle from the last give or take <paramref name="randomness"/> degrees.
    /// </summary>
    public static Tween Shake(SceneObject target, float duration, Vector2 strength, int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness, bool fadeOut = true) =>
        Start(new ShakeTween(target, duration, strength, vibrato, randomness, fadeOut));

    public static Tween Shake(Camera camera, float duration, float magnitude) => Shake(camera.Owner, duration, magnitude);

    public static Tween Shake(Camera camera, float duration, Vector2 strength, int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness, bool fadeOut = true) =>
        Shake(camera.Owner, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="delay"/> seconds (a delay of 0: next tick).
    /// An owned call dies with its owner; a free one dies with the scene it was made in.
    /// </summary>
    public static Tween DelayedCall(float delay, Action action, SceneObject? owner = null) =>
        Start(new CallTween(owner, SceneOf(owner))).SetDelay(delay).OnComplete(action);

    /// <summary>Hands a number going from <paramref name="from"/> to <paramref name="to"/> to <paramref name="onValue"/> each tick.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue, SceneObject? owner = null) =>
        Start(new ValueTween(from, to, duration, onValue, owner, SceneOf(owner)));

    /// <summary>Stops every tween of the object where it is; their completions do not run.</summary>
    public static void Cancel(SceneObject target) => GameLoop.Current.Tweens.Cancel(target);

    public static bool IsTweening(SceneObject target) => GameLoop.Current.Tweens.IsTweening(target);

    private static Tween Start(Tween tween) => GameLoop.Current.Tweens.Add(tween);

    private static Scene SceneOf(SceneObject? owner) => owner?.Scene ?? GameLoop.Current.Scenes.SceneForNewObjects;
}
