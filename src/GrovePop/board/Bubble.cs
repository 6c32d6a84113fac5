using System.Collections;
using GrovePop.Level;

namespace GrovePop.Board;

/// <summary>
/// One bubble on a pooled bubble object. Over its life it is a shooter bubble, a flying shot, a cell of the
/// board and finally a popping or falling bubble. The pool hands it out active with reset fields;
/// <see cref="SetBubbleColour"/> gives it its kind and <see cref="JoinLevel"/> its level; the board
/// (<see cref="PlaceInCell"/>) or the shooter (<see cref="Launch"/>) places it; from
/// <see cref="MarkedToKill"/> on it is out of play until <see cref="DeactivateBubble"/> gives it back.
/// Its flight, pop and fall routines are started on the level controller, so they end with the level.
/// </summary>
public sealed class Bubble : Behaviour
{
    /// <summary>The tag of the catchers below the board, which a falling bubble lands in.</summary>
    public const string CatcherTag = "dropkill";

    /// <summary>Frames a bubble may stay out of play before the watchdog gives it back.</summary>
    public const int WatchdogFrames = 600;

    /// <summary>A flying dragon egg leaves embers every this many frame ticks.</summary>
    public const int TrailEveryTicks = 2;

    private int _trailTicks;

    /// <summary>The kind: a plain colour, ice, metal, walnut, frog, thunder, see-through or a big animal's cell.</summary>
    public int ID { get; private set; }

    /// <summary>The colour it matches by; a big animal's cells take their animal's.</summary>
    public int Color { get; private set; } = -1;

    public bool IsFrozen { get; private set; }
    public int PositionX { get; private set; } = -1;
    public int PositionY { get; private set; } = -1;

    /// <summary>The board bubble this flying shot touched last; a rainbow takes its kind.</summary>
    public Bubble? TouchedBubble { get; private set; }

    /// <summary>The booster loaded on this shot; 0 for none.</summary>
    public int EffectID { get; private set; }

    /// <summary>Out of play: popping, falling or on its way back to the pool.</summary>
    public bool MarkedToKill { get; private set; }

    /// <summary>Touches a walnut has had; the first one cracks it.</summary>
    public int TouchCount { get; private set; }

    /// <summary>It has taken a cell on the board.</summary>
    public bool IsInBoard { get; private set; }

    /// <summary>A big animal's centre cell, which carries its figure; the cells around it know it as their root.</summary>
    public bool IsRootBigAnimal { get; private set; }
    public Bubble? RootBigAnimal { get; private set; }

    /// <summary>The bubbles in its neighbour cells.</summary>
    public IReadOnlyList<Bubble> LinkedBubbles => _linked;
    public IBoardLevel? Level { get; private set; }

    /// <summary>On its way somewhere (flying, growing, moving between launcher slots): it cannot be fired.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Displacement per frame while flying, in world units; never scaled by frame time.</summary>
    public Vector2 Velocity { get; private set; }

    public Transform BubbleTransform { get; private set; } = null!;

    /// <summary>The sprite of its kind, and a loaded booster's decoration over it.</summary>
    public SceneObject? ShowingPart => _look.Sprite;
    public SceneObject? AccessoryPart => _look.Decoration;
    public Transform? SpriteTransform => _look.Sprite?.Transform;

    /// <summary>Seconds to wait, from the start of the pop pass, before popping.</summary>
    public float PopDelay { get; private set; }

    /// <summary>The hit wobble is moving this bubble.</summary>
    public bool AnimStarted { get; private set; }

    /// <summary>The board index's cell of this bubble while it is on the board, else -1.</summary>
    internal int IndexedCell = -1;

    private readonly List<Bubble> _linked = new(6);
    private readonly List<Transform> _released = new();
    private WallCheck? _motionDelegate;
    private BubbleLook _look = null!;
    private Rigidbody2D? _rigid;
    private bool _isShootingUp;
    private int _framesOutOfPlay;

    // The bounce of a falling or launched bubble.
    private PhysicsMaterial2D _bouncyMaterial = PhysicsMaterial2D.Default;

    /// <summary>Radius of the collider a falling or launched bubble gets, in the bubble's own units.</summary>
    public const float FallRadius = 0.3f;

    public const float FallAngularDrag = 0.15f;

    protected override void Awake()
    {
        BubbleTransform = Transform;
        _look = new BubbleLook(BubbleTransform);
        _rigid = GetComponent<Rigidbody2D>();
    }

