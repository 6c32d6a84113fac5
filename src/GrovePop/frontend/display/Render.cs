using GrovePop.Engine;

namespace GrovePop;

/// <summary>Runs only while its object can be seen by a camera.</summary>
public sealed class Render : Behaviour
{
    protected override void OnBecameVisible() => Enabled = true;

    protected override void OnBecameInvisible() => Enabled = false;
}
