using GrovePop.Features.Goals;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.Progress;
using GrovePop.Sound;
using GrovePop.Texts;

namespace GrovePop.Frontend.Daily;

/// <summary>
/// The "Daily level" button of the home screen and the map, with a line under it: the day's goal, the
/// player's best of the day and the days played in a row, or that the level is still being made. The
/// button plays the level once it is ready. Lifecycle: the screen's builder makes it; its frame tick
/// follows the level being made in the background.
/// </summary>
public sealed class DailyLevelButton : Behaviour
{
    private Button _button = null!;
    private UiText _info = null!;
    private string _returnScene = "";

    public void Use(Button button, UiText info, string returnScene) => (_button, _info, _returnScene) = (button, info, returnScene);

    // What the line was last made from: it is written again only when one of these changes, not every frame.
    private (DailyLevel? Ready, string? Problem, int Best, int Streak) _shown = (null, null, -1, -1);

    protected override void Update()
    {
        var days = Services.Get<DailyLevels>();
        days.FollowTheDate();
        var progress = Services.Get<SavedProgress>();
        var ready = days.Ready;
        var now = (ready, days.Problem, ready == null ? 0 : DailyLevels.BestOf(progress, ready.Date), DailyLevels.Streak(progress, days.Today));
        if (now == _shown) return;
        _shown = now;
        _button.Interactable = ready != null;
        var texts = Services.Get<GameTexts>();
        _info.Text = ready != null ? Describe(texts, ready, progress, days.Today)
            : days.Problem is { } problem ? texts.Format("daily.none_today", ("reason", problem))
            : texts["daily.being_made"];
    }

    public void Play()
    {
        var days = Services.Get<DailyLevels>();
        if (days.Ready is not { } ready) return;
        Services.Get<AudioClipManager>().ReleaseButton();
        days.Play(ready, Services.Get<SavedProgress>(), Services.Get<OwnLevelPlay>(), _returnScene);
    }

    public static string Describe(GameTexts texts, DailyLevel level, SavedProgress progress, DateOnly today)
    {
        var best = DailyLevels.BestOf(progress, level.Date);
        var streak = DailyLevels.Streak(progress, today);
        var goal = texts[GoalTexts.DailyKey(level.Map.Type)];
        // Two short lines, so neither wraps inside the band at the smallest readable size.
        var line = texts.Format("daily.today", ("goal", goal));
        var record = best > 0 ? texts.Count("daily.best", streak, ("best", best))
            : streak > 0 ? texts.Count("daily.keep_streak", streak) : texts["daily.start_streak"];
        return line + "\n" + record;
    }
}
