/*
 * Builds the sprites, cameras and draw lists shared by the drawing tests. Scene objects made here
 * need a live HeadlessHost, so tests create the host first and then pass it to Draw.
 */
namespace GrovePop.Engine.Tests;

/// <summary>Small atlas pieces for drawing tests.</summary>
internal static class TestArt
{
    public static readonly AtlasPage Page = new(256, 256, new byte[256 * 256 * 4]);

    /// <summary>A region at (8, 16) of the page; 100 pixels per unit unless told.</summary>
    public static Sprite Sprite(int width = 100, int height = 40, float pixelsPerUnit = 100, Vector2? pivot = null) =>
        new("test", Page, 8, 16, width, height, pixelsPerUnit, pivot);

    /// <summary>
    /// Gives each object a fresh default sprite, 100 x 40 pixels at 100 per unit, hence 1 x 0.4
    /// world units at scale 1.
    /// </summary>
    public static SpriteRenderer SpriteObject(string name, string layer = SortingLayers.Default, int order = 0, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite();
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static Camera MainCamera(Vector3? position = null)
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = position ?? Vector3.Zero;
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Builds a new list from the scene as it stands, without calling Step.
    /// </summary>
    public static DrawList Draw(HeadlessHost host)
    {
        var list = new DrawList();
        list.Build(host.Loop);
        return list;
    }

    /// <summary>
    /// One name per item, so an object drawn in two pieces appears twice.
    /// </summary>
    public static List<string> Names(DrawList list)
    {
        var names = new List<string>();
        for (var i = 0; i < list.Count; i++) names.Add(list[i].From!.Owner.Name);
        return names;
    }

    /// <summary>
    /// The tolerance bounds the distance between the points, not each coordinate; a NaN fails the
    /// check.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
