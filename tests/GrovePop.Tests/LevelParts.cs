namespace GrovePop.Tests;

/// <summary>The parts of the scene on screen, as its builder added them to the scene's services.</summary>
internal static class LevelParts
{
    public static T Get<T>() where T : class => GameLoop.Current.Scenes.ActiveScene.Services.Get<T>();

    public static T? Find<T>() where T : class => GameLoop.Current.Scenes.ActiveScene.Services.Find<T>();
}
