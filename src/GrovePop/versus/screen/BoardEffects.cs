/*
 * Runs short sprite animations from two parallel arrays, where one index ties a motion to its
 * renderer. Build must fill the renderers before anything else is called. Pop, Fall and Fly all go
 * through Start, which claims the first free slot; Update then counts each slot's ticks, and Move
 * turns the count into position, scale and opacity. A slot whose Kind is None is free, and that
 * one field decides whether it is in use.
 */
using GrovePop.Art;

namespace GrovePop.Versus.Screen;

/// <summary>
/// What a match shows moving that the rules have already settled: bubbles popping (they swell and fade),
/// bubbles falling off a board, and junk flying from one board to the other. Sprites come from a fixed
/// pool made once by the builder; each tick moves those in use, and a new effect with none free is left out.
/// </summary>
public sealed class BoardEffects : Behaviour
{
    public const int Pool = 96;
    public const int PopTicks = 14;
    public const int FallTicks = 54;
    public const float Gravity = 0.012f;

    private readonly SpriteRenderer[] _sprites = new SpriteRenderer[Pool];
    private readonly Motion[] _motions = new Motion[Pool];

    private enum Kind
    {
        /// <summary>
        /// Must stay the zero value: a new Motion array is zeroed, so every slot starts out free.
        /// </summary>
        None,
        Pop,
        Fall,
        Fly,
    }

    private struct Motion
    {
        public Kind Kind;
        /// <summary>
        /// Tick is negative while a delayed effect waits, and progress is Tick / Ticks.
        /// </summary>
        public int Tick, Ticks;
        public Vector2 From, To, Velocity;
        public float Scale;
    }

    public void Build()
    {
        for (var i = 0; i < Pool; i++)
        {
            var obj = new SceneObject("Effect", Owner);
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.SortingLayer = SortingLayers.Effect;
            sprite.Visible = false;
            _sprites[i] = sprite;
        }
    }

    /// <summary>Whether anything still moves.</summary>
    public bool Busy
    {
        get
        {
            // Effects still waiting out their delay count as busy too, since their Kind is already
            // set.
            foreach (var motion in _motions)
                if (motion.Kind != Kind.None) return true;
            return false;
        }
    }

    public void Pop(Vector3 at, int bubbleSprite, float scale) => Start(Kind.Pop, bubbleSprite, at, at, Vector2.Zero, PopTicks, scale);

    public void Fall(Vector3 at, int bubbleSprite, float scale, float sideways) =>
        Start(Kind.Fall, bubbleSprite, at, at, new Vector2(sideways, 0.03f), FallTicks, scale);

    /// <summary>A bubble flying in an arc from one point to another over <paramref name="ticks"/> ticks, after <paramref name="delay"/> ticks unseen.</summary>
    public void Fly(Vector3 from, Vector3 to, int bubbleSprite, float scale, int ticks, int delay = 0) =>
        Start(Kind.Fly, bubbleSprite, from, to, Vector2.Zero, ticks, scale, delay);

    public void Clear()
    {
        for (var i = 0; i < Pool; i++)
        {
            // Resetting Kind is enough, because Start overwrites the whole Motion when it reuses
            // the slot.
            _motions[i].Kind = Kind.None;
            _sprites[i].Visible = false;
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < Pool; i++)
        {
            // Motion is a struct, so without the ref the tick count and the fall's changes would
            // be lost in a copy.
            ref var motion = ref _motions[i];
            if (motion.Kind == Kind.None) continue;
            // The slot is freed before t reaches 1: a pop of 14 ticks is last drawn at tick 13,
            // with opacity 1/14.
            if (++motion.Tick >= motion.Ticks)
            {
                motion.Kind = Kind.None;
                _sprites[i].Visible = false;
                continue;
            }
            // With a delay of 3 the count goes -3, -2, -1, 0, so the sprite first appears on the
            // third update.
            if (motion.Tick < 0) continue;
            _sprites[i].Visible = true;
            Move(ref motion, _sprites[i]);
        }
    }

    private void Start(Kind kind, int bubbleSprite, Vector3 from, Vector3 to, Vector2 velocity, int ticks, float scale, int delay = 0)
    {
        var free = Array.FindIndex(_motions, m => m.Kind == Kind.None);
        if (free < 0) return;
        _motions[free] = new Motion
        {
            Kind = kind, Tick = -delay, Ticks = ticks, From = new Vector2(from.X, from.Y), To = new Vector2(to.X, to.Y), Velocity = velocity, Scale = scale,
        };
        var sprite = _sprites[free];
        sprite.Sprite = GameSprites.Sprite(SpriteNames.Bubble(bubbleSprite));
        sprite.Visible = delay == 0;
        // Places an undelayed sprite at once, so that it doesn't show where the slot's previous
        // effect ended.
        if (delay == 0) Move(ref _motions[free], sprite);
    }

    private static void Move(ref Motion motion, SpriteRenderer sprite)
    {
        var t = motion.Tick / (float)motion.Ticks;
        var transform = sprite.Transform;
        switch (motion.Kind)
        {
            case Kind.Pop:
                transform.Position = new Vector3(motion.From, 0);
                transform.LocalScale = new Vector3(motion.Scale * (1 + 0.6f * t), motion.Scale * (1 + 0.6f * t), 1);
                sprite.Opacity = 1 - t;
                break;
            case Kind.Fall:
                // A fall is stepped, not computed from t, so each call to Move advances it. From
                // an upward speed of 0.03 the first steps are 0.018, 0.006 and -0.006: a small
                // hop, then the drop.
                motion.Velocity.Y -= Gravity;
                motion.From += motion.Velocity;
                transform.Position = new Vector3(motion.From, 0);
                transform.LocalScale = new Vector3(motion.Scale, motion.Scale, 1);
                // Opaque for the first 70% of the fall, then fading evenly: at t = 0.85 the
                // opacity is 0.5.
                sprite.Opacity = t < 0.7f ? 1 : (1 - t) / 0.3f;
                break;
            // Only Fly gets here, as neither caller passes a free slot.
            default:
                // Fast at first and slowing towards the target: halfway through the time, 75% of
                // the way is covered.
                var eased = 1 - (1 - t) * (1 - t);
                // Extra height that is zero at both ends and peaks at 1.6 when t = 0.5.
                var arc = 4 * t * (1 - t) * 1.6f;
                transform.Position = new Vector3(Vector2.Lerp(motion.From, motion.To, eased) + new Vector2(0, arc), 0);
                transform.LocalScale = new Vector3(motion.Scale, motion.Scale, 1);
                sprite.Opacity = 1;
                break;
        }
    }
}
