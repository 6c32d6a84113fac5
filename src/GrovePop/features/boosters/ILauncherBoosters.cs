namespace GrovePop.Features.Boosters;

/// <summary>
/// What the booster bar asks of the level's launcher, found among the scene's services: whether it takes a
/// booster now, the booster on the loaded bubble, loading and unloading one, and super aim.
/// </summary>
public interface ILauncherBoosters
{
    /// <summary>No booster now: the level has ended, a shot is on its way, or the bubbles swap.</summary>
    bool RefusesBoosters { get; }

    /// <summary>The booster on the loaded bubble (0 for none), or null while no bubble is loaded.</summary>
    int? LoadedBooster { get; }

    void LoadBooster(int effectId);

    void UnloadBooster();

    /// <summary>Switches super aim on for the rest of the level; false when it was on already.</summary>
    bool UseSuperAim();
}
