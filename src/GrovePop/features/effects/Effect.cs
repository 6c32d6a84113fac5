using GrovePop.Board;
using GrovePop.Features.Objects;
using GrovePop.Features.Tutorial;
using GrovePop.Level;
using GrovePop.Sound;

namespace GrovePop.Features.Effects;

/// <summary>
/// The short animations of a level: bubble bursts, splashes, ice breaking, the thunder strike and the hot
/// pot of a combo streak. Every effect object comes from the pool by animation id, is placed, and is
/// given back after the time its kind stays. One of the level scene's services.
/// </summary>
public sealed class Effect : Behaviour
{
    /// <summary>The hot pot while one is shown; kept after it is given back, so the next show sees it idle.</summary>
    public SceneObject? Hotpot { get; private set; }

    // Where a hint's arrow touches the hot pot: the rim, above its place.
    private static readonly Vector3 PotTop = new(0, 0.3f, 0);

    public const float BombShakeSeconds = 1f;
    public static readonly Vector2 BombShakeStrength = new(0.03f, 0.03f);

    /// <summary>The burst of a popped bubble: which animation, and how long it stays.</summary>
    public static (int AnimationId, float Stays) ExplosionFor(Bubble b, bool isKillByFireBall)
    {
        if (b.EffectID == GameConstants.Rainbow) return (GameConstants.AnimRainbowExplosion, 0.5f);
        if (b.EffectID == GameConstants.Fireball) return (GameConstants.AnimFireBubbleExplosion, 2f);
        if (b.EffectID == GameConstants.BombBall) return (GameConstants.AnimBombBubbleExplosion, 2f);
        if (isKillByFireBall) return (GameConstants.AnimBubbleFireExplosion, 2f);
        return BubbleKinds.Of(b.ID).Burst switch
        {
            KindBurst.Walnut => (GameConstants.AnimCoconutExplosion, 1f),
            KindBurst.Animal when b.IsRootBigAnimal => (b.Color + 15, 1f),
            KindBurst.InItsColour => (ColourBurst(b.Color), 1f),
            _ => (GameConstants.AnimOtherExplosion, 1f),
        };
    }

    // A plain bubble bursts in its own colour.
    private static int ColourBurst(int colour) => colour switch
    {
        BubbleKind.Red => GameConstants.AnimBubbleExplosionR,
        BubbleKind.Blue => GameConstants.AnimBubbleExplosionB,
        BubbleKind.Green => GameConstants.AnimBubbleExplosionG,
        BubbleKind.Purple => GameConstants.AnimBubbleExplosionP,
        _ => GameConstants.AnimBubbleExplosionY,
    };

    public void CreateBubbleExplosion(Bubble b, bool isKillByFireBall)
    {
        var (id, stays) = ExplosionFor(b, isKillByFireBall);
        if (b.EffectID == GameConstants.BombBall && Camera.Main is { } camera)
            Tweener.Shake(camera, BombShakeSeconds, BombShakeStrength, Tweener.DefaultVibrato, Tweener.DefaultRandomness, fadeOut: true);
        var effect = Fetch(id);
        if (effect == null) return;
        var at = b.BubbleTransform.Position;
        // The egg ends at the top of the board, where its blast would be lost under the top bar.
        if (b.EffectID == GameConstants.Fireball) at.Y = MathF.Min(at.Y, EggBlastCeiling);
        effect.Transform.Position = at;
        HideAfter(effect, stays);
    }

    /// <summary>The highest a dragon egg's blast is centred: all of it shows below the top bar.</summary>
    public const float EggBlastCeiling = 1.3f;

    public const float EggTrailSeconds = 0.6f;

    /// <summary>Embers where a flying dragon egg is now, so its path shows through what it burns.</summary>
    public void LeaveTrail(Vector3 at)
    {
        var effect = Fetch(GameConstants.AnimEggTrail);
        if (effect == null) return;
        effect.Transform.Position = at;
        HideAfter(effect, EggTrailSeconds);
    }

    public void CreateEffects(Transform? parent, Vector3 pos, int animID)
    {
        var effect = Fetch(animID);
        if (effect == null) return;
        effect.Transform.SetParent(parent);
        effect.Transform.Position = pos;
        HideAfter(effect, 1f);
    }

    /// <summary>The strike along the row of a popping thunder bubble.</summary>
    public void ActiveThunder(Transform m_transform)
    {
        var effect = Fetch(GameConstants.AnimBlueTrail);
        if (effect == null) return;
        effect.Transform.SetParent(m_transform.Parent);
        effect.Transform.LocalPosition = m_transform.LocalPosition;
        effect.Transform.LocalEulerAngles = Vector3.Zero;
        HideAfter(effect, 0.6f);
    }

    public void ShowHotpot()
    {
        if (Hotpot != null && Hotpot.ActiveSelf) return;
        var glow = Fetch(GameConstants.AnimHotpotBg);
        Hotpot = Fetch(GameConstants.AnimHotpot);
        if (glow != null) HideAfter(glow, 3f);
        if (Hotpot != null) Services.Get<TutorialController>().Meet(FirstMeeting.HotPot, Hotpot.Transform.Position + PotTop);
    }

    public void HideHotpot()
    {
        if (Hotpot != null) PoolTag.GiveBack(Hotpot);
    }

    /// <summary>The puff that announces a new bounce character.</summary>
    public void ShowBounce(Vector3 pos)
    {
        var effect = Fetch(GameConstants.AnimShowBounce);
        if (effect == null) return;
        effect.Transform.Position = pos;
        Services.Get<AudioClipManager>().ShowBounce();
        HideAfter(effect, 1f);
    }

    private SceneObject? Fetch(int animationId) => Services.Get<PoolingManager>().GetAnimationByID(animationId);

    private void HideAfter(SceneObject effect, float seconds) => Invoke(() => PoolTag.GiveBack(effect), seconds);
}
