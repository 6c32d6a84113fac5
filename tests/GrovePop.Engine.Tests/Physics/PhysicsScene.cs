namespace GrovePop.Engine.Tests;

/// <summary>Small builders for physics tests: balls and sensors at a place, each with a contact log.</summary>
internal static class PhysicsScene
{
    public static Rigidbody2D Ball(string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic, float radius = 0.3f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<CircleCollider2D>().Radius = radius;
        obj.AddComponent<ContactLog>();
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>A trigger with no body of its own: a static sensor.</summary>
    public static CircleCollider2D Sensor(string name, Vector2 at, float radius = 0.5f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        obj.AddComponent<ContactLog>();
        return collider;
    }

    public static List<string> EventsOf(Component component) => component.Owner.GetComponent<ContactLog>()!.Events;
}
