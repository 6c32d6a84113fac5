using GrovePop.Features.Boosters;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Shop;

namespace GrovePop.Tests.Frontend;

/// <summary>
/// The level as the booster bar, the shop and the menus see it, among the stage scene's services: each
/// question or call goes to a delegate a test may replace; by default the level takes everything quietly.
/// </summary>
internal sealed class LevelStandIn : ILauncherBoosters, IExtraShots, ILevelScreen
{
    public Func<bool> Refuses = () => false;
    public Func<int?> Loaded = () => null;
    public Action<int> Load = _ => { };
    public Action Unload = () => { };
    public Func<bool> SuperAim = () => false;
    public Action<int> ExtraShots = _ => { };
    public Action<int> Choice = _ => { };
    public Action Resume = () => { };
    public Action Restart = () => { };
    public Action ToMap = () => { };
    public int PlayScore;

    public void AddTo(ServiceSet services)
    {
        services.Add<ILauncherBoosters>(this);
        services.Add<IExtraShots>(this);
        services.Add<ILevelScreen>(this);
    }

    public bool RefusesBoosters => Refuses();
    public int? LoadedBooster => Loaded();
    public void LoadBooster(int effectId) => Load(effectId);
    public void UnloadBooster() => Unload();
    public bool UseSuperAim() => SuperAim();
    public void AddExtraShots(int count) => ExtraShots(count);
    public int Score => PlayScore;
    public void DoAction(int index) => Choice(index);
    public void ResumeButtonAction() => Resume();
    public void RestartLevel() => Restart();
    public void GoToHomeScene() => ToMap();
}
