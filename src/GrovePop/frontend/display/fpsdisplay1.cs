/*
 * Update keeps a running average of the frame time, and a routine begun in Start turns it into
 * text every half second.
 */
using System.Collections;
using System.Text;
using GrovePop.Engine;

namespace GrovePop;

/// <summary>A frame-rate read-out: a smoothed frame time, shown twice a second.</summary>
public sealed class fpsdisplay1 : Behaviour
{
    private static readonly WaitInstruction HalfSecond = Wait.Seconds(0.5f);

    public UiText? textui;
    public float fps;
    public float msec;

    private readonly StringBuilder _text = new();
    private float _smoothedFrameTime;

    protected override void Start() => StartRoutine(Refresh());

    /// <summary>
    /// Closes a tenth of the gap each frame: from 0, steady 20 ms frames give 2 ms, then 3.8 ms, so
    /// the displayed rate starts high and settles.
    /// </summary>
    protected override void Update() => _smoothedFrameTime += (Time.DeltaTime - _smoothedFrameTime) * 0.1f;

    private IEnumerator Refresh()
    {
        while (true)
        {
            // Before any time has been averaged the rate reads 0 rather than infinity.
            fps = _smoothedFrameTime > 0 ? 1f / _smoothedFrameTime : 0f;
            msec = _smoothedFrameTime * 1000f;
            _text.Clear();
            // The placeholders run against the argument order: an average of 0.02 s gives "FPS: 50
            // fps (20.0 ms)".
            _text.Append("FPS: ").AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "{1:0.} fps ({0:0.0} ms)", msec, fps);
            if (textui != null) textui.Text = _text.ToString();
            yield return HalfSecond;
        }
    }
}
