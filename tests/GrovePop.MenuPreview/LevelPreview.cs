using GrovePop.Builders;
using GrovePop.Desktop;
using GrovePop.Features.Effects;
using GrovePop.Play;

namespace GrovePop.MenuPreview;

/// <summary>
/// GROVEPOP_PREVIEW=level: the level of --level (2 when none) as play begins, then with every bounce
/// character up and the hot pot shown, for looking at what stands around the board.
/// </summary>
public static class LevelPreview
{
    public static void Start(GameLoop loop, LaunchOptions options)
    {
        GameStartup.Start(loop, options.Level ?? 2, ads: !options.NoAds);
        var dresser = new SceneObject("LevelPreview");
        SceneObject.KeepAcrossScenes(dresser);
        dresser.AddComponent<Dresser>();
    }

    /// <summary>Once play has begun, brings up every character and the hot pot.</summary>
    private sealed class Dresser : Behaviour
    {
        private bool _done;

        protected override void Update()
        {
            if (_done || GameLoop.Current.Scenes.ActiveScene.Services.Find<GameplayController>() is not { GameStarted: true } level) return;
            _done = true;
            var services = level.Owner.Scene.Services;
            for (var i = 0; i < BounceObjectManager.MaxSkin1; i++) services.Get<BounceObjectManager>().ShowBounceObject();
            services.Get<Effect>().ShowHotpot();
        }
    }
}
