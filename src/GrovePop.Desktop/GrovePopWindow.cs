using GrovePop.Art;
using GrovePop.Desktop.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// The MonoGame shell around the engine. MonoGame calls Initialize, LoadContent (audio and the quit service
/// are installed and the game starts there), then Update (the ticks due, 60 per second, caught up after slow
/// frames, each one engine step or as many as the game asks for while it hurries, and the draw list built) and
/// Draw (the draw list painted into the window, its canvas letterboxed: 540 x 960, or 1536 x 960 for a
/// landscape scene), and UnloadContent
/// at exit. A frame that would look like the one on screen is not drawn at all. The wait for the next tick comes
/// after the frame is shown, just before MonoGame reads the input again, so a key shows in the next frame. With a screenshot requested it
/// steps and draws once per frame, whatever the clock says, and exits after saving. The window shows the
/// game's icon, comes back where and as large as it was left (or full screen), and tells the game when it
/// loses the focus; it keeps its 60 frames a second without the focus, since it may still be watched.
/// </summary>
internal sealed class GrovePopWindow : Game
{
    private const int PlacementCheckTicks = 30;

    /// <summary>A second without input, and the memory the collector holds beyond what is live goes back.</summary>
    private const int ReturnMemoryAfterTicks = 60;

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly byte[] _fontBytes;
    private readonly Action<GameLoop, LaunchOptions> _startGame;
    private readonly ISettingsStore _store;
    private readonly ISettingsStore _windowStore;
    private readonly DrawList _drawList = new();
    private readonly WindowFrames _frames = new();
    private readonly TickPacer _pacer = new();
    private readonly System.Diagnostics.Stopwatch _frameClock = new();
    // Opening the sound device takes tens of milliseconds: done beside GL's start, not before the first frame.
    private readonly Task<IAudioBackend> _audioStarting = Task.Run(MonoGameAudioBackend.Create);
    private GameLoop _loop = null!;
    private DesktopInput _input = null!;
    private DrawListPainter _painter = null!;
    // Only a screenshot paints the canvas at its own size.
    private RenderTarget2D? _canvas;
    private int _canvasWidth = Screen.PortraitWidth;
    private AudioService _audio = null!;
    private FullScreenSwitch _fullScreen = null!;
    private WindowPlacement? _savedPlacement;
    private int _steps;
    private int _lastInputStep;
    private bool _firstFrameDrawn;
    private readonly SpareMemoryReturn _spareMemory = new();
    private StopSignals? _stopSignals;
    private readonly InstanceLock _folderLock;
    private bool _resizing;

