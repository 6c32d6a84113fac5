namespace GrovePop.Sound;

/// <summary>The animals and critters: the mother's calls, the owls, freed animals and the bounce characters.</summary>
internal static class CreatureSounds
{
    public static float[] MamaHappy()
    {
        var sound = Synth.Silence(0.7f);
        Synth.Add(sound, CreatureVoice.Vowel(0.22f, _ => 520, 700, 1300, 6, 0.01f), 0);
        Synth.Add(sound, CreatureVoice.Vowel(0.4f, t => 600 * MathF.Pow(800f / 600, MathF.Min(t / 0.25f, 1)), 450, 2100, 6, 0.015f), 0.25f);
        return sound;
    }

    public static float[] MamaSad()
    {
        var sound = Synth.Silence(0.9f);
        Synth.Add(sound, CreatureVoice.Vowel(0.85f, t => 620 * MathF.Pow(380f / 620, MathF.Min(t / 0.8f, 1)), 750, 1100, 5, 0.015f), 0);
        return sound;
    }

    public static float[] AnimalFly()
    {
        var sound = Synth.Silence(1.1f);
        Synth.Add(sound, Synth.Glide(1.1f, 650, 1700, 0.9f, 0.08f, 0.5f, 9, 0.03f), 0, 0.7f);
        CreatureVoice.Flaps(sound, 0, 0.12f, 7, 0.45f, 100);
        Bell.Strike(sound, 0.75f, Pitch.Of("D7"), 0.5f, 0.25f);
        return sound;
    }

    public static float[] FreeAnimal()
    {
        var sound = Synth.Silence(0.9f);
        string[] rise = { "G5", "B5", "D6" };
        for (var i = 0; i < rise.Length; i++)
        {
            Bell.Strike(sound, 0.08f * i, Pitch.Of(rise[i]), 0.7f, 0.6f);
            Marimba.Strike(sound, 0.08f * i, Pitch.Of(rise[i]), 0.7f, 0.5f);
        }
        CreatureVoice.Chirps(sound, 0.26f, 2000, 2, 0.35f);
        return sound;
    }

    /// <summary>The root of a big animal popping: the pop, then a surprised little hoot.</summary>
    public static float[] OwlPop()
    {
        var sound = Synth.Silence(0.7f);
        Synth.Add(sound, BubbleSounds.Pop(), 0, 0.8f);
        Synth.Add(sound, CreatureVoice.Hoot(0.4f, 380, 400, 340, 101), 0.12f, 0.9f);
        return sound;
    }

    /// <summary>A big animal freed on the board: "hoo-hoo".</summary>
    public static float[] OwlFreed()
    {
        var sound = Synth.Silence(1.1f);
        Synth.Add(sound, CreatureVoice.Hoot(0.35f, 400, 430, 380, 102), 0);
        Synth.Add(sound, CreatureVoice.Hoot(0.5f, 370, 395, 330, 103), 0.45f);
        Bell.Strike(sound, 0, Pitch.Of("G6"), 0.5f, 0.25f);
        return sound;
    }

    /// <summary>A freed big animal flying to the goal: a rising "hoo-HOO!" and wing beats.</summary>
    public static float[] OwlRescue()
    {
        var sound = Synth.Silence(1.3f);
        Synth.Add(sound, CreatureVoice.Hoot(0.3f, 380, 400, 360, 104), 0);
        Synth.Add(sound, CreatureVoice.Hoot(0.45f, 420, 520, 480, 105), 0.38f);
        CreatureVoice.Flaps(sound, 0.2f, 0.11f, 6, 0.35f, 106);
        Bell.Strike(sound, 0.9f, Pitch.Of("E7"), 0.5f, 0.2f);
        return sound;
    }

    /// <summary>A falling bubble bouncing off a critter: a squeaky-toy squeak over a soft boing.</summary>
    public static float[] DuckBounce()
    {
        var sound = Synth.Silence(0.35f);
        var squeak = CreatureVoice.Vowel(0.25f, t => t < 0.06f ? 800 + 350 * t / 0.06f : 1150 - 150 * MathF.Min((t - 0.06f) / 0.1f, 1),
            2200, 3300, 25, 0.03f);
        Synth.Add(sound, squeak, 0);
        Synth.Add(sound, Synth.Glide(0.25f, 180, 260, 0.1f, 0.003f, 0.06f), 0, 0.4f);
        return sound;
    }

    /// <summary>A bubble landing in a high-scoring catcher: a little reward plink.</summary>
    public static float[] BucketBounce()
    {
        var sound = Synth.Silence(0.9f);
        Synth.Add(sound, Synth.Glide(0.1f, 300, 700, 0.05f, 0.002f, 0.03f), 0, 0.4f);
        Marimba.Strike(sound, 0, Pitch.Of("B5"), 0.6f, 0.5f);
        Bell.Strike(sound, 0, Pitch.Of("B6"), 0.8f);
        Bell.Strike(sound, 0.07f, Pitch.Of("E7"), 0.7f);
        return sound;
    }

    /// <summary>A new critter popping up beside the board: a puff and a springy boing.</summary>
    public static float[] ShowBounce()
    {
        var sound = Synth.Silence(0.6f);
        Synth.Add(sound, Synth.NoiseSweep(0.25f, 107, 1500, 600, 0.7f, 0.01f, 0.06f), 0, 0.6f);
        var boing = Synth.Silence(0.5f);
        var spring = new Oscillator(260);
        for (var i = 0; i < boing.Length; i++)
        {
            var t = i * Synth.Dt;
            spring.Frequency = 260 + 320 * t + 60 * MathF.Sin(2 * MathF.PI * 14 * t) * MathF.Exp(-t / 0.2f);
            boing[i] = spring.Sine() * Envelope.AttackDecay(t, 0.005f, 0.18f);
        }
        Synth.Add(sound, boing, 0.02f);
        Marimba.Strike(sound, 0.05f, Pitch.Of("G5"), 0.6f, 0.4f);
        return sound;
    }

    /// <summary>Woodland air: a breeze with a few distant birds.</summary>
    public static float[] Forest()
    {
        var sound = Synth.Silence(4f);
        var breeze = Synth.NoiseSweep(4f, 108, 500, 350, 0.6f, 1f, 2.5f);
        for (var i = 0; i < breeze.Length; i++) breeze[i] *= 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * 0.35f * i * Synth.Dt);
        Synth.Add(sound, breeze, 0, 0.5f);
        CreatureVoice.Chirps(sound, 0.4f, 2600, 4, 0.25f);
        CreatureVoice.Chirps(sound, 1.7f, 3300, 3, 0.18f);
        CreatureVoice.Chirps(sound, 2.9f, 2900, 5, 0.22f);
        return sound;
    }
}
