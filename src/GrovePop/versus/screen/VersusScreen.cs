using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Scenes;
using GrovePop.Sound;
using GrovePop.Texts;
using GrovePop.Versus.Network;

namespace GrovePop.Versus.Screen;

/// <summary>
/// The versus screen: asks who plays (unless the command line said), then runs the match one tick per frame
/// tick with each side's input (a player's hands or the computer), shows the score line between rounds and
/// the result at the end (Rematch, Home). Pause (P, Escape, Start, or the window losing the focus) stops both
/// boards and shows the pause menu, which either player's keys work. The builder hands it its parts through
/// <see cref="Use"/>; a <see cref="MatchShow"/> hears the match, to show and sound what happens, and hands it
/// the end of each round. Nothing it does touches the map's progress, coins or stars.
/// </summary>
public sealed class VersusScreen : Behaviour
{
    /// <summary>Ticks the score line stays before the next round, unless a player goes on sooner.</summary>
    public const int ScoreLineTicks = VersusRules.RestTicks;

    /// <summary>Ticks a score line or result takes no keys, so the fire a player was still hammering presses nothing.</summary>
    public const int CalmTicks = 40;

    private BoardView _leftView = null!, _rightView = null!;
    private BoardEffects _effects = null!;
    private VersusHuds _huds = null!;
    private TextRenderer _roundTitle = null!, _keysHelp = null!;
    private VersusMenus _menus = null!;
    private AudioClipManager _audio = null!;
    private VersusSession _session = null!;
    private MatchHands _hands = null!;
    private Func<VersusSide, SideInput> _onlineInput = null!;
    private Func<VersusSideName, VersusSide> _shown = null!;
    private VersusSeats _seats = VersusSeats.Empty;
    private MatchShow _show = null!;
    private RematchOffer _offer = null!;
    private int _scoreLineLeft;
    private int _calm;
    private int _seed;
    private int _matchesShown;
    private JoinForm _join = null!;

    public VersusPhase Now { get; private set; } = VersusPhase.Choosing;
    public VersusMatch? Match { get; private set; }
    public VersusSetup? Setup { get; private set; }

    /// <summary>The match over the network being waited for or played, if any.</summary>
    public OnlineSession? Online { get; private set; }

    // The keys' help between the boards, one text per way of playing.
    private const string KeysAlone = "versus.keys.alone";
    private const string KeysOnline = "versus.keys.online";
    private const string KeysTwo = "versus.keys.two";

    private GameTexts Texts => Services.Get<GameTexts>();

    public void Use(BoardView left, BoardView right, BoardEffects effects, SideHud leftHud, SideHud rightHud, TextRenderer roundTitle, TextRenderer keysHelp,
        VersusMenus menus)
    {
        (_leftView, _rightView, _effects, _huds, _roundTitle, _keysHelp, _menus) = (left, right, effects, new VersusHuds(leftHud, rightHud), roundTitle, keysHelp, menus);
    }

    protected override void Awake()
    {
        _audio = Services.Get<AudioClipManager>();
        _session = Services.Get<VersusSession>();
        _onlineInput = OnlineInput;
        _shown = Shown;
    }

    protected override void OnDestroy()
    {
        Disconnect();
        _join?.Close();
    }

    protected override void Start()
    {
        _join = new JoinForm(_menus, Services.Find<PlayerNameFile>(), Services.Get<GameSearch>(), Texts);
        _show = new MatchShow(_leftView, _rightView, _effects, _audio, RoundOver);
        _offer = new RematchOffer(_menus);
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
        Match = new VersusMatch(_seed, _session.Rounds, _show);
        _hands = MatchHands.Of(setup, _seed);
        Show((setup.LeftName, setup.ShownLeftName(Texts)), (setup.RightName, setup.ShownRightName(Texts)), setup.AgainstComputer ? VersusSideName.Left : null,
            setup.AgainstComputer ? KeysAlone : KeysTwo);
        // The same keys in a few lines, for the pause menu.
        _menus.PauseControls.Text = Texts[setup.AgainstComputer ? "versus.pause_keys.alone" : "versus.pause_keys.two"];
        StartRound();
    }

