using GrovePop.Builders;
using GrovePop.Play.Replays;

namespace GrovePop.Play.Autoplay;

/// <summary>The demo mode of a run: on from start-up until the player takes over; each level scene opened meanwhile gets a demo.</summary>
public sealed class AutoplayDemoMode : IDisposable
{
    private readonly SceneManager _scenes;

    internal AutoplayDemoMode(SceneManager scenes)
    {
        _scenes = scenes;
        scenes.SceneActivated += OnSceneActivated;
    }

    public bool IsOn { get; private set; } = true;

    /// <summary>The player has taken over: no more demos in this run.</summary>
    public void HandBack()
    {
        IsOn = false;
        Dispose();
    }

    public void Dispose() => _scenes.SceneActivated -= OnSceneActivated;

    private void OnSceneActivated(Scene scene)
    {
        // A replay plays its own inputs: a demo would play into it.
        if (!IsOn || scene.Name != GameSceneBuilder.SceneName || scene.Services.Find<ReplayDriver>() != null) return;
        new SceneObject(nameof(AutoplayDemo)).AddComponent<AutoplayDemo>().Attach(this);
    }
}
