namespace GrovePop.Engine;

/// <summary>The physics of one scene.</summary>
public sealed class PhysicsWorld2D : IDisposable
{
    internal bool IsEmpty => true;

    internal void Step(float seconds) { }

    public void Dispose() { }
}
