using GrovePop.Progress;

namespace GrovePop.Play;

/// <summary>
/// The aim line: dots from the launcher toward the finger, ending at the first bubble in the way, at the
/// top, or at a side wall, from where a short reflected segment continues at the mirrored angle. The input
/// code rotates this object so that its local +x points at the finger. The level start calls
/// <see cref="CreateDots"/> once; each <see cref="UpdateArrow"/> only switches dots on and off.
/// </summary>
public sealed class ArrowController : Behaviour
{
    public const float DotSpacing = 0.15f;
    public const float FirstDotOffset = 0.2f;
    public const int SuperAimNormal = 40;
    public const int SuperAimExtend = 25;

    /// <summary>The reflected segment shows dots up to this index without super aim.</summary>
    public const int ShortExtend = 4;

    /// <summary>The straight part is made with dots 1 to LengthNormal - 1, the reflected one with 0 to LengthExtend - 1.</summary>
    private const int LengthNormal = 26;
    private const int LengthExtend = 5;

    private GameplayController _controller = null!;
    private ObjectTemplate _dot = null!;
    private Sprite?[] _colourPack = new Sprite?[6];

    /// <summary>Dot sprites: 0 purple, 1 red, 2 yellow, 3 blue, 4 green, 5 a booster.</summary>
    public IReadOnlyList<Sprite?> ColourPack => _colourPack;

    private readonly List<SpriteRenderer> _arrowParts = new();
    private readonly List<SpriteRenderer> _extenderParts = new();

    /// <summary>The straight part's dots, nearest first.</summary>
    public IReadOnlyList<SpriteRenderer> ArrowParts => _arrowParts;

    /// <summary>The reflected part's dots, from the wall on.</summary>
    public IReadOnlyList<SpriteRenderer> ExtenderParts => _extenderParts;
    public SceneObject Extender { get; private set; } = null!;
    public SceneObject PartsContainer { get; private set; } = null!;

    /// <summary>The whole path to the cell the shot will take, shown instead of this line when the player asks for it.</summary>
    public AimGuide? FullGuide { get; private set; }

    /// <summary>The dot colour shown: 0 to 4 a bubble colour, 5 a booster, -1 none yet.</summary>
    public int CurrentID { get; private set; } = -1;

    /// <summary>Dots above this height are hidden; set once per level from the board's start height.</summary>
    public float TopWall { get; private set; }

    /// <summary>The straight part has ended at a bubble, the top or a wall: the dots after it hide.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Where the straight part left the field: -1 the left wall, 1 the right wall, 0 neither.</summary>
    public int NeedExtend { get; private set; }

    /// <summary>The height where the straight part met the wall, where the reflected part starts.</summary>
    public float BounceY { get; private set; }

    /// <summary>The builder hands the line its level, its dot containers, the dot template and its six dot sprites.</summary>
    public void UseParts(GameplayController controller, SceneObject partsContainer, SceneObject extender,
        ObjectTemplate dot, Sprite?[] colourPack, AimGuide fullGuide)
    {
        _controller = controller;
        PartsContainer = partsContainer;
        Extender = extender;
        _dot = dot;
        _colourPack = colourPack;
        FullGuide = fullGuide;
    }

    public void CreateDots()
    {
        TopWall = _controller.Board.BoardTransform.Position.Y - _controller.Metrics.BubbleRadius / 2;
        for (var i = 1; i < LengthNormal; i++) _arrowParts.Add(MakeDot(PartsContainer, DotSpacing * i + FirstDotOffset));
        for (var i = 0; i < LengthExtend; i++) _extenderParts.Add(MakeDot(Extender, DotSpacing * i));
    }

    /// <summary>Super aim: both parts of the line grow, the straight one to 39 dots, the reflected one to 25.</summary>
    public void AddExtraDots()
    {
        var sprite = _arrowParts.Count > 0 ? _arrowParts[0].Sprite : null;
        for (var i = _arrowParts.Count + 1; i < SuperAimNormal; i++)
        {
            var dot = MakeDot(PartsContainer, DotSpacing * i + FirstDotOffset);
            dot.Sprite = sprite;
            _arrowParts.Add(dot);
        }
        for (var i = _extenderParts.Count; i < SuperAimExtend; i++)
        {
            var dot = MakeDot(Extender, DotSpacing * i);
            dot.Sprite = sprite;
            _extenderParts.Add(dot);
        }
    }

