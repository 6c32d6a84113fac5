namespace GrovePop.Engine;

/// <summary>The lines one thread wrote while the capture was open; made by <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly Action<LogCapture> _detach;

    internal LogCapture(Action<LogCapture> detach) => _detach = detach;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    internal void Add(LogLevel level, string text) => _lines.Add((level, text));

    public void Dispose() => _detach(this);
}
