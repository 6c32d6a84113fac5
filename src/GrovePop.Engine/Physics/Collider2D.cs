namespace GrovePop.Engine;

public class Collider2D : Component
{
}
