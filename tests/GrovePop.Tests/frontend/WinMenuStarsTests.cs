/*
 * Wins a short level and samples the win menu's falling stars over 12 seconds of ticks. The
 * position of a star tells when a new fall begins, and its body's velocity gives the top speed of
 * that fall. Similar top speeds show that no speed carries over from one fall to the next.
 */
using GrovePop.Features.Effects;
using GrovePop.Frontend.Menus;
using GrovePop.Level;
using GrovePop.Tests.Play;

namespace GrovePop.Tests.Frontend;

public sealed class WinMenuStarsTests
{
    [Fact]
    public void StarsRainOverAWonLevelsMenuAndEachFallStartsAtRest()
    {
        using var level = PlayLevel.Start("R1 R1", moves: 12);
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 0);
        var shell = level.C.GameSceneController!;
        Assert.True(level.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 100000));
        var stars = new List<StarParticle>();
        shell.WinMenu!.GetComponentsInChildren(stars);
        Assert.Equal(MenuTemplates.FallingStarCount, stars.Count);
        var rects = stars.Select(s => s.GetComponent<UiRect>()!).ToList();
        var bodies = stars.Select(s => s.GetComponent<Rigidbody2D>()!).ToList();
        Assert.All(rects, r => Assert.Equal(Vector2.Zero, r.Size));

        // Watch several falls of every star: the fastest speed of each fall, and how often one is in view.
        var fastest = stars.Select(_ => new List<float> { 0f }).ToList();
        var lastY = rects.Select(r => r.AnchoredPosition.Y).ToList();
        var inView = 0;
        for (var tick = 0; tick < 12 * 60; tick++)
        {
            level.Step();
            for (var i = 0; i < stars.Count; i++)
            {
                var y = rects[i].AnchoredPosition.Y;
                // Stars move down, so a jump up by more than 1 means the star was put back, and a
                // new fall opens.
                if (y > lastY[i] + 1) fastest[i].Add(0f);
                lastY[i] = y;
                fastest[i][^1] = Math.Max(fastest[i][^1], -bodies[i].Velocity.Y);
                // Counts star-ticks: a total above 720 over 720 ticks averages more than one star
                // in view.
                if (rects[i].Size.X > 0 && Math.Abs(rects[i].GetCanvasRect().Center.Y) < UiCanvas.Height / 2) inView++;
            }
        }

        Assert.True(inView > 12 * 60, "a few stars are in view at any time");
        Assert.All(fastest, falls =>
        {
            Assert.True(falls.Count >= 5, $"{falls.Count} falls in 12 s");
            // The first and last falls may be cut short by the sampling; five or more entries
            // leave at least three to compare.
            var whole = falls.Skip(1).SkipLast(1).ToList();
            Assert.InRange(whole.Max() / whole.Min(), 1f, 1.2f);
        });
    }
}
