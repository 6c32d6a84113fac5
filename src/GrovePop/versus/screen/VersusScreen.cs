using GrovePop.Board.Rules;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Audio;
using GrovePop.Frontend.Scenes;
using GrovePop.Level;
using GrovePop.Texts;
using GrovePop.Versus.Network;

namespace GrovePop.Versus.Screen;

/// <summary>
/// The versus screen: asks who plays (unless the command line said), then runs the match one tick per frame
/// tick with each side's input (a player's hands or the computer), shows the score line between rounds and
/// the result at the end (Rematch, Home). Pause (P, Escape, Start, or the window losing the focus) stops both
/// boards and shows the pause menu, which either player's keys work. The builder hands it its parts through
/// <see cref="Use"/>; it hears the match as its listener, to show and sound what happens. Nothing it does
/// touches the map's progress, coins or stars.
/// </summary>
public sealed class VersusScreen : Behaviour, IVersusListener
{
    /// <summary>Ticks the score line stays before the next round, unless a player goes on sooner.</summary>
    public const int ScoreLineTicks = VersusRules.RestTicks;

    /// <summary>Ticks a score line or result takes no keys, so the fire a player was still hammering presses nothing.</summary>
    public const int CalmTicks = 40;

    /// <summary>Ticks junk takes to fly across to the other board, and then up into its cells.</summary>
    public const int JunkAcross = 28;
    public const int JunkUp = 16;

    private BoardView _leftView = null!, _rightView = null!;
    private BoardEffects _effects = null!;
    private SideHud _leftHud = null!, _rightHud = null!;
    private TextRenderer _roundTitle = null!, _keysHelp = null!;
    private VersusMenus _menus = null!;
    private AudioClipManager _audio = null!;
    private VersusSession _session = null!;
    private PlayerControls? _leftPlayer, _rightPlayer;
    private ComputerPlayer? _computer;
    private OnlineSession? _online;
    private Func<VersusSide, SideInput> _onlineInput = null!;
    private string _leftName = "", _rightName = "";

    // The side the player at this screen plays against the computer or over the network; none for two at one screen.
    private VersusSideName? _you;
    private int _scoreLineLeft;
    private int _calm;
    private int _ticks;

    /// <summary>The tick the junk last sent to each side (left, right) has flown across by.</summary>
    private readonly int[] _junkAcrossBy = new int[2];
    private int _seed;
    private int _matchesShown;

    private (NetFailure? Gone, bool Asked, bool TheyAsk) _offerShown;
    private JoinForm _join = null!;

    public enum Phase
    {
        Choosing,
        Playing,
        Paused,
        ScoreLine,
        Result,
        Connecting,
        Broken,
        Joining,
    }

    public Phase Now { get; private set; } = Phase.Choosing;
    public VersusMatch? Match { get; private set; }
    public VersusSetup? Setup { get; private set; }

    /// <summary>The match over the network being waited for or played, if any.</summary>
    public OnlineSession? Online => _online;

    // The keys' help between the boards, one text per way of playing.
    private const string KeysAlone = "versus.keys.alone";
    private const string KeysOnline = "versus.keys.online";
    private const string KeysTwo = "versus.keys.two";

    private GameTexts Texts => Services.Get<GameTexts>();

    public void Use(BoardView left, BoardView right, BoardEffects effects, SideHud leftHud, SideHud rightHud, TextRenderer roundTitle, TextRenderer keysHelp,
        VersusMenus menus)
    {
        (_leftView, _rightView, _effects, _leftHud, _rightHud, _roundTitle, _keysHelp, _menus) = (left, right, effects, leftHud, rightHud, roundTitle, keysHelp, menus);
    }

    protected override void Awake()
    {
        _audio = Services.Get<AudioClipManager>();
        _session = Services.Get<VersusSession>();
        _onlineInput = OnlineInput;
    }

    protected override void OnDestroy()
    {
        Disconnect();
        _join?.Close();
    }

    protected override void Start()
    {
        _join = new JoinForm(_menus, Services.Find<PlayerNameFile>(), Services.Get<GameSearch>(), Texts);
        // A banner would cover the launchers.
        if (Services.Find<AdService>() is { } ads) ads.HideBanner();
        _audio.PlayGameMusic();
        if (_session.Asked is { } asked)
        {
            _session.Asked = null;
            Begin(asked);
        }
        else Choose();
    }

