namespace GrovePop.Engine;

public sealed class Collision2D
{
}
