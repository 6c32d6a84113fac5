using GrovePop.Art.Ui;
using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Features.Effects;

/// <summary>
/// The "+N" that rises and fades where points are earned: over a popping group, over the catcher a bubble
/// falls into, over the bounce character it bounced off. Points that keep coming to one place while its
/// text is fresh add up in that text (a group's pop wave, a stream of bubbles into one catcher), so the
/// screen shows a few sums rather than a cloud of numbers. Each text is light with a dark edge and stays
/// fully opaque (a fading outline turns the text grey), shrinking away at its end; a text that would
/// overprint an older one stands on top of it. The level controller hands every scored point here
/// through <see cref="Add"/>; the texts are pooled and each frame tick moves them.
/// </summary>
public sealed class FloatingPoints : Behaviour
{
    public const int MaxTexts = 24;
    public const float RiseSeconds = 0.6f;
    public const float RiseDistance = 0.55f;

    /// <summary>Points to one place join its text while it was last fed less than this long ago.</summary>
    public const float JoinWindow = 0.3f;

    /// <summary>A text stays this long after its last points, shrinking away over the last of it.</summary>
    public const float Linger = 0.8f;

    public const float ShrinkSeconds = 0.15f;

    public const float FontSize = 0.34f;

    // A digit of the game's sans is a little over half as wide as the font size; a line about as tall as it.
    private const float GlyphWidth = 0.62f;
    private const float LineHeight = 1.05f;
    private const float EdgeMargin = 0.1f;
    private const float StackGap = 0.02f;

    /// <summary>Texts over the catchers start this far above their centre, clear of the splash.</summary>
    public static readonly Vector3 OverCatcher = new(0, 0.55f, 0);

    private sealed class Popup
    {
        public TextRenderer Text = null!;
        public ScoreSource Source;
        public object? Spot;
        public int Points;
        public int Feeds;
        public Vector3 Anchor;
        public float Age;
        public float SinceFed;
        public bool Live;
        public bool Placed;
    }

    private readonly List<Popup> _popups = new();

    /// <summary>The texts on screen now, oldest first, with where each covers.</summary>
    public IEnumerable<(string Text, Vector3 Position, ScoreSource Source, FloatRect Box, TextRenderer Renderer)> Shown
    {
        get
        {
            foreach (var p in _popups)
                if (p.Live) yield return (p.Text.Text, p.Text.Transform.Position, p.Source, Box(p), p.Text);
        }
    }

    /// <summary>
    /// Shows <paramref name="points"/> at <paramref name="where"/>, or adds them to the fresh text of the same
    /// <paramref name="source"/> and <paramref name="spot"/> (the catcher or the character; none for pops).
    /// </summary>
    public void Add(int points, ScoreSource source, Vector3 where, object? spot)
    {
        if (points <= 0) return;
        var popup = Joinable(source, spot) ?? Start(source, spot);
        popup.Feeds++;
        popup.Points += points;
        // A group's text sits over the middle of what popped so far.
        popup.Anchor += (where - popup.Anchor) / popup.Feeds;
        popup.SinceFed = 0;
        popup.Text.Text = Services.Get<GameTexts>().Format("points.gained", ("points", popup.Points));
        PlaceAll();
    }

    protected override void Update()
    {
        foreach (var popup in _popups)
        {
            if (!popup.Live) continue;
            popup.Age += Time.DeltaTime;
            popup.SinceFed += Time.DeltaTime;
            if (popup.SinceFed >= Linger)
            {
                popup.Live = false;
                popup.Text.Visible = false;
            }
        }
        PlaceAll();
    }

    // Oldest first, each text in its own place or, where that overprints one already placed, on top of it.
    private void PlaceAll()
    {
        foreach (var popup in _popups) popup.Placed = false;
        while (OldestUnplaced() is { } next)
        {
            Place(next);
            StandClear(next);
            next.Placed = true;
        }
    }

    private Popup? OldestUnplaced()
    {
        Popup? oldest = null;
        foreach (var popup in _popups)
            if (popup.Live && !popup.Placed && (oldest == null || popup.Age > oldest.Age)) oldest = popup;
        return oldest;
    }

