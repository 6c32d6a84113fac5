/*
 * Checks the score texts that float up over pops, catchers and bouncing characters. The first test
 * plays a real shot and records the texts tick by tick; the others put a FloatingPoints component
 * alone on a stage and feed it through Add, which gives exact control over time. Between them they
 * pin down when points join an existing text, where a text may stand, how it looks and when it
 * leaves. Shown is read again at each step, since texts change, move and vanish between ticks.
 */
using GrovePop.Features.Effects;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Tests.Frontend;

namespace GrovePop.Tests.Play;

public sealed class FloatingPointsTests
{
    [Fact]
    public void A_group_pop_shows_its_sum_over_the_group_and_each_catcher_its_catches_above_it()
    {
        // A wave of five reds from the shot; the yellow under them falls.
        using var level = PlayLevel.Start("R1 R1 R1 R1 .. Y2\n.. .. Y2");
        var points = level.C.FloatingPoints!;
        // The red goes into the gap at column 4 and completes the five in a row.
        level.Attach(BubbleKind.Red, 4, 0);
        var pops = new List<(string Text, Vector3 Position)>();
        var catches = new List<(string Text, Vector3 Position)>();
        var mostPopTexts = 0;
        // The catch total must be above zero before an empty list ends the wait; otherwise the
        // loop could stop before the first text appears, or between the pop text and the catch
        // text.
        Assert.True(level.StepUntil(() =>
        {
            mostPopTexts = Math.Max(mostPopTexts, points.Shown.Count(s => s.Source == ScoreSource.Pop));
            // A bounce character may pay on the way down: only the catchers' texts count here.
            foreach (var shown in points.Shown.Where(s => s.Source != ScoreSource.Bounce))
                (shown.Source == ScoreSource.Pop ? pops : catches).Add((shown.Text, shown.Position));
            return level.Manager.Book.Catch > 0 && !points.Shown.Any();
        }, 600), "the texts never came and went");

        // One text for the whole wave, counting up as it goes.
        Assert.Equal(1, mostPopTexts);
        Assert.Equal("+5", pops[0].Text);
        // The text climbs with the wave: 5 points for the first bubble, 5 x 5 = 25 once the five
        // reds are gone.
        Assert.Equal("+25", pops[^1].Text);
        // The mean X of columns 0 to 4, which is where column 2 sits. The text belongs over the
        // whole group, not over the bubble that was shot.
        var group = Enumerable.Range(0, 5).Select(x => level.C.Board.IndexToPosition(x, 0).X).Average();
        Assert.InRange(pops[^1].Position.X, (float)group - 0.3f, (float)group + 0.3f);
        // Pairs each sample with the next one; Y grows upwards, and the small tolerance absorbs
        // float rounding.
        Assert.True(pops.Zip(pops.Skip(1)).All(p => p.Second.Position.Y >= p.First.Position.Y - 1e-4f), "the text sank");

        // Only one yellow falls, so the last catch text equals the level's whole catch total, and
        // that must be one of the catchers' values.
        Assert.Equal("+" + level.Manager.Book.Catch, catches[^1].Text);
        Assert.Contains(Scoring.CatcherPoints, v => catches[^1].Text == "+" + v);
        Assert.InRange(catches[0].Position.Y, Catchers.Height + 0.4f, Catchers.Height + 1.3f);
    }

    /// <summary>
    /// Points join a text only if place and source agree and the text is still within JoinWindow.
    /// The object passed last to Add tells the places apart.
    /// </summary>
    [Fact]
    public void Points_to_one_place_add_up_while_its_text_is_fresh_and_start_a_new_text_after()
    {
        using var stage = new FrontendStage();
        var points = new SceneObject("FloatingPoints").AddComponent<FloatingPoints>();
        var left = new object();
        var right = new object();
        stage.Step();

        // Half a window apart, 500 and 500 join into 1,000. On the right, 100 and 200 share a
        // place but differ in source, so they stay two texts. Zero points make no text.
        points.Add(500, ScoreSource.Catch, new Vector3(-1, -6, 0), left);
        stage.Seconds(FloatingPoints.JoinWindow / 2);
        points.Add(500, ScoreSource.Catch, new Vector3(-1, -6, 0), left);
        points.Add(100, ScoreSource.Catch, new Vector3(2, -6, 0), right);
        points.Add(200, ScoreSource.Bounce, new Vector3(2, -6, 0), right);
        points.Add(0, ScoreSource.Pop, Vector3.Zero, null);
        Assert.Equal(new[] { "+1,000", "+100", "+200" }, points.Shown.Select(s => s.Text));

        // By now the left text is too old to join but is still on show, so the new 500 opens a
        // fourth text beside the 1,000.
        stage.Seconds(FloatingPoints.JoinWindow);
        points.Add(500, ScoreSource.Catch, new Vector3(-1, -6, 0), left);
        Assert.Equal(new[] { "+1,000", "+100", "+200", "+500" }, points.Shown.Select(s => s.Text));

        // The extra step takes the newest text past the end of its Linger time.
        stage.Seconds(FloatingPoints.Linger);
        stage.Step();
        Assert.Empty(points.Shown);
    }

