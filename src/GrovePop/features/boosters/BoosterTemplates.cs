using GrovePop.Art;
using GrovePop.Art.Effects;
using GrovePop.Art.Ui;
using GrovePop.Features.Boosters;
using GrovePop.Texts;

namespace GrovePop.Features.Boosters;

/// <summary>
/// The level's booster bar, a world object for the bottom right of the play field: three round buttons
/// named as the bar expects, each with its name below, a glow behind, and its badge (the stock on a red
/// ball, or the green get-more marker) at the top right; the super aim button, alike, sits at the bottom
/// left, clear of the swap area, and slides in with the bar. The scene gives the bar its shop.
/// </summary>
public static class BoosterTemplates
{
    public const float ButtonSize = 0.72f;
    public const float Spacing = 0.74f;

    /// <summary>Where the bar sits in the play field, in world units.</summary>
    public static readonly Vector3 LaidOutPosition = new(1.6f, -5.3f, 0f);

    /// <summary>The super aim button's place in the play field, in world units.</summary>
    public const float SuperAimX = -2.36f;

    public const string SuperAimName = "SuperAim";

    /// <summary>The names under the buttons, as small as a player can still read them.</summary>
    public const float NameSize = 0.22f;

    // Under the button at the screen's left edge, the name moves in so that all of it stays on the screen.
    private const float SuperAimNameShift = 0.15f;
    private const float SuperAimNameRoom = 1.1f;
    private const float FirstNameLean = 0.05f;

    private const string Layer = SortingLayers.Effect;
    private const int Order = 40;

    public static ObjectTemplate Bar() => new("BoosterBar", () =>
    {
        var bar = new SceneObject("BoosterBar");
        bar.Transform.Position = LaidOutPosition;
        var manager = bar.AddComponent<BoosterManager>();
        var rainbow = BoosterButtonObject(bar, manager, BoosterButton.Rainbow, SpriteNames.BoosterRainbow, Wording.Of("booster.rainbow"), -Spacing);
        var dragonEgg = BoosterButtonObject(bar, manager, BoosterButton.DragonEgg, SpriteNames.BoosterDragonEgg, Wording.Of("booster.dragon_egg"), 0f);
        var bomb = BoosterButtonObject(bar, manager, BoosterButton.Bomb, SpriteNames.BoosterBomb, Wording.Of("booster.bomb"), Spacing);
        var superAim = ButtonObject(bar, SuperAimName, SpriteNames.BoosterSuperAim, Wording.Of("booster.super_aim"), SuperAimX - LaidOutPosition.X, manager.UseSuperAim);
        // Alone at the screen's edge, super aim's name has the room of two; the first booster's leans out
        // toward the launcher, where nothing stands at its height.
        Widen(superAim, SuperAimNameShift, SuperAimNameRoom);
        Widen(rainbow, -FirstNameLean, Spacing + 2 * FirstNameLean);
        manager.UseButtons(rainbow, dragonEgg, bomb, superAim, superAim.Transform.Find("Glow")!.Owner.GetComponent<SpriteRenderer>());
        return bar;
    });

    private static void Widen(SceneObject button, float shift, float width)
    {
        var name = button.Transform.Find("Name")!;
        name.LocalPosition += new Vector3(shift, 0f, 0f);
        var text = name.Owner.GetComponent<TextRenderer>()!;
        text.Box = text.Box with { X = width };
    }

    private static SceneObject BoosterButtonObject(SceneObject bar, BoosterManager manager, BoosterButton kind, string sprite, string caption, float x)
    {
        SceneObject obj = null!;
        obj = ButtonObject(bar, kind.ObjectName, sprite, caption, x, () => manager.UseBooster(obj));
        return obj;
    }

    private static SceneObject ButtonObject(SceneObject bar, string objectName, string sprite, string caption, float x, Action onClick)
    {
        var obj = new SceneObject(objectName, bar);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Sprite(obj, sprite, ButtonSize, Order);
        obj.AddComponent<Button>().OnClick.AddListener(onClick);

        var name = new SceneObject("Name", obj);
        name.Transform.LocalPosition = new Vector3(0f, -0.47f, 0f);
        Text(name, caption, NameSize, Order + 3).Box = new Vector2(Spacing, NameSize * 2.6f);

        var glow = new SceneObject("Glow", obj);
        Sprite(glow, EffectSprites.Glow, ButtonSize * 1.35f, Order - 1).Opacity = 0.45f;

        var badge = new SceneObject("Badge", obj);
        badge.Transform.LocalPosition = new Vector3(0.26f, 0.26f, 0f);
        var count = new SceneObject("Count", badge);
        Sprite(count, SpriteNames.BoosterBadge, 0.34f, Order + 2);
        Text(count, "", 0.22f, Order + 3);
        var more = new SceneObject("GetMore", badge);
        Sprite(more, SpriteNames.BoosterGetMore, 0.34f, Order + 2);
        more.SetActive(false);
        return obj;
    }

    private static SpriteRenderer Sprite(SceneObject obj, string name, float size, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameSprites.Sprite(name);
        renderer.Size = new Vector2(size, size);
        renderer.SortingLayer = Layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static TextRenderer Text(SceneObject obj, string text, float size, int order)
    {
        var label = obj.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.OutlineColour = MenuStyle.ButtonOutline;
        label.SortingLayer = Layer;
        label.SortingOrder = order;
        return label;
    }
}
