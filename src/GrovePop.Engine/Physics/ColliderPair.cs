namespace GrovePop.Engine;

/// <summary>Two colliders in a fixed order, so a pair found from either side is the same key.</summary>
internal readonly record struct ColliderPair
{
    private ColliderPair(Collider2D first, Collider2D second)
    {
        First = first;
        Second = second;
    }

    public Collider2D First { get; }
    public Collider2D Second { get; }

    public static ColliderPair Of(Collider2D a, Collider2D b) => a.Serial < b.Serial ? new(a, b) : new(b, a);
}
