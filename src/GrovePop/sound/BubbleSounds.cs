/*
 * Synthesises short one-shot effects, each method returning a new buffer of fixed length. Glides,
 * noise sweeps and clicks are made as separate pieces and mixed in by Synth.Add with a start time
 * and gain, while StruckBody.Strike and Bell.Tinkle write into the buffer directly. Layers are
 * summed, so changing one gain shifts the balance of the whole effect. The methods share only the
 * two tables of partials and can be called in any order.
 */
namespace GrovePop.Sound;

/// <summary>The board's own sounds: throwing, landing, popping and falling bubbles, and the hard kinds breaking.</summary>
internal static class BubbleSounds
{
    private static readonly Partial[] MetalModes =
    {
        new(1f, 1f, 1f),
        new(2.32f, 0.6f, 0.7f),
        new(4.25f, 0.4f, 0.45f),
        new(6.63f, 0.25f, 0.3f),
        new(9.38f, 0.12f, 0.2f),
    };

    /// <summary>
    /// Shared by the walnut's hit and crack, so a change here alters both.
    /// </summary>
    private static readonly Partial[] ShellModes =
    {
        new(1f, 1f, 1f),
        new(2.57f, 0.5f, 0.6f),
    };

    public static float[] Throw()
    {
        var sound = Synth.Silence(0.25f);
        Synth.Add(sound, Synth.NoiseSweep(0.25f, 50, 700, 3000, 2.5f, 0.02f, 0.06f), 0);
        Synth.Add(sound, Synth.Glide(0.2f, 350, 900, 0.12f, 0.005f, 0.05f), 0, 0.35f);
        return sound;
    }

    public static float[] Swap()
    {
        var sound = Synth.Silence(0.25f);
        Synth.Add(sound, Synth.Glide(0.12f, 600, 900, 0.05f, 0.003f, 0.035f), 0);
        // Starts at 900, where the first glide ends, and enters at 0.07 seconds while that one is
        // still sounding. It finishes at 0.22, inside the 0.25 second buffer.
        Synth.Add(sound, Synth.Glide(0.15f, 900, 1300, 0.05f, 0.003f, 0.035f), 0.07f);
        return sound;
    }

    public static float[] Catch()
    {
        var sound = Synth.Silence(0.15f);
        Synth.Add(sound, Synth.Glide(0.15f, 520, 340, 0.04f, 0.002f, 0.03f), 0);
        Synth.Add(sound, Synth.Glide(0.15f, 1300, 900, 0.04f, 0.001f, 0.012f), 0, 0.3f);
        Synth.Add(sound, Synth.Click(51, 0.003f, 2000), 0, 0.15f);
        return sound;
    }

    public static float[] Bounce()
    {
        var sound = Synth.Silence(0.15f);
        Synth.Add(sound, Synth.Glide(0.15f, 1600, 1250, 0.03f, 0.001f, 0.02f), 0);
        Synth.Add(sound, Synth.Glide(0.15f, 3300, 2600, 0.03f, 0.001f, 0.01f), 0, 0.3f);
        Synth.Add(sound, Synth.Click(52, 0.002f, 3000), 0, 0.1f);
        return sound;
    }

    /// <summary>The classic bubble pop: a quick upward "bloop" behind a tiny click.</summary>
    public static float[] Pop()
    {
        var sound = Synth.Silence(0.2f);
        Synth.Add(sound, Synth.Glide(0.2f, 380, 1250, 0.045f, 0.001f, 0.032f), 0);
        Synth.Add(sound, Synth.Click(53, 0.002f, 4000), 0, 0.35f);
        Synth.Add(sound, Synth.NoiseSweep(0.06f, 54, 5000, 8000, 1f, 0.001f, 0.012f), 0, 0.2f);
        return sound;
    }

