using GrovePop.Art.Effects;
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Level;

namespace GrovePop.Features.Objects;

/// <summary>The effect template of every animation id that has a look; ids without one have none.</summary>
public static class EffectTemplates
{
    public const int AnimationCount = 27;

    /// <summary>The hot pot of a streak stands at the launcher's left shoulder, between the characters and above the waiting bubble.</summary>
    public static readonly Vector3 HotpotPosition = new(-0.84f, -4.2f, 0);

    /// <summary>The pot is drawn at this size, to fit between the character and the launcher.</summary>
    public const float HotpotScale = 0.8f;

    /// <summary>The bursts of bubbles, drawn at the size bubbles are shown; the rest are sized for the level screen.</summary>
    public static readonly int[] BubbleSized =
    {
        GameConstants.AnimBubbleExplosionY, GameConstants.AnimBubbleExplosionR, GameConstants.AnimBubbleExplosionG, GameConstants.AnimBubbleExplosionP,
        GameConstants.AnimBubbleExplosionB, GameConstants.AnimIceBreak, GameConstants.AnimRainbowExplosion, GameConstants.AnimBubbleFireExplosion,
        GameConstants.AnimFireBubbleExplosion, GameConstants.AnimOtherExplosion, GameConstants.AnimCoconutExplosion, 16, 17, 18, 19, 20,
        GameConstants.AnimBombBubbleExplosion, GameConstants.AnimEggTrail,
    };

    public static ObjectTemplate?[] ByAnimationId(float bubbleScale)
    {
        var templates = new ObjectTemplate?[AnimationCount];
        for (var id = 0; id < AnimationCount; id++)
        {
            var look = EffectLooks.Find(id);
            if (look == null) continue;
            var pot = id is GameConstants.AnimHotpot or GameConstants.AnimHotpotBg;
            templates[id] = ForLook(look, pot ? HotpotPosition : Vector3.Zero, BubbleSized.Contains(id) ? bubbleScale : pot ? HotpotScale : null);
        }
        return templates;
    }

    /// <param name="scale">the size it is drawn at (bubbles' for their bursts), or none for its natural size</param>
    public static ObjectTemplate ForLook(EffectLook look, Vector3 at, float? scale) => new("effect " + look.Name, () =>
    {
        var obj = new SceneObject("effect " + look.Name);
        obj.Transform.Position = at;
        if (scale is { } size) obj.Transform.LocalScale = new Vector3(size, size, 1);
        var player = obj.AddComponent<EffectPlayer>();
        player.UseLook(look);
        // The splash rises out of the catcher from behind it, so the catcher's value is never covered.
        if (look.Id == GameConstants.AnimBucket) player.SortingLayer = SortingLayers.Default;
        obj.AddComponent<PoolTag>();
        return obj;
    });
}
