using GrovePop.Board.Rules;
using GrovePop.Play.Autoplay;

namespace GrovePop.Versus;

/// <summary>
/// One side of a match: its board, its launcher (the aim, the loaded and the waiting bubble, dealt from the
/// round's sequence) and the shot in flight. Each tick the match hands it that tick's input: it turns the
/// aim, swaps, fires when ready, moves the shot on, and when the shot settles it sends junk across, lets a
/// row down every <see cref="VersusRules.ShotsPerRow"/> shots and takes in the junk that waited for it.
/// Junk flies <see cref="VersusRules.JunkTicks"/> ticks before it reaches the other board, so what one side
/// does this tick touches the other only that many ticks on: within that window the two sides may be
/// stepped apart (a network game shows its own side ahead) and still play the same match.
/// </summary>
public sealed class VersusSide
{
    public const double LowestAim = ShotPlanner.LowestAngle;
    public const double HighestAim = ShotPlanner.HighestAngle;
    public const double RestAim = 90;

    private readonly RandomSource _junkRandom = new(0);
    private readonly List<int> _junkCells = new();
    private readonly Vector2[] _flightTrack = new Vector2[8];
    private VersusSequence _sequence = new(0);
    private ShotPath _flight;
    private int _flightPoints;
    private int _nextBubble;
    private int _rowsDown;
    private int _reload;

    public VersusSide(VersusSideName name) => Name = name;

    public VersusSideName Name { get; }
    public VersusBoard Board { get; } = new();
    public double Aim { get; private set; } = RestAim;
    public int Loaded { get; private set; }
    public int Waiting { get; private set; }

    /// <summary>Shots settled this round.</summary>
    public int Shots { get; private set; }

    /// <summary>Ticks stepped this round.</summary>
    public int RoundTick { get; private set; }

    /// <summary>Junk sent over and still flying across.</summary>
    public JunkInFlight Incoming { get; } = new();

    public int JunkSent { get; private set; }
    public int JunkReceived { get; private set; }

    /// <summary>Junk sent over while this side's shot was on its way: it joins once the shot settles.</summary>
    public int PendingJunk { get; private set; }

    public bool Flying => FlightTicks > 0;
    public int FlightColour { get; private set; }
    public int FlightTick { get; private set; }
    public int FlightTicks { get; private set; }

    /// <summary>Whether the launcher can fire this tick.</summary>
    public bool Ready => !Flying && _reload == 0;

    /// <summary>The cell the flying shot will take.</summary>
    public int FlightCell => _flight.Cell;

    /// <summary>Where the flying shot is now, in board units.</summary>
    public Vector2 FlightPosition => PointAlong(FlightTick * (float)PlayField.ShotStep);

    internal void StartRound(VersusSequence sequence, IReadOnlyList<LayoutCell> layout, int junkSeed)
    {
        _sequence = sequence;
        _junkRandom.Seed(junkSeed);
        Board.Reset(layout);
        _nextBubble = 0;
        _rowsDown = 0;
        Loaded = sequence.Bubble(_nextBubble++);
        Waiting = sequence.Bubble(_nextBubble++);
        Aim = RestAim;
        Shots = JunkSent = JunkReceived = PendingJunk = RoundTick = 0;
        Incoming.Clear();
        FlightTicks = FlightTick = 0;
        _reload = 0;
    }

    /// <summary>Becomes <paramref name="other"/> as it stands: the same board, launcher, shot and junk to come.</summary>
    public void CopyFrom(VersusSide other)
    {
        _junkRandom.State = other._junkRandom.State;
        _sequence = other._sequence;
        _flight = other._flight;
        Array.Copy(other._flightTrack, _flightTrack, _flightTrack.Length);
        (_flightPoints, _nextBubble, _rowsDown, _reload) = (other._flightPoints, other._nextBubble, other._rowsDown, other._reload);
        Board.CopyFrom(other.Board);
        (Aim, Loaded, Waiting) = (other.Aim, other.Loaded, other.Waiting);
        (Shots, RoundTick, JunkSent, JunkReceived, PendingJunk) = (other.Shots, other.RoundTick, other.JunkSent, other.JunkReceived, other.PendingJunk);
        (FlightColour, FlightTick, FlightTicks) = (other.FlightColour, other.FlightTick, other.FlightTicks);
        Incoming.CopyFrom(other.Incoming);
    }

    /// <summary>Steps this side one tick; junk it sends goes to <paramref name="other"/> (none for a side shown ahead, whose junk its own match sends).</summary>
    internal void Step(in SideInput input, VersusSide? other, IVersusListener? listener)
    {
        PendingJunk += Incoming.Arrive(RoundTick);
        RoundTick++;
        Aim = Math.Clamp(input.Aim, LowestAim, HighestAim);
        if (Flying)
        {
            if (++FlightTick >= FlightTicks) Settle(other, listener);
            return;
        }
        TakeJunk(listener);
        if (input.Swap) (Loaded, Waiting) = (Waiting, Loaded);
        if (_reload > 0)
        {
            _reload--;
            return;
        }
        if (input.Fire) Fire(listener);
    }

    private void Fire(IVersusListener? listener)
    {
        if (!Board.TryTrace(Aim, out _flight)) return;
        var track = Board.Track;
        _flightPoints = Math.Min(track.Count, _flightTrack.Length);
        for (var i = 0; i < _flightPoints; i++) _flightTrack[i] = track[i];
        _flightTrack[_flightPoints - 1] = track[^1];
        FlightColour = Loaded;
        Loaded = Waiting;
        Waiting = _sequence.Bubble(_nextBubble++);
        FlightTick = 0;
        FlightTicks = Math.Max(1, (int)MathF.Ceiling(TrackLength() / (float)PlayField.ShotStep));
        listener?.ShotFired(this);
    }

    private void Settle(VersusSide? other, IVersusListener? listener)
    {
        FlightTicks = FlightTick = 0;
        var outcome = Board.Land(_flight, FlightColour);
        var junk = VersusRules.JunkFor(outcome.Dropped);
        JunkSent += junk;
        other?.Incoming.Send(RoundTick + VersusRules.JunkTicks, junk);
        Shots++;
        listener?.ShotLanded(this, outcome, junk);
        if (Shots % VersusRules.ShotsPerRow == 0 && !Board.IsClear)
        {
            var row = _rowsDown++;
            Board.LetDownRow(column => _sequence.RowBubble(row, column));
            listener?.RowLetDown(this);
        }
        TakeJunk(listener);
        _reload = VersusRules.ReloadTicks;
    }

    private void TakeJunk(IVersusListener? listener)
    {
        if (PendingJunk == 0 || Board.IsClear) return;
        Board.AddJunk(PendingJunk, _junkRandom, _junkCells);
        JunkReceived += _junkCells.Count;
        PendingJunk = 0;
        listener?.JunkArrived(this, _junkCells);
    }

    private float TrackLength()
    {
        var length = 0f;
        var from = Launcher;
        for (var i = 0; i < _flightPoints; i++)
        {
            length += Vector2.Distance(from, _flightTrack[i]);
            from = _flightTrack[i];
        }
        return length;
    }

    private Vector2 PointAlong(float distance)
    {
        var from = Launcher;
        for (var i = 0; i < _flightPoints; i++)
        {
            var leg = Vector2.Distance(from, _flightTrack[i]);
            if (distance <= leg && leg > 0) return Vector2.Lerp(from, _flightTrack[i], distance / leg);
            distance -= leg;
            from = _flightTrack[i];
        }
        return from;
    }

    public static Vector2 Launcher => new((float)VersusRules.Field.LauncherX, (float)VersusRules.Field.LauncherY);
}
