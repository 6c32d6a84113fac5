/*
 * Exercises scene changes through a headless host with two registered scenes: A, whose object runs
 * an endless routine, and B, which holds a plain object. LoadSceneNow switches at once and sets
 * the stage, while LoadScene and LoadSceneAsync take effect in a later step. The routine's count
 * shows whether a behaviour went on ticking.
 */
using System.Collections;

namespace GrovePop.Engine.Tests;

public class SceneManagerTests
{
    private sealed class Ticker : Behaviour
    {
        public int Resumed;

        protected internal override void Start() => StartRoutine(Count());

        private IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                // Counts resumptions only: the routine's first run stops at the yield before
                // reaching this.
                Resumed++;
            }
        }
    }

    private static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("A", _ => new SceneObject("a").AddComponent<Ticker>());
        host.Scenes.Register("B", _ => new SceneObject("b"));
        return host;
    }

    [Fact]
    public void ALoadHappensAtTheFrameBoundaryAndEndsTheOldScenesRoutines()
    {
        using var host = HostWithScenes();
        host.Scenes.LoadSceneNow("A");
        var ticker = SceneObject.Find("a")!.GetComponent<Ticker>()!;
        host.Step(3);

        host.Scenes.LoadScene("B");
        Assert.Equal("A", host.Scenes.ActiveScene.Name);
        host.Step();
        Assert.Equal("B", host.Scenes.ActiveScene.Name);
        Assert.True(ticker.IsDestroyed);
        // The routine loops forever, so a count of 0 means the scene change stopped it.
        Assert.Equal(0, host.Loop.Routines.RunningCount);
    }

    [Fact]
    public void AHeldBackgroundLoadActivatesOnlyWhenAllowed()
    {
        using var host = HostWithScenes();
        host.Scenes.LoadSceneNow("A");
        var load = host.Scenes.LoadSceneAsync("B");
        load.AllowSceneActivation = false;
        host.Step(30);
        Assert.Equal("A", host.Scenes.ActiveScene.Name);
        // While activation is held back, progress waits at 0.9 and the load is not done, even
        // after thirty steps.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("B", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void KeptObjectsSurviveSceneChangesAndGoOnTicking()
    {
        using var host = HostWithScenes();
        host.Scenes.LoadSceneNow("A");
        var kept = new SceneObject("kept");
        var ticker = kept.AddComponent<Ticker>();
        // Without this the object would be destroyed with scene A, as in the first test.
        SceneObject.KeepAcrossScenes(kept);
        host.Scenes.LoadScene("B");
        host.Step(5);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, SceneObject.Find("kept"));
        // Three of five leaves room for the steps spent on starting the routine and changing
        // scene.
        Assert.True(ticker.Resumed >= 3);
    }

    [Fact]
    public void UnknownScenesAreRefusedAndBuildIndexFollowsRegistration()
    {
        using var host = HostWithScenes();
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Nowhere"));
        // Indexes start at 0 in order of registration, so A is 0 and B is 1.
        Assert.Equal(1, host.Scenes.GetBuildIndex("B"));
    }
}
