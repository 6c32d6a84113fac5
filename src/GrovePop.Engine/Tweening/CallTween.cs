namespace GrovePop.Engine;

/// <summary>A delayed call: a tween of no length whose completion is the call.</summary>
internal sealed class CallTween : Tween
{
    public CallTween(SceneObject? owner, Scene scene) : base(owner, scene, 0f) { }
}
