namespace GrovePop.Engine;

/// <summary>Fades every renderer and opacity group of one object, each from its own start opacity.</summary>
internal sealed class FadeTween : Tween
{
    private readonly SceneObject _target;
    private readonly float _to;
    private readonly List<IHasOpacity> _parts = new();
    private float[] _from = Array.Empty<float>();

    public FadeTween(SceneObject target, float to, float duration) : base(target, target.Scene, duration)
    {
        _target = target;
        _to = Math.Clamp(to, 0f, 1f);
    }

    private protected override void Begin()
    {
        _target.GetComponents(_parts);
        _from = new float[_parts.Count];
        for (var i = 0; i < _parts.Count; i++) _from[i] = _parts[i].Opacity;
    }

    // A back curve's overshoot would leave 0..1; opacity cannot.
    private protected override void Apply(float t)
    {
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Opacity = Math.Clamp(_from[i] + (_to - _from[i]) * t, 0f, 1f);
    }

    private protected override void Finish()
    {
        for (var i = 0; i < _parts.Count; i++) _parts[i].Opacity = _to;
    }
}