    /// <summary>A new match between these players, dealt from the next seed.</summary>
    public void Begin(VersusSetup setup)
    {
        Setup = setup;
        _seed = _session.TakeSeed();
        Disconnect();
        if (setup.Online is { } online)
        {
            Connect(online);
            return;
        }
        Match = new VersusMatch(_seed, _session.Rounds, this);
        if (setup.Computer is { } strength)
        {
            _leftPlayer = new PlayerControls(PlayerKeys.Alone);
            _rightPlayer = null;
            _computer = new ComputerPlayer(strength, unchecked(_seed * 2 + 2));
        }
        else
        {
            _leftPlayer = new PlayerControls(PlayerKeys.First);
            _rightPlayer = new PlayerControls(PlayerKeys.Second);
            _computer = null;
        }
        _you = setup.AgainstComputer ? VersusSideName.Left : null;
        Show((setup.LeftName, setup.ShownLeftName(Texts)), (setup.RightName, setup.ShownRightName(Texts)), !setup.AgainstComputer,
            setup.AgainstComputer ? KeysAlone : KeysTwo);
        // The same keys in a few lines, for the pause menu.
        _menus.PauseControls.Text = Texts[setup.AgainstComputer ? "versus.pause_keys.alone" : "versus.pause_keys.two"];
        StartRound();
    }

    /// <param name="left">the left player's name for the log, and as the screen shows it</param>
    private void Show((string Logged, string Shown) left, (string Logged, string Shown) right, bool rightAims, string keysKey)
    {
        (_leftName, _rightName) = (left.Shown, right.Shown);
        _leftHud.Name.Text = left.Shown;
        _rightHud.Name.Text = right.Shown;
        _rightView.PlayerAims = rightAims;
        _keysHelp.Text = Texts[keysKey];
        Log.Info($"Versus match: {left.Logged} against {right.Logged}, best of {Match!.Rounds}, seed {_seed}");
    }

    // Hosts or joins, and shows where while the other game is awaited.
    private void Connect(VersusOnline online)
    {
        Match = null;
        try
        {
            _online = new OnlineSession(online, _join.OwnName, _seed, _session.Rounds, Services.Get<HostResolver>(), Texts);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Break(NetFailure.PortUnusable(online.Port, e.SocketErrorCode.ToString()));
            return;
        }
        Now = Phase.Connecting;
        _menus.NetworkText.Text = _online.Waiting;
        _menus.ShowOnly(_menus.Network);
    }

    private void Connecting()
    {
        var online = _online!;
        if (online.Connect(this)) PlayOnline();
        else if (online.Failure is { } why) Break(why);
        else _menus.NetworkText.Text = online.Waiting;
    }

    // The match the session has just begun, the first or a rematch.
    private void PlayOnline()
    {
        var online = _online!;
        _matchesShown = online.Matches;
        Match = online.Lockstep!.Match;
        var local = online.Local == VersusSideName.Left;
        _leftPlayer = local ? new PlayerControls(PlayerKeys.Alone) : null;
        _rightPlayer = local ? null : new PlayerControls(PlayerKeys.Alone);
        _computer = null;
        _seed = Match.RoundSeed;
        _you = online.Local;
        var you = ("You", Texts["versus.you"]);
        var them = (online.TheirName, online.TheirName);
        Show(local ? you : them, local ? them : you, !local, KeysOnline);
        StartRound();
    }

    // After a match over the network: a rematch begun by both, or where the offer stands.
    private void AwaitRematch()
    {
        var online = _online!;
        online.Step(_onlineInput);
        if (online.Failure is { } why) Break(why);
        else if (online.Matches != _matchesShown) PlayOnline();
        else ShowOffer(online);
    }

    private void ShowOffer(OnlineSession online)
    {
        var offer = (online.Gone, online.AskedAgain, online.TheyAskAgain);
        if (offer == _offerShown) return;
        _offerShown = offer;
        RematchButton.Interactable = offer.Gone == null;
        _menus.ResultOffer.Text = offer switch
        {
            ({ } gone, _, _) => Texts.Format("versus.no_rematch", ("reason", gone.In(Texts))),
            (_, true, _) => Texts.Format("versus.waiting_rematch", ("name", online.TheirName)),
            (_, _, true) => Texts.Format("versus.they_rematch", ("name", online.TheirName)),
            _ => "",
        };
    }

    private Button RematchButton => _menus.Result.Transform.Find("Panel/Rematch")!.Owner.GetComponent<Button>()!;

