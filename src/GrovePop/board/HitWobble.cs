using System.Collections;

namespace GrovePop.Board;

/// <summary>
/// The wobble that runs through the board when a shot attaches: neighbours are pushed away from the shot
/// and spring back, spreading breadth-first over the links, at most <see cref="MaxAnimated"/> per shot.
/// It moves pictures only and decides nothing, so it stays the live board's own, outside the rules core.
/// </summary>
internal static class HitWobble
{
    public const int MaxAnimated = 50;
    public const float StartForce = 0.15f;

    public static void Spread(Bubble shot, Vector3 newBallPos)
    {
        var queue = new List<Bubble> { shot };
        var visited = new HashSet<Bubble> { shot };
        var animated = new List<Bubble>();
        for (var i = 0; i < queue.Count; i++)
        {
            var item = queue[i];
            // Bubbles scrolled above the playfield do not pass the wobble on.
            if (item.BubbleTransform.Position.Y > BoardGrid.TopLimit) continue;
            foreach (var n in item.LinkedBubbles)
            {
                if (n == null || visited.Contains(n) || animated.Contains(n)) continue;
                if (animated.Count >= MaxAnimated || shot.AnimStarted) continue;
                n.PlayHitAnimCorStart(newBallPos, StartForce, animated);
                queue.Add(n);
                visited.Add(n);
            }
        }
    }

    public static IEnumerator Wobble(Bubble b, Vector3 newBallPos, float force, List<Bubble> animated)
    {
        b.BeginWobble();
        animated.Add(b);
        yield return Wait.PhysicsStep;
        if (b.MarkedToKill) yield break;
        var t = b.BubbleTransform;
        // The grandparent's angle is read through the parent below, so a detached bubble ends
        // here.
        if (t.Parent == null)
        {
            b.EndWobble();
            yield break;
        }
        var position = t.Position;
        // Nearer bubbles move further and faster: at distance 0.5 the force is 0.15 + 2 = 2.15,
        // giving a push of about 0.11 and legs of about 0.09 s.
        force += 1 / Vector3.Distance(position, newBallPos);
        // The push is measured in world space but added to a local position, so it is turned back
        // by this angle.
        var turn = t.Parent.Parent?.EulerAngles.Z ?? 0;
        var direction = Vector3.Normalize(Rotate(position - newBallPos, -turn));
        var start = t.LocalPosition;
        var target = start + direction * force / 20;
        var speed = force * 5;
        // A bubble exactly at newBallPos has no direction, which makes the target NaN; it skips
        // both legs.
        if (!float.IsNaN(target.X) && !float.IsNaN(target.Y))
        {
            var from = start;
            for (var leg = 0; leg < 2; leg++)
            {
                var to = leg == 0 ? target : start;
                var startTime = Time.Now;
                var progress = 0f;
                while (progress < 1)
                {
                    yield return Wait.EndOfFrame;
                    if (b.IsDestroyed || b.MarkedToKill) yield break;
                    progress = (Time.Now - startTime) * speed;
                    t.LocalPosition = Vector3.Lerp(from, to, Math.Min(progress, 1));
                }
                from = t.LocalPosition;
            }
        }
        t.LocalPosition = start;
        b.EndWobble();
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }
}
