/*
 * Samples effect looks at chosen times, with no scene or host, and checks their duration, looping
 * and particles. A look is fetched by id or colour, and Sample then writes the particles for one
 * moment into a list the caller supplies. Since a look is asked for a time directly, the tests can
 * jump to any moment without stepping there.
 */
using GrovePop.Art.Effects;

namespace GrovePop.Tests.Art;

public class EffectLookTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 1f)]
    [InlineData(6, 0.6f)]
    [InlineData(8, 0.8f)]
    [InlineData(9, 0.5f)]
    [InlineData(10, 2f)]
    [InlineData(11, 2f)]
    [InlineData(13, 1f)]
    [InlineData(14, 1f)]
    [InlineData(15, 1f)]
    [InlineData(18, 1f)]
    [InlineData(21, 2f)]
    [InlineData(24, 3f)]
    [InlineData(25, 1f)]
    public void EachEffectShowsForItsTimeAndShowsSomethingAtTheStart(int id, float seconds)
    {
        var look = EffectLooks.Get(id);
        Assert.Equal(seconds, look.Duration, 3);
        Assert.False(look.Loops);
        var particles = new List<EffectParticle>();
        // 0.02 s is little more than one frame at 60 a second, so an effect that starts empty for
        // longer fails.
        look.Sample(0.02f, particles);
        Assert.NotEmpty(particles);
    }

    [Fact]
    public void EveryIdFrom0To26HasALookThatSamplesCleanlyOverItsWholeTime()
    {
        Assert.Equal(Enumerable.Range(0, 27), EffectLooks.Ids);
        var particles = new List<EffectParticle>();
        // Runs from 0.1 s before the start to 0.1 s after the end, so times outside the look must
        // give finite values and valid opacities too. A 1 s look gets about 73 samples.
        foreach (var look in EffectLooks.Ids.Select(EffectLooks.Get).Append(EffectLooks.WinStar))
        for (var t = -0.1f; t <= look.Duration + 0.1f; t += 1 / 60f)
        {
            look.Sample(t, particles);
            Assert.All(particles, p =>
            {
                Assert.True(float.IsFinite(p.Position.X) && float.IsFinite(p.Position.Y) && float.IsFinite(p.Rotation), look.Name);
                Assert.True(float.IsFinite(p.Scale.X) && float.IsFinite(p.Scale.Y), look.Name);
                Assert.InRange(p.Opacity, 0f, 1f);
            });
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(23)]
    public void TheFlowerAndTheHotPotLoopSeamlessly(int id)
    {
        var look = EffectLooks.Get(id);
        Assert.True(look.Loops);
        var first = new List<EffectParticle>();
        var later = new List<EffectParticle>();
        look.Sample(0.3f, first);
        // Three whole periods later is the same phase, so the particles must match in number,
        // order, sprite and position; three decimals leave room for float rounding.
        look.Sample(0.3f + 3 * look.Duration, later);
        Assert.Equal(first.Count, later.Count);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].Sprite, later[i].Sprite);
            Assert.Equal(first[i].Position.X, later[i].Position.X, 3);
            Assert.Equal(first[i].Position.Y, later[i].Position.Y, 3);
        }
    }

    [Fact]
    public void ABurstFliesOutwardAndFades()
    {
        var look = EffectLooks.BurstForColour(1);
        Assert.Equal(1, look.Id);
        var early = new List<EffectParticle>();
        var late = new List<EffectParticle>();
        look.Sample(0.05f, early);
        look.Sample(0.4f, late);
        // Only the drops are compared, so other particles in the burst cannot shift the averages.
        // Average throws on an empty list, so drops must exist at both times.
        var drops = (List<EffectParticle> list) => list.Where(p => p.Sprite == EffectSprites.Drop).ToList();
        Assert.True(drops(late).Average(p => p.Position.Length()) > drops(early).Average(p => p.Position.Length()) + 0.3f);
        Assert.True(drops(late).Average(p => p.Opacity) < drops(early).Average(p => p.Opacity));
        // The list still holds the 0.4 s sample, so the check below relies on Sample replacing the
        // contents, not adding to them.
        look.Sample(look.Duration, late);
        Assert.True(late.All(p => p.Opacity < 0.05f));
    }

    [Fact]
    public void AnIdWithoutALookIsNone()
    {
        // 27 is the first id past the last look. Find answers null for it and for a negative id,
        // without throwing.
        Assert.Null(EffectLooks.Find(27));
        Assert.Null(EffectLooks.Find(-3));
    }
}