    [Fact]
    public void A_text_over_a_character_at_the_edge_stays_on_the_screen()
    {
        using var stage = new FrontendStage();
        var points = new SceneObject("FloatingPoints").AddComponent<FloatingPoints>();
        stage.Step();
        var edge = Camera.Main!.HalfWidth;

        // Both points lie 0.1 from the edge of the view, and the text must be pushed in until its
        // centre is at least 0.5 away.
        points.Add(1000, ScoreSource.Bounce, new Vector3(-edge + 0.1f, -3, 0), new object());
        points.Add(1000, ScoreSource.Bounce, new Vector3(edge - 0.1f, -3, 0), new object());

        Assert.All(points.Shown, s => Assert.InRange(s.Position.X, -edge + 0.5f, edge - 0.5f));
    }

    [Fact]
    public void Texts_at_neighbouring_catchers_and_a_second_at_one_catcher_never_overprint_each_other()
    {
        using var stage = new FrontendStage();
        var points = new SceneObject("FloatingPoints").AddComponent<FloatingPoints>();
        stage.Step();
        // The catchers split the full width of the view evenly, so this is the distance between
        // two neighbours.
        var width = 2 * Camera.Main!.HalfWidth / Scoring.CatcherPoints.Count;
        var middle = new object();
        var beside = new object();
        points.Add(1000, ScoreSource.Catch, new Vector3(0, Catchers.Height, 0) + FloatingPoints.OverCatcher, middle);
        points.Add(500, ScoreSource.Catch, new Vector3(width, Catchers.Height, 0) + FloatingPoints.OverCatcher, beside);
        // Waits just past the join window. Earlier, the second 1000 would be added to the middle
        // text, and there would be two boxes to compare instead of three.
        stage.Seconds(FloatingPoints.JoinWindow + 0.05f);
        points.Add(1000, ScoreSource.Catch, new Vector3(0, Catchers.Height, 0) + FloatingPoints.OverCatcher, middle);

        for (var tick = 0; tick < 20; tick++)
        {
            var boxes = points.Shown.Select(s => s.Box).ToList();
            // The count guards the loop below: with a text missing, the overlap check would pass
            // without having compared it.
            Assert.Equal(3, boxes.Count);
            // Starting j after i compares each pair once and no box with itself.
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.False(boxes[i].Overlaps(boxes[j]), $"texts {i} and {j} overprint each other at tick {tick}");
            stage.Step();
        }
    }

    [Fact]
    public void Every_text_is_light_with_a_dark_edge_and_stays_opaque_until_it_shrinks_away()
    {
        using var stage = new FrontendStage();
        var points = new SceneObject("FloatingPoints").AddComponent<FloatingPoints>();
        stage.Step();
        points.Add(65, ScoreSource.Pop, new Vector3(0, 1, 0), null);
        points.Add(500, ScoreSource.Catch, new Vector3(-1, -5.7f, 0), new object());
        points.Add(100, ScoreSource.Bounce, new Vector3(1, -3, 0), new object());

        // Weighs the channels by how bright they look to the eye and scales 0-255 down to 0-1:
        // white gives 1, black 0, pure green about 0.72.
        static float Lightness(Color c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;
        var ticks = 0;
        while (points.Shown.Any())
        {
            foreach (var shown in points.Shown)
            {
                Assert.True(Lightness(shown.Renderer.Color) > 0.7f, $"{shown.Text} is drawn in a dark colour");
                Assert.True(Lightness(shown.Renderer.OutlineColour!.Value) < 0.25f, $"{shown.Text} has no dark edge");
                Assert.Equal(1f, shown.Renderer.Opacity);
            }
            stage.Step();
            // Ends the loop with a failure if a text never leaves the list.
            Assert.True(++ticks < 120, "the texts never went");
        }
    }

    [Fact]
    public void Many_texts_at_one_point_stack_up_without_overprinting()
    {
        using var stage = new FrontendStage();
        var points = new SceneObject("FloatingPoints").AddComponent<FloatingPoints>();
        stage.Step();
        // A new object for each call keeps the twelve from joining, though point, source and
        // moment are the same.
        for (var i = 0; i < 12; i++) points.Add(100 * (i + 1), ScoreSource.Bounce, new Vector3(0.3f, -2.7f, 0), new object());
        for (var tick = 0; tick < 10; tick++)
        {
            var boxes = points.Shown.Select(s => s.Box).ToList();
            Assert.Equal(12, boxes.Count);
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.False(boxes[i].Overlaps(boxes[j]), $"texts {i} and {j} overprint each other at tick {tick}");
            stage.Step();
        }
    }
}
