namespace GrovePop;

/// <summary>
/// One level button of the map: its face, the level number on it, the star strip below and the goal badge at
/// its shoulder. The tap is bound to <see cref="SelectLevel.Select"/>.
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
        var position = MapPath.ButtonPosition(k);
        var button = ScreenParts.Button(group, "Level " + k, SpriteNames.MapButtonOther, position, Size, anchor: Vector2.Zero);

        var level = button.Owner.AddComponent<SelectLevel>();
        level.button = button;
        level.face = button.GetComponent<UiImage>()!;
        level.MapName = ScreenParts.Text(button.Owner, "MapName", "", new Vector2(0, 3), Size, 26, Color.White, ScreenParts.LabelInk);
        level.StarContainer = ScreenParts.Image(button.Owner, "StarContainer", SpriteNames.MapStars(0), StarsPosition, StarsSize);
        for (var s = 0; s < level.starOn.Length; s++) level.starOn[s] = GameAssets.Sprite(SpriteNames.MapStars(s));
        level.target = ScreenParts.Image(button.Owner, "target", null, GoalPosition, GoalSize);
        button.OnClick.AddListener(level.Select);
        ScreenParts.Animate(button.Owner, MapAnimations.ButtonBounce(), play: false);
        return level;
    }
}
