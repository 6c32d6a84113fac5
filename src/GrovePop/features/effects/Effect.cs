namespace GrovePop;

/// <summary>
/// The short animations of a level: bubble bursts, splashes, ice breaking, the thunder strike and the hot
/// pot of a combo streak. Every effect object comes from the pool by animation id, is placed, and is
/// given back after the time its kind stays. Registers itself in <see cref="instance"/> when created.
/// </summary>
public sealed class Effect : Behaviour
{
    public static Effect? instance;

    /// <summary>The hot pot while one is shown; kept after it is given back, so the next show sees it idle.</summary>
    public SceneObject? hotpot;

    public const float BombShakeSeconds = 1f;
    public static readonly Vector2 BombShakeStrength = new(0.03f, 0.03f);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The burst of a popped bubble: which animation, and how long it stays.</summary>
    public static (int AnimationId, float Stays) ExplosionFor(Bubble b, bool isKillByFireBall)
    {
        if (b.effectID == GameConstants.Rainbow) return (GameConstants.Anim_Rainbow_Explosion, 0.5f);
        if (b.effectID == GameConstants.Fireball) return (GameConstants.Anim_FireBubble_Explosion, 2f);
        if (b.effectID == GameConstants.BombBall) return (GameConstants.Anim_BombBubble_Explosion, 2f);
        if (isKillByFireBall) return (GameConstants.Anim_Bubble_Fire_Explosion, 2f);
        if (b.color == GameConstants.walnut) return (GameConstants.AnimCoconutExplosion, 1f);
        if (b.isRootBigAnimal) return (b.color + 15, 1f);
        if (GameConstants.isNormal(b.ID)) return (ColourBurst(b.color), 1f);
        return (GameConstants.Anim_Other_Explosion, 1f);
    }

    // A plain bubble bursts in its own colour.
    private static int ColourBurst(int color) => color switch
    {
        GameConstants.Normal_Red => GameConstants.Anim_Bubble_Explosion_R,
        GameConstants.Normal_Blue => GameConstants.Anim_Bubble_Explosion_B,
        GameConstants.Normal_Green => GameConstants.Anim_Bubble_Explosion_G,
        GameConstants.Normal_Purple => GameConstants.Anim_Bubble_Explosion_P,
        _ => GameConstants.Anim_Bubble_Explosion_Y,
    };

    public void CreateBubbleExplosion(Bubble b, bool isKillByFireBall)
    {
        var (id, stays) = ExplosionFor(b, isKillByFireBall);
        if (b.effectID == GameConstants.BombBall && Camera.Main is { } camera)
            Tweener.Shake(camera, BombShakeSeconds, BombShakeStrength, Tweener.DefaultVibrato, Tweener.DefaultRandomness, fadeOut: true);
        var effect = Fetch(id);
        if (effect == null) return;
        effect.Transform.Position = b.BubbleTransform.Position;
        HideAfter(effect, stays);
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
        var effect = Fetch(GameConstants.Anim_Blue_trail);
        if (effect == null) return;
        effect.Transform.SetParent(m_transform.Parent);
        effect.Transform.LocalPosition = m_transform.LocalPosition;
        effect.Transform.LocalEulerAngles = Vector3.Zero;
        HideAfter(effect, 0.6f);
    }

    public void ShowHotpot()
    {
        if (hotpot != null && hotpot.ActiveSelf) return;
        var glow = Fetch(GameConstants.Anim_Hotpot_BG);
        hotpot = Fetch(GameConstants.Anim_Hotpot);
        if (glow != null) HideAfter(glow, 3f);
    }

    public void HideHotpot()
    {
        if (hotpot != null) PoolTag.GiveBack(hotpot);
    }

    /// <summary>The puff that announces a new bounce character.</summary>
    public void ShowBounce(Vector3 pos)
    {
        var effect = Fetch(GameConstants.Anim_ShowBounce);
        if (effect == null) return;
        effect.Transform.Position = pos;
        AudioClipManager.instance?.ShowBounce();
        HideAfter(effect, 1f);
    }

    private static SceneObject? Fetch(int animationId) => PoolingManager.pool?.GetAnimationByID(animationId);

    private void HideAfter(SceneObject effect, float seconds) => Invoke(() => PoolTag.GiveBack(effect), seconds);
}
