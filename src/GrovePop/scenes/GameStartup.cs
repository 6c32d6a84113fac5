using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// What the game does when a host starts it: make the pictures and sounds, register the scenes, and open the
/// loading screen (which leads to the home screen), or a chosen level straight away.
/// </summary>
public static class GameStartup
{
    public static void Start(GameLoop loop, int? level = null, bool ads = true)
    {
        AdSettings.ServiceEnabled = ads;
        GameAssets.EnsureMade();
        loop.Events.Focus.RingSprite = GameAssets.Sprite(SpriteNames.FocusRing);
        GameScenes.Register(loop.Scenes);
        if (level is { } chosen) LevelShortcut.Open(loop.Scenes, chosen);
        else loop.Scenes.LoadSceneNow(SceneNames.Loading);
    }
}