    /// <param name="store">the settings store the game keeps its progress in</param>
    /// <param name="windowStore">where the window keeps its place, size and full-screen state</param>
    /// <param name="folderLock">the data folder's lock, through which a second start asks this window to the front</param>
    public GrovePopWindow(LaunchOptions options, byte[] fontBytes, ISettingsStore store, ISettingsStore windowStore, Action<GameLoop, LaunchOptions> startGame,
        InstanceLock folderLock)
    {
        _options = options;
        _folderLock = folderLock;
        _fontBytes = fontBytes;
        _store = store;
        _windowStore = windowStore;
        _startGame = startGame;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Screen.Width,
            PreferredBackBufferHeight = Screen.Height,
            // Sprites are drawn in order: a depth buffer would be a window's worth of memory never read.
            PreferredDepthStencilFormat = DepthFormat.None,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !options.TakesScreenshot,
        };
        var driver = SdlVideoDriver.Current();
        if (SdlVideoDriver.IsOffScreen(driver) && !options.TakesScreenshot)
            throw new NoDisplayException(SdlVideoDriver.NoDisplayMessage(driver!));
        // The pacer keeps the ticks: MonoGame's fixed step spins between them.
        IsFixedTimeStep = false;
        // MonoGame sleeps 20 ms a frame while the window has no focus: the pacer's own wait is enough.
        InactiveSleepTime = TimeSpan.Zero;
        // Frames repaint only what changed, over the picture the canvas and the back buffer still hold.
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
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
        Window.ClientSizeChanged += (_, _) =>
        {
            MatchBackBufferToWindow();
            _frames.Invalidate();
        };
        base.Initialize();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Closing the window leaves the screen as going home would: a level gives back a booster it holds.
        if (_loop is { } loop)
        {
            loop.MakeCurrent();
            if (ScreenAsksFirst(loop))
            {
                args.Cancel = true;
                return;
            }
            loop.Scenes.UnloadActiveScene();
        }
        _stopSignals?.Dispose();
        SavePlacement();
        // A start from now on waits for this game to let go of the folder rather than asking a closing window to the front.
        _folderLock.StopAnswering();
        base.OnExiting(sender, args);
    }

    /// <summary>A screen with work that would be lost (the editor's unsaved board) asks the player, unless a signal or a screenshot ends the run.</summary>
    private bool ScreenAsksFirst(GameLoop loop) =>
        _stopSignals?.Asked != true && !_options.TakesScreenshot &&
        loop.Scenes.ActiveScene.Services.Find<IQuitGuard>()?.HoldsQuit() == true;

    /// <summary>Kept as it changes (looked at twice a second), so even a run that is killed leaves it behind.</summary>
    private void SavePlacement()
    {
        if (_options.TakesScreenshot) return;
        var placement = _fullScreen.Placement;
        if (placement == _savedPlacement) return;
        placement.Save(_windowStore, PlacementPrefix);
        _savedPlacement = placement;
    }

    protected override void LoadContent()
    {
        _loop = new GameLoop();
        _input = new DesktopInput(Window);
        SdlExposure.TryInstall();
        Deactivated += (_, _) => _input.OnFocusLost();
        _painter = new DrawListPainter(GraphicsDevice, _fontBytes);
        if (_options.TakesScreenshot) _canvas = NewScreenshotCanvas();
        _audio = new AudioService(_audioStarting.GetAwaiter().GetResult());
        _loop.Services.Add(_audio);
        _loop.Services.Add(_store);
        _loop.Services.Add(new AppServices(new SystemApplication(Exit)));
        var art = new SceneArt(_painter);
        _loop.Services.Add<ISceneArt>(art);
        _loop.Scenes.SceneActivated += art.Show;
        _startGame(_loop, _options);
        _stopSignals = new StopSignals();
        _pacer.Restart();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_stopSignals?.Asked == true)
        {
            Exit();
            return;
        }
        if (_folderLock.TakeFrontRequest()) ComeToTheFront();
        if (_firstFrameDrawn && _steps - _lastInputStep >= ReturnMemoryAfterTicks) _spareMemory.ReturnIfWorthIt();
        var ticks = _options.TakesScreenshot ? 1 : _pacer.TicksDue();
        for (var i = 0; i < ticks; i++) Step();
        base.Update(gameTime);
        if (SdlExposure.TakeExposed()) _frames.Invalidate();
        if (_options.TakesScreenshot) _drawList.Build(_loop);
        else if (ticks == 0 || !DrawListChanged()) NoFrame();
    }

    private bool DrawListChanged()
    {
        _drawList.Build(_loop);
        return _frames.Changed(_drawList);
    }

    /// <summary>Nothing new to show: the wait for the next tick comes now, before the input is read again.</summary>
    private void NoFrame()
    {
        SuppressDraw();
        _pacer.WaitForNextTick();
    }

    private void ComeToTheFront()
    {
        Log.Info("A second start on this data folder was refused; the window comes to the front.");
        SdlWindowFront.TryRaise(Window.Handle);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_frameClock.IsRunning) _loop.FrameSeconds = (float)_frameClock.Elapsed.TotalSeconds;
        _frameClock.Restart();
        _firstFrameDrawn = true;
        if (_canvas != null) DrawScreenshotFrame(_canvas);
        else
        {
            var parameters = GraphicsDevice.PresentationParameters;
            _frames.Draw(_painter, _drawList, CurrentLetterbox(), parameters.BackBufferWidth, parameters.BackBufferHeight);
        }
        base.Draw(gameTime);
    }

    private void DrawScreenshotFrame(RenderTarget2D canvas)
    {
        _painter.PaintWhole(_drawList, new Letterbox(0, 0, _canvasWidth, Screen.Height, _canvasWidth), canvas);
        if (_steps < (_options.Frames ?? 1)) return;
        SaveScreenshot(canvas, _options.ScreenshotPath!);
        Exit();
    }

    protected override void EndDraw()
    {
        if (_options.TakesScreenshot)
        {
            base.EndDraw();
            return;
        }
        if (!_frames.Show(GraphicsDevice.PresentationParameters.BackBufferHeight)) base.EndDraw();
        _pacer.WaitForNextTick();
    }

    protected override void UnloadContent()
    {
        _painter.Dispose();
        _canvas?.Dispose();
        _audio.Dispose();
        base.UnloadContent();
    }

    private void Step()
    {
        _loop.MakeCurrent();
        var before = _loop.Input.Next;
        _input.Read(ref _loop.Input.Next, CurrentLetterbox());
        if (PlayerActed(before, _loop.Input.Next)) _lastInputStep = _steps;
        if (_input.FullscreenToggled) _fullScreen.Toggle();
        // Extra ticks of a hurried frame see the pointer as it was, so they make no new presses or releases.
        for (var i = 0; i < _loop.StepsPerFrame; i++) _loop.Step();
        FollowCanvasShape();
        _steps++;
        if (_steps % PlacementCheckTicks == 0) SavePlacement();
    }

    /// <summary>Pointer moved or pressed, a key or pad button down, the stick pushed: anything but leaving the game alone.</summary>
    private static bool PlayerActed(in PointerSample before, in PointerSample now) =>
        before.MouseDown != now.MouseDown || before.MousePosition != now.MousePosition || before.TouchDown != now.TouchDown ||
        before.TouchPosition != now.TouchPosition || now.ScrollDelta != 0 || now.BackPressed || now.KeyPressed ||
        now.KeysHeld != 0 || now.KeysTapped != 0 || now.Shortcut != '\0' || now.Pad.Buttons != 0 || now.Pad.LeftStick != Vector2.Zero;

    private Letterbox CurrentLetterbox()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight, _canvasWidth);
    }

    private string PlacementPrefix => _canvasWidth == Screen.LandscapeWidth ? WindowPlacement.LandscapePrefix : "";

    /// <summary>
    /// A scene on the other canvas came on screen: the window takes the place and size it last had for that
    /// canvas (or, the first time, one of the new shape as high as it is now), in full screen as where leaving
    /// it goes, and the whole frame is drawn again. Each shape's place is kept apart.
    /// </summary>
    private void FollowCanvasShape()
    {
        if (_canvasWidth == Screen.Width) return;
        SavePlacement();
        var now = _fullScreen.Placement.Bounds;
        _canvasWidth = Screen.Width;
        _frames.Invalidate();
        if (_options.TakesScreenshot)
        {
            _canvas?.Dispose();
            _canvas = NewScreenshotCanvas();
            return;
        }
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var saved = WindowPlacement.Load(_windowStore, display.Width, display.Height, PlacementPrefix);
        _savedPlacement = saved;
        _fullScreen.PlaceWindowed(saved?.Bounds ?? WindowPlacement.ShapedLike(now, _canvasWidth, display.Width, display.Height));
    }

    private RenderTarget2D NewScreenshotCanvas() => new(GraphicsDevice, _canvasWidth, Screen.Height, false, SurfaceFormat.Color, DepthFormat.None);

    private void SaveScreenshot(RenderTarget2D canvas, string path)
    {
        try
        {
            using var file = File.Create(path);
            GlFinish.Run();
            canvas.SaveAsPng(file, canvas.Width, canvas.Height);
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
        var saved = WindowPlacement.Load(_windowStore, display.Width, display.Height);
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
        _frames.Invalidate();
    }
}
