/*
 * Each call turns the animator's current draws into sprite entries on the caller's list; no pose
 * is kept between calls.
 */
namespace GrovePop;

/// <summary>Draws the posed skeleton of the object's <see cref="SkeletonAnimator"/>, one atlas sprite per slot.</summary>
public sealed class SkeletonRenderer : Component, IDrawContributor
{
    public string SortingLayer = SortingLayers.Default;
    public int SortingOrder;

    public void AddDrawItems(DrawList list, DrawPose pose, float opacity)
    {
        var animator = GetComponent<SkeletonAnimator>();
        var atlas = Resources.Atlas;
        if (animator?.Skeleton == null || atlas == null) return;
        foreach (var draw in animator.Draws)
        {
            var sprite = atlas.Find(draw.Sprite);
            // A sprite the atlas lacks drops only its own slot.
            if (sprite == null) continue;
            // Rotations add and scales multiply: a slot at 30 under a pose at 90 draws at 120.
            var at = new DrawPose(pose.Apply(draw.Position), pose.Rotation + draw.Rotation, pose.Scale * draw.Scale);
            list.AddSprite(this, sprite, at, sprite.WorldSize, Color.White, opacity, SortingLayer, SortingOrder);
        }
    }
}
