namespace GrovePop.Engine;

/// <summary>
/// Routes the pointer to buttons and scroll views. <see cref="GameLoop.Step"/> calls <see cref="Process"/> once
/// per tick, right after input. A raycast finds the topmost target under the pointer: canvases front to back
/// (each in reverse draw order), then world buttons by their sprites' draw order, so UI always wins over the
/// world. The target's nearest enabled button takes press, release and click; its nearest enabled scroll
/// view takes drags (once the pointer has moved <see cref="DragThreshold"/> pixels, which cancels the press)
/// and the mouse wheel.
/// </summary>
public sealed class EventSystem
{
    public const float DragThreshold = 10f;
    private const int HoverRecheckTicks = 10;

    private readonly GameLoop _loop;
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly Raycaster _raycaster;
    private Button? _pressed;
    private Button? _hovered;
    private Vector2 _hoverPosition = new(float.NaN);
    private Button? _refused;
    private ScrollView? _dragTarget;
    private bool _dragging;
    private bool _pointerDown;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private long _hitTick = -1;
    private Vector2 _hitPosition;
    private SceneObject? _hit;

    internal EventSystem(GameLoop loop)
    {
        _loop = loop;
        _raycaster = new Raycaster(_canvases, _buttons);
        Focus = new FocusNavigator(loop, _buttons, _raycaster);
    }

    /// <summary>The keyboard and gamepad focus over the buttons.</summary>
    public FocusNavigator Focus { get; }

    public static EventSystem Current => GameLoop.Current.Events;

    /// <summary>The pointer is over a UI raycast target or a world button, which takes the press: world input should ignore it.</summary>
    public bool IsPointerOverUi => PointerTarget != null;

    /// <summary>The topmost raycast target under the pointer this tick.</summary>
    public SceneObject? PointerTarget => Raycast(PointerPosition(out _, out _));

    /// <summary>The button held down, until release or until a drag takes over.</summary>
    public Button? PressedButton => _pressed;

    /// <summary>Whatever is under a canvas pixel position right now.</summary>
    public SceneObject? RaycastAt(Vector2 screenPoint) => _raycaster.Raycast(screenPoint);

    internal void AddCanvas(UiCanvas canvas) => _canvases.Add(canvas);
    internal void RemoveCanvas(UiCanvas canvas) => _canvases.Remove(canvas);
    internal void AddButton(Button button) => _buttons.Add(button);
    internal void RemoveButton(Button button) => _buttons.Remove(button);

    internal void Process()
    {
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].Owner.ActiveInHierarchy) _canvases[i].FollowCamera();

        var position = PointerPosition(out var down, out var canceled);
        if (down && !_pointerDown) Press(position);
        else if (down) Hold(position);
        else if (_pointerDown) Release(position, canceled);
        _pointerDown = down;

        var wheel = _loop.Input.ScrollDelta;
        if (wheel != 0) FindScrollView(Raycast(position))?.Scroll(wheel);
        UpdateHover(position, down);
        Focus.Process(position, down);
    }

    // What lies under a still pointer changes only when a screen moves: a look every few ticks is enough.
    private void UpdateHover(Vector2 position, bool down)
    {
        if (position == _hoverPosition && _loop.Tick % HoverRecheckTicks != 0 && _hovered is not { IsInteractable: false }) return;
        _hoverPosition = position;
        var hovered = down || Focus.RingShown ? null : FindButton(Raycast(position));
        if (hovered is { IsInteractable: false }) hovered = null;
        if (hovered == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = hovered;
        if (hovered != null) hovered.IsHovered = true;
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        _pressed = FindButton(hit);
        _refused = _pressed is { IsInteractable: false } && OpacityGroup.AllowsInteraction(_pressed.Owner) ? _pressed : null;
        if (_pressed is { IsInteractable: false }) _pressed = null;
        if (_pressed != null) _pressed.IsPressed = true;
        _dragTarget = FindScrollView(hit);
        _dragTarget?.PointerDown();
        _dragging = false;
        _pressPosition = _lastPosition = position;
    }

    private void Hold(Vector2 position)
    {
        if (_dragTarget != null && !_dragging && Vector2.DistanceSquared(position, _pressPosition) >= DragThreshold * DragThreshold)
        {
            _dragging = true;
            _refused = null;
            ReleasePressed();
            _dragTarget.BeginDrag(position);
        }
        if (_dragging && position != _lastPosition) _dragTarget!.Drag(position);
        if (_pressed != null) _pressed.IsPressed = _pressed.IsInteractable && FindButton(Raycast(position)) == _pressed;
        _lastPosition = position;
    }

    private void Release(Vector2 position, bool canceled)
    {
        if (_dragging) _dragTarget?.EndDrag();
        else if (_pressed != null && !canceled && _pressed.IsInteractable && FindButton(Raycast(position)) == _pressed)
        {
            var clicked = _pressed;
            ReleasePressed();
            clicked.OnClick.Invoke();
        }
        else if (_refused != null && !canceled && FindButton(Raycast(position)) == _refused && !_refused.Interactable)
            _refused.OnRefusedClick.Invoke();
        ReleasePressed();
        _refused = null;
        _dragTarget = null;
        _dragging = false;
    }

    private void ReleasePressed()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    private Vector2 PointerPosition(out bool down, out bool canceled)
    {
        var input = _loop.Input;
        canceled = false;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            down = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            canceled = touch.Phase == TouchPhase.Canceled;
            return touch.Position;
        }
        down = input.MouseHeld;
        return input.MousePosition;
    }

    /// <summary>One raycast per tick and position: what was under the pointer when input arrived.</summary>
    private SceneObject? Raycast(Vector2 position)
    {
        if (_hitTick == _loop.Tick && _hitPosition == position && (_hit == null || !_hit.IsDestroyed)) return _hit;
        _hitTick = _loop.Tick;
        _hitPosition = position;
        _hit = _raycaster.Raycast(position);
        return _hit;
    }

    internal static Button? FindButton(SceneObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Owner.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        return null;
    }

    private static ScrollView? FindScrollView(SceneObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Owner.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        return null;
    }
}
