using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace GrovePop.Engine;

/// <summary>
/// Contacts that began in a step, delivered to behaviours once the step is over (game code never runs
/// inside the physics engine). Each side hears of the other while both are still live: an object
/// destroyed, hidden or switched off by an earlier handler gets no more calls, and nobody hears of it.
/// Behaviours that are switched off still hear, so a contact can switch one on.
/// </summary>
internal sealed class ContactQueue
{
    private readonly List<PendingContact> _pending = new();

    /// <summary>Aether's begin-contact callback: notes the contact and lets it go on.</summary>
    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        var point = trigger ? Midpoint(a, b) : TouchPoint(contact);
        _pending.Add(new PendingContact(a, b, trigger, point,
            contact.FixtureA.Body.LinearVelocity, contact.FixtureB.Body.LinearVelocity));
        return true;
    }

    public void AddTrigger(Collider2D a, Collider2D b) =>
        _pending.Add(new PendingContact(a, b, true, Midpoint(a, b), Vector2.Zero, Vector2.Zero));

    public void Deliver()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var contact = _pending[i];
            if (contact.IsTrigger)
            {
                Send(contact.A, contact.B, null);
                Send(contact.B, contact.A, null);
            }
            else
            {
                Send(contact.A, contact.B, new Collision2D(contact.B, contact.A, contact.VelocityB - contact.VelocityA, contact.Point));
                Send(contact.B, contact.A, new Collision2D(contact.A, contact.B, contact.VelocityA - contact.VelocityB, contact.Point));
            }
        }
        _pending.Clear();
    }

    public void Clear() => _pending.Clear();

    /// <summary>Tells the collider's object, then the object of the body it rides on when that is a parent.</summary>
    private static void Send(Collider2D self, Collider2D other, Collision2D? collision)
    {
        var bodyOwner = self.AttachedRigidbody?.Owner;
        if (Tell(self.Owner, self, other, collision) && bodyOwner != null && bodyOwner != self.Owner)
            Tell(bodyOwner, self, other, collision);
    }

    private static bool Tell(SceneObject receiver, Collider2D self, Collider2D other, Collision2D? collision)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!BothLive(self, other)) return false;
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            try
            {
                if (collision == null) behaviour.OnTriggerEnter2D(other);
                else behaviour.OnCollisionEnter2D(collision);
            }
            catch (Exception error)
            {
                GameLoop.ReportError($"contact handler on \"{receiver.Name}\"", error);
            }
        }
        return true;
    }

    private static bool BothLive(Collider2D a, Collider2D b) => IsLive(a) && IsLive(b);

    private static bool IsLive(Collider2D collider) => collider.IsLive && !collider.Owner.IsPendingDestroy;

    private static Vector2 Midpoint(Collider2D a, Collider2D b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        return new Vector2(pa.X + pb.X, pa.Y + pb.Y) / 2f;
    }

    private static Vector2 TouchPoint(Contact contact)
    {
        contact.GetWorldManifold(out _, out var points);
        return contact.Manifold.PointCount switch
        {
            0 => Vector2.Zero,
            1 => points[0],
            _ => (points[0] + points[1]) / 2f,
        };
    }
}
