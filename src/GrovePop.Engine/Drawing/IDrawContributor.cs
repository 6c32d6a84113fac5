namespace GrovePop.Engine;

/// <summary>
/// A component that draws several pictures of its own, such as a skeleton drawing one attachment per slot.
/// While its object is active, the draw list calls it once per frame at its place in the hierarchy; it adds
/// its pictures in back-to-front order with <see cref="DrawList.AddSprite"/>, composing each attachment's
/// local pose onto <c>pose</c>.
/// </summary>
public interface IDrawContributor
{
    /// <param name="list">the list being built</param>
    /// <param name="pose">the object's pose in canvas pixels (y up), including every parent</param>
    /// <param name="opacity">the product of the opacity groups above the object</param>
    void AddDrawItems(DrawList list, DrawPose pose, float opacity);
}
