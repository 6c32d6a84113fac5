/*
 * Checks that services are found by type, first through scenes and then on a bare ServiceSet. A
 * behaviour's lookup reaches both its scene's services and those of the game loop, and only the
 * latter are still found after a scene change.
 */
namespace GrovePop.Engine.Tests;

public class ServiceSetTests
{
    private sealed class Score { }
    private sealed class Music { }

    private sealed class Asker : Behaviour
    {
        public Score? Seen;
        public Music? Heard;

        protected internal override void Awake()
        {
            Seen = Services.Find<Score>();
            Heard = Services.Find<Music>();
        }
    }

    [Fact]
    public void AScenesServicesGoWithItWhileTheGamesStay()
    {
        using var host = new HeadlessHost();
        var music = host.Loop.Services.Add(new Music());
        var firstScore = new Score();
        host.Scenes.Register("Level", scene =>
        {
            // Added before the asker is made, so that it is there when Awake looks for it.
            scene.Services.Add(firstScore);
            new SceneObject("asker").AddComponent<Asker>();
        });
        host.Scenes.Register("Map", _ => new SceneObject("asker").AddComponent<Asker>());

        host.Scenes.LoadSceneNow("Level");
        var inLevel = SceneObject.Find("asker")!.GetComponent<Asker>()!;
        host.Scenes.LoadSceneNow("Map");
        var inMap = SceneObject.Find("asker")!.GetComponent<Asker>()!;

        // The first asker's scene is gone by now, but its fields still hold what Awake found.
        Assert.Same(firstScore, inLevel.Seen);
        Assert.Same(music, inLevel.Heard);
        Assert.Null(inMap.Seen);
        Assert.Same(music, inMap.Heard);
    }

    [Fact]
    public void ATypeHoldsOneServiceAndAMissingOneIsNamed()
    {
        var services = new ServiceSet();
        var score = services.Add(new Score());

        // A second service of the same type is refused; it does not replace the first.
        Assert.Throws<InvalidOperationException>(() => services.Add(new Score()));
        Assert.Contains("Music", Assert.Throws<InvalidOperationException>(() => services.Get<Music>()).Message);
        // Remove goes by instance, not by type: another Score leaves the registered one in place.
        services.Remove(new Score());
        Assert.Same(score, services.Get<Score>());
        services.Remove(score);
        Assert.Null(services.Find<Score>());
    }
}
