namespace GrovePop;

/// <summary>The effect template of every animation id that has a look; ids without one have none.</summary>
public static class EffectTemplates
{
    public const int AnimationCount = 26;

    /// <summary>The hot pot of a streak stands beside the launcher, above the waiting bubbles.</summary>
    public static readonly Vector3 HotpotPosition = new(-2.05f, -4.45f, 0);

    public static ObjectTemplate?[] ByAnimationId()
    {
        var templates = new ObjectTemplate?[AnimationCount];
        for (var id = 0; id < AnimationCount; id++)
        {
            var look = EffectLooks.Find(id);
            if (look == null) continue;
            var at = id is Const.Anim_Hotpot or Const.Anim_Hotpot_BG ? HotpotPosition : Vector3.Zero;
            templates[id] = ForLook(look, at);
        }
        return templates;
    }

    public static ObjectTemplate ForLook(EffectLook look, Vector3 at) => new("effect " + look.Name, () =>
    {
        var obj = new SceneObject("effect " + look.Name);
        obj.Transform.Position = at;
        obj.AddComponent<EffectPlayer>().Look = look;
        obj.AddComponent<MSprite>();
        return obj;
    });
}
