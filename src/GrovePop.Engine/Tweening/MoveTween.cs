/*
 * Moves a transform from the position it has once the delay is over to a fixed target, with one
 * flag deciding whether both reads and writes use local or world space.
 */
namespace GrovePop.Engine;

/// <summary>Moves an object's position (world, or local after <see cref="SetLocal"/>) on some or all axes.</summary>
internal sealed class MoveTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private readonly Axes _axes;
    private bool _local;
    private Vector3 _from;

    public MoveTween(SceneObject target, Vector3 to, Axes axes, float duration) : base(target, target.Scene, duration)
    {
        _transform = target.Transform;
        _to = to;
        _axes = axes;
    }

    [Flags]
    public enum Axes
    {
        X = 1,
        Y = 2,
        Z = 4,
        All = X | Y | Z,
    }

    public override Tween SetLocal()
    {
        // Begin reads the start in the chosen space, so switching later would blend a world start
        // with local writes.
        RequireNotBegun();
        _local = true;
        return this;
    }

    private protected override void Begin() => _from = Read();

    private protected override void Apply(float t) => Write(Vector3.Lerp(_from, _to, t));

    private protected override void Finish() => Write(_to);

    private Vector3 Read() => _local ? _transform.LocalPosition : _transform.Position;

    private void Write(Vector3 value)
    {
        // Unmasked axes are read afresh on each write, so others' changes to them survive: with
        // Axes.X, target (5, 0, 0) and current (1, 2, 3), Finish writes (5, 2, 3).
        var position = _axes == Axes.All ? value : Masked(Read(), value);
        if (_local) _transform.LocalPosition = position;
        else _transform.Position = position;
    }

    private Vector3 Masked(Vector3 current, Vector3 value) => new(
        (_axes & Axes.X) != 0 ? value.X : current.X,
        (_axes & Axes.Y) != 0 ? value.Y : current.Y,
        (_axes & Axes.Z) != 0 ? value.Z : current.Z);
}
