/*
 * Mixes larger one-shot effects from noise sweeps, pitch glides, clicks and bells. A public method
 * allocates a silent buffer of fixed length, adds its layers at chosen start times and gains, and
 * returns the finished samples. Crackle and Bell.Sparkle write straight into that buffer, so they
 * need it allocated first. Random parts take constant seeds, and no state is kept between calls.
 */
namespace GrovePop.Sound;

/// <summary>The big ones: boosters, thunder bubbles and the victory fireworks.</summary>
internal static class BlastSounds
{
    public static float[] FireBall()
    {
        var sound = Synth.Silence(0.9f);
        Synth.Add(sound, Synth.NoiseSweep(0.9f, 80, 350, 2500, 1.6f, 0.15f, 0.3f), 0);
        Synth.Add(sound, Synth.NoiseSweep(0.9f, 81, 180, 120, 0.8f, 0.05f, 0.35f), 0, 0.8f);
        Synth.Add(sound, Synth.Glide(0.6f, 200, 600, 0.4f, 0.1f, 0.2f), 0, 0.25f);
        Crackle(sound, 0.02f, 0.7f, 25, 0.35f, 82);
        return sound;
    }

    public static float[] Bomb()
    {
        var sound = Synth.Silence(1.3f);
        Synth.Add(sound, Synth.Glide(1.3f, 130, 38, 0.35f, 0.002f, 0.35f), 0);
        Synth.Add(sound, Synth.NoiseSweep(1.3f, 83, 1500, 150, 0.5f, 0.001f, 0.22f), 0, 1.2f);
        Synth.Add(sound, Synth.Click(84, 0.004f, 2500), 0, 0.4f);
        Crackle(sound, 0.1f, 0.8f, 12, 0.15f, 85);
        return sound;
    }

    public static float[] Thunder()
    {
        var sound = Synth.Silence(1.5f);
        Synth.Add(sound, Synth.Glide(0.2f, 2400, 180, 0.15f, 0.001f, 0.05f), 0, 0.5f);
        Synth.Add(sound, Synth.NoiseSweep(0.3f, 86, 5000, 1500, 0.7f, 0.001f, 0.05f), 0);
        var rumble = Synth.NoiseSweep(1.5f, 87, 220, 90, 0.7f, 0.05f, 0.45f);
        // Makes the rumble throb seven times a second, its gain swinging between 0.4 and 1.0. This
        // must happen before the mix below, or the wobble would also shake the layers already in
        // the buffer.
        for (var i = 0; i < rumble.Length; i++) rumble[i] *= 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * 7 * i * Synth.Dt);
        Synth.Add(sound, rumble, 0.02f, 1.6f);
        Synth.Add(sound, Synth.Glide(1.2f, 60, 45, 0.8f, 0.01f, 0.3f), 0.02f, 0.6f);
        return sound;
    }

    public static float[] FireworkBurst()
    {
        var sound = Synth.Silence(1.6f);
        Synth.Add(sound, Synth.NoiseSweep(0.4f, 88, 2500, 400, 0.6f, 0.001f, 0.07f), 0);
        Synth.Add(sound, Synth.Glide(0.4f, 110, 60, 0.2f, 0.002f, 0.08f), 0, 0.7f);
        // Snaps start no later than 1.4 seconds, leaving the last 0.2 of the buffer for them to
        // end in.
        Crackle(sound, 0.15f, 1.4f, 40, 0.25f, 89);
        Bell.Sparkle(sound, 0.1f, 0.9f, 8, 0.12f, 90);
        return sound;
    }

    public static float[] FireworkShootUp()
    {
        var sound = Synth.Silence(1f);
        Synth.Add(sound, Synth.Glide(1f, 700, 2600, 0.85f, 0.15f, 0.6f), 0);
        Synth.Add(sound, Synth.NoiseSweep(1f, 91, 3000, 6000, 1.2f, 0.05f, 0.4f), 0, 0.25f);
        Synth.Add(sound, Synth.Glide(0.15f, 140, 80, 0.1f, 0.001f, 0.04f), 0, 0.5f);
        return sound;
    }

    /// <summary>Sparse snaps thinning out over time, like embers or sparks.</summary>
    private static void Crackle(float[] sound, float from, float to, int count, float gain, int seed)
    {
        // One source serves the whole scatter, drawing position, pitch and gain in turn for a
        // snap. An extra draw inside the loop would shift the values of the snaps after it.
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            // Squaring the position crowds the snaps toward the start.
            var position = random.NextUnit();
            // In a window from 0.1 to 0.8, a draw of 0.5 lands at 0.1 + 0.7 * 0.25 = 0.275
            // seconds, not at the midpoint 0.45.
            var at = from + (to - from) * position * position;
            Synth.Add(sound, Synth.Click(seed + i, 0.0015f, random.Range(1800, 4000)), at, gain * random.Range(0.5f, 1f));
        }
    }
}
