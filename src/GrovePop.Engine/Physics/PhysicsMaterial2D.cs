namespace GrovePop.Engine;

/// <summary>
/// The surface of a collider. Where two meet, friction is the geometric mean of theirs and bounciness
/// the larger of the two.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public static readonly PhysicsMaterial2D Default = new();

    public string Name { get; init; } = "Default";

    /// <summary>0 keeps nothing of the speed into a contact, 1 keeps all of it.</summary>
    public float Bounciness { get; init; }

    public float Friction { get; init; } = 0.4f;

    public override string ToString() => Name;
}