    // The other game's board moves with what it sends; ours with our hands, but only while a round is played here.
    private SideInput OnlineInput(VersusSide side)
    {
        var hands = side.Name == VersusSideName.Left ? _leftPlayer! : _rightPlayer!;
        var view = ViewOf(side);
        var input = hands.Next(side, view.Transform.Position);
        return Now == Phase.Playing ? input : new SideInput(VersusSide.RestAim);
    }

    private void StepOnline()
    {
        var online = _online!;
        var before = Match!.RoundPlaying;
        online.Step(_onlineInput);
        ShowLate(online);
        if (online.Failure is { } why) Break(why);
        else if (!before && Match.RoundPlaying && Now == Phase.ScoreLine) StartRound();
    }

    // The other board stands still while the other game's moves are late; after a moment it says why.
    private void ShowLate(OnlineSession? online)
    {
        var late = online is { TheyAreLate: true } ? online.TheirName : null;
        var theirs = online?.Local == VersusSideName.Left ? _rightHud : _leftHud;
        theirs.ShowLate(late);
        (theirs == _leftHud ? _rightHud : _leftHud).ShowLate(null);
    }

    /// <summary>Ends a match over the network with why, and offers the way back to the menu.</summary>
    private void Break(NetFailure why)
    {
        ShowLate(null);
        Log.Info($"Versus over the network broke off: {why}");
        Disconnect();
        Now = Phase.Broken;
        _menus.NetworkText.Text = Texts.Format("versus.match_broke_off", ("reason", why.In(Texts)));
        _menus.ShowOnly(_menus.Network);
        _calm = CalmTicks;
    }

    private void Disconnect()
    {
        _online?.Dispose();
        _online = null;
    }

    /// <summary>Leaves the network match or the wait for one and goes back to who plays.</summary>
    public void LeaveNetwork()
    {
        Disconnect();
        Choose();
    }

    /// <summary>Shows the fields for the address of a game to join, as last typed, and the games found on the local network.</summary>
    public void OpenJoin()
    {
        Disconnect();
        Now = Phase.Joining;
        _join.Open();
        _menus.ShowOnly(_menus.Join);
    }

    public void TypeIntoName() => _join.TypeIntoName();

    public void TypeIntoAddress() => _join.TypeIntoAddress();

    /// <summary>Keeps the name typed and goes back to who plays.</summary>
    public void LeaveJoin()
    {
        _join.Close();
        Choose();
    }

    /// <summary>Joins the game at the typed address, or says what is wrong with it.</summary>
    public void Join() => JoinAt(_join.Typed());

    /// <summary>Joins the game found on the local network that button <paramref name="slot"/> shows.</summary>
    public void JoinFound(int slot) => JoinAt(_join.Found(slot));

    private void JoinAt(VersusOnline? online)
    {
        if (online == null) return;
        _join.Close();
        Begin(VersusSetup.Over(online));
    }

    /// <summary>Plays the same players again: at once on this machine, over the network once the other player asks too.</summary>
    public void Rematch()
    {
        if (_online != null) _online.AskRematch(_session.TakeSeed());
        else if (Setup != null) Begin(Setup);
    }

    public void Choose()
    {
        Disconnect();
        Now = Phase.Choosing;
        Match = null;
        _menus.ShowOnly(_menus.Choose);
    }

    public void Pause()
    {
        // The other game plays on: there is no pausing a match over the network.
        if (Now != Phase.Playing || _online != null) return;
        Now = Phase.Paused;
        _audio.PauseMusic();
        _menus.ShowOnly(_menus.Pause);
    }

    public void Resume()
    {
        if (Now != Phase.Paused) return;
        Now = Phase.Playing;
        _leftPlayer?.Forget();
        _rightPlayer?.Forget();
        _audio.PlayMenuMusic();
        _menus.ShowOnly(null);
    }

    public void Home()
    {
        Disconnect();
        _audio.ResetToHomeMusic();
        Services.Get<SceneRoute>().Open(SceneNames.Home, showGraphic: false);
    }