    /// <param name="left">the left player's name for the log, and as the screen shows it</param>
    /// <param name="you">the side of the player at this screen, against the computer or over the network</param>
    private void Show((string Logged, string Shown) left, (string Logged, string Shown) right, VersusSideName? you, string keysKey)
    {
        _seats = new VersusSeats(left.Shown, right.Shown, you);
        _huds.ShowNames(_seats);
        // The right board aims with a player's hands unless the computer or the other game plays it.
        _rightView.PlayerAims = you != VersusSideName.Left;
        _keysHelp.Text = Texts[keysKey];
        Log.Info($"Versus match: {left.Logged} against {right.Logged}, best of {Match!.Rounds}, seed {_seed}");
    }

    // Hosts or joins, and shows where while the other game is awaited.
    private void Connect(VersusOnline online)
    {
        Match = null;
        try
        {
            Online = new OnlineSession(online, _join.OwnName, _seed, _session.Rounds, Services.Get<HostResolver>(), Texts);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Break(NetFailure.PortUnusable(online.Port, e.SocketErrorCode.ToString()));
            return;
        }
        ShowNetwork(VersusPhase.Connecting, Online.Waiting);
    }

    private void Connecting()
    {
        var online = Online!;
        if (online.Connect(_show)) PlayOnline();
        else if (online.Failure is { } why) Break(why);
        else _menus.NetworkText.Text = online.Waiting;
    }

    // The match the session has just begun, the first or a rematch.
    private void PlayOnline()
    {
        var online = Online!;
        _matchesShown = online.Matches;
        Match = online.Lockstep!.Match;
        var local = online.Local == VersusSideName.Left;
        _hands = MatchHands.Online(online.Local);
        _seed = Match.RoundSeed;
        var you = ("You", Texts["versus.you"]);
        var them = (online.TheirName, online.TheirName);
        Show(local ? you : them, local ? them : you, online.Local, KeysOnline);
        StartRound();
    }

    // After a match over the network: a rematch begun by both, or where the offer stands.
    private void AwaitRematch()
    {
        var online = Online!;
        online.Step(_onlineInput);
        if (online.Failure is { } why) Break(why);
        else if (online.Matches != _matchesShown) PlayOnline();
        else _offer.Show(online, Texts);
    }

    // The other game's board moves with what it sends; ours with our hands, but only while a round is played here.
    private SideInput OnlineInput(VersusSide side)
    {
        var input = _hands.Next(side, side.Name == VersusSideName.Left ? _leftView : _rightView);
        return Now == VersusPhase.Playing ? input : new SideInput(VersusSide.RestAim);
    }

    private void StepOnline()
    {
        var online = Online!;
        var before = Match!.RoundPlaying;
        online.Step(_onlineInput);
        _huds.ShowLate(online);
        if (online.Failure is { } why) Break(why);
        else if (!before && Match.RoundPlaying && Now == VersusPhase.ScoreLine) StartRound();
    }

    /// <summary>Ends a match over the network with why, and offers the way back to the menu.</summary>
    private void Break(NetFailure why)
    {
        _huds.ShowLate(null);
        Log.Info($"Versus over the network broke off: {why}");
        Disconnect();
        ShowNetwork(VersusPhase.Broken, Texts.Format("versus.match_broke_off", ("reason", why.In(Texts))));
        _calm = CalmTicks;
    }

    private void ShowNetwork(VersusPhase phase, string text)
    {
        Now = phase;
        _menus.NetworkText.Text = text;
        _menus.ShowOnly(_menus.Network);
    }

    private void Disconnect()
    {
        Online?.Dispose();
        Online = null;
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
        Now = VersusPhase.Joining;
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
        if (Online != null) Online.AskRematch(_session.TakeSeed());
        else if (Setup != null) Begin(Setup);
    }

    public void Choose()
    {
        Disconnect();
        Now = VersusPhase.Choosing;
        Match = null;
        _menus.ShowOnly(_menus.Choose);
    }

    public void Pause()
    {
        // The other game plays on: there is no pausing a match over the network.
        if (Now != VersusPhase.Playing || Online != null) return;
        Now = VersusPhase.Paused;
        _audio.PauseMusic();
        _menus.ShowOnly(_menus.Pause);
    }

