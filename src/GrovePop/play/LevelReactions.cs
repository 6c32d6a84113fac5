/*
 * Turns what happens on the board into sound, effects, points and goal progress. The board calls
 * in through IBoardListener, and each method answers by forwarding to the services handed to the
 * constructor; the class keeps only those references, so a streak or combo is passed in or read
 * from the level. For popped and freed bubbles the answer depends on the bubble's kind, looked up
 * by ID, and on the level's type, which together decide what CountsFor passes to the goals. Points
 * are given here only for catches and bumps.
 */
using GrovePop.Art.Characters;
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Features.Goals;
using GrovePop.Level;
using GrovePop.Sound;

namespace GrovePop.Play;

/// <summary>
/// How a level answers what its board tells: the sounds, the bursts and strikes, the goal's targets and
/// flights, the critters and the combo's hotpot. Made by the level scene's builder over the services it
/// needs, each of which must be there.
/// </summary>
public sealed class LevelReactions : IBoardListener
{
    private readonly AudioClipManager _audio;
    private readonly Effect _effects;
    private readonly BounceObjectManager _critters;
    private readonly TargetController _goals;
    private readonly GameplayController _level;

    public LevelReactions(GameplayController level, AudioClipManager audio, Effect effects, BounceObjectManager critters, TargetController goals) =>
        (_level, _audio, _effects, _critters, _goals) = (level, audio, effects, critters, goals);

    public void ShotBouncedOffWall() => _audio.Bounce();

    public void EggFlewBy(Vector3 at) => _effects.LeaveTrail(at);

    /// <summary>
    /// The first matching case wins, so a kind that flies free never reaches the row blast. Of an
    /// animal's cells only the root saves it; the others still get the sound and burst below.
    /// </summary>
    public void BubblePopped(Bubble bubble, bool byFireball)
    {
        var type = bubble.LevelTypeOfPlay();
        var kind = BubbleKinds.Of(bubble.ID);
        var t = bubble.BubbleTransform;
        if (kind.WhenLoose == WhenLoose.FliesFree) _goals.SaveAnimal(bubble.ShowingPart, kind.CountsFor(type, isRoot: false));
        else if (kind.BlastsRowWhenPopped) _effects.ActiveThunder(t);
        else if (kind.IsAnimalCell && bubble.IsRootBigAnimal) _goals.SaveBigAnimal(bubble.ShowingPart, kind.CountsFor(type, isRoot: true));
        // Stands apart from the chain above, so one pop can both save an animal and clear a top
        // tile. The parent is checked because it is handed on along with the local position.
        if (type == LevelType.ClearTop && bubble.IsTile() && t.Parent != null) _goals.ClearTheTop(t.Parent, t.LocalPosition, bubble.PositionX);
        PopSound(bubble);
        _effects.CreateBubbleExplosion(bubble, byFireball);
    }

    /// <summary>
    /// An animal cell is reported as the root and ends here, without pop sound or burst; any other
    /// kind gets both and then goes to the goals.
    /// </summary>
    public void BubbleFreed(Bubble bubble)
    {
        var type = bubble.LevelTypeOfPlay();
        var kind = BubbleKinds.Of(bubble.ID);
        if (kind.IsAnimalCell)
        {
            _goals.SaveBigAnimal(bubble.ShowingPart, kind.CountsFor(type, isRoot: true));
            return;
        }
        PopSound(bubble);
        _effects.CreateBubbleExplosion(bubble, false);
        _goals.SaveAnimal(bubble.ShowingPart, kind.CountsFor(type, isRoot: false));
    }

    public void BubbleFalls(Bubble bubble) => _audio.Drop(bubble.ID);

    public void LeftoverShotRises() => _audio.ShootUp();

    public void BubbleTakenBack(Bubble bubble) => _effects.CreateBubbleExplosion(bubble, false);

    public void BubbleCaught(SceneObject catcher)
    {
        // A null result means no points and no sound, but the rim effect below still plays.
        if (Catchers.PointsOf(catcher) is { } points)
        {
            _level.GiveBubblePoint(points, ScoreSource.Catch, catcher.Transform.Position + FloatingPoints.OverCatcher, catcher);
            if (points >= Scoring.LoudCatcherPoints) _audio.BounceBucket(0);
        }
        _effects.CreateEffects(null, catcher.Transform.Position + Catchers.Rim, GameConstants.AnimBucket);
    }

    public void FallingBubbleBumped(SceneObject other)
    {
        if (other.Tag != BounceObjectManager.CharacterTag) return;
        var animator = other.GetComponent<SkeletonAnimator>();
        if (animator?.Skeleton != null)
        {
            _audio.BounceDuck();
            animator.SetAnimation(0, BounceCharacterClips.Hit, false);
            // The hit plays once, so the looping idle is queued behind it on the same track to
            // bring the character back to rest.
            animator.AddAnimation(0, BounceCharacterClips.Idle, true, BounceObjectManager.SquashSeconds);
        }
        // Outside the skeleton check: a tagged character without an animator still scores.
        _level.GiveBubblePoint(Scoring.Bounce(_level.IsCombo), ScoreSource.Bounce, other.Transform.Position + BounceObjectManager.OverHead, other);
    }

    public void WalnutCracked(Bubble walnut)
    {
        _effects.CreateBubbleExplosion(walnut, false);
        _audio.Walnut(0);
    }

    public void BubbleThawed(Bubble bubble)
    {
        _audio.IceBreak();
        var t = bubble.BubbleTransform;
        _effects.CreateEffects(t.Parent, t.Position, GameConstants.AnimIceBreak);
    }

    public void ShotMissed()
    {
        _audio.CatchBubble();
        _critters.HideBounceObject();
        _effects.HideHotpot();
    }

    /// <summary>
    /// Critters come out on every scoring shot, the hotpot only when the streak starts a combo; a
    /// miss hides both.
    /// </summary>
    public void ShotScored(int streak)
    {
        _critters.ShowBounceObject();
        if (Scoring.StartsCombo(streak)) _effects.ShowHotpot();
    }

    public void FlowerCovered(int column) => _goals.DisableFlower(column);

    public void GoalCollected() => _goals.CollectTarget();

    public void AnimalRecoloured() => _audio.FreeBigAnimal(1);

    /// <summary>
    /// A bubble without a level sounds as if no shot had scored yet, with a count of 0.
    /// </summary>
    private void PopSound(Bubble bubble) =>
        _audio.Pop(bubble.ID, bubble.EffectID, bubble.Level?.ShotScoredCount ?? 0, bubble.IsRootBigAnimal);
}
