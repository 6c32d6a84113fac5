namespace GrovePop.Engine;

/// <summary>Hands an eased number to a callback every tick: bars, counters, anything without a transform.</summary>
internal sealed class ValueTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _onValue;

    public ValueTween(float from, float to, float duration, Action<float> onValue, SceneObject? owner, Scene scene)
        : base(owner, scene, duration)
    {
        _from = from;
        _to = to;
        _onValue = onValue;
    }

    private protected override void Apply(float t) => _onValue(_from + (_to - _from) * t);

    private protected override void Finish() => _onValue(_to);
}
