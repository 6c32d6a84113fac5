using GrovePop.Frontend.Map;

namespace GrovePop.Frontend.Map;

/// <summary>
/// The map's code-driven animations: the level button's tap bounce and its wiggle when still locked, the overlay that uncovers the map after
/// a reload, the entry fade and the squirrel's hops.
/// </summary>
public static class MapAnimations
{
    public const string ButtonEffect = "ButtonEffect111";
    public const string FadeIn = "FadeIn";
    public const string LockedWiggle = "LockedWiggle";

    public const float ButtonEffectSeconds = 0.3f;
    public const float FadeInSeconds = 0.7f;
    public const float EntryFadeSeconds = 0.3f;
    public const float LockedWiggleSeconds = 0.4f;

    private const float ButtonPunch = 0.2f;
    private const float WiggleDegrees = 12f;
    private const int WiggleSwings = 3;
    private const int HopsPerMove = 2;
    private const float HopHeight = 22f;

    /// <summary>The tapped button swells and settles back.</summary>
    public static AnimationClip ButtonBounce() => new(ButtonEffect, ButtonEffectSeconds, false, (obj, t) =>
    {
        var s = 1 + ButtonPunch * MathF.Sin(MathF.PI * Math.Clamp(t / ButtonEffectSeconds, 0, 1));
        obj.Transform.LocalScale = new Vector3(s, s, 1);
    });

    /// <summary>A locked button shakes its head: a few swings that die away and leave it upright.</summary>
    public static AnimationClip LockedShake() => new(LockedWiggle, LockedWiggleSeconds, false, (obj, t) =>
    {
        var u = Math.Clamp(t / LockedWiggleSeconds, 0, 1);
        var angle = WiggleDegrees * (1 - u) * MathF.Sin(MathF.Tau * WiggleSwings * u);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    });

    /// <summary>
    /// The covering flower of <paramref name="flower"/> shrinks and turns away, uncovering the map from the
    /// edges in; the overlay fades at the end and hides itself.
    /// </summary>
    public static AnimationClip Uncover(SceneObject flower) => new(FadeIn, FadeInSeconds, false, (overlay, t) =>
    {
        var u = Math.Clamp(t / FadeInSeconds, 0, 1);
        var shrink = (1 - u) * (1 - u) * (1 - u);
        var scale = MapPieceLayout.FlowerCoverScale * shrink;
        flower.Transform.LocalScale = new Vector3(scale, scale, 1);
        flower.Transform.LocalEulerAngles = new Vector3(0, 0, 90 * u);
        var group = overlay.GetComponent<OpacityGroup>();
        if (group != null) group.Opacity = u < 0.7f ? 1 : (1 - u) / 0.3f;
        if (u >= 1) overlay.SetActive(false);
    });

    /// <summary>The squirrel's picture jumps a few times while its icon moves over <paramref name="seconds"/>.</summary>
    public static void Bob(SceneObject body, float seconds)
    {
        // Hops from where the picture rests in its marker, which need not be the marker's centre.
        var rest = body.Transform.LocalPosition;
        Tweener.Value(0, 1, seconds, v =>
            body.Transform.LocalPosition = rest + new Vector3(0, HopHeight * MathF.Abs(MathF.Sin(MathF.PI * HopsPerMove * v)), 0), body);
    }
}
