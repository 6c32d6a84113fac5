namespace GrovePop.Engine;

/// <summary>
/// Runs the engine with no window, GPU or audio device: tick by tick, with scripted pointer and key input.
/// The game tests, the level checker and the benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost() => Loop = new GameLoop();

    public GameLoop Loop { get; }
    public SceneManager Scenes => Loop.Scenes;
    public long Tick => Loop.Tick;

    public void Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++) Loop.Step();
    }

    /// <summary>Ticks until the condition holds; false when it still fails after <paramref name="maxTicks"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxTicks)
    {
        Loop.MakeCurrent();
        for (var i = 0; i < maxTicks; i++)
        {
            if (condition()) return true;
            Loop.Step();
        }
        return condition();
    }

    public void StepSeconds(float seconds) => Step((int)RoutineScheduler.TicksFor(seconds));

    /// <summary>Presses the primary mouse button at a canvas position; the game sees it next tick.</summary>
    public void PointerDown(Vector2 canvasPosition)
    {
        Loop.Input.Next.MouseDown = true;
        PointerMove(canvasPosition);
    }

    public void PointerMove(Vector2 canvasPosition) => Loop.Input.Next.MousePosition = canvasPosition;

    public void PointerUp() => Loop.Input.Next.MouseDown = false;

    /// <summary>A finger on a touch screen, for the touch path of the input code.</summary>
    public void TouchDown(Vector2 canvasPosition)
    {
        Loop.Input.Next.TouchDown = true;
        Loop.Input.Next.TouchPosition = canvasPosition;
    }

    public void TouchUp() => Loop.Input.Next.TouchDown = false;

    /// <summary>Press, one tick held, release, one tick: a tap the game sees as began and ended.</summary>
    public void Tap(Vector2 canvasPosition)
    {
        PointerDown(canvasPosition);
        Step();
        PointerUp();
        Step();
    }

    public void Scroll(float delta) => Loop.Input.Next.ScrollDelta += delta;

    public void PressBack() => Loop.Input.Next.BackPressed = true;

    public void PressKey() => Loop.Input.Next.KeyPressed = true;

    public void KeyDown(Key key)
    {
        Loop.Input.Next.KeysHeld |= PointerSample.Bit(key);
        Loop.Input.Next.KeysTapped |= PointerSample.Bit(key);
    }

    public void KeyUp(Key key) => Loop.Input.Next.KeysHeld &= ~PointerSample.Bit(key);

    /// <summary>A key pressed and let go within the next tick, as a quick tap.</summary>
    public void TapKey(Key key) => Loop.Input.Next.KeysTapped |= PointerSample.Bit(key);

    /// <summary>What the gamepad reports from the next tick on.</summary>
    public void SetPad(PadSample pad) => Loop.Input.Next.Pad = pad;

    public void SetSecondPad(PadSample pad) => Loop.Input.Next.SecondPad = pad;

    public void LoseFocus() => Loop.Input.Next.FocusLost = true;

    /// <summary>Ctrl with a letter, as the desktop host reports it.</summary>
    public void PressShortcut(char letter)
    {
        Loop.Input.Next.KeyPressed = true;
        Loop.Input.Next.Shortcut = char.ToLowerInvariant(letter);
    }

    /// <summary>Types these characters during the next tick ('\b' for backspace).</summary>
    public void Type(string text) => Loop.Input.Next.Typed += text;

    public void PressFrameRateKey() => Loop.Input.Next.FrameRateKeyPressed = true;

    public void Dispose() => Loop.Scenes.ActiveScene.Unload();
}
