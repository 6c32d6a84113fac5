using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// The MonoGame shell around the engine. MonoGame calls Initialize, LoadContent (audio and the quit service
/// are installed and the game starts there), then Update (one engine step each, or as many as the game asks
/// for while it hurries, 60 per second, caught up after slow frames) and Draw (the draw list painted into the
/// 540 x 960 canvas, then letterboxed into the window), and UnloadContent at exit. With a
/// screenshot requested it steps once per frame, whatever the clock says, and exits after saving. The
/// window shows the game's icon, comes back where and as large as it was left (or full screen), and tells
/// the game when it loses the focus.
/// </summary>
internal sealed class GrovePopWindow : Game
{
    private const int PlacementCheckTicks = 30;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly byte[] _fontBytes;
    private readonly Action<GameLoop, LaunchOptions> _startGame;
    private readonly DrawList _drawList = new();
    private readonly System.Diagnostics.Stopwatch _frameClock = new();
    private GameLoop _loop = null!;
    private DesktopInput _input = null!;
    private DrawListPainter _painter = null!;
    private RenderTarget2D _canvas = null!;
    private AudioService _audio = null!;
    private FullScreenSwitch _fullScreen = null!;
    private WindowPlacement? _savedPlacement;
    private int _steps;
    private bool _resizing;

    public GrovePopWindow(LaunchOptions options, byte[] fontBytes, Action<GameLoop, LaunchOptions> startGame)
    {
        _options = options;
        _fontBytes = fontBytes;
        _startGame = startGame;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Screen.Width,
            PreferredBackBufferHeight = Screen.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !options.TakesScreenshot,
        };
        var driver = SdlVideoDriver.Current();
        if (SdlVideoDriver.IsOffScreen(driver) && !options.TakesScreenshot)
            throw new NoDisplayException(SdlVideoDriver.NoDisplayMessage(driver!));
        IsFixedTimeStep = !options.TakesScreenshot;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Time.TicksPerSecond);
        IsMouseVisible = true;
        Window.Title = "GrovePop";
        Window.AllowUserResizing = true;
    }

    /// <summary>0, or 1 when the screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        _fullScreen = new FullScreenSwitch(_graphics, Window, Resizing);
        SdlWindowIcon.TrySet(Window.Handle, WindowIcon.Rgba(), WindowIcon.Size);
        if (!_options.TakesScreenshot) PlaceWindow();
        Window.ClientSizeChanged += (_, _) => MatchBackBufferToWindow();
        base.Initialize();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        SavePlacement();
        base.OnExiting(sender, args);
    }

    /// <summary>Kept as it changes (looked at twice a second), so even a run that is killed leaves it behind.</summary>
    private void SavePlacement()
    {
        if (_options.TakesScreenshot) return;
        var placement = _fullScreen.Placement;
        if (placement == _savedPlacement) return;
        placement.Save(Settings.Store);
        _savedPlacement = placement;
    }

    protected override void LoadContent()
    {
        _loop = new GameLoop();
        _input = new DesktopInput(Window);
        Deactivated += (_, _) => _input.OnFocusLost();
        _painter = new DrawListPainter(GraphicsDevice, _fontBytes);
        _canvas = new RenderTarget2D(GraphicsDevice, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.None);
        _audio = new AudioService(MonoGameAudioBackend.Create());
        Audio.Service = _audio;
        AppServices.Application = new SystemApplication(Exit);
        _startGame(_loop, _options);
        ResetElapsedTime();
    }

    protected override void Update(GameTime gameTime)
    {
        _loop.MakeCurrent();
        _input.Read(ref _loop.Input.Next, CurrentLetterbox());
        if (_input.FullscreenToggled) _fullScreen.Toggle();
        // Extra ticks of a hurried frame see the pointer as it was, so they make no new presses or releases.
        for (var i = 0; i < _loop.StepsPerFrame; i++) _loop.Step();
        _steps++;
        if (_steps % PlacementCheckTicks == 0) SavePlacement();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_frameClock.IsRunning) _loop.FrameSeconds = (float)_frameClock.Elapsed.TotalSeconds;
        _frameClock.Restart();
        _drawList.Build(_loop);
        _painter.Paint(_drawList, _canvas);
        if (_options.TakesScreenshot && _steps >= (_options.Frames ?? 1))
        {
            SaveScreenshot(_options.ScreenshotPath!);
            Exit();
        }
        _painter.Present(_canvas, CurrentLetterbox());
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        _painter.Dispose();
        _canvas.Dispose();
        _audio.Dispose();
        base.UnloadContent();
    }

    private Letterbox CurrentLetterbox()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            _canvas.SaveAsPng(file, Screen.Width, Screen.Height);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"cannot save the screenshot '{path}': {error.Message}");
            ExitCode = 1;
        }
    }

    /// <summary>
    /// Where the last run left the window; else as large as the canvas unless the display is smaller, then
    /// the largest that fits. Full screen when it was left so or when asked for.
    /// </summary>
    private void PlaceWindow()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var saved = WindowPlacement.Load(Settings.Store, display.Width, display.Height);
        _savedPlacement = saved;
        if (saved is { } placement)
        {
            _graphics.PreferredBackBufferWidth = placement.Width;
            _graphics.PreferredBackBufferHeight = placement.Height;
            _graphics.ApplyChanges();
            Window.Position = new Point(placement.X, placement.Y);
        }
        else FitWindowToDisplay(display.Height);
        if (_options.Fullscreen || saved is { FullScreen: true })
            _fullScreen.Enter(saved is { } s ? new Rectangle(s.X, s.Y, s.Width, s.Height) : null);
    }

    private void FitWindowToDisplay(int displayHeight)
    {
        var scale = MathF.Min(1f, (displayHeight - 100) / (float)Screen.Height);
        if (scale >= 1f || scale <= 0.2f) return;
        _graphics.PreferredBackBufferWidth = (int)(Screen.Width * scale);
        _graphics.PreferredBackBufferHeight = (int)(Screen.Height * scale);
        _graphics.ApplyChanges();
    }

    private void MatchBackBufferToWindow()
    {
        if (_resizing || _fullScreen.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    private void Resizing(Action change)
    {
        _resizing = true;
        try { change(); }
        finally { _resizing = false; }
    }
}
