/*
 * Stores only local values and a parent link; world position, angles and scale are worked out on
 * each read by recursing up the parents, and setting a world position or angle converts it back
 * through the parent. Nothing is cached, so moving a parent moves its descendants at once.
 * SetParent does the relinking, carries the object into the new parent's scene and reports a
 * change of active state to the owner. A root takes its sibling order from the Scene's root list.
 */
namespace GrovePop.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The engine is 2D: only the z
/// rotation turns children and pictures; x and y Euler angles are kept as values.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalEulerAngles { get => _localEulerAngles; set => _localEulerAngles = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 EulerAngles
    {
        // Angles add up per axis and are not wrapped: 350 under a parent at 20 reads as 370.
        get => Parent == null ? _localEulerAngles : Parent.EulerAngles + _localEulerAngles;
        set => _localEulerAngles = Parent == null ? value : value - Parent.EulerAngles;
    }

    /// <summary>The world scale, per axis, ignoring the skew a rotated parent would give.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The first direct child with that name, or a path of names separated by '/'.</summary>
    public Transform? Find(string name)
    {
        var slash = name.IndexOf('/');
        // "arm/hand/tip" looks up "arm" here, then "hand/tip" from it. Only the first child of a
        // matching name is followed, so a later namesake is not tried.
        if (slash >= 0)
            return Find(name[..slash])?.Find(name[(slash + 1)..]);
        foreach (var child in _children)
            if (child.Owner.Name == name) return child;
        return null;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? Owner.Scene?.RootIndexOf(Owner) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            Owner.Scene?.MoveRoot(Owner, index);
            return;
        }
        // Removal comes first, so the clamp runs against the shortened list: with five siblings,
        // int.MaxValue becomes 4, the last place.
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotation, then offset. With this transform at (10, 0, 0), scale 2 and z 90,
        // local (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (10, 2, 0).
        var scaled = local * LossyScale;
        var (sin, cos) = SinCos(EulerAngles.Z);
        var rotated = new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        return Position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the steps of TransformPoint in reverse order; a zero scale gives 0 on that axis.
        var d = world - Position;
        var (sin, cos) = SinCos(-EulerAngles.Z);
        var unrotated = new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, d.Z);
        var scale = LossyScale;
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // IsChildOf counts the transform itself, so self-parenting is refused too. A loop in the
        // parents would make Position and Root recurse without end.
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"\"{Owner.Name}\" cannot become a child of its own descendant \"{parent.Owner.Name}\"");

        // These four readings depend on Parent, so they are taken before it changes.
        var wasActive = Owner.ActiveInHierarchy;
        var worldPosition = Position;
        var worldEuler = EulerAngles;
        var worldScale = LossyScale;

        if (Parent != null) Parent._children.Remove(this);
        else Owner.Scene?.RemoveRoot(Owner);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.Owner.Scene != Owner.Scene) Owner.MoveToScene(parent.Owner.Scene);
        }
        else Owner.Scene?.AddRoot(Owner);

        // The setters convert through the new parent. A world scale of 2 under a parent scaled 4
        // leaves a local scale of 0.5.
        if (keepWorld)
        {
            Position = worldPosition;
            EulerAngles = worldEuler;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        // Comes last so that OnEnable or OnDisable sees the final scene and place.
        Owner.OnHierarchyActiveMaybeChanged(wasActive);
    }

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    internal List<Transform> ChildList => _children;

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;

    private static (float Sin, float Cos) SinCos(float degrees)
    {
        if (degrees == 0) return (0, 1);
        var radians = degrees * (MathF.PI / 180f);
        return MathF.SinCos(radians);
    }
}
