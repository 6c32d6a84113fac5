using System.Runtime.CompilerServices;

namespace GrovePop;

/// <summary>
/// A loop of whole bars built from text tracks, rendered to interleaved stereo. A theme adds its tracks
/// and then calls <see cref="Render"/> once. Notes that ring past the last bar carry on from the first,
/// and the reverb is run in from the loop's own end, so the loop joins without a seam.
/// </summary>
internal sealed class Arrangement
{
    private const int ReverbWarmUpSeconds = 2;
    private const int Windows = 8;

    // No instrument rings longer than this; each stops at the end of the buffer it is given.
    private const float LongestNoteSeconds = 4.2f;

    private readonly List<Track> _tracks = new();

    public Arrangement(int beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        if (Synth.SampleRate * 60 % beatsPerMinute != 0)
            throw new ArgumentException($"{beatsPerMinute} beats a minute is not a whole number of samples a beat");
        FramesPerBeat = Synth.SampleRate * 60 / beatsPerMinute;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
    }

    public int FramesPerBeat { get; }

    public int BeatsPerBar { get; }

    public int Beats { get; }

    public int Frames => Beats * FramesPerBeat;

    public int FramesPerBar => BeatsPerBar * FramesPerBeat;

    /// <param name="stepsPerBeat">2 for eighth notes, 4 for sixteenths.</param>
    /// <param name="pan">-1 left to 1 right.</param>
    /// <param name="takes">How many slightly different takes of a note the track cycles through: drums sound
    /// less mechanical with a few.</param>
    public void Add(string pattern, int stepsPerBeat, Instrument instrument, float gain, float pan = 0, int takes = 1)
    {
        if (FramesPerBeat % stepsPerBeat != 0)
            throw new ArgumentException($"{stepsPerBeat} steps a beat do not divide {FramesPerBeat} samples");
        var parsed = Pattern.Parse(pattern);
        if (parsed.Steps != Beats * stepsPerBeat)
            throw new FormatException($"A track has {parsed.Steps} steps where the loop needs {Beats * stepsPerBeat}");
        _tracks.Add(new Track(parsed, FramesPerBeat / stepsPerBeat, instrument, gain, pan, takes));
    }

    public float[] Render(float reverbWet)
    {
        // The loop is cut in time, not by track: each worker plays the notes that start in its stretch, so
        // the work is even and each needs only a short buffer of its own.
        var windows = Math.Min(Windows, Beats);
        var windowFrames = (Frames + windows - 1) / windows;
        var parts = new float[windows][];
        Parallel.For(0, windows, w => parts[w] = RenderWindow(w * windowFrames, Math.Min(Frames, (w + 1) * windowFrames)));
        var stereo = Synth.Zeros(Frames * 2);
        for (var w = 0; w < windows; w++) AddWrapped(stereo, parts[w], w * windowFrames);
        Reverb.ApplyToLoop(stereo, reverbWet, ReverbWarmUpSeconds * Synth.SampleRate);
        return stereo;
    }

    private float[] RenderWindow(int from, int to)
    {
        var longestNote = Synth.Frames(LongestNoteSeconds);
        var window = Synth.Zeros((to - from + longestNote) * 2);
        var note = Synth.Zeros(longestNote);
        foreach (var track in _tracks)
        {
            // Equal-power panning keeps a track as loud in the middle as at a side.
            var angle = (track.Pan + 1) * MathF.PI / 4;
            var left = MathF.Cos(angle) * track.Gain;
            var right = MathF.Sin(angle) * track.Gain;
            var notes = track.Pattern.Notes;
            for (var n = 0; n < notes.Count; n++)
            {
                var start = notes[n].Step * track.FramesPerStep;
                if (start < from || start >= to) continue;
                var seconds = notes[n].Length * track.FramesPerStep * Synth.Dt;
                var used = track.Instrument(note, notes[n].Frequency, notes[n].Velocity, seconds, n % track.Takes);
                AddPanned(window, note.AsSpan(0, used), start - from, left, right);
                Array.Clear(note, 0, used);
            }
        }
        return window;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPanned(float[] stereo, ReadOnlySpan<float> mono, int at, float left, float right)
    {
        for (var i = 0; i < mono.Length; i++)
        {
            stereo[2 * (at + i)] += mono[i] * left;
            stereo[2 * (at + i) + 1] += mono[i] * right;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWrapped(float[] loop, float[] part, int atFrame)
    {
        var position = 2 * atFrame;
        for (var i = 0; i < part.Length; i++)
        {
            loop[position] += part[i];
            if (++position == loop.Length) position = 0;
        }
    }

    private sealed record Track(Pattern Pattern, int FramesPerStep, Instrument Instrument, float Gain, float Pan, int Takes);
}
