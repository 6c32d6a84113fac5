/*
 * Checks when an AudioClip runs the function that makes its samples, by counting the runs.
 * Deferred clips are made on first use and can be released and made again; clips given their
 * samples keep them.
 */
namespace GrovePop.Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public void A_deferred_clip_is_made_once_when_first_needed_or_ahead_in_the_background()
    {
        var made = 0;
        var clip = AudioClip.Deferred("loop", () =>
        {
            Interlocked.Increment(ref made);
            return new short[] { 1, 2, 3, 4 };
        }, 44100, 2);
        Assert.False(clip.IsMade);
        Assert.Equal(0, made);

        clip.PrepareInBackground();
        // Eight readers race the background work, and still one run must serve them all.
        Parallel.For(0, 8, _ => Assert.Equal(4, clip.Samples.Length));

        Assert.True(clip.IsMade);
        Assert.Equal(1, made);
        // Four samples over two channels are two frames.
        Assert.Equal(2 / 44100f, clip.Length);
    }

    [Fact]
    public void A_released_deferred_clip_is_made_again_when_asked_and_a_silent_service_never_makes_one()
    {
        var made = 0;
        var clip = AudioClip.Deferred("loop", () => new short[] { (short)Interlocked.Increment(ref made) }, 44100, 1);
        new AudioService(new SilentAudioBackend()).Prepare(clip);
        Assert.False(clip.IsMade);

        // Nothing has been made yet, so there is nothing to release.
        Assert.False(clip.ReleaseSamples());
        Assert.Equal(1, clip.Samples[0]);
        Assert.True(clip.ReleaseSamples());
        Assert.False(clip.IsMade);
        Assert.Equal(2, clip.Samples[0]);

        // This clip has no function to make its samples again, so a release is refused.
        var given = new AudioClip("pop", new short[] { 7 });
        Assert.False(given.ReleaseSamples());
        Assert.True(given.IsMade);
        Assert.Equal(7, given.Samples[0]);
    }
}
