using GrovePop.Art;
using GrovePop.Board;
using GrovePop.Level;

namespace GrovePop.Play;

/// <summary>
/// The catchers along the bottom of the level: trigger areas tagged "dropkill" and named by the points a
/// bubble scores when it falls in, highest in the middle. Side walls keep falling bubbles on the screen.
/// </summary>
public static class Catchers
{
    public const string Tag = Bubble.CatcherTag;
    public const float Height = -6.3f;

    /// <summary>The top edge of a catcher's picture, from its centre: where a splash comes out.</summary>
    public static readonly Vector3 Rim = new(0, 0.2f, 0);

    private static IReadOnlyList<int> Points => Scoring.CatcherPoints;

    /// <summary>The points a catcher gives: its name read as a whole number; none for any other name.</summary>
    public static int? PointsOf(SceneObject catcher) =>
        int.TryParse(catcher.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var points)
            ? points
            : null;

    public static void Build(float halfWidth)
    {
        var width = 2 * halfWidth / Points.Count;
        for (var i = 0; i < Points.Count; i++)
        {
            var catcher = new SceneObject(Points[i].ToString(System.Globalization.CultureInfo.InvariantCulture)) { Tag = Tag };
            catcher.Transform.Position = new Vector3(-halfWidth + width * (i + 0.5f), Height, 0);
            var area = catcher.AddComponent<BoxCollider2D>();
            area.IsTrigger = true;
            area.Size = new Vector2(width, 0.5f);
            var picture = catcher.AddComponent<SpriteRenderer>();
            picture.Sprite = GameSprites.Sprite(SpriteNames.Catcher(Points[i]));
            picture.Size = new Vector2(width, width * 0.6f);
            picture.SortingLayer = SortingLayers.Board;
        }
        foreach (var side in new[] { -1, 1 })
        {
            var wall = new SceneObject("wall");
            wall.Transform.Position = new Vector3(side * (halfWidth + 0.25f), 0, 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 20f);
        }
    }
}
