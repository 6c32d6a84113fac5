namespace GrovePop.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 and holds there until
/// <see cref="AllowSceneActivation"/> is set; the new scene then replaces the current one at the next
/// frame boundary and the operation is done.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const int LoadTicks = 3;
    private int _ticksLoaded;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0.9f * Math.Min(_ticksLoaded, LoadTicks) / LoadTicks;

    internal bool ReadyToActivate => AllowSceneActivation && _ticksLoaded >= LoadTicks;

    internal void Advance() => _ticksLoaded++;
}
