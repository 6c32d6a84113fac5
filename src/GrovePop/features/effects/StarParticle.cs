namespace GrovePop;

/// <summary>
/// A falling star on an interface screen: an element with a physics body that gravity pulls down. Before
/// its first frame, and each time it has fallen out of sight, it starts again near the top with a new
/// size, mass and sideways push: bigger stars are lighter and are pushed farther.
/// </summary>
public sealed class StarParticle : Behaviour
{
    public const float ResetBelow = -800f;

    private UiRect _rect = null!;
    private Rigidbody2D? _body;

    protected override void Start()
    {
        _rect = GetComponent<UiRect>()!;
        _body = GetComponent<Rigidbody2D>();
        Reset();
    }

    protected override void Update()
    {
        if (_rect.AnchoredPosition.Y < ResetBelow) Reset();
    }

    private void Reset()
    {
        var r = Rand.Value;
        if (_body != null) _body.Mass = (1 - r) * 0.5f;
        _rect.AnchoredPosition = new Vector2(0, Rand.Range(200, 300));
        _body?.AddForce(new Vector2(Rand.Range(-80, 80), 0));
        var size = (int)(r * 50);
        _rect.Size = new Vector2(size, size);
    }
}
