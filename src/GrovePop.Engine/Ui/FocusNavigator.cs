namespace GrovePop.Engine;

/// <summary>
/// Keyboard and gamepad focus over the buttons of every screen. The event system calls <see cref="Process"/>
/// once per tick, after the pointer. A button can take the focus when it accepts taps and a tap at its
/// centre would reach it, so a popup over a screen takes the focus to itself with no extra code; a button
/// inside a scroll view may lie outside its window, which scrolls to it when it gets the focus. The arrow
/// keys, the d-pad and the stick move the focus to the nearest button that way; buttons with a
/// <see cref="Button.NavigationOrder"/> (a map's path) step through that order on Up and Down instead.
/// Enter or A presses the focused button. The first such key shows the focus ring, on the screen's
/// <see cref="Button.PreferredFocus"/> button, and a pointer move hides it again. A screen that wants the
/// arrows for itself (a level in play) calls <see cref="YieldKeys"/> every tick it does.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How far the pointer must move, in canvas pixels, to take over from the keys.</summary>
    public const float PointerMoveThreshold = 2f;

    // A button sideways of the way asked counts this much more than one straight ahead.
    private const float SidewaysWeight = 2f;

    private readonly GameLoop _loop;
    private readonly List<Button> _buttons;
    private readonly Raycaster _raycaster;
    private readonly NavigationKeys _keys = new();
    private Button? _focused;
    private bool _keyboardMode;
    private long _yieldedUntil = -1;
    private long _lettersUntil = -1;
    private Vector2 _lastPointer;
    private bool _pointerKnown;
    private Scene? _scene;
    private int _lastOrder = -1;
    private Vector2 _lastCentre = new(Screen.Width / 2f, Screen.Height / 2f);

    internal FocusNavigator(GameLoop loop, List<Button> buttons, Raycaster raycaster)
    {
        _loop = loop;
        _buttons = buttons;
        _raycaster = raycaster;
    }

    /// <summary>The button the keys press, while the ring shows; null otherwise.</summary>
    public Button? Focused => RingShown ? _focused : null;

    public bool RingShown => _keyboardMode && !KeysYielded && _focused != null;

    /// <summary>This tick and the next, the arrow keys and Enter belong to the screen, and the ring hides.</summary>
    public void YieldKeys() => _yieldedUntil = _loop.Tick + 1;

    private bool KeysYielded => _loop.Tick <= _yieldedUntil;

    /// <summary>
    /// This tick and the next, W, A, S and D (and a second gamepad's d-pad) move the focus as the arrows do,
    /// and Space (and that gamepad's A) presses as Enter does:
    /// a screen two players share on one keyboard calls it every tick, so its menus answer both hands.
    /// </summary>
    public void AlsoLetterKeys() => _lettersUntil = _loop.Tick + 1;

    private bool LettersToo => _loop.Tick <= _lettersUntil;

    internal void Process(Vector2 pointer, bool pointerDown)
    {
        var input = _loop.Input;
        if (PointerTookOver(pointer, pointerDown)) _keyboardMode = false;
        if (_scene != _loop.Scenes.ActiveScene)
        {
            _scene = _loop.Scenes.ActiveScene;
            _focused = null;
            _lastOrder = -1;
        }
        var direction = _keys.Read(input, LettersToo);
        if (KeysYielded) return;
        var submit = input.KeyPressed(Key.Enter) || input.PadPressed(PadButton.A) || (LettersToo && (input.KeyPressed(Key.Space) || input.PadPressed(1, PadButton.A)));
        // A button that went away (a popup opened over it, it slid off) drops the ring; the next key brings
        // it back where it belongs then, not on whatever showed up first while a popup slid in.
        var asked = direction != NavigationDirection.None || submit;
        if (_focused != null && (_keyboardMode || asked) && !CanFocus(_focused)) _focused = null;
        if (!asked) return;
        var wasShown = RingShown;
        _keyboardMode = true;
        if (_focused == null) SetFocus(Fallback());
        if (_focused == null) return;
        if (direction != NavigationDirection.None && wasShown) SetFocus(Next(_focused, direction) ?? _focused);
        if (submit) _focused.OnClick.Invoke();
    }

    private bool PointerTookOver(Vector2 pointer, bool pointerDown)
    {
        var moved = _pointerKnown && Vector2.DistanceSquared(pointer, _lastPointer) >= PointerMoveThreshold * PointerMoveThreshold;
        _lastPointer = pointer;
        _pointerKnown = true;
        return moved || pointerDown;
    }

    private void SetFocus(Button? button)
    {
        if (button == _focused) return;
        _focused = button;
        if (button == null) return;
        if (button.NavigationOrder >= 0) _lastOrder = button.NavigationOrder;
        if (ButtonBounds.TryGet(button, out var bounds)) _lastCentre = bounds.Center;
        ScrollViewOf(button)?.ScrollIntoView(button.Owner.GetComponent<UiRect>());
    }

    /// <summary>Where the focus goes when it has none or its button went away: the same place on a path, the screen's choice, the nearest.</summary>
    private Button? Fallback()
    {
        Button? preferred = null, nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (!CanFocus(button) || !ButtonBounds.TryGet(button, out var bounds)) continue;
            if (_lastOrder >= 0 && button.NavigationOrder == _lastOrder) return button;
            if (button.PreferredFocus) preferred ??= button;
            var distance = Vector2.DistanceSquared(bounds.Center, _lastCentre);
            if (distance < best)
            {
                best = distance;
                nearest = button;
            }
        }
        return preferred ?? nearest;
    }

    private Button? Next(Button from, NavigationDirection direction)
    {
        if (from.NavigationOrder >= 0 && direction is NavigationDirection.Up or NavigationDirection.Down)
            return NextInOrder(from.NavigationOrder, direction == NavigationDirection.Up) ?? Nearest(from, direction, skipOrdered: true);
        return Nearest(from, direction, skipOrdered: false);
    }

    private Button? NextInOrder(int order, bool forward)
    {
        Button? next = null;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (b.NavigationOrder < 0 || (forward ? b.NavigationOrder <= order : b.NavigationOrder >= order)) continue;
            if (next != null && (forward ? b.NavigationOrder >= next.NavigationOrder : b.NavigationOrder <= next.NavigationOrder)) continue;
            if (CanFocus(b)) next = b;
        }
        return next;
    }

    private Button? Nearest(Button from, NavigationDirection direction, bool skipOrdered)
    {
        if (!ButtonBounds.TryGet(from, out var origin)) return null;
        var way = direction switch
        {
            NavigationDirection.Up => Vector2.UnitY,
            NavigationDirection.Down => -Vector2.UnitY,
            NavigationDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (b == from || (skipOrdered && b.NavigationOrder >= 0) || !CanFocus(b) || !ButtonBounds.TryGet(b, out var bounds)) continue;
            var d = bounds.Center - origin.Center;
            var ahead = Vector2.Dot(d, way);
            if (ahead <= 1f) continue;
            var score = ahead + SidewaysWeight * MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    /// <summary>Accepts taps and a tap at its centre would reach it; inside a scroll view, the view itself must be reachable.</summary>
    private bool CanFocus(Button button)
    {
        if (button.IsDestroyed || !button.IsInteractable || !ButtonBounds.TryGet(button, out var bounds)) return false;
        if (ScrollViewOf(button) is { } view && !view.ViewRect.Contains(UiRect.CanvasPose(view.ViewRect.Transform), UiCanvas.ScreenToCanvas(bounds.Center)))
            return IsUnder(_raycaster.Raycast(UiCanvas.CanvasToScreen(view.ViewRect.GetCanvasRect().Center)), view.Owner);
        var centre = bounds.Center;
        if (centre.X < 0 || centre.X > Screen.Width || centre.Y < 0 || centre.Y > Screen.Height) return false;
        return EventSystem.FindButton(_raycaster.Raycast(centre)) == button;
    }

    private static bool IsUnder(SceneObject? hit, SceneObject ancestor)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.Owner == ancestor) return true;
        return false;
    }

    private static ScrollView? ScrollViewOf(Button button)
    {
        for (var t = button.Transform.Parent; t != null; t = t.Parent)
            if (t.Owner.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        return null;
    }

    /// <summary>The ring around the focused button, on top of everything; nothing without its picture.</summary>
    internal void AddRing(DrawList list)
    {
        if (!RingShown || RingSprite is not { } sprite || !ButtonBounds.TryGet(_focused!, out var bounds)) return;
        var pulse = 0.8f + 0.2f * MathF.Sin(_loop.Tick * 0.12f);
        FocusRing.Add(list, _focused!, sprite, bounds, DrawList.Premultiply(RingColour, pulse));
    }

    /// <summary>A rounded ring drawn in nine pieces, so it fits buttons of any shape; set by the game from its art.</summary>
    public Sprite? RingSprite { get; set; }

    public Color RingColour { get; set; } = new(255, 226, 92);
}