    public void UpdateArrow(bool powerUp)
    {
        if (FullGuide != null && Services.Get<SavedProgress>().IsFullAimGuide)
        {
            HideLine();
            FullGuide.Trace(_controller, Transform.LocalEulerAngles.Z, _arrowParts.Count > 0 ? _arrowParts[0].Sprite : null);
            return;
        }
        FullGuide?.Hide();
        Stopped = false;
        NeedExtend = 0;
        BounceY = 0;
        for (var k = 0; k < _arrowParts.Count; k++)
        {
            var dot = _arrowParts[k];
            if (Stopped)
            {
                dot.Visible = false;
                continue;
            }
            var at = dot.Transform.Position;
            if (at.Y > TopWall)
            {
                dot.Visible = false;
                continue;
            }
            // Every second dot shows: the visible spacing is twice the made one.
            dot.Visible = CheckDirection(at) && k % 2 == 1;
        }
        if (NeedExtend == 0)
        {
            Extender.SetActive(false);
            return;
        }
        PlaceExtender();
        var r = _controller.Metrics.BubbleRadius;
        var blocked = false;
        for (var e = 0; e < _extenderParts.Count; e++)
        {
            var dot = _extenderParts[e];
            if (blocked)
            {
                dot.Visible = false;
                continue;
            }
            var at = dot.Transform.Position;
            bool shown;
            if (e == 0) shown = true;
            else if (_controller.Board.MeetAnyBubble(at, false, null) != null)
            {
                blocked = true;
                dot.Visible = false;
                continue;
            }
            else shown = at.X >= _controller.LeftWall + r / 2 && at.X <= _controller.RightWall - r / 2 && at.Y <= TopWall;
            if (e % 2 == 1 || (e > ShortExtend && !powerUp)) shown = false;
            dot.Visible = shown;
        }
    }

    /// <summary>Whether one dot of the straight part may show; the first that meets a bubble, the top or a wall ends the part.</summary>
    public bool CheckDirection(Vector3 pos)
    {
        var r = _controller.Metrics.BubbleRadius;
        if (_controller.Board.MeetAnyBubble(pos, false, null) != null || pos.Y > GameplayController.TopLimit)
        {
            Stopped = true;
            return false;
        }
        if (pos.X < _controller.LeftWall + r / 2) return EndAtWall(-1, pos.Y);
        if (pos.X > _controller.RightWall - r / 2) return EndAtWall(1, pos.Y);
        return true;
    }

    public void UpdateDotColour(int id, int effectID)
    {
        if (effectID <= 0 && id == CurrentID) return;
        var index = effectID < 1 && id >= 0 && id < 6 ? id % 5 : 5;
        CurrentID = index;
        var sprite = ColourPack[index];
        foreach (var dot in _arrowParts) dot.Sprite = sprite;
        foreach (var dot in _extenderParts) dot.Sprite = sprite;
    }

    public void SetHighlightVisible(bool visible)
    {
        if (PartsContainer.ActiveSelf != visible) PartsContainer.SetActive(visible);
    }

    private void HideLine()
    {
        foreach (var dot in _arrowParts) dot.Visible = false;
        Extender.SetActive(false);
    }

    private bool EndAtWall(int side, float y)
    {
        Stopped = true;
        NeedExtend = side;
        BounceY = y;
        return false;
    }

    // The segment starts on the wall where the straight part crossed it, mirrored about the vertical.
    private void PlaceExtender()
    {
        var r = _controller.Metrics.BubbleRadius;
        var t = Extender.Transform;
        var x = NeedExtend < 0 ? _controller.LeftWall + r / 2 : _controller.RightWall - r / 2;
        t.Position = new Vector3(x, BounceY, t.Position.Z);
        var angles = Transform.EulerAngles;
        t.EulerAngles = new Vector3(angles.X, angles.Y, 180 - angles.Z);
        Extender.SetActive(true);
    }

    private SpriteRenderer MakeDot(SceneObject parent, float x)
    {
        var dot = _dot.Instantiate(parent.Transform);
        dot.Transform.LocalPosition = new Vector3(x, 0, 0);
        return dot.GetComponent<SpriteRenderer>()!;
    }
}