    public static float[] Drop()
    {
        var sound = Synth.Silence(0.4f);
        // The two glides run 950 to 380 and 1900 to 760, so the upper stays an octave above the
        // lower. Their length, glide time and last two arguments match as well; change them
        // together or the layers drift apart.
        Synth.Add(sound, Synth.Glide(0.4f, 950, 380, 0.35f, 0.01f, 0.12f, 7, 0.02f), 0);
        Synth.Add(sound, Synth.Glide(0.4f, 1900, 760, 0.35f, 0.01f, 0.08f, 7, 0.02f), 0, 0.15f);
        return sound;
    }

    public static float[] MetalPop()
    {
        var sound = Synth.Silence(0.7f);
        // The strike is mixed into the buffer in place, at time 0 and gain 1, so there is no piece
        // to pass to Synth.Add.
        StruckBody.Strike(sound, 0, 1, 640, 1f, MetalModes, 0.28f, 0.5f, 55);
        Synth.Add(sound, Synth.Glide(0.15f, 500, 800, 0.04f, 0.001f, 0.03f), 0, 0.3f);
        return sound;
    }

    /// <summary>A shot knocking on a walnut's shell.</summary>
    public static float[] WalnutHit()
    {
        var sound = Synth.Silence(0.2f);
        Synth.Add(sound, Synth.Glide(0.2f, 260, 200, 0.05f, 0.001f, 0.035f), 0);
        Synth.Add(sound, Synth.NoiseSweep(0.06f, 56, 1900, 1600, 3.5f, 0.0005f, 0.012f), 0, 0.8f);
        StruckBody.Strike(sound, 0, 0.4f, 1150, 0.9f, ShellModes, 0.03f, 0.2f, 57);
        return sound;
    }

    /// <summary>A walnut cracking open: a few splintering snaps over a woody thump.</summary>
    public static float[] WalnutCrack()
    {
        var sound = Synth.Silence(0.4f);
        // Start times in seconds, with gaps widening from 18 to 40 milliseconds. The loop takes
        // its count from this array, and the last 0.05 second snap ends at 0.17, well inside the
        // buffer.
        float[] snaps = { 0, 0.018f, 0.045f, 0.08f, 0.12f };
        var random = new NoiseSource(58);
        for (var i = 0; i < snaps.Length; i++)
        {
            var snap = Synth.NoiseSweep(0.05f, 60 + i, random.Range(2400, 3800), random.Range(2000, 3000), 2.5f,
                0.0005f, random.Range(0.008f, 0.012f));
            // Gains step down 1, 0.83, 0.66, 0.49, 0.32. A seventh snap would get 1 - 1.02 =
            // -0.02, a negative gain, so a longer list needs a smaller step.
            Synth.Add(sound, snap, snaps[i], 1 - 0.17f * i);
        }
        Synth.Add(sound, Synth.Glide(0.25f, 180, 120, 0.06f, 0.001f, 0.05f), 0, 0.6f);
        StruckBody.Strike(sound, 0.03f, 0.35f, 700, 0.8f, ShellModes, 0.04f, 0.2f, 59);
        return sound;
    }

    public static float[] IceBreak()
    {
        var sound = Synth.Silence(0.9f);
        Synth.Add(sound, Synth.NoiseSweep(0.3f, 70, 6000, 3500, 0.9f, 0.001f, 0.04f), 0, 0.7f);
        Synth.Add(sound, Synth.Click(71, 0.003f, 5000), 0, 0.4f);
        var random = new NoiseSource(72);
        for (var i = 0; i < 12; i++)
        {
            // Four draws per tinkle, in argument order: start, pitch, velocity, decay. Starts stay
            // within 0.4 seconds and decays within 0.14, which leaves the tinkles time to fade in
            // the 0.9 second buffer. The index goes in as the variation, so no two tinkles share
            // one.
            Bell.Tinkle(sound, random.Range(0.01f, 0.4f), random.Range(2200, 5500), random.Range(0.3f, 0.7f),
                random.Range(0.06f, 0.14f), 0.35f, i);
        }
        return sound;
    }
}
