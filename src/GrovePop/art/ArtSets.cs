using GrovePop.Builders;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.Scenes;

namespace GrovePop.Art;

/// <summary>
/// Which set each picture belongs to, and which sets each scene draws. Every set is packed onto pages of its
/// own, so a window can keep on the GPU only what the scene on screen shows: the map's pieces are not held
/// in a level, nor a level's pictures on the home screen. A level shows one of its backgrounds: each is a set
/// of its own, and a scene holds on the GPU only the one its objects show (<see cref="ChosenAmong"/>).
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

    private static readonly Dictionary<string, string[]> ByScene = new(StringComparer.Ordinal)
    {
        [SceneNames.Loading] = new[] { Common },
        [SceneNames.Home] = new[] { Common, Home },
        [SceneNames.LevelSelect] = new[] { Common, Play, Map },
        [SceneNames.Game] = new[] { Common, Play, Level },
        // The editor's screens stand on the loading screen's clearing and show a level's pieces.
        [EditorSceneBuilder.SceneName] = new[] { Common, Play, Level, Editor },
        [MyLevelsScreen.SceneName] = new[] { Common, Play, Level, Editor },
        [VersusSceneBuilder.SceneName] = new[] { Common, Level, Versus },
    };

    /// <summary>
    /// The loading screen shows between two scenes: it keeps the pictures of the one before, and the one it opens
    /// decides what goes.
    /// </summary>
    public static bool PassesThrough(string sceneName) => sceneName == SceneNames.Loading;

    /// <summary>The set the picture named <paramref name="spriteName"/> is packed with.</summary>
    public static string Of(string spriteName)
    {
        if (Backgrounds.Contains(spriteName)) return spriteName;
        foreach (var (prefix, set) in ByPrefix)
            if (spriteName.StartsWith(prefix, StringComparison.Ordinal)) return set;
        return Common;
    }

    /// <summary>The sets the scene draws; a scene this table does not know draws them all.</summary>
    public static IReadOnlyList<string> For(string sceneName) =>
        ByScene.TryGetValue(sceneName, out var sets) ? sets : All;

    /// <summary>
    /// The sets of which the scene shows only those its objects hold (a level's one background); the window
    /// paints them all ahead while the loading screen shows and keeps on the GPU the ones held.
    /// </summary>
    public static IReadOnlyList<string> ChosenAmong(string sceneName) =>
        sceneName is SceneNames.Game or VersusSceneBuilder.SceneName ? Backgrounds : [];

    public static IReadOnlyList<string> All { get; } = [Common, Home, Map, Level, Play, Editor, Versus, .. Backgrounds];
}
