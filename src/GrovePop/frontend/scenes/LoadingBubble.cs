namespace GrovePop.Frontend.Scenes;

/// <summary>
/// A decorative bubble of the loading screen: it falls until it first touches the floor or a bubble that
/// has already landed, then stays there and becomes something the next bubbles land on.
/// </summary>
public sealed class LoadingBubble : Behaviour
{
    public CircleCollider2D? Collider { get; private set; }
    public Rigidbody2D? Body { get; private set; }
    private bool _landed;

    public void UseBody(Rigidbody2D body, CircleCollider2D collider) => (Body, Collider) = (body, collider);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_landed) return;
        _landed = true;
        if (Body != null) Body.BodyType = RigidbodyType2D.Static;
        if (Collider != null) Collider.IsTrigger = true;
    }
}
