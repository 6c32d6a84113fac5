using System.Collections;

namespace GrovePop.Frontend.Shop;

/// <summary>
/// How every coin display counts up to a balance that is already stored: a short pause, so the eye finds
/// the counter, then one coin at a time.
/// </summary>
public static class CoinCountUp
{
    public const float PauseSeconds = 0.5f;
    public const float SecondsPerCoin = 0.05f;

    public static float SecondsFor(int coins) => PauseSeconds + coins * SecondsPerCoin;

    /// <summary>Shows <paramref name="from"/> + 1, + 2, ... up to <paramref name="from"/> + <paramref name="count"/>.</summary>
    public static IEnumerator Run(int from, int count, Action<int> show)
    {
        if (count <= 0) yield break;
        yield return Wait.Seconds(PauseSeconds);
        for (var i = 1; i <= count; i++)
        {
            show(from + i);
            yield return Wait.Seconds(SecondsPerCoin);
        }
    }
}