    /// <summary>Gives the bubble its kind and shows its picture (the ice block's when frozen).</summary>
    public void SetBubbleColour(int typeId, int subID, int ic, string? f)
    {
        _look.ReleaseSprite();
        BubbleTransform.LocalEulerAngles = Vector3.Zero;
        ID = typeId;
        IsFrozen = f == "L";
        if (typeId == BubbleKind.BigAnimal)
        {
            Color = subID;
            if (ic == 0) IsRootBigAnimal = true;
            if (ic != 0 && !IsRootBigAnimal) return;
        }
        else Color = typeId;
        _look.Show(IsFrozen ? BubbleKind.Ice : ID, subID);
    }

    /// <summary>Puts a booster on this shot and shows its decoration over the plain look.</summary>
    public void AttachBooster(int effID)
    {
        EffectID = effID;
        _look.Decorate(effID);
    }

    /// <summary>Takes the booster off this shot: its decoration goes and the plain look shows again.</summary>
    public void DetachBooster()
    {
        EffectID = 0;
        _look.Undecorate();
    }

    /// <summary>A touch on a walnut; the first one plays its crack after <paramref name="delay"/> seconds.</summary>
    public void ChangeSprite(float delay)
    {
        if (TouchCount++ != 0) return;
        Invoke(PlayCrack, delay);
    }

    /// <summary>Thaws a frozen bubble after <paramref name="delay"/> seconds, if it is still frozen then.</summary>
    public void Defrost(float delay) => Invoke(Thaw, delay);

    /// <summary>Takes this bubble out of its neighbours' links; a popping bubble thaws frozen neighbours.</summary>
    public void DisconnectBubble(bool isKilled)
    {
        foreach (var n in LinkedBubbles)
        {
            if (n == null) continue;
            n._linked.Remove(this);
            if (isKilled && n.IsFrozen) n.Defrost(PopDelay);
        }
    }

    /// <summary>The flight: one velocity step per frame, bouncing off the side walls, until the board catches it.</summary>
    public IEnumerator Move()
    {
        while (IsMoving)
        {
            var p = BubbleTransform.Position;
            p.X += Velocity.X;
            p.Y += Velocity.Y;
            BubbleTransform.Position = p;
            var code = _motionDelegate?.Invoke(p, this) ?? 0;
            if (code == 1) BounceOffWall(Level!.LeftWall + Level!.Metrics.BubbleRadius / 2);
            else if (code == 2) BounceOffWall(Level!.RightWall - Level!.Metrics.BubbleRadius / 2);
            if (code is 1 or 2) Listener?.ShotBouncedOffWall();
            if (EffectID == GameConstants.Fireball && ++_trailTicks % TrailEveryTicks == 0) Listener?.EggFlewBy(p);
            yield return null;
        }
    }

    /// <summary>
    /// The pop: waits its delay, scores, frees a target, shows its burst and goes back to the pool. A bubble
    /// popped on a shot's way scores nothing here: the shot's pass pays for it (<paramref name="scores"/> false).
    /// </summary>
    public IEnumerator Kill(bool isKillByFireball, bool scores = true)
    {
        MarkedToKill = true;
        IsMoving = false;
        Level?.CountPop();
        var controller = Level;
        // The streak of the pass that popped it: a shot fired before the delay runs out must not change it.
        var points = Scoring.Pops(controller?.ShotScoredCount ?? 0);
        yield return Wait.Seconds(PopDelay);
        if (scores) controller?.GiveBubblePoint(points, ScoreSource.Pop, BubbleTransform.Position);
        Listener?.BubblePopped(this, isKillByFireball);
        DeactivateBubble();
    }

    /// <summary>
    /// The fall of a bubble cut loose; a frog or a big animal is rescued instead. Where it lands, and so what
    /// it pays, is the physics' to say, which is why the rules core leaves falls to the live board.
    /// </summary>
    public IEnumerator Drop()
    {
        MarkedToKill = true;
        IsMoving = false;
        var kind = BubbleKinds.Of(ID);
        if (kind.WhenLoose == WhenLoose.FliesFree || (kind.IsAnimalCell && IsRootBigAnimal))
        {
            Listener?.BubbleFreed(this);
            DeactivateBubble();
            yield break;
        }
        Level?.BubbleStartsFalling();
        Listener?.BubbleFalls(this);
        StartFalling(new Vector2(Rand.Range(-100f, 100f), Rand.Range(60f, 70f)));
        _look.HideDecoration();
    }

