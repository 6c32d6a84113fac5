namespace GrovePop.Engine;

/// <summary>The easing curves as pure functions of progress: 0 maps to 0 and 1 maps to 1.</summary>
public static class Easing
{
    /// <summary>How far the back curves swing past their ends (a 10 % overshoot).</summary>
    public const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.EaseOutBack => OutBack(t),
        Ease.EaseInBack => InBack(t),
        Ease.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
        _ => t,
    };

    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float OutBack(float t)
    {
        var u = t - 1f;
        return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
    }
}
