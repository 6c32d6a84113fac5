using GrovePop.Art;
using GrovePop.Art.Characters;
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Level;

namespace GrovePop.Features.Objects;

/// <summary>
/// The object templates behind bubbles: the bubble object, the sprite of every sprite id, the big animals,
/// the booster decorations and the bounce character. Sprites come from the painted atlas; without one
/// (headless runs) the objects are built alike and simply draw nothing.
/// </summary>
public static class BubbleTemplates
{
    // Draw order on the board layer: a bubble, what shows inside it, what covers it.
    private const int BehindOrder = 0;
    private const int BubbleOrder = 1;
    private const int FigureOrder = 2;
    private const int CoverOrder = 3;

    /// <summary>How much a falling bubble bounces off what it meets.</summary>
    public static readonly PhysicsMaterial2D BouncyMaterial = new() { Name = "bouncy", Bounciness = 0.6f, Friction = 0.2f };

    public static ObjectTemplate Bubble() => new("Bubble", () =>
    {
        var obj = new SceneObject("Bubble");
        obj.AddComponent<Bubble>().UseBounce(BouncyMaterial);
        return obj;
    });

    /// <summary>A sprite object that shows one picture, tagged for the pool.</summary>
    public static ObjectTemplate Sprite(string name, int order = BubbleOrder) => new(name, () =>
    {
        var obj = new SceneObject(name);
        AddPicture(obj, name, order);
        obj.AddComponent<PoolTag>();
        return obj;
    });

    /// <summary>The frog in its bubble: child 0 the glass in front, child 1 the figure that flies, with its glow.</summary>
    public static ObjectTemplate Frog() => new("frog", () =>
    {
        var obj = new SceneObject("frog");
        AddPicture(obj, SpriteNames.Bubble(BubbleKind.Frog), BehindOrder);
        obj.AddComponent<PoolTag>();
        AddPicture(new SceneObject("glass", obj), SpriteNames.FrogBubble, CoverOrder);
        var figure = new SceneObject("figure", obj);
        AddPicture(figure, SpriteNames.FrogFigure, FigureOrder);
        AddPicture(new SceneObject("glow", figure), SpriteNames.FrogGlow, BubbleOrder);
        return obj;
    });

    /// <summary>A big animal of one colour: child 0 the figure that flies (about three bubbles wide), with its glow.</summary>
    public static ObjectTemplate BigAnimal(int colour) => new("bigAnimal " + colour, () =>
    {
        var obj = new SceneObject("bigAnimal " + colour);
        obj.AddComponent<PoolTag>();
        var figure = new SceneObject("figure", obj);
        AddPicture(figure, SpriteNames.BigAnimal(colour), CoverOrder);
        AddPicture(new SceneObject("glow", figure), SpriteNames.BigAnimalGlow, FigureOrder);
        return obj;
    });

    /// <summary>A booster's look on a shot, drawn over the plain bubble it hides.</summary>
    public static ObjectTemplate Decoration(string name) => new(name, () =>
    {
        var obj = new SceneObject(name);
        AddPicture(obj, name, CoverOrder);
        return obj;
    });

    /// <summary>A bounce character: tagged "duck" for the falling bubbles, idling in its first costume.</summary>
    public static ObjectTemplate BounceCharacter() => new("BounceCharacter", () =>
    {
        var obj = new SceneObject("BounceCharacter") { Tag = BounceObjectManager.CharacterTag };
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Skeleton = GrovePop.Art.Characters.BounceCharacter.Skeleton;
        animator.SetSkin(CharacterSkins.Duckling);
        animator.SetAnimation(0, BounceCharacterClips.Idle, true);
        // Without a picture of its own, the renderer only gives the skeleton its layer.
        obj.AddComponent<SpriteRenderer>().SortingLayer = SortingLayers.Board;
        // Round the body, in the rig's own units (about 9 tall, origin between the feet).
        var body = obj.AddComponent<CircleCollider2D>();
        body.Radius = 3.2f;
        body.Offset = new Vector2(0, 3.8f);
        body.Material = BouncyMaterial;
        return obj;
    });

    private static void AddPicture(SceneObject obj, string sprite, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameSprites.Sprite(sprite);
        renderer.SortingLayer = SortingLayers.Board;
        renderer.SortingOrder = order;
    }
}
