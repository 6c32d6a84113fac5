using System.Collections;
using GrovePop.Board;
using GrovePop.Features.Effects;
using GrovePop.Level;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Play;

/// <summary>
/// The score and the star bar: points raise the score at once and the bar's target fill; a routine then
/// raises the bar 0.006 a frame tick toward it, and shows each star whose threshold the score has reached,
/// one a frame tick at most, lowest first. The bar is full at 1.072 times the three-star threshold.
/// </summary>
internal sealed class StarBar
{
    public const float Step = 0.006f;
    public const float FullAt = 1.072f;
    public const float StarGrowSeconds = 0.5f;
    public const float StarEffectAfter = 0.1f;
    public const float StarEffectStays = 0.8f;

    private readonly GameplayController _c;

    // The fill the bar rises toward, 0 to 1, and whether it is rising now.
    private float _target;
    private bool _rising;

    public StarBar(GameplayController controller) => _c = controller;

    public void GiveBubblePoint(int point, ScoreSource source)
    {
        var c = _c;
        var manager = _c.Manager;
        manager.AddScore(point);
        manager.Book.Add(point, source);
        if (c.ScoreLabel != null) c.ScoreLabel.Text = c.Owner.Scene.Services.Get<GameTexts>().Number(manager.CurrentScore);
        _target = Fill(manager.CurrentScore, manager.StarTargets[2]);
        if (!_rising) c.StartRoutine(StarBarProcess());
    }

    /// <summary>The fill a score earns: its share of 1.072 times the three-star threshold, at most 1.</summary>
    public static float Fill(int score, int threeStars) =>
        threeStars > 0 ? Math.Min(1f, score / (threeStars * FullAt)) : 1f;

    public IEnumerator StarBarProcess()
    {
        var c = _c;
        _rising = true;
        var bar = c.Starbar;
        while (bar != null && bar.FillAmount < _target)
        {
            ShowNextStar();
            bar.FillAmount += Step;
            yield return null;
        }
        _rising = false;
    }

    private void ShowNextStar()
    {
        var c = _c;
        var manager = _c.Manager;
        var icons = c.StarDisplayGame;
        for (var i = 0; i < icons.Length && i < 3; i++)
        {
            if (manager.CurrentScore < manager.StarTargets[i] || icons[i].ActiveSelf) continue;
            c.StartRoutine(ShowStarBar(i));
            return;
        }
    }

    public IEnumerator ShowStarBar(int starInd)
    {
        var icon = _c.StarDisplayGame[starInd];
        _c.Owner.Scene.Services.Get<AudioClipManager>().GetStar();
        icon.SetActive(true);
        Tweener.Scale(icon, Vector3.One, StarGrowSeconds).SetEase(Ease.EaseOutBack);
        yield return Wait.Seconds(StarEffectAfter);
        var effect = _c.Pool.GetAnimationByID(GameConstants.AnimTargetParticle);
        if (effect == null) yield break;
        effect.Transform.Position = icon.Transform.Position;
        if (effect.GetComponent<EffectPlayer>() is { } player) player.SortingLayer = SortingLayers.EffectUi;
        effect.SetActive(true);
        Tweener.DelayedCall(StarEffectStays, () => PoolTag.GiveBack(effect), _c.Owner);
    }
}
