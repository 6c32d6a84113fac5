namespace GrovePop.Features.Effects;

/// <summary>
/// A falling star on an interface screen: an element with a physics body that gravity pulls down. Once its
/// <see cref="StartDelay"/> has passed, and each time it has fallen out of sight, it starts again near the top
/// of its parent, at rest, with a new size, mass and sideways push: bigger stars are lighter and are pushed
/// farther. Its numbers come from its own generator, so a shower never shifts the game's random numbers.
/// </summary>
public sealed class StarParticle : Behaviour
{
    public const float ResetBelow = -800f;

    // Seconds before the first fall, so that a shower of stars does not fall in step.
    private float _startDelay;

    // Seed of the star's own numbers.
    private int _seed;

    private UiRect _rect = null!;
    private Rigidbody2D? _body;
    private RandomSource _random = null!;
    private bool _falling;

    /// <summary>The builder's wiring: the seed of the star's numbers and the seconds before its first fall.</summary>
    public void Init(int seed, float startDelay)
    {
        _seed = seed;
        _startDelay = startDelay;
    }

    protected override void Start()
    {
        _rect = GetComponent<UiRect>()!;
        _body = GetComponent<Rigidbody2D>();
        _random = new RandomSource(_seed);
        _rect.Size = Vector2.Zero;
        if (_body != null) _body.Simulated = false;
        Invoke(Begin, _startDelay);
    }

    protected override void Update()
    {
        if (_falling && _rect.AnchoredPosition.Y < ResetBelow) Reset();
    }

    private void Begin()
    {
        _falling = true;
        if (_body != null) _body.Simulated = true;
        Reset();
    }

    private void Reset()
    {
        var r = _random.Value;
        _rect.AnchoredPosition = new Vector2(0, _random.Range(200, 300));
        if (_body != null)
        {
            // A star that kept the speed of its last fall would come down faster every time.
            _body.Velocity = Vector2.Zero;
            _body.Mass = (1 - r) * 0.5f;
            _body.AddForce(new Vector2(_random.Range(-80, 80), 0));
        }
        var size = (int)(r * 50);
        _rect.Size = new Vector2(size, size);
    }
}
