/*
 * Blends the whole local scale from its value on the first moving tick to the target, overwriting
 * scale changes made by others meanwhile.
 */
namespace GrovePop.Engine;

/// <summary>Scales an object's local scale.</summary>
internal sealed class ScaleTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private Vector3 _from;

    public ScaleTween(SceneObject target, Vector3 to, float duration) : base(target, target.Scene, duration)
    {
        _transform = target.Transform;
        _to = to;
    }

    private protected override void Begin() => _from = _transform.LocalScale;

    private protected override void Apply(float t) => _transform.LocalScale = Vector3.Lerp(_from, _to, t);

    /// <summary>
    /// A tween of zero ticks goes from Begin straight here, without Apply.
    /// </summary>
    private protected override void Finish() => _transform.LocalScale = _to;
}
