namespace GrovePop;

/// <summary>
/// A decorative bubble of the loading screen: it falls until it first touches the floor or a bubble that
/// has already landed, then stays there and becomes something the next bubbles land on.
/// </summary>
public sealed class LoadingBubble : Behaviour
{
    public CircleCollider2D? Collid;
    public Rigidbody2D? Rigid;

    private bool _landed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_landed) return;
        _landed = true;
        if (Rigid != null) Rigid.BodyType = RigidbodyType2D.Static;
        if (Collid != null) Collid.IsTrigger = true;
    }
}
