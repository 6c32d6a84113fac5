using System.Collections;
using System.Globalization;
using System.Text;

namespace GrovePop.Frontend.Display;

/// <summary>
/// The frame-rate read-out in the top corner of every screen, hidden until F3 shows it and hidden again by
/// the next F3. Made once at start-up and kept across scenes. It smooths the real frame time every tick,
/// so it reads true the moment it shows, and rewrites its label twice a second only while shown.
/// </summary>
public sealed class FrameRateDisplay : Behaviour
{
    public const float RefreshSeconds = 0.5f;

    private static readonly WaitInstruction Refreshed = Wait.Seconds(RefreshSeconds);

    public UiText? Label { get; private set; }

    private readonly StringBuilder _text = new();
    private float _smoothedFrameTime;

    public bool IsShown => Label != null && Label.Owner.ActiveSelf;

    public void UseLabel(UiText label) => Label = label;

    protected override void Start()
    {
        _smoothedFrameTime = Time.FrameSeconds;
        Label?.Owner.SetActive(false);
    }

    protected override void Update()
    {
        _smoothedFrameTime += (Time.FrameSeconds - _smoothedFrameTime) * 0.1f;
        if (Input.FrameRateKeyPressed) Show(!IsShown);
    }

    private void Show(bool shown)
    {
        if (Label == null) return;
        Label.Owner.SetActive(shown);
        StopAllRoutines();
        if (shown) StartRoutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            var fps = _smoothedFrameTime > 0 ? 1f / _smoothedFrameTime : 0f;
            var msec = _smoothedFrameTime * 1000f;
            _text.Clear();
            _text.Append("FPS: ").AppendFormat(CultureInfo.InvariantCulture, "{1:0.} fps ({0:0.0} ms)", msec, fps);
            Label!.Text = _text.ToString();
            yield return Refreshed;
        }
    }
}
