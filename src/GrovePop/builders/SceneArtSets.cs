using GrovePop.Art;
using GrovePop.Editor.Screens;
using GrovePop.Frontend.Scenes;

namespace GrovePop.Builders;

/// <summary>
/// Which picture sets each scene draws, so a window keeps on the GPU only what the scene on screen shows: the
/// map's pieces are not held in a level, nor a level's pictures on the home screen. A level shows one of its
/// backgrounds, and holds on the GPU only the one its objects show (<see cref="ChosenAmong"/>).
/// </summary>
public static class SceneArtSets
{
    private static readonly Dictionary<string, string[]> ByScene = new(StringComparer.Ordinal)
    {
        [SceneNames.Loading] = new[] { ArtSets.Common },
        [SceneNames.Home] = new[] { ArtSets.Common, ArtSets.Home },
        [SceneNames.LevelSelect] = new[] { ArtSets.Common, ArtSets.Play, ArtSets.Map },
        [SceneNames.Game] = new[] { ArtSets.Common, ArtSets.Play, ArtSets.Level },
        // The editor's screens stand on the loading screen's clearing and show a level's pieces.
        [EditorSceneBuilder.SceneName] = new[] { ArtSets.Common, ArtSets.Play, ArtSets.Level, ArtSets.Editor },
        [MyLevelsScreen.SceneName] = new[] { ArtSets.Common, ArtSets.Play, ArtSets.Level, ArtSets.Editor },
        [VersusSceneBuilder.SceneName] = new[] { ArtSets.Common, ArtSets.Level, ArtSets.Versus },
    };

    /// <summary>
    /// The loading screen shows between two scenes: it keeps the pictures of the one before, and the one it opens
    /// decides what goes.
    /// </summary>
    public static bool PassesThrough(string sceneName) => sceneName == SceneNames.Loading;

    /// <summary>The sets the scene draws; a scene this table does not know draws them all.</summary>
    public static IReadOnlyList<string> For(string sceneName) =>
        ByScene.TryGetValue(sceneName, out var sets) ? sets : ArtSets.All;

    /// <summary>
    /// The sets of which the scene shows only those its objects hold (a level's one background); the window
    /// paints them all ahead while the loading screen shows and keeps on the GPU the ones held.
    /// </summary>
    public static IReadOnlyList<string> ChosenAmong(string sceneName) =>
        sceneName is SceneNames.Game or VersusSceneBuilder.SceneName ? ArtSets.Backgrounds : [];
}