    /// <summary>The victory ceremony sends a leftover shot up; it falls back into the catchers like a dropped bubble.</summary>
    public void ShootUp()
    {
        _isShootingUp = true;
        Listener?.LeftoverShotRises();
        MarkedToKill = true;
        IsMoving = true;
        BubbleTransform.SetParent(null);
        StartFalling(new Vector2(Rand.Range(-150f, 150f), Rand.Range(350f, 450f)));
    }

    public bool IsTile() => Level?.Board.MapData?.IsTile(PositionX, PositionY) ?? false;

    /// <summary>Gives the bubble back to the pool: hidden under the pool's holder, its sprites released, its fields reset.</summary>
    public void DeactivateBubble()
    {
        var holder = Services.Get<IBubblePool>().Holder;
        BubbleTransform.SetParent(holder);
        Owner.SetActive(false);
        if (_rigid != null)
        {
            _rigid.BodyType = RigidbodyType2D.Kinematic;
            _rigid.Velocity = Vector2.Zero;
            _rigid.AngularVelocity = 0;
        }
        // A bubble back on the board must not be something falling bubbles bump into.
        var collider = GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = false;
        ReleaseChildren(holder);
        Reset();
    }

    /// <summary>The template's bounce, which the bubble's falls use.</summary>
    public void UseBounce(PhysicsMaterial2D material) => _bouncyMaterial = material;

    /// <summary>A bubble handed out for a level learns its controller, and a shooter bubble also its wall check.</summary>
    public void JoinLevel(IBoardLevel level, WallCheck? wallCheck = null)
    {
        Level = level;
        if (wallCheck != null) _motionDelegate = wallCheck;
    }

    /// <summary>Takes its cell on the board.</summary>
    public void PlaceInCell(int x, int y)
    {
        PositionX = x;
        PositionY = y;
        IsInBoard = true;
    }

    /// <summary>Links this bubble and a neighbour both ways; a big animal's cells learn their root.</summary>
    public void LinkTo(Bubble other)
    {
        _linked.Add(other);
        if (!other._linked.Contains(this)) other._linked.Add(this);
        if (IsRootBigAnimal) other.RootBigAnimal = this;
        else if (other.IsRootBigAnimal) RootBigAnimal = other;
    }

    /// <summary>A big animal's cell takes the colour the animal was repainted in.</summary>
    public void Repaint(int colour) => Color = colour;

    public void DelayPop(float seconds) => PopDelay = seconds;

    public void MarkToKill() => MarkedToKill = true;

    /// <summary>Fires the bubble with a per-frame velocity; <see cref="Move"/> flies it.</summary>
    public void Launch(Vector2 velocity)
    {
        Velocity = velocity;
        IsMoving = true;
    }

    public void StopFlying() => IsMoving = false;

    /// <summary>True when <paramref name="b"/> is a new touch for this flying shot, which then remembers it.</summary>
    public bool NoteTouch(Bubble b)
    {
        if (TouchedBubble == b) return false;
        TouchedBubble = b;
        return true;
    }

    /// <summary>Promoted to the launcher, it is on its way until it sits there.</summary>
    public void MarkOnItsWay() => IsMoving = true;

    /// <summary>Grows or shrinks the bubble; it counts as moving meanwhile.</summary>
    public void ScaleTo(Vector3 scale, float duration)
    {
        IsMoving = true;
        Tweener.Scale(Owner, scale, duration).OnComplete(() => IsMoving = false);
    }

    /// <summary>The level is left with the booster unfired: the bubble forgets it, its look stays to the end.</summary>
    public void ForgetBooster() => EffectID = 0;

    /// <summary>The swap's start: the booster's look moves, hidden, onto <paramref name="other"/>, and this bubble looks plain again.</summary>
    public void HandBoosterLookTo(Bubble other) => _look.HandDecorationTo(other._look);

    /// <summary>The swap's end: the booster follows its look onto <paramref name="other"/>, which shows it.</summary>
    public void HandBoosterTo(Bubble other)
    {
        other.EffectID = EffectID;
        EffectID = 0;
        if (other.EffectID != 0) other._look.ShowDecoration();
    }

    public void BeginWobble() => AnimStarted = true;

    public void EndWobble() => AnimStarted = false;

    /// <summary>Starts the watchdog's count again, as if the bubble had just gone out of play.</summary>
    public void RestartWatchdog() => _framesOutOfPlay = 0;

