using GrovePop.Art;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Map;

namespace GrovePop.Builders.Templates;

/// <summary>
/// One level button of the map, placed on the painted path: its face, the level number on it, the star strip
/// below and the goal badge at its shoulder. The tap is bound to <see cref="SelectLevel.Select"/>, a tap while
/// the level is locked to <see cref="SelectLevel.RefuseLocked"/>.
/// </summary>
public static class LevelButtonTemplate
{
    public static readonly Vector2 Size = new(66, 66);
    public static readonly Vector2 StarsPosition = new(0, -29);
    public static readonly Vector2 StarsSize = new(68, 29);
    public static readonly Vector2 GoalPosition = new(27, 25);
    public static readonly Vector2 GoalSize = new(32, 32);

    public static SelectLevel Build(SceneObject group, int k)
    {
        var obj = ScreenParts.AnchoredRect("Level " + k, group, Size, MapPath.ButtonPosition(k), Vector2.Zero, ScreenParts.Centre).Owner;
        var level = obj.AddComponent<SelectLevel>();
        var face = obj.AddComponent<UiImage>();
        face.Sprite = GameSprites.Sprite(SpriteNames.MapButtonOther);
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(level.Select);
        button.OnRefusedClick.AddListener(level.RefuseLocked);
        var number = UiKit.Label("MapName", obj, "", 26, Size, new Vector2(0, 3), Color.White, MenuStyle.TitleOutline);
        var stars = UiKit.Image("StarContainer", obj, SpriteNames.MapStars(0), StarsSize, StarsPosition);
        var strips = new Sprite?[4];
        for (var s = 0; s < strips.Length; s++) strips[s] = GameSprites.Sprite(SpriteNames.MapStars(s));
        var goal = UiKit.Image("target", obj, null, GoalSize, GoalPosition);
        level.UseParts(face, button, number, stars, strips, goal);
        ScreenParts.Animate(obj, MapAnimations.ButtonBounce(), play: false);
        ScreenParts.Animate(obj, MapAnimations.LockedShake(), play: false);
        return level;
    }
}
