using GrovePop.Art.Effects;
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Level;

namespace GrovePop.Builders.Templates;

/// <summary>The effect template of every animation id that has a look; ids without one have none.</summary>
public static class EffectTemplates
{
    public const int AnimationCount = 26;

    /// <summary>The hot pot of a streak stands beside the launcher, above the waiting bubbles.</summary>
    public static readonly Vector3 HotpotPosition = new(-2.05f, -4.45f, 0);

    /// <summary>The bursts of bubbles, drawn at the size bubbles are shown; the rest are sized for the level screen.</summary>
    public static readonly int[] BubbleSized =
    {
        GameConstants.AnimBubbleExplosionY, GameConstants.AnimBubbleExplosionR, GameConstants.AnimBubbleExplosionG, GameConstants.AnimBubbleExplosionP,
        GameConstants.AnimBubbleExplosionB, GameConstants.AnimIceBreak, GameConstants.AnimRainbowExplosion, GameConstants.AnimBubbleFireExplosion,
        GameConstants.AnimFireBubbleExplosion, GameConstants.AnimOtherExplosion, GameConstants.AnimCoconutExplosion, 16, 17, 18, 19, 20,
        GameConstants.AnimBombBubbleExplosion,
    };

    public static ObjectTemplate?[] ByAnimationId(float bubbleScale)
    {
        var templates = new ObjectTemplate?[AnimationCount];
        for (var id = 0; id < AnimationCount; id++)
        {
            var look = EffectLooks.Find(id);
            if (look == null) continue;
            var at = id is GameConstants.AnimHotpot or GameConstants.AnimHotpotBg ? HotpotPosition : Vector3.Zero;
            templates[id] = ForLook(look, at, BubbleSized.Contains(id) ? bubbleScale : null);
        }
        return templates;
    }

    public static ObjectTemplate ForLook(EffectLook look, Vector3 at, float? bubbleScale) => new("effect " + look.Name, () =>
    {
        var obj = new SceneObject("effect " + look.Name);
        obj.Transform.Position = at;
        if (bubbleScale is { } scale) obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var player = obj.AddComponent<EffectPlayer>();
        player.UseLook(look);
        // The splash rises out of the catcher from behind it, so the catcher's value is never covered.
        if (look.Id == GameConstants.AnimBucket) player.SortingLayer = SortingLayers.Default;
        obj.AddComponent<PoolTag>();
        return obj;
    });
}
