namespace GrovePop;

/// <summary>
/// The win menu's star effect: sparks fly out from the star and fade while a ring widens, then the effect
/// removes itself. It starts on its first frame.
/// </summary>
public sealed class StarBurst : Behaviour
{
    public const float Seconds = 0.6f;

    public SceneObject? Ring;
    public SceneObject[] Sparks = Array.Empty<SceneObject>();
    public float Reach = 70f;

    protected override void Start()
    {
        for (var i = 0; i < Sparks.Length; i++)
        {
            var angle = MathF.Tau * i / Sparks.Length;
            var to = new Vector3(MathF.Cos(angle) * Reach, MathF.Sin(angle) * Reach, 0f);
            Tweener.MoveLocal(Sparks[i], to, Seconds).SetEase(Ease.EaseOutSine);
            Tweener.Fade(Sparks[i], 0f, Seconds * 0.6f).SetDelay(Seconds * 0.4f);
        }
        if (Ring != null)
        {
            Tweener.Scale(Ring, new Vector3(2.2f, 2.2f, 1f), Seconds).SetEase(Ease.EaseOutSine);
            Tweener.Fade(Ring, 0f, Seconds);
        }
        SceneObject.Destroy(Owner, Seconds);
    }
}