    public void Resume()
    {
        if (Now != VersusPhase.Paused) return;
        Now = VersusPhase.Playing;
        _hands.Forget();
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
        if (Now != VersusPhase.Joining) EventSystem.Current.Focus.AlsoLetterKeys();
        if (_calm > 0)
        {
            _calm--;
            EventSystem.Current.Focus.YieldKeys();
        }
        switch (Now)
        {
            case VersusPhase.Playing:
                Play();
                break;
            case VersusPhase.ScoreLine when Online != null:
                StepOnline();
                if (Now == VersusPhase.ScoreLine && --_scoreLineLeft <= 0 && Match!.Over) ShowResult();
                break;
            case VersusPhase.ScoreLine:
                if (--_scoreLineLeft <= 0 || (_calm == 0 && VersusKeys.GoOnPressed())) NextRound();
                break;
            case VersusPhase.Connecting:
                if (Input.BackPressed) LeaveNetwork();
                else Connecting();
                break;
            case VersusPhase.Broken:
                if (_calm == 0 && Input.BackPressed) LeaveNetwork();
                break;
            case VersusPhase.Joining:
                if (Input.BackPressed) LeaveJoin();
                else _join.Update();
                break;
            case VersusPhase.Result when Online != null:
                if (Input.BackPressed) Home();
                else AwaitRematch();
                break;
            case VersusPhase.Paused:
                if (VersusKeys.BackPressed() || VersusKeys.PausePressed()) Resume();
                break;
            case VersusPhase.Choosing:
            case VersusPhase.Result:
                if (VersusKeys.BackPressed()) Home();
                break;
        }
        if (Match != null) _huds.Show(Match, _shown);
    }

    private void Play()
    {
        _show.Tick();
        if (Online != null)
        {
            if (Input.BackPressed) LeaveNetwork();
            else StepOnline();
            return;
        }
        if (VersusKeys.PausePressed() || VersusKeys.BackPressed() || Input.FocusLost)
        {
            Pause();
            return;
        }
        // While the boards play, the arrows and Enter are the players', not the menus'.
        EventSystem.Current.Focus.YieldKeys();
        _hands.Step(Match!, _leftView, _rightView);
    }

    private void StartRound()
    {
        var match = Match!;
        _effects.Clear();
        _leftView.Show(Shown(VersusSideName.Left));
        _rightView.Show(Shown(VersusSideName.Right));
        _hands.Forget();
        _roundTitle.Text = Texts.Format("versus.round", ("round", match.Round));
        _menus.ShowOnly(null);
        _audio.ReadyGo();
        Now = VersusPhase.Playing;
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
        Now = VersusPhase.Result;
        _menus.ResultTitle.Text = _seats.MatchTitle(Texts, match, Setup!.AgainstComputer);
        _menus.ResultScore.Text = $"{match.LeftWins} : {match.RightWins}";
        _offer.Clear();
        _menus.ShowOnly(_menus.Result);
        _calm = CalmTicks;
        Log.Info($"Versus match won by {VersusText.Side(match.Winner)}, {match.LeftWins}-{match.RightWins}");
    }

    // Over the network this game's own side shows ahead of the match, as its player plays it.
    private VersusSide Shown(VersusSideName side) => Online?.Lockstep?.Shown(side) ?? Match!.Side(side);

    private void RoundOver(VersusRoundResult result)
    {
        Now = VersusPhase.ScoreLine;
        _scoreLineLeft = ScoreLineTicks;
        _calm = CalmTicks;
        if (_seats.YouLost(result)) _audio.Fail();
        else _audio.Win();
        _menus.ScoreLineText.Text = _seats.RoundText(Texts, result) + $"\n{result.LeftWins} : {result.RightWins}";
        _menus.ShowOnly(_menus.ScoreLine);
        Log.Info($"Versus round {result.Round} won by {VersusText.Side(result.Winner) ?? "nobody"} ({(result.Cleared ? "clear" : "line")}), score {result.LeftWins}-{result.RightWins}, shots {result.LeftShots}-{result.RightShots}");
    }
}
