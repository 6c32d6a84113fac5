namespace GrovePop.Features.Tutorial;

/// <summary>
/// Nods a tutorial arrow's picture toward what it points at, so the eye finds it. The picture hangs behind
/// the arrow object's origin, which is the tip; the nod runs along the arrow, whichever way it is turned.
/// Lifecycle: every frame tick while the arrow is shown.
/// </summary>
public sealed class TutorialArrowBob : Behaviour, IIdleMotion
{
    public const float Reach = 0.12f;
    public const float PeriodSeconds = 0.9f;

    /// <summary>How far behind the tip the picture's centre stands at rest.</summary>
    public float RestOffset { get; private set; }

    public bool MovesIdly => true;

    /// <summary>The template's wiring.</summary>
    public void Init(float restOffset) => RestOffset = restOffset;

    protected override void Update()
    {
        var phase = Time.Now / PeriodSeconds * MathF.Tau;
        var back = Reach * 0.5f * (1f - MathF.Cos(phase));
        Transform.LocalPosition = new Vector3(0, -RestOffset - back, 0);
    }
}
