/*
 * Switches from a scene with a ball to an empty one, to show that unloading works whether the body
 * or the collider was added first.
 */
namespace GrovePop.Engine.Tests;

public class UnloadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASceneWithBodiesUnloadsWhicheverComponentCameFirst(bool bodyFirst)
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", _ =>
        {
            var ball = new SceneObject("ball");
            if (bodyFirst) ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>();
            if (!bodyFirst) ball.AddComponent<Rigidbody2D>();
        });
        host.Scenes.Register("B", _ => { });
        host.Scenes.LoadSceneNow("A");
        host.Step(3);
        host.Scenes.LoadScene("B");
        // LoadScene only asks for the change, so stepping is needed before B is active.
        host.Step(2);
        Assert.Equal("B", host.Scenes.ActiveScene.Name);
    }
}
