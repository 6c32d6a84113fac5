namespace GrovePop.Engine;

/// <summary>Moves an object along a smooth curve through points, from the first to the last, at an even speed.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly CatmullRomPath _path;
    private bool _local;

    public PathTween(SceneObject target, Vector3[] points, float duration) : base(target, target.Scene, duration)
    {
        _transform = target.Transform;
        _path = new CatmullRomPath(points);
    }

    public override Tween SetLocal()
    {
        RequireNotBegun();
        _local = true;
        return this;
    }

    private protected override void Apply(float t) => Write(_path.PointAtFraction(t));

    private protected override void Finish() => Write(_path.End);

    private void Write(Vector3 position)
    {
        if (_local) _transform.LocalPosition = position;
        else _transform.Position = position;
    }
}
