namespace GrovePop.Engine;

/// <summary>
/// A vertical scrolling list. The event system hands it drags that start over it (after the pointer has
/// moved a few pixels) and mouse wheel notches; Update, once per tick, carries the content on with inertia
/// after a release and pulls it back elastically when it was dragged past an end, as lists do on a phone,
/// then raises <see cref="OnValueChanged"/> if the content has moved since the last tick. The wheel scrolls
/// <see cref="WheelStep"/> canvas units per notch and stops at the ends. Disabling the behaviour stops all
/// scrolling; the content keeps its place.
/// </summary>
public sealed class ScrollView : Behaviour
{
    private const float Tolerance = 0.001f;

    /// <summary>Roughly how long a glide to a focused item takes.</summary>
    private const float GlideSeconds = 0.12f;

    private float _velocity;
    private bool _dragging;
    private float _dragStartPointerY;
    private float _dragStartContentY;
    private float _lastReportedY;
    private bool _hasReported;
    private UiRect? _viewport;
    private float? _glideTarget;
    private float _glideSpeed;

    /// <summary>The rectangle that moves; its place is <see cref="ContentAnchoredY"/>.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The window the content is seen through; the scroll view's own rectangle when null. What lies under it is drawn only inside it.</summary>
    public UiRect? Viewport
    {
        get => _viewport;
        set
        {
            ViewRect.ClipsChildren = false;
            _viewport = value;
            ViewRect.ClipsChildren = true;
        }
    }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a released list keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the pull back into range takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public float WheelStep { get; set; } = 60f;

    public UiEvent OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    /// <summary>Canvas units per second of the content, along y.</summary>
    public float Velocity => _velocity;

    public UiRect Rect { get; private set; } = null!;

    public UiRect ViewRect => Viewport ?? Rect;

