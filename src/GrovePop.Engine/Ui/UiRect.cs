namespace GrovePop.Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in canvas units. The transform keeps the
/// pivot's place relative to the parent's pivot, so world positions and move tweens work on UI objects as
/// on any other; <see cref="AnchoredPosition"/> is the same place measured from the anchor point in the
/// parent's rectangle (one anchor point: the rectangle keeps its size when the parent resizes).
/// Children keep their anchored positions when this rectangle changes size or pivot, and an object moved
/// under another parent with its local values kept (templates instantiated into a parent) keeps its
/// anchored position; the latter is applied the next time the rectangle is read or drawn.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _size = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchor = new(0.5f, 0.5f);
    private Transform? _syncedParent;
    private Vector3 _syncedLocal;
    private Vector2 _syncedAnchored;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            SyncChildren();
            _size = value;
            ReanchorChildren();
        }
    }

    /// <summary>0..1 across the rectangle, (0, 0) bottom left; the point the transform places.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            SyncChildren();
            _pivot = value;
            ReanchorChildren();
        }
    }

    /// <summary>0..1 across the parent's rectangle, (0, 0) bottom left. Changing it keeps the anchored position.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            var anchored = AnchoredPosition;
            _anchor = value;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>The pivot's offset from the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _syncedAnchored;
        }
        set
        {
            Sync();
            SetAnchored(value);
        }
    }

    /// <summary>Set on a scroll view's window: what lies under it shows only inside it.</summary>
    internal bool ClipsChildren { get; set; }

    public float Width => _size.X;
    public float Height => _size.Y;

    /// <summary>The rectangle in the object's own units, around its pivot.</summary>
    public FloatRect LocalRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The object's placement in canvas units, through every parent up to its canvas.</summary>
    public DrawPose GetCanvasPose() => CanvasPose(Transform);

    /// <summary>The bounds of the rectangle in canvas units (origin at the canvas centre, y up).</summary>
    public FloatRect GetCanvasRect() => FloatRect.Placed(LocalRect, GetCanvasPose());

    /// <summary>The pose of any object of a canvas in canvas units; a canvas itself is the identity.</summary>
    public static DrawPose CanvasPose(Transform transform)
    {
        if (transform.Owner.GetComponent<UiCanvas>() != null) return DrawPose.Identity;
        transform.Owner.GetComponent<UiRect>()?.Sync();
        var parent = transform.Parent;
        return (parent == null ? DrawPose.Identity : CanvasPose(parent)).Then(transform);
    }

    internal bool Contains(DrawPose pose, Vector2 point) => pose.TryUnapply(point, out var local) && LocalRect.Contains(local);

    /// <summary>Applies a pending change of parent; the draw list and the event system call it as they walk.</summary>
    internal void Sync()
    {
        var parent = Transform.Parent;
        if (parent != _syncedParent && Transform.LocalPosition == _syncedLocal)
        {
            // Moved under another parent with its local values kept: keep the anchored place, as layouts expect.
            _syncedParent = parent;
            SetAnchored(_syncedAnchored);
            return;
        }
        Record();
    }

    internal override void OnAttachedToScene() => Record();

    private void SetAnchored(Vector2 anchored)
    {
        var reference = AnchorReference();
        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(anchored + reference, z);
        Record();
    }

    private void Record()
    {
        _syncedParent = Transform.Parent;
        _syncedLocal = Transform.LocalPosition;
        _syncedAnchored = new Vector2(_syncedLocal.X, _syncedLocal.Y) - AnchorReference();
    }

    /// <summary>The anchor point relative to the parent's pivot, in the parent's units.</summary>
    private Vector2 AnchorReference()
    {
        var parentRect = Transform.Parent?.Owner.GetComponent<UiRect>();
        return parentRect == null ? Vector2.Zero : (_anchor - parentRect._pivot) * parentRect._size;
    }

    private void SyncChildren()
    {
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Owner.GetComponent<UiRect>()?.Sync();
    }

    private void ReanchorChildren()
    {
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner.GetComponent<UiRect>();
            child?.SetAnchored(child._syncedAnchored);
        }
    }
}