    public void Reset()
    {
        IsInBoard = IsRootBigAnimal = false;
        MarkedToKill = IsMoving = _isShootingUp = AnimStarted = false;
        _look.Forget();
        TouchedBubble = RootBigAnimal = null;
        ID = 0;
        Color = -1;
        IsFrozen = false;
        EffectID = 0;
        PositionX = PositionY = -1;
        _linked.Clear();
        Velocity = Vector2.Zero;
        PopDelay = 0;
        _framesOutOfPlay = 0;
        // A reused walnut must crack on its first touch again.
        TouchCount = 0;
    }

    /// <summary>Moves the bubble to a launcher slot in a straight line; it counts as moving meanwhile.</summary>
    public void MoveTo(Vector3 destination, float duration)
    {
        IsMoving = true;
        Tweener.Move(Owner, destination, duration).OnComplete(() => IsMoving = false);
    }

    /// <summary>The wobble of the neighbourhood when a shot attaches at <paramref name="newBallPos"/>.</summary>
    public void PlayHitAnim(Vector3 newBallPos) => HitWobble.Spread(this, newBallPos);

    public void PlayHitAnimCorStart(Vector3 pos, float force, List<Bubble> list)
    {
        if (AnimStarted) return;
        StartRoutine(HitWobble.Wobble(this, pos, force, list));
    }

    /// <summary>The watchdog: a bubble out of play for too long is given back even if nothing returned it.</summary>
    protected override void Update()
    {
        if (!MarkedToKill) return;
        if (++_framesOutOfPlay < WatchdogFrames) return;
        _framesOutOfPlay = 0;
        var at = BubbleTransform.Position;
        Log.Warning(FormattableString.Invariant($"a bubble of kind {ID} was stuck at ({at.X:0.00}, {at.Y:0.00}) for {WatchdogFrames} frames; the watchdog takes it back"));
        Listener?.BubbleTakenBack(this);
        Level?.BubbleLanded(_isShootingUp);
        DeactivateBubble();
    }

    /// <summary>A falling bubble lands in a catcher, named by its points.</summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var catcher = other.Owner;
        if (catcher.Tag != CatcherTag) return;
        Level?.BubbleLanded(_isShootingUp);
        var listener = Listener;
        DeactivateBubble();
        listener?.BubbleCaught(catcher);
    }

    /// <summary>A falling bubble bumps into something: a critter squashes under it, for bonus points.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision) => Listener?.FallingBubbleBumped(collision.Other);

    // What the bubble tells goes to its level's board listener; a bubble in no level tells nobody.
    private IBoardListener? Listener => Level?.Board.Listener;

    internal LevelType LevelTypeOfPlay() => Level?.Board.MapData?.Type ?? LevelType.ClearBoard;

    private void StartFalling(Vector2 push)
    {
        var collider = GetComponent<CircleCollider2D>() ?? Owner.AddComponent<CircleCollider2D>();
        collider.Radius = FallRadius;
        collider.Material = _bouncyMaterial;
        collider.Enabled = true;
        if (_rigid == null)
        {
            _rigid = Owner.AddComponent<Rigidbody2D>();
            _rigid.AngularDrag = FallAngularDrag;
        }
        _rigid.BodyType = RigidbodyType2D.Dynamic;
        _rigid.AddForce(push);
    }

    private void BounceOffWall(float x)
    {
        Velocity = new Vector2(-Velocity.X, Velocity.Y);
        var p = BubbleTransform.Position;
        p.X = x;
        BubbleTransform.Position = p;
    }

    private void PlayCrack()
    {
        // The walnut may have popped and gone back to the pool in the same frame; its pop shows the burst then.
        if (!BubbleKinds.Of(ID).CracksWhenNeighbourPops) return;
        Listener?.WalnutCracked(this);
    }

    private void Thaw()
    {
        if (!IsFrozen) return;
        IsFrozen = false;
        Listener?.BubbleThawed(this);
        _look.Show(Color, 0);
    }

    private void ReleaseChildren(Transform? holder)
    {
        _released.Clear();
        for (var i = 0; i < BubbleTransform.ChildCount; i++)
        {
            var child = BubbleTransform.GetChild(i);
            _released.Add(child);
            for (var j = 0; j < child.ChildCount; j++) _released.Add(child.GetChild(j));
        }
        foreach (var part in _released)
        {
            var tag = part.Owner.GetComponent<PoolTag>();
            if (tag != null)
            {
                tag.Free();
                part.SetParent(holder, keepWorld: false);
            }
            else part.SetParent(null);
            part.Owner.SetActive(false);
        }
        _released.Clear();
    }
}
