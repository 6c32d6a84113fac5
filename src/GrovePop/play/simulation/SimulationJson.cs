/*
 * Turns a simulation's reports into JSON text, one object per call. Each report method hands Write
 * a callback that adds only properties, while Write owns the stream, the writer and the outer
 * braces. A callback must therefore close every object or array it opens. No state is kept between
 * calls.
 */
using System.Text;
using System.Text.Json;

namespace GrovePop.Play.Simulation;

/// <summary>The one-line JSON forms of a simulation's geometry, shot and final reports.</summary>
public static class SimulationJson
{
    public const string UndecidedNote = "the shot list ran out before the level was decided";

    public static string Geometry(GeometryReport g) => Write(w =>
    {
        w.WriteStartObject("geometry");
        w.WriteNumber("bubbleRadius", g.BubbleRadius);
        w.WriteNumber("rowHeight", g.RowHeight);
        w.WriteNumber("leftWall", g.LeftWall);
        w.WriteNumber("rightWall", g.RightWall);
        w.WriteNumber("topLimit", g.TopLimit);
        Pair(w, "launcher", g.Launcher);
        Pair(w, "board", g.Board);
        w.WriteEndObject();
    });

    public static string Shot(ShotReport r) => Write(w =>
    {
        w.WriteNumber("shot", r.Shot);
        w.WriteNumber("angle", r.Angle);
        // The name goes first because either branch below supplies its value: [column,row] for a
        // shot that took a cell, null for one that did not.
        w.WritePropertyName("attached");
        if (r.Attached is { } cell)
        {
            w.WriteStartArray();
            w.WriteNumberValue(cell.Column);
            w.WriteNumberValue(cell.Row);
            w.WriteEndArray();
        }
        else w.WriteNullValue();
        w.WriteNumber("popped", r.Popped);
        w.WriteNumber("dropped", r.Dropped);
        w.WriteStartObject("score");
        w.WriteNumber("total", r.Score.Total);
        w.WriteNumber("pop", r.Score.Pop);
        w.WriteNumber("catch", r.Score.Catch);
        w.WriteNumber("bounce", r.Score.Bounce);
        w.WriteEndObject();
        w.WriteNumber("shotsLeft", r.ShotsLeft);
        w.WriteStartArray("board");
        foreach (var b in r.Board)
        {
            // Cells carry no property names, so a reader depends on this order; a bubble at column
            // 3, row 0 starts with [3,0.
            w.WriteStartArray();
            w.WriteNumberValue(b.Column);
            w.WriteNumberValue(b.Row);
            w.WriteNumberValue(b.Kind);
            w.WriteNumberValue(b.Color);
            w.WriteNumberValue(b.Frost);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteString("state", StateName(r.State));
    });

    public static string Final(FinalReport r) => Write(w =>
    {
        w.WriteBoolean("final", true);
        w.WriteString("state", StateName(r.State));
        w.WriteNumber("score", r.Score);
        w.WriteNumber("stars", r.Stars);
        // Leaves only the callback, so Write still closes the object; a won or lost level ends at
        // its stars, without shotsLeft or note.
        if (!r.Undecided) return;
        w.WriteNumber("shotsLeft", r.ShotsLeft);
        w.WriteString("note", UndecidedNote);
    });

    public static string StateName(LevelOutcome state) => state switch
    {
        LevelOutcome.Won => "won",
        LevelOutcome.Lost => "lost",
        _ => "playing",
    };

    private static void Pair(Utf8JsonWriter w, string name, Vector2 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(v.X);
        w.WriteNumberValue(v.Y);
        w.WriteEndArray();
    }

    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes it to the stream when disposed, so this block
        // must end before the bytes are read, or the text would be incomplete.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
