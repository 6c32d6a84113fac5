namespace GrovePop.Frontend.Scenes;

/// <summary>The four scenes of the game, by the names they are registered under.</summary>
public static class SceneNames
{
    public const string Loading = "LoadingScene";
    public const string Home = "HomeScene";
    public const string LevelSelect = "LevelSelect";
    public const string Game = "GameScene";
}
