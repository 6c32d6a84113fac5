namespace GrovePop.Engine;

/// <summary>
/// Shakes an object's local position about where it rests: a zigzag through random offsets, each turned
/// about half a circle from the last (give or take the randomness), shrinking when it fades out, and
/// back to rest exactly at the end. Moves made by others meanwhile shift the rest instead of being undone.
/// Only x and y shake; the engine is 2D. A shaken camera keeps count of the offset (a root camera's local
/// position is its world position).
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector2 _strength;
    private readonly int _vibrations;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private readonly Camera? _camera;
    private Vector3 _rest;
    private Vector3 _written;

    // This shake's share of the camera's shake offset.
    private Vector3 _offset;

    public ShakeTween(SceneObject target, float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut)
        : base(target, target.Scene, duration)
    {
        _transform = target.Transform;
        _camera = target.GetComponent<Camera>();
        _strength = strength;
        _vibrations = Math.Max(2, (int)(vibrato * duration));
        _randomness = randomness;
        _fadeOut = fadeOut;
    }

    private protected override void Begin()
    {
        _rest = _written = _transform.LocalPosition;
        _offsets = new Vector3[_vibrations];
        var angle = Rand.Range(0f, 360f);
        for (var i = 0; i < _vibrations - 1; i++)
        {
            if (i > 0) angle += 180f + Rand.Range(-_randomness, _randomness);
            var size = _fadeOut ? 1f - (float)i / _vibrations : 1f;
            var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(angle));
            _offsets[i] = new Vector3(cos * _strength.X * size, sin * _strength.Y * size, 0f);
        }
    }

    private protected override void Apply(float t)
    {
        var place = Math.Clamp(t, 0f, 1f) * _vibrations;
        var leg = Math.Min((int)place, _vibrations - 1);
        var from = leg == 0 ? Vector3.Zero : _offsets[leg - 1];
        Write(_rest + Vector3.Lerp(from, _offsets[leg], place - leg));
    }

    private protected override void Finish() => Write(_rest);

    private void Write(Vector3 shaken)
    {
        var current = _transform.LocalPosition;
        if (current != _written)
        {
            var shift = current - _written;
            _rest += shift;
            shaken += shift;
        }
        _transform.LocalPosition = shaken;
        _written = shaken;
        var offset = shaken - _rest;
        if (_camera != null) _camera.ShakeOffset += new Vector2(offset.X - _offset.X, offset.Y - _offset.Y);
        _offset = offset;
    }
}
