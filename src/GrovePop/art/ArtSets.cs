namespace GrovePop.Art;

/// <summary>
/// Which set each picture belongs to. Every set is packed onto pages of its own, so a window can keep on the
/// GPU only what the scene on screen shows (the scenes' sets are listed by <c>SceneArtSets</c>). A level's
/// backgrounds are each a set of their own, so a scene holds only the one its objects show.
/// </summary>
public static class ArtSets
{
    public const string Common = "common";
    public const string Home = "home";
    public const string Map = "map";
    public const string Level = "level";
    /// <summary>What the map and a level both show: the shop, the boosters and the goals.</summary>
    public const string Play = "play";
    public const string Editor = "editor";
    public const string Versus = "versus";

    /// <summary>The level's backgrounds, each a set of its own named as the picture.</summary>
    public static IReadOnlyList<string> Backgrounds { get; } = [SpriteNames.Background(1), SpriteNames.Background(2), SpriteNames.Background(3)];

    // The first prefix that matches wins, so a picture named on its own stands before its family; one no prefix names is common.
    private static readonly (string Prefix, string Set)[] ByPrefix =
    {
        ("home/", Home), ("menu/quit", Home), ("menu/language", Home),
        ("map/", Map),
        ("shop/", Play), ("booster/", Play), ("goal/", Play), ("menu/star", Play),
        ("bigAnimal/", Level), ("character/", Level), ("hud/", Level), ("launcher/", Level),
        ("aim/", Level), ("frog/", Level), ("catcher/", Level), ("decor/", Level), ("fx/", Level),
        ("menu/", Level),
        ("editor/", Editor),
        ("versus/", Versus),
    };

    /// <summary>The set the picture named <paramref name="spriteName"/> is packed with.</summary>
    public static string Of(string spriteName)
    {
        if (Backgrounds.Contains(spriteName)) return spriteName;
        foreach (var (prefix, set) in ByPrefix)
            if (spriteName.StartsWith(prefix, StringComparison.Ordinal)) return set;
        return Common;
    }

    public static IReadOnlyList<string> All { get; } = [Common, Home, Map, Level, Play, Editor, Versus, .. Backgrounds];
}
