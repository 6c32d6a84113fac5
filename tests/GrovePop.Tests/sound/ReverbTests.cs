using GrovePop.Sound;

namespace GrovePop.Tests.Sound;

public class ReverbTests
{
    /// <summary>A loop's reverb is what the room would ring with had the loop been playing forever.</summary>
    [Fact]
    public void ALoopsReverbMatchesTheLoopPlayedOverAndOver()
    {
        var loop = new float[Synth.SampleRate];
        var noise = new NoiseSource(1);
        for (var i = 0; i < loop.Length; i++) loop[i] = i > loop.Length * 0.8 ? noise.Next() : 0;
        var stereo = loop.SelectMany(s => new[] { s, s }).ToArray();
        var thrice = loop.Concat(loop).Concat(loop).ToArray();

        Reverb.ApplyToLoop(stereo, wet: 1, warmUpFrames: loop.Length);
        Reverb.Apply(thrice, wet: 1);

        for (var f = 0; f < loop.Length; f++) Assert.Equal(thrice[loop.Length + f], stereo[2 * f], 1e-4f);
        Assert.Contains(stereo.Take(2000), s => Math.Abs(s) > 1e-3f);
    }
}
