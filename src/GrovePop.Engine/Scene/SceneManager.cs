namespace GrovePop.Engine;

/// <summary>
/// Scenes by name. A load replaces the active scene at the end of the tick, never in the middle of one, and
/// tears down every routine, tween and delayed call of what it unloads.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _buildOrder = new();
    private readonly HashSet<string> _landscape = new(StringComparer.Ordinal);
    private readonly GameLoop _loop;
    private string? _pendingLoad;
    private SceneLoadOperation? _backgroundLoad;
    private Scene? _sceneBeingBuilt;

    internal SceneManager(GameLoop loop)
    {
        _loop = loop;
        PersistentScene = new Scene("KeepAcrossScenes", -1, loop.Services);
        ActiveScene = new Scene("Untitled", -1, loop.Services);
    }

    /// <summary>Until the first load, an untitled scene that holds whatever is made.</summary>
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Raised after a new scene has been built and made active.</summary>
    public event Action<Scene>? SceneActivated;

    internal Scene SceneForNewObjects => _sceneBeingBuilt ?? ActiveScene;

    /// <summary>The scene whose canvas counts: the one being built, so that its layout is made for its own canvas, else the one on screen.</summary>
    public Scene SceneOnCanvas => SceneForNewObjects;

    /// <param name="landscape">the scene is drawn on the wide canvas</param>
    public void Register(string name, Action<Scene> build, bool landscape = false)
    {
        if (_builders.TryAdd(name, build)) _buildOrder.Add(name);
        else _builders[name] = build;
        if (landscape) _landscape.Add(name);
        else _landscape.Remove(name);
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The scene's place in registration order, or -1.</summary>
    public int GetBuildIndex(string name) => _buildOrder.IndexOf(name);

    public string GetSceneName(int buildIndex) => _buildOrder[buildIndex];

    /// <summary>Replaces the active scene at the end of this tick.</summary>
    public void LoadScene(string name)
    {
        RequireRegistered(name);
        _pendingLoad = name;
    }

    public void LoadScene(int buildIndex) => LoadScene(GetSceneName(buildIndex));

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        RequireRegistered(name);
        _backgroundLoad = new SceneLoadOperation(name);
        return _backgroundLoad;
    }

    /// <summary>Builds and activates a scene at once; for hosts and tests outside a tick.</summary>
    public Scene LoadSceneNow(string name)
    {
        RequireRegistered(name);
        _pendingLoad = null;
        return Activate(name);
    }

    /// <summary>The run ends: the scene on screen is torn down now, so its behaviours' OnDestroy runs as on any scene change.</summary>
    public void UnloadActiveScene()
    {
        ActiveScene.Unload();
        _loop.OnSceneUnloaded();
    }

    internal void AdvanceBackgroundLoad() => _backgroundLoad?.Advance();

    internal void ApplyPendingLoad()
    {
        if (_backgroundLoad is { ReadyToActivate: true } background)
        {
            _backgroundLoad = null;
            Activate(background.SceneName);
            background.IsDone = true;
            return;
        }
        if (_pendingLoad == null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        Activate(name);
    }

    private Scene Activate(string name)
    {
        ActiveScene.Unload();
        _loop.OnSceneUnloaded();
        var scene = new Scene(name, GetBuildIndex(name), _loop.Services) { Landscape = _landscape.Contains(name) };
        _sceneBeingBuilt = scene;
        _loop.Lifecycle.BeginConstruction();
        try
        {
            _builders[name](scene);
        }
        finally
        {
            ActiveScene = scene;
            _sceneBeingBuilt = null;
            _loop.Lifecycle.EndConstruction();
        }
        Log.Info($"Scene {scene.Name} is on screen");
        SceneActivated?.Invoke(scene);
        return scene;
    }

    private void RequireRegistered(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"no scene is registered as \"{name}\"", nameof(name));
    }
}
