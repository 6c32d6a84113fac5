namespace GrovePop.Desktop;

/// <summary>
/// F11's full screen: the window itself goes borderless and is laid over the whole display, rather than
/// asking the window system for full screen, which an X server with no window manager ignores (the game
/// would then squeeze its full-screen picture into the small window). Window managers treat a borderless
/// window the size of the display as full screen. The switch keeps the windowed place and size, so
/// leaving full screen, and the next run, restore them.
/// </summary>
internal sealed class FullScreenSwitch
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly Action<Action> _applying;
    private Rectangle _windowed;

    /// <param name="applying">Runs a change of the back buffer while the window's own resize handling stands aside.</param>
    public FullScreenSwitch(GraphicsDeviceManager graphics, GameWindow window, Action<Action> applying)
    {
        _graphics = graphics;
        _window = window;
        _applying = applying;
    }

    public bool IsFullScreen { get; private set; }

    /// <summary>Where the window is, or was before it went full screen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var bounds = IsFullScreen ? _windowed : CurrentBounds();
            return new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height, IsFullScreen);
        }
    }

    /// <summary>Moves the window there, or, in full screen, makes it where leaving full screen puts it.</summary>
    public void PlaceWindowed(Rectangle bounds)
    {
        if (IsFullScreen) _windowed = bounds;
        else Place(bounds, borderless: false);
    }

    public void Toggle()
    {
        if (IsFullScreen) Leave();
        else Enter();
    }

    /// <summary>Full screen now; <paramref name="windowed"/> is where leaving it puts the window.</summary>
    public void Enter(Rectangle? windowed = null)
    {
        _windowed = windowed ?? CurrentBounds();
        var display = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Place(new Rectangle(0, 0, display.Width, display.Height), borderless: true);
        IsFullScreen = true;
    }

    private void Leave()
    {
        Place(_windowed, borderless: false);
        IsFullScreen = false;
    }

    private void Place(Rectangle bounds, bool borderless) => _applying(() =>
    {
        _window.IsBorderless = borderless;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _window.Position = bounds.Location;
    });

    private Rectangle CurrentBounds()
    {
        var client = _window.ClientBounds;
        return new Rectangle(_window.Position, new Point(client.Width, client.Height));
    }
}