    public float ContentAnchoredY
    {
        get => Content?.AnchoredPosition.Y ?? 0f;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, value);
        }
    }

    /// <summary>The lowest content y at which the content still covers the view (its top at the view's top).</summary>
    public float MinContentY
    {
        get
        {
            if (!Measure(out var m)) return ContentAnchoredY;
            Extents(m, 0, out _, out var top);
            return ContentAnchoredY + (m.ViewTop - top) / m.UnitsPerAnchored;
        }
    }

    /// <summary>The highest content y at which the content still covers the view (its bottom at the view's bottom).</summary>
    public float MaxContentY
    {
        get
        {
            if (!Measure(out var m)) return ContentAnchoredY;
            Extents(m, 0, out var bottom, out _);
            return ContentAnchoredY + (m.ViewBottom - bottom) / m.UnitsPerAnchored;
        }
    }

    public void StopMovement() => _velocity = 0;

    /// <summary>
    /// Glides the content (within its ends) until <paramref name="target"/>, a rectangle inside it, lies in
    /// the window with a margin of a quarter of the window's height; nothing when it already does.
    /// </summary>
    public void ScrollIntoView(UiRect? target)
    {
        if (target == null || !IsActiveAndEnabled || !Measure(out var m)) return;
        var rect = target.GetCanvasRect();
        var margin = (m.ViewTop - m.ViewBottom) / 4;
        var shift = 0f;
        if (rect.Top > m.ViewTop - margin) shift = m.ViewTop - margin - rect.Top;
        else if (rect.Bottom < m.ViewBottom + margin) shift = m.ViewBottom + margin - rect.Bottom;
        if (shift == 0) return;
        _velocity = 0;
        _glideTarget = Math.Clamp(ContentAnchoredY + shift / m.UnitsPerAnchored, MinContentY, MaxContentY);
    }

    internal void PointerDown()
    {
        if (!IsActiveAndEnabled) return;
        _velocity = 0;
        _glideTarget = null;
    }

    internal void BeginDrag(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        _dragging = true;
        _dragStartPointerY = UiCanvas.ScreenToCanvas(screenPoint).Y;
        _dragStartContentY = ContentAnchoredY;
    }

    internal void Drag(Vector2 screenPoint)
    {
        if (!_dragging || !IsActiveAndEnabled || !Measure(out var m)) return;
        var y = _dragStartContentY + (UiCanvas.ScreenToCanvas(screenPoint).Y - _dragStartPointerY) / m.UnitsPerAnchored;
        var offset = Offset(m, (y - ContentAnchoredY) * m.UnitsPerAnchored) / m.UnitsPerAnchored;
        y += offset;
        if (offset != 0) y -= ScrollMath.RubberDelta(offset, (m.ViewTop - m.ViewBottom) / m.UnitsPerAnchored);
        ContentAnchoredY = y;
    }

    internal void EndDrag() => _dragging = false;

    /// <summary>Positive notches (the wheel turned away from the player) bring the content above into view.</summary>
    internal void Scroll(float notches)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        _velocity = 0;
        _glideTarget = null;
        ContentAnchoredY = Math.Clamp(ContentAnchoredY - notches * WheelStep, MinContentY, MaxContentY);
    }

    internal override void OnAttachedToScene()
    {
        Rect = Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();
        Rect.ClipsChildren = true;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = 0;
        _glideTarget = null;
    }

    protected internal override void Update()
    {
        if (!Measure(out var m)) return;
        var dt = Time.DeltaTime;
        var y = ContentAnchoredY;
        var offset = Offset(m, 0) / m.UnitsPerAnchored;
        if (_glideTarget is { } glide && !_dragging)
        {
            y = ScrollMath.SmoothDamp(y, glide, ref _glideSpeed, GlideSeconds, dt);
            if (MathF.Abs(glide - y) < 0.5f)
            {
                y = glide;
                _glideTarget = null;
                _glideSpeed = 0;
            }
            ContentAnchoredY = y;
        }
        else if (!_dragging && (offset != 0 || _velocity != 0))
        {
            if (offset != 0)
            {
                var speed = _velocity;
                y = ScrollMath.SmoothDamp(y, y + offset, ref speed, Elasticity, dt);
                _velocity = MathF.Abs(speed) < 1 ? 0 : speed;
            }
            else if (Inertia)
            {
                _velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(_velocity) < 1) _velocity = 0;
                y += _velocity * dt;
            }
            else _velocity = 0;
            ContentAnchoredY = y;
        }
        if (_dragging && Inertia && _hasReported)
            _velocity = MathHelper.Lerp(_velocity, (y - _lastReportedY) / dt, dt * 10);
        ReportMove(y);
    }

    private void ReportMove(float y)
    {
        if (!_hasReported)
        {
            _hasReported = true;
            _lastReportedY = y;
            return;
        }
        if (y == _lastReportedY) return;
        _lastReportedY = y;
        OnValueChanged.Invoke();
    }

    /// <summary>How far (canvas units) the content, moved by <paramref name="shift"/>, must go back to cover the view; 0 when it does.</summary>
    private static float Offset(in Metrics m, float shift)
    {
        Extents(m, shift, out var bottom, out var top);
        var belowBottom = m.ViewBottom - bottom;
        var belowTop = m.ViewTop - top;
        if (belowBottom < -Tolerance) return belowBottom;
        if (belowTop > Tolerance) return belowTop;
        return 0;
    }

    private static void Extents(in Metrics m, float shift, out float bottom, out float top)
    {
        bottom = m.ContentBottom + shift;
        top = m.ContentTop + shift;
        var excess = (m.ViewTop - m.ViewBottom) - (top - bottom);
        if (excess <= 0) return;
        // A list shorter than its view rests at its pivot's end.
        bottom -= excess * m.ContentPivotY;
        top += excess * (1 - m.ContentPivotY);
    }

    private bool Measure(out Metrics metrics)
    {
        metrics = default;
        if (Content == null || Content.IsDestroyed) return false;
        var parent = Content.Transform.Parent;
        var unitsPerAnchored = parent == null ? 1f : UiRect.CanvasPose(parent).Scale.Y;
        if (unitsPerAnchored <= 0) return false;
        var view = ViewRect.GetCanvasRect();
        var content = Content.GetCanvasRect();
        metrics = new Metrics(view.Bottom, view.Top, content.Bottom, content.Top, Content.Pivot.Y, unitsPerAnchored);
        return true;
    }

    private readonly record struct Metrics(float ViewBottom, float ViewTop, float ContentBottom, float ContentTop,
        float ContentPivotY, float UnitsPerAnchored);
}
