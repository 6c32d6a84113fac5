namespace GrovePop.Board;

/// <summary>
/// What the board tells its level as it happens. The level wires one listener, which plays the sounds and
/// the effects, moves the goal and the critters; the board reaches for none of those itself.
/// </summary>
public interface IBoardListener
{
    /// <summary>A flying shot bounced off a side wall.</summary>
    void ShotBouncedOffWall();

    /// <summary>A flying dragon egg passed <paramref name="at"/>, every few ticks of its flight.</summary>
    void EggFlewBy(Vector3 at);

    /// <summary>A bubble pops where it is; <paramref name="byFireball"/> when a dragon egg burnt it.</summary>
    void BubblePopped(Bubble bubble, bool byFireball);

    /// <summary>A bubble cut loose is freed instead of falling: a frog pops and flies off, an animal's root flies off.</summary>
    void BubbleFreed(Bubble bubble);

    /// <summary>A bubble cut loose starts to fall.</summary>
    void BubbleFalls(Bubble bubble);

    /// <summary>The victory sends a leftover shot up.</summary>
    void LeftoverShotRises();

    /// <summary>The watchdog took back a bubble that was stuck out of play.</summary>
    void BubbleTakenBack(Bubble bubble);

    /// <summary>A falling bubble landed in a catcher, which pays its points.</summary>
    void BubbleCaught(SceneObject catcher);

    /// <summary>A falling bubble bumped into something, a critter perhaps, which pays a bounce.</summary>
    void FallingBubbleBumped(SceneObject other);

    void WalnutCracked(Bubble walnut);

    void BubbleThawed(Bubble bubble);

    /// <summary>A shot popped nothing: the streak is over.</summary>
    void ShotMissed();

    /// <summary>A shot popped something: the streak has grown to <paramref name="streak"/>.</summary>
    void ShotScored(int streak);

    /// <summary>A shot that popped nothing in the top row covers that column's flower again.</summary>
    void FlowerCovered(int column);

    /// <summary>One more target of the level's goal.</summary>
    void GoalCollected();

    /// <summary>A shot of another colour went over to a big animal.</summary>
    void AnimalRecoloured();
}
