namespace GrovePop;

/// <summary>
/// The win menu's star effect: sparks fly out from the star and fade while a ring widens, then the effect
/// removes itself. It starts on its first frame.
/// </summary>
public sealed class StarBurst : Behaviour
{
    public const float Seconds = 0.6f;

    public SceneObject? ring;
    public SceneObject[] sparks = Array.Empty<SceneObject>();
    public float reach = 70f;

    protected override void Start()
    {
        for (var i = 0; i < sparks.Length; i++)
        {
            var angle = MathF.Tau * i / sparks.Length;
            var to = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            Tweener.MoveLocal(sparks[i], to, Seconds).SetEase(Ease.EaseOutSine);
            Tweener.Fade(sparks[i], 0f, Seconds * 0.6f).SetDelay(Seconds * 0.4f);
        }
        if (ring != null)
        {
            Tweener.Scale(ring, new Vector3(2.2f, 2.2f, 1f), Seconds).SetEase(Ease.EaseOutSine);
            Tweener.Fade(ring, 0f, Seconds);
        }
        SceneObject.Destroy(Owner, Seconds);
    }
}
