namespace GrovePop.Engine;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked at an even speed: a table of sampled arc lengths
/// turns a fraction of the whole length into a place on the curve. Each end continues its first (last)
/// chord, so the curve leaves the first point heading for the second.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 32;

    private readonly Vector3[] _points;
    private readonly float[] _lengths;

    public CatmullRomPath(Vector3[] points)
    {
        if (points.Length == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        _points = (Vector3[])points.Clone();
        _lengths = new float[SegmentCount * SamplesPerSegment + 1];
        var previous = _points[0];
        for (var i = 1; i < _lengths.Length; i++)
        {
            var point = PointAt((float)i / SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public int SegmentCount => Math.Max(0, _points.Length - 1);
    public Vector3 Start => _points[0];
    public Vector3 End => _points[^1];
    public float Length => _lengths[^1];

    /// <summary>The curve at parameter <paramref name="s"/>: segment i runs from s = i (point i) to s = i + 1.</summary>
    public Vector3 PointAt(float s)
    {
        if (SegmentCount == 0) return _points[0];
        var segment = Math.Clamp((int)s, 0, SegmentCount - 1);
        var t = Math.Clamp(s - segment, 0f, 1f);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : 2f * p2 - p1;
        return Vector3.CatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>The place <paramref name="fraction"/> of the length along (clamped to the ends).</summary>
    public Vector3 PointAtFraction(float fraction)
    {
        if (Length <= 0f || fraction <= 0f) return Start;
        if (fraction >= 1f) return End;
        var distance = fraction * Length;
        var index = Array.BinarySearch(_lengths, distance);
        if (index >= 0) return PointAt((float)index / SamplesPerSegment);
        var upper = ~index;
        var lower = upper - 1;
        var span = _lengths[upper] - _lengths[lower];
        var within = span > 0f ? (distance - _lengths[lower]) / span : 0f;
        return PointAt((lower + within) / SamplesPerSegment);
    }
}