    protected override void Update()
    {
        // Two players share the keyboard: the menus answer the first player's keys too, unless they are typed into a field.
        if (Now != Phase.Joining) EventSystem.Current.Focus.AlsoLetterKeys();
        if (_calm > 0)
        {
            _calm--;
            EventSystem.Current.Focus.YieldKeys();
        }
        switch (Now)
        {
            case Phase.Playing:
                Play();
                break;
            case Phase.ScoreLine when _online != null:
                StepOnline();
                if (Now == Phase.ScoreLine && --_scoreLineLeft <= 0 && Match!.Over) ShowResult();
                break;
            case Phase.ScoreLine:
                if (--_scoreLineLeft <= 0 || (_calm == 0 && GoOnPressed())) NextRound();
                break;
            case Phase.Connecting:
                if (Input.BackPressed) LeaveNetwork();
                else Connecting();
                break;
            case Phase.Broken:
                if (_calm == 0 && Input.BackPressed) LeaveNetwork();
                break;
            case Phase.Joining:
                if (Input.BackPressed) LeaveJoin();
                else _join.Update();
                break;
            case Phase.Result when _online != null:
                if (Input.BackPressed) Home();
                else AwaitRematch();
                break;
            case Phase.Paused:
                if (BackPressed() || PausePressed()) Resume();
                break;
            case Phase.Choosing:
            case Phase.Result:
                if (BackPressed()) Home();
                break;
        }
        ShowHud();
    }

    private void Play()
    {
        _ticks++;
        if (_online != null)
        {
            if (Input.BackPressed) LeaveNetwork();
            else StepOnline();
            return;
        }
        if (PausePressed() || BackPressed() || Input.FocusLost)
        {
            Pause();
            return;
        }
        // While the boards play, the arrows and Enter are the players', not the menus'.
        EventSystem.Current.Focus.YieldKeys();
        var match = Match!;
        var left = _leftPlayer!.Next(match.Left, _leftView.Transform.Position);
        var right = _computer?.Next(match.Right) ?? _rightPlayer!.Next(match.Right, _rightView.Transform.Position);
        match.Step(left, right);
    }

    private void StartRound()
    {
        var match = Match!;
        _effects.Clear();
        _leftView.Show(Shown(VersusSideName.Left));
        _rightView.Show(Shown(VersusSideName.Right));
        _leftPlayer?.Forget();
        _rightPlayer?.Forget();
        _roundTitle.Text = Texts.Format("versus.round", ("round", match.Round));
        _menus.ShowOnly(null);
        _audio.ReadyGo();
        Now = Phase.Playing;
    }

    private void NextRound()
    {
        var match = Match!;
        if (match.Over)
        {
            ShowResult();
            return;
        }
        match.NextRound();
        StartRound();
    }

    private void ShowResult()
    {
        var match = Match!;
        Now = Phase.Result;
        _menus.ResultTitle.Text = match.Winner == _you ? Texts["versus.you_win_match"]
            : Setup!.AgainstComputer ? Texts["versus.computer_wins_match"]
            : Texts.Format("versus.wins_match", ("name", NameOf(match.Winner)));
        _menus.ResultScore.Text = $"{match.LeftWins} : {match.RightWins}";
        _menus.ResultOffer.Text = "";
        _offerShown = default;
        RematchButton.Interactable = true;
        _menus.ShowOnly(_menus.Result);
        _calm = CalmTicks;
        Log.Info($"Versus match won by {VersusText.Side(match.Winner)}, {match.LeftWins}-{match.RightWins}");
    }

    private void ShowHud()
    {
        if (Match is not { } match) return;
        var needed = VersusRules.WinsNeeded(match.Rounds);
        _leftHud.Show(Shown(VersusSideName.Left), match.LeftWins, needed);
        _rightHud.Show(Shown(VersusSideName.Right), match.RightWins, needed);
    }

    // Over the network this game's own side shows ahead of the match, as its player plays it.
    private VersusSide Shown(VersusSideName side) => _online?.Lockstep?.Shown(side) ?? Match!.Side(side);

    // Either player may step back, each from a gamepad of their own.
    private static bool BackPressed() => Input.BackPressed || GameLoop.Current.Input.PadBackPressed(1);

    private static bool PausePressed() =>
        Input.GetKeyDown(Key.P) || Input.GetPadButtonDown(PadButton.Start) || GameLoop.Current.Input.PadPressed(1, PadButton.Start);

    private static bool GoOnPressed() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetMouseButtonUp(0) || Input.GetPadButtonDown(PadButton.A);

    private BoardView ViewOf(VersusSide side) => side.Name == VersusSideName.Left ? _leftView : _rightView;

    private BoardView OtherView(VersusSide side) => side.Name == VersusSideName.Left ? _rightView : _leftView;

