namespace GrovePop;

/// <summary>
/// The one call the advertising service makes into the level: the extra shots a watched video pays,
/// which the level controller's class-wide AddExtraShoot takes.
/// </summary>
public static class AdsLevelLink
{
    public static Action<int> AddExtraShoot = _ => { };
}
