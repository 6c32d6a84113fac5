/*
 * Records contacts for the physics tests to read back after stepping. Each callback stores its
 * entry before it invokes OnContact, so a hook that throws does not lose the event.
 */
namespace GrovePop.Engine.Tests;

/// <summary>Notes every contact its object hears, as "trigger:other@tick" or "collision:other@tick".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled by collisions alone, so its indexes match those of Events only while no trigger has
    /// been heard.
    /// </summary>
    public readonly List<Collision2D> Collisions = new();
    public Action<ContactLog>? OnContact;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Events.Add($"trigger:{other.Owner.Name}@{GameLoop.Current.Tick}");
        OnContact?.Invoke(this);
    }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add($"collision:{collision.Other.Name}@{GameLoop.Current.Tick}");
        Collisions.Add(collision);
        OnContact?.Invoke(this);
    }
}
