namespace GrovePop.Frontend.Menus;

/// <summary>
/// The win menu's star effect: sparks fly out from the star and fade while a ring widens, then the effect
/// removes itself. It starts on its first frame.
/// </summary>
public sealed class StarBurst : Behaviour
{
    public const float Seconds = 0.6f;

    public const float Reach = 70f;

    private SceneObject? _ring;
    private SceneObject[] _sparks = Array.Empty<SceneObject>();

    /// <summary>The template's wiring: the ring that widens and the sparks that fly out, evenly round it.</summary>
    public void UseParts(SceneObject ring, SceneObject[] sparks) => (_ring, _sparks) = (ring, sparks);

    protected override void Start()
    {
        for (var i = 0; i < _sparks.Length; i++)
        {
            var angle = MathF.Tau * i / _sparks.Length;
            var to = new Vector3(MathF.Cos(angle) * Reach, MathF.Sin(angle) * Reach, 0f);
            Tweener.MoveLocal(_sparks[i], to, Seconds).SetEase(Ease.EaseOutSine);
            Tweener.Fade(_sparks[i], 0f, Seconds * 0.6f).SetDelay(Seconds * 0.4f);
        }
        if (_ring != null)
        {
            Tweener.Scale(_ring, new Vector3(2.2f, 2.2f, 1f), Seconds).SetEase(Ease.EaseOutSine);
            Tweener.Fade(_ring, 0f, Seconds);
        }
        SceneObject.Destroy(Owner, Seconds);
    }
}
