using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>
/// A loop of whole bars built from text tracks, rendered to interleaved stereo. A theme adds its tracks
/// and then calls <see cref="Render"/> once. Notes that ring past the last bar carry on from the first,
/// and the reverb is run in from the loop's own end, so the loop joins without a seam.
/// </summary>
internal sealed class Arrangement
{
    private const int ReverbWarmUpSeconds = 2;
    private const int MaxWindows = 8;

    // No instrument rings longer than this; each stops at the end of the buffer it is given.
    private const float LongestNoteSeconds = 4f;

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
        var stereo = Synth.Zeros(Frames * 2);
        // The loop is cut in time, not by track, so the work is even. A window's notes may ring on into the
        // next window only: the even windows play first and the odd ones after, so no two workers ever add
        // into the same stretch at once, and all of them add straight into the loop.
        var windows = WindowCount();
        var windowFrames = Frames / windows;
        var takes = new ConcurrentDictionary<TakeKey, float[]>();
        for (var parity = 0; parity < 2; parity++)
            Parallel.For(0, (windows + 1 - parity) / 2, k =>
            {
                var window = 2 * k + parity;
                RenderWindow(stereo, window * windowFrames, window == windows - 1 ? Frames : (window + 1) * windowFrames, takes);
            });
        Reverb.ApplyToLoop(stereo, reverbWet, ReverbWarmUpSeconds * Synth.SampleRate);
        return stereo;
    }

    // An even number of windows, each at least as long as the longest note; one for a loop too short for two.
    private int WindowCount()
    {
        var fit = Frames / Synth.Frames(LongestNoteSeconds);
        return Math.Max(1, Math.Min(MaxWindows, fit - fit % 2));
    }

    private void RenderWindow(float[] stereo, int from, int to, ConcurrentDictionary<TakeKey, float[]> takes)
    {
        var scratch = Synth.Zeros(Synth.Frames(LongestNoteSeconds));
        for (var t = 0; t < _tracks.Count; t++)
        {
            var track = _tracks[t];
            // Equal-power panning keeps a track as loud in the middle as at a side.
            var angle = (track.Pan + 1) * MathF.PI / 4;
            var left = MathF.Cos(angle) * track.Gain;
            var right = MathF.Sin(angle) * track.Gain;
            var notes = track.Pattern.Notes;
            for (var n = 0; n < notes.Count; n++)
            {
                var note = notes[n];
                var start = note.Step * track.FramesPerStep;
                if (start < from || start >= to) continue;
                var key = new TakeKey(t, note.Frequency, note.Velocity, note.Length, n % track.Takes);
                var sound = takes.GetOrAdd(key, k => Play(track, k, scratch));
                var beforeEnd = Math.Min(sound.Length, Frames - start);
                AddPanned(stereo, sound.AsSpan(0, beforeEnd), start, left, right);
                AddPanned(stereo, sound.AsSpan(beforeEnd), 0, left, right);
            }
        }
    }

    // Tunes repeat themselves: each distinct note of a track is played once and its recording reused.
    private static float[] Play(Track track, TakeKey key, float[] scratch)
    {
        var seconds = key.Steps * track.FramesPerStep * Synth.Dt;
        var used = track.Instrument(scratch, key.Frequency, key.Velocity, seconds, key.Take);
        var sound = scratch[..used];
        Array.Clear(scratch, 0, used);
        return sound;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPanned(float[] stereo, ReadOnlySpan<float> mono, int atFrame, float left, float right)
    {
        var target = stereo.AsSpan(2 * atFrame, 2 * mono.Length);
        for (var i = 0; i < mono.Length; i++)
        {
            target[2 * i] += mono[i] * left;
            target[2 * i + 1] += mono[i] * right;
        }
    }

    private readonly record struct TakeKey(int Track, float Frequency, float Velocity, int Steps, int Take);

    private sealed record Track(Pattern Pattern, int FramesPerStep, Instrument Instrument, float Gain, float Pan, int Takes);
}
