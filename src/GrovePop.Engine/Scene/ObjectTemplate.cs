/*
 * Runs the stored factory inside a construction bracket on the loop's Lifecycle, so the copy is
 * built and parented before its behaviours wake.
 */
namespace GrovePop.Engine;

/// <summary>A pre-built object: a factory that makes a configured copy on each <see cref="Instantiate"/>.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> _build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Transform? parent = null, bool keepWorld = false)
    {
        var lifecycle = GameLoop.Current.Lifecycle;
        lifecycle.BeginConstruction();
        try
        {
            var obj = _build();
            if (parent != null) obj.Transform.SetParent(parent, keepWorld);
            return obj;
        }
        finally
        {
            // In a finally, since a throwing factory would otherwise leave the count raised and
            // later objects held back.
            lifecycle.EndConstruction();
        }
    }

    public override string ToString() => Name;
}
