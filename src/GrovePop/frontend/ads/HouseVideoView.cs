using GrovePop.Texts;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// Plays a house video over everything: its lines change as it runs, a bar shows its progress and a
/// countdown the time to the reward. The skip button leaves at any time; once the video has played to its
/// end the reward is earned and the same button, now "Close", leaves with it.
/// </summary>
public sealed class HouseVideoView : Behaviour
{
    public const string SkipKey = "ad.video.skip";
    public const string CloseKey = "ad.video.close";

    private UiImage? _progress;
    private UiText? _countdown;
    private UiText? _line;
    private int _secondsShown = -1;
    private int _lineShown = -1;
    public UiText? LeaveLabel { get; private set; }
    private Transform[] _bobbers = Array.Empty<Transform>();

    private GameTexts Texts => Services.Get<GameTexts>();

    /// <summary>The bubbles that bob on the screen, the running line, the progress bar, the countdown and the leave button's label.</summary>
    public void UseParts(Transform[] bobbers, UiText line, UiImage progress, UiText countdown, UiText leaveLabel)
    {
        _bobbers = bobbers;
        _line = line;
        _progress = progress;
        _countdown = countdown;
        LeaveLabel = leaveLabel;
    }

    private float[] _restingY = Array.Empty<float>();
    private long _ticks;
    private long _lengthTicks;
    private bool _watched;
    private Action? _onWatched;
    private Action? _onLearnMore;
    private Action<bool>? _onClosed;

    /// <summary>Starts a video of <paramref name="seconds"/>; <paramref name="onClosed"/> hears whether it was watched to the end.</summary>
    public void Play(float seconds, Action? onWatched, Action? onLearnMore, Action<bool> onClosed)
    {
        _ticks = 0;
        _lengthTicks = Math.Max(1, (long)Math.Round(seconds * Time.TicksPerSecond));
        _watched = false;
        _onWatched = onWatched;
        _onLearnMore = onLearnMore;
        _onClosed = onClosed;
        if (LeaveLabel != null) LeaveLabel.Text = Texts[SkipKey];
        Show(0);
        Owner.SetActive(true);
    }

    /// <summary>The skip button, which becomes the close button at the end.</summary>
    public void Leave()
    {
        if (!Owner.ActiveSelf) return;
        Owner.SetActive(false);
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke(_watched);
    }

    /// <summary>The "learn more" link.</summary>
    public void LearnMore() => _onLearnMore?.Invoke();

    protected override void Awake() => _restingY = Array.ConvertAll(_bobbers, b => b.LocalPosition.Y);

    protected override void Update()
    {
        // The back key leaves as the skip button does, after this tick, as the interstitial card closes.
        if (Input.BackPressed) Invoke(Leave, 0f);
        Bob();
        if (_watched) return;
        _ticks++;
        Show(_ticks);
        if (_ticks < _lengthTicks) return;
        _watched = true;
        if (_countdown != null) _countdown.Text = Texts["ad.video.earned"];
        if (LeaveLabel != null) LeaveLabel.Text = Texts[CloseKey];
        _onWatched?.Invoke();
    }

    // The bubbles of the house video bounce in a wave while it plays.
    private void Bob()
    {
        for (var i = 0; i < _bobbers.Length; i++)
        {
            var at = _bobbers[i].LocalPosition;
            var phase = (_ticks + i * 9) * 0.12f;
            _bobbers[i].LocalPosition = new Vector3(at.X, _restingY[i] + 14f * MathF.Abs(MathF.Sin(phase)), at.Z);
        }
    }

    private void Show(long ticks)
    {
        var done = (float)ticks / _lengthTicks;
        if (_progress != null) _progress.FillAmount = done;
        var secondsLeft = (int)Math.Ceiling((_lengthTicks - ticks) / (float)Time.TicksPerSecond);
        if (_countdown != null && secondsLeft != _secondsShown) _countdown.Text = Texts.Count("ad.video.reward_in", secondsLeft);
        _secondsShown = secondsLeft;
        var lines = HousePromotions.VideoLines;
        var line = Math.Min(lines.Length - 1, (int)(done * lines.Length));
        if (_line != null && line != _lineShown) _line.Text = Texts[lines[line]];
        _lineShown = line;
    }
}
