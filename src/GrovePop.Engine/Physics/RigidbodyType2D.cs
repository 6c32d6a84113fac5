namespace GrovePop.Engine;

/// <summary>
/// How a body moves: pushed by gravity, forces and contacts; only by its transform or velocity; or not
/// at all (a static body still follows its transform when code moves it).
/// </summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
