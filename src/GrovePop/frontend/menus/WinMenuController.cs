using System.Collections;

namespace GrovePop;

/// <summary>
/// The win menu. The victory sequence makes it from its template, hidden, and calls <see cref="ShowWinMenu"/>
/// once; it slides in, tallies the stars and counts the coin bonus up, then its two buttons grow in and
/// lead on to the next level or a replay.
/// </summary>
public sealed class WinMenuController : Behaviour
{
    public const float ButtonGrowSeconds = 0.4f;
    public const float StarGrowSeconds = 0.5f;
    public const float SecondsPerStar = 0.2f;
    public const float ButtonsAfterStars = 0.5f;

    public UiText? txtLevel, txtScore, coinNumber;
    public SceneObject? btnNext, btnReplay, txtNext, txtReplay;
    public SceneObject[] StarDisplay = Array.Empty<SceneObject>();

    public void ShowWinMenu(int star, int bonusCoin)
    {
        star = Math.Clamp(star, 0, StarDisplay.Length);
        var balance = SavedProgress.Coins;
        if (coinNumber != null) coinNumber.Text = balance.ToString();
        if (txtScore != null) txtScore.Text = "Score: " + MenuNeighbours.CurrentScore();
        if (txtLevel != null) txtLevel.Text = OwnLevelPlay.IsActive ? OwnLevelPlay.Title : "Level: " + GlobalData.GetCurrentLevel();
        foreach (var obj in Buttons) SetScale(obj, 0f);
        foreach (var shown in StarDisplay)
        {
            SetScale(shown, 0f);
            shown.SetActive(false);
        }
        MenuSlide.In(Owner, () =>
        {
            StartRoutine(TallyStars(star));
            StartRoutine(CountCoinsUp(balance, bonusCoin));
            GrowButtons(star * SecondsPerStar + ButtonsAfterStars);
        });
    }

    /// <summary>The next button.</summary>
    public void Next() => MenuNeighbours.DoAction(0);

    /// <summary>The replay button.</summary>
    public void Restart() => MenuNeighbours.DoAction(1);

    private IEnumerable<SceneObject> Buttons
    {
        get
        {
            foreach (var obj in new[] { btnNext, btnReplay, txtNext, txtReplay })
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
            if (MenuNeighbours.StarEffect() is { } effect)
            {
                var burst = effect.Instantiate(shown.Transform.Parent);
                burst.Transform.Position = shown.Transform.Position;
            }
            AudioClipManager.instance?.StarWin(i);
            yield return Wait.Seconds(SecondsPerStar);
        }
    }

    /// <summary>The balance is stored at once; the display then rises by one a frame.</summary>
    private IEnumerator CountCoinsUp(int balance, int bonusCoin)
    {
        SavedProgress.AddCoins(bonusCoin);
        for (var i = 1; i <= bonusCoin; i++)
        {
            yield return null;
            if (coinNumber != null) coinNumber.Text = (balance + i).ToString();
        }
    }

    private void GrowButtons(float delay)
    {
        foreach (var obj in Buttons)
            Tweener.Scale(obj, Vector3.One, ButtonGrowSeconds).SetDelay(delay).SetEase(Ease.EaseOutBack);
    }

    private static void SetScale(SceneObject obj, float scale) => obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
}
