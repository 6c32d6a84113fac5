namespace GrovePop;

/// <summary>The effect template of every animation id that has a look; ids without one have none.</summary>
public static class EffectTemplates
{
    public const int AnimationCount = 26;

    public static ObjectTemplate?[] ByAnimationId()
    {
        var templates = new ObjectTemplate?[AnimationCount];
        for (var id = 0; id < AnimationCount; id++)
        {
            var look = EffectLooks.Find(id);
            if (look != null) templates[id] = ForLook(look);
        }
        return templates;
    }

    public static ObjectTemplate ForLook(EffectLook look) => new("effect " + look.Name, () =>
    {
        var obj = new SceneObject("effect " + look.Name);
        obj.AddComponent<EffectPlayer>().Look = look;
        obj.AddComponent<MSprite>();
        return obj;
    });
}
