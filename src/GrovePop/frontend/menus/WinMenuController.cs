using System.Collections;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Shop;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Frontend.Menus;

/// <summary>
/// The win menu. The victory sequence makes it from its template, hidden, and calls <see cref="ShowWinMenu"/>
/// once; it slides in, tallies the stars and counts the coins the win paid up into its coin display, then
/// its two buttons grow in and lead on to the next level or a replay.
/// </summary>
public sealed class WinMenuController : Behaviour
{
    public const float ButtonGrowSeconds = 0.4f;
    public const float StarGrowSeconds = 0.5f;
    public const float SecondsPerStar = 0.2f;
    public const float ButtonsAfterStars = 0.5f;

    public UiText? LevelLabel { get; private set; }
    public UiText? ScoreLabel { get; private set; }
    public UiText? CoinNumber { get; private set; }

    /// <summary>Beside the coin display: what this win paid, shown as the count-up starts.</summary>
    public UiText? CoinGain { get; private set; }
    public SceneObject? BtnNext { get; private set; }
    public SceneObject? BtnReplay { get; private set; }
    public SceneObject? NextLabel { get; private set; }
    public SceneObject? ReplayLabel { get; private set; }
    public IReadOnlyList<SceneObject> StarDisplay { get; private set; } = Array.Empty<SceneObject>();

    private ObjectTemplate? _starEffect;

    /// <summary>The template's wiring: the level, score, coin and gain labels, and the stars shown by count.</summary>
    public void UseLabels(UiText level, UiText score, UiText coins, UiText coinGain, IReadOnlyList<SceneObject> stars) =>
        (LevelLabel, ScoreLabel, CoinNumber, CoinGain, StarDisplay) = (level, score, coins, coinGain, stars);

    /// <summary>The two choices with their captions, which grow in once the stars are tallied.</summary>
    public void UseChoices((SceneObject Button, SceneObject Caption) next, (SceneObject Button, SceneObject Caption) replay)
    {
        (BtnNext, NextLabel) = next;
        (BtnReplay, ReplayLabel) = replay;
    }

    /// <summary>The burst each star shows as it is tallied.</summary>
    public void UseStarEffect(ObjectTemplate starEffect) => _starEffect = starEffect;

    /// <param name="bonusCoin">the coins this win paid, already in the stored balance</param>
    private GameTexts Texts => Services.Get<GameTexts>();

    public void ShowWinMenu(int star, int bonusCoin)
    {
        star = Math.Clamp(star, 0, StarDisplay.Count);
        bonusCoin = Math.Max(0, bonusCoin);
        var balance = Math.Max(0, Services.Get<SavedProgress>().Coins - bonusCoin);
        if (CoinNumber != null) CoinNumber.Text = Texts.Number(balance);
        if (CoinGain != null) CoinGain.Text = "";
        if (ScoreLabel != null) ScoreLabel.Text = Texts.Format("win.score", ("score", Services.Get<ILevelScreen>().Score));
        if (LevelLabel != null) LevelLabel.Text = Services.Get<OwnLevelPlay>().ShownTitle(Texts);
        foreach (var obj in Buttons) SetScale(obj, 0f);
        foreach (var shown in StarDisplay)
        {
            SetScale(shown, 0f);
            shown.SetActive(false);
        }
        MenuSlide.In(Owner, () =>
        {
            StartRoutine(TallyStars(star));
            if (CoinGain != null && bonusCoin > 0) CoinGain.Text = "+" + bonusCoin;
            StartRoutine(CoinCountUp.Run(balance, bonusCoin, ShowCoins));
            GrowButtons(star * SecondsPerStar + ButtonsAfterStars);
        });
    }

    /// <summary>The next button.</summary>
    public void Next() => Services.Get<ILevelScreen>().DoAction(0);

    /// <summary>The replay button.</summary>
    public void Restart() => Services.Get<ILevelScreen>().DoAction(1);

    private IEnumerable<SceneObject> Buttons
    {
        get
        {
            foreach (var obj in new[] { BtnNext, BtnReplay, NextLabel, ReplayLabel })
                if (obj != null) yield return obj;
        }
    }

    private IEnumerator TallyStars(int star)
    {
        for (var i = 0; i < star; i++)
        {
            var shown = StarDisplay[i];
            shown.SetActive(true);
            Tweener.Scale(shown, Vector3.One, StarGrowSeconds).SetEase(Ease.EaseOutBack);
            if (_starEffect is { } effect)
            {
                var burst = effect.Instantiate(shown.Transform.Parent);
                burst.Transform.Position = shown.Transform.Position;
            }
            Services.Get<AudioClipManager>().StarWin(i);
            yield return Wait.Seconds(SecondsPerStar);
        }
    }

    private void ShowCoins(int coins)
    {
        if (CoinNumber != null) CoinNumber.Text = Texts.Number(coins);
    }

    private void GrowButtons(float delay)
    {
        foreach (var obj in Buttons)
            Tweener.Scale(obj, Vector3.One, ButtonGrowSeconds).SetDelay(delay).SetEase(Ease.EaseOutBack);
    }

    private static void SetScale(SceneObject obj, float scale) => obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
}
