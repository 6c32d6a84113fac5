namespace GrovePop.Engine;

/// <summary>Steps every live tween once per tick, in the tweens phase.</summary>
public sealed class TweenRunner
{
    private readonly GameLoop _loop;

    internal TweenRunner(GameLoop loop) => _loop = loop;

    internal void Step() { }

    internal void Compact() { }

    internal void CancelOwnerSilently(SceneObject owner) { }
}
