namespace GrovePop.Engine;

/// <summary>Point queries on the physics of the active scene, then of the objects kept across scenes.</summary>
public static class Physics2D
{
    /// <summary>The live collider at the point, triggers included; see <see cref="PhysicsWorld2D.OverlapPoint"/>.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        var scenes = GameLoop.Current.Scenes;
        return scenes.ActiveScene.Physics.OverlapPoint(point) ?? scenes.PersistentScene.Physics.OverlapPoint(point);
    }

    /// <summary>Adds every live collider at the point to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        var scenes = GameLoop.Current.Scenes;
        return scenes.ActiveScene.Physics.OverlapPointAll(point, results) + scenes.PersistentScene.Physics.OverlapPointAll(point, results);
    }
}
