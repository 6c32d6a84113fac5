namespace GrovePop.Board;

/// <summary>
/// Where the board gets its bubble objects and their pictures from, and gives them back to: the level
/// scene's pool, which keeps them across shots so that play makes no new ones.
/// </summary>
public interface IBubblePool
{
    /// <summary>Where given-back bubble objects wait, hidden.</summary>
    Transform Holder { get; }

    /// <summary>An active bubble object; a given-back one when there is one.</summary>
    SceneObject GetABubble();

    /// <summary>An active picture of a kind (<paramref name="subID"/>: a big animal's colour), or none for a kind with no picture.</summary>
    SceneObject? GetBubbleSpriteByID(int id, int subID);

    /// <summary>The decoration a loaded booster shows over its shot, or none.</summary>
    ObjectTemplate? DecorationFor(int booster);
}