    // Each move lifts the text over one placed text, a little clear of it, so the texts below it never
    // catch it again: at most one move per text on screen.
    private void StandClear(Popup popup)
    {
        for (var moves = 0; moves < _popups.Count; moves++)
        {
            var over = Overprinted(popup);
            if (over == null) return;
            var at = popup.Text.Transform.Position;
            popup.Text.Transform.Position = new Vector3(at.X, Box(over).Top + FontSize * LineHeight / 2 + StackGap, at.Z);
        }
    }

    private Popup? Overprinted(Popup popup)
    {
        foreach (var other in _popups)
            if (other != popup && other.Live && other.Placed && Box(popup).Overlaps(Box(other))) return other;
        return null;
    }

    private static FloatRect Box(Popup popup)
    {
        var at = popup.Text.Transform.Position;
        var half = popup.Text.Text.Length * FontSize * GlyphWidth / 2;
        var height = FontSize * LineHeight;
        return new FloatRect(at.X - half, at.Y - height / 2, 2 * half, height);
    }

    private Popup? Joinable(ScoreSource source, object? spot)
    {
        foreach (var popup in _popups)
            if (popup.Live && popup.Source == source && ReferenceEquals(popup.Spot, spot) && popup.SinceFed < JoinWindow) return popup;
        return null;
    }

    private Popup Start(ScoreSource source, object? spot)
    {
        var popup = Free();
        popup.Source = source;
        popup.Spot = spot;
        popup.Points = 0;
        popup.Feeds = 0;
        popup.Anchor = Vector3.Zero;
        popup.Age = 0;
        popup.Live = true;
        popup.Text.Color = ColourOf(source);
        popup.Text.Visible = true;
        return popup;
    }

    // A free text, a new one while there are fewer than the most, else the oldest on screen.
    private Popup Free()
    {
        Popup? oldest = null;
        foreach (var popup in _popups)
        {
            if (!popup.Live) return popup;
            if (oldest == null || popup.Age > oldest.Age) oldest = popup;
        }
        if (_popups.Count >= MaxTexts) return oldest!;
        var made = new Popup { Text = MakeText() };
        _popups.Add(made);
        return made;
    }

    private static void Place(Popup popup)
    {
        var rise = MathF.Min(1f, popup.Age / RiseSeconds);
        // Ease out: quick at first, settling at the top.
        rise = 1f - (1f - rise) * (1f - rise);
        var at = popup.Anchor + new Vector3(0, RiseDistance * rise, 0);
        popup.Text.Transform.Position = new Vector3(OnScreen(at.X, popup.Text.Text.Length), at.Y, at.Z);
        var size = MathF.Min(1f, (Linger - popup.SinceFed) / ShrinkSeconds);
        popup.Text.Transform.LocalScale = new Vector3(size, size, 1f);
    }

    // A text over a character at the side would run off the screen's edge: it moves in just enough.
    private static float OnScreen(float x, int characters)
    {
        if (Camera.Main is not { } camera) return x;
        var half = characters * FontSize * GlyphWidth / 2;
        var limit = MathF.Max(0, camera.HalfWidth - half - EdgeMargin);
        return Math.Clamp(x, camera.Transform.Position.X - limit, camera.Transform.Position.X + limit);
    }

    /// <summary>Light colours, each readable over bubbles, the sky and the grass inside its dark edge.</summary>
    public static Color ColourOf(ScoreSource source) => source switch
    {
        ScoreSource.Catch => MenuStyle.Gold,
        ScoreSource.Bounce => new Color(0xB8, 0xF0, 0x7A),
        _ => Color.White,
    };

    public static readonly Color Edge = MenuStyle.TitleOutline;

    private TextRenderer MakeText()
    {
        var text = new SceneObject("Points", Owner).AddComponent<TextRenderer>();
        text.FontSize = FontSize;
        text.OutlineColour = Edge;
        text.SortingLayer = SortingLayers.Effect;
        text.SortingOrder = 50;
        return text;
    }
}