    void IVersusListener.ShotFired(VersusSide side) => _audio.Throw();

    // What emptied shows going: the shot's colour pops, the rest falls; junk flies across to the other board.
    void IVersusListener.ShotLanded(VersusSide side, ShotOutcome outcome, int junk)
    {
        var view = ViewOf(side);
        var model = side.Board.Model;
        for (var i = 0; i < VersusRules.BoardRows * BoardModel.Width; i++)
        {
            var shown = view.ShownSprite(i);
            if (shown == 0 || model.IsOccupied(i)) continue;
            var at = view.CellWorld(i);
            if (shown == side.FlightColour || shown == side.FlightColour + 5 || shown == BubbleKind.Thunder) _effects.Pop(at, shown, BoardView.Radius);
            else _effects.Fall(at, shown, BoardView.Radius, ((i * 7919) % 9 - 4) * 0.006f);
        }
        if (outcome.Popped > 0) _audio.Pop(side.FlightColour, 0, outcome.Popped, false);
        else _audio.CatchBubble();
        if (outcome.Dropped > 0) _audio.DropNormal();
        if (junk == 0) return;
        _audio.JunkSent();
        var from = view.LauncherWorld + new Vector3(0, 1.2f, 0);
        var to = OtherView(side).LauncherWorld + new Vector3(0, 1.2f, 0);
        for (var j = 0; j < junk; j++) _effects.Fly(from + new Vector3(0.3f * (j - junk / 2f), 0, 0), to, 1 + j % 5, BoardView.Radius, JunkAcross + 2 * j);
        _junkAcrossBy[side.Name == VersusSideName.Left ? 1 : 0] = _ticks + JunkAcross + 2 * junk;
    }

    void IVersusListener.RowLetDown(VersusSide side) => _audio.IceBreak();

    void IVersusListener.JunkArrived(VersusSide side, IReadOnlyList<int> cells)
    {
        var view = ViewOf(side);
        var model = side.Board.Model;
        // Junk that joins at once was still flying across: it goes up to its cells once it is over.
        var wait = Math.Max(0, _junkAcrossBy[side.Name == VersusSideName.Left ? 0 : 1] - _ticks);
        foreach (var cell in cells)
        {
            view.HideFor(cell, wait + JunkUp);
            _effects.Fly(view.LauncherWorld, view.CellWorld(cell), BoardView.SpriteOf(model, cell), BoardView.Radius, JunkUp, wait);
        }
        _audio.JunkReceived();
    }

    void IVersusListener.RoundOver(VersusRoundResult result)
    {
        Now = Phase.ScoreLine;
        _scoreLineLeft = ScoreLineTicks;
        _calm = CalmTicks;
        var humanLost = (Setup!.AgainstComputer && result.Winner == VersusSideName.Right) || (_online != null && result.Winner != null && result.Winner != _online.Local);
        if (humanLost) _audio.Fail();
        else _audio.Win();
        _menus.ScoreLineText.Text = RoundText(result) + $"\n{result.LeftWins} : {result.RightWins}";
        _menus.ShowOnly(_menus.ScoreLine);
        Log.Info($"Versus round {result.Round} won by {VersusText.Side(result.Winner) ?? "nobody"} ({(result.Cleared ? "clear" : "line")}), score {result.LeftWins}-{result.RightWins}, shots {result.LeftShots}-{result.RightShots}");
    }

    private string NameOf(VersusSideName? side) => side == VersusSideName.Left ? _leftName : _rightName;

    /// <summary>Who won the round and how, in two lines; the player at this screen is spoken to.</summary>
    private string RoundText(VersusRoundResult result)
    {
        var texts = Texts;
        if (result.Winner is not { } winner) return texts.Format("versus.round_tie", ("round", result.Round));
        var loser = winner == VersusSideName.Left ? VersusSideName.Right : VersusSideName.Left;
        var won = winner == _you ? texts.Format("versus.round_you_win", ("round", result.Round))
            : texts.Format("versus.round_wins", ("round", result.Round), ("name", NameOf(winner)));
        var how = result.Cleared
            ? winner == _you ? texts["versus.you_cleared"] : texts.Format("versus.cleared", ("name", NameOf(winner)))
            : loser == _you ? texts["versus.you_reached_line"] : texts.Format("versus.reached_line", ("name", NameOf(loser)));
        return won + "\n" + how;
    }
}
