using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>Prints each play's line in the order of the plays, as soon as every play before it has come in.</summary>
internal sealed class AutoplayPrinter(TextWriter output, int count)
{
    private readonly AutoplayResult?[] _results = new AutoplayResult?[count];
    private int _next;

    public AutoplayResult Add(int index, AutoplayResult result)
    {
        _results[index] = result;
        while (_next < count && _results[_next] is { } ready)
        {
            output.WriteLine(AutoplaySummary.PlayLine(ready));
            _next++;
        }
        output.Flush();
        return result;
    }
}
