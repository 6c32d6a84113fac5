namespace GrovePop.Engine;

/// <summary>A contact that began during a step, held until the step is over.</summary>
internal readonly record struct PendingContact(
    Collider2D A,
    Collider2D B,
    bool IsTrigger,
    Vector2 Point,
    Vector2 VelocityA,
    Vector2 VelocityB);
