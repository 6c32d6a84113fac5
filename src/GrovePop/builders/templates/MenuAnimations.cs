namespace GrovePop.Builders.Templates;

/// <summary>Idle motion that keeps the home and loading screens alive: a breathing button, a floating title, a turning spinner.</summary>
public static class MenuAnimations
{
    public const string Pulse = "Pulse";
    public const string Float = "Float";
    public const string Spin = "Spin";

    public static AnimationClip Pulsing(float seconds = 1.2f, float amount = 0.05f) => new(Pulse, seconds, true, (obj, t) =>
    {
        var s = 1 + amount * MathF.Sin(MathF.Tau * t / seconds);
        obj.Transform.LocalScale = new Vector3(s, s, 1);
    });

    /// <summary>Bobs the object around <paramref name="restY"/>, its anchored height, by <paramref name="height"/> canvas units.</summary>
    public static AnimationClip Floating(float restY, float height = 8f, float seconds = 2.4f) => new(Float, seconds, true, (obj, t) =>
    {
        var rect = obj.GetComponent<UiRect>()!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, restY + height * MathF.Sin(MathF.Tau * t / seconds));
    });

    public static AnimationClip Spinning(float degreesPerSecond = -180f) => new(Spin, 360f / MathF.Abs(degreesPerSecond), true, (obj, t) =>
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, degreesPerSecond * t));
}
