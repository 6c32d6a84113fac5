/*
 * Runs the real versus screen in a headless frontend and lets a scripted opponent join it over the
 * network. Both games share one thread: StepUntil advances the host's frames, and its condition
 * calls Joiner.Frame to advance the other side, so leaving that call out is how a test makes the
 * opponent fall silent. What the player would see is then read from the named objects on screen.
 */
using GrovePop.Builders;
using GrovePop.Frontend;
using GrovePop.Frontend.Scenes;
using GrovePop.Texts;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Versus;
using GrovePop.Versus.Network;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus.Network;

/// <summary>The versus screen hosting a match that a game made of the network parts joins, on the loopback address only.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class NetworkVersusScreenTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up afresh on each use, because opening a scene replaces the active one and a kept
    /// reference would point at the old screen.
    /// </summary>
    private VersusScreen Screen => _run.Scenes.ActiveScene.Services.Get<VersusScreen>();

    /// <summary>
    /// A missing object fails with its name here rather than as a null reference further on.
    /// </summary>
    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    [Fact]
    public void The_menu_hosts_and_shows_its_port_and_Back_stops_waiting()
    {
        _run.Open(VersusSceneBuilder.SceneName);
        _run.Tap(Find("HostNetwork"));
        Assert.Equal(VersusPhase.Connecting, Screen.Now);
        Assert.Contains($"port\u00a0{VersusOnline.DefaultPort}", Find("Status").GetComponent<UiText>()!.Text);
        _run.Tap(Find("Back"));
        Assert.Equal(VersusPhase.Choosing, Screen.Now);
        Assert.Null(Screen.Online);
    }

    [Fact]
    public void A_joined_match_plays_the_joiners_shots_on_the_host_and_its_leaving_ends_the_match_with_the_message()
    {
        // The setup has to be in the session before the scene opens: the screen then starts out
        // connecting, with no tap on the menu.
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.Over(VersusOnline.HostOn(0));
        _run.Open(VersusSceneBuilder.SceneName);
        Assert.Equal(VersusPhase.Connecting, Screen.Now);
        // The match was hosted on port 0, so the port actually bound is known only from the
        // running session.
        var bo = new Joiner(Screen.Online!.Port);
        var joiner = bo.Link;
        try
        {
            Assert.True(_run.Host.StepUntil(() => { bo.Frame(); return Screen.Now == VersusPhase.Playing; }, Patience.Frames), joiner.Failure?.English);
            Assert.Equal(("You", "Bo"), (NameOn("LeftBoard"), NameOn("RightBoard")));
            bo.Fire = true;
            // The joiner plays the right side, so shots counted there can only have come over the
            // network.
            Assert.True(_run.Host.StepUntil(() => { bo.Frame(); return Screen.Match!.Right.Shots >= 2; }, Patience.Frames), "the joiner's shots never showed on the host");
            Assert.Null(bo.Match!.Failure);
            Assert.Null(Screen.Online!.Failure);
            // The joiner's moves stop coming for a while: its board stands still and says so, until they come again.
            Assert.Equal("", LateOn("RightBoard"));
            var stopped = System.Diagnostics.Stopwatch.StartNew();
            // No bo.Frame here, so no inputs arrive. The wait goes by the clock, 50 ms past
            // LateMs, and the sleep keeps the frame budget from running out before that.
            Assert.True(_run.Host.StepUntil(() => { Thread.Sleep(1); return stopped.ElapsedMilliseconds > OnlineSession.LateMs + 50; }, Patience.Frames));
            Assert.Equal(new GameTexts().Format("versus.waiting_for", ("name", "Bo")), LateOn("RightBoard"));
            // Only the board whose moves are missing says so; the host's own stays unmarked.
            Assert.Equal("", LateOn("LeftBoard"));
            Assert.True(_run.Host.StepUntil(() => { bo.Frame(); return LateOn("RightBoard") == ""; }, Patience.Frames));
        }
        finally
        {
            // Cleans up and is also the event under test: closing the link is what the host must
            // report as the other player leaving.
            joiner.Dispose();
        }
        // Without the sleep, 30,000 headless frames could pass before the disconnect arrives.
        Assert.True(_run.Host.StepUntil(() => { Thread.Sleep(1); return Screen.Now == VersusPhase.Broken; }, Patience.Frames), "the host never noticed");
        Assert.Contains(NetFailure.Left.In(new GameTexts()), Find("Status").GetComponent<UiText>()!.Text);
        _run.Tap(Find("Back"));
        Assert.Equal(VersusPhase.Choosing, Screen.Now);
    }

    [Fact]
    public void After_the_match_the_result_says_the_other_player_would_play_again_and_that_they_left()
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.Over(VersusOnline.HostOn(0));
        _run.Open(VersusSceneBuilder.SceneName);
        // Firing is set before the first frame, so the joiner shoots from its first planned input
        // on.
        var bo = new Joiner(Screen.Online!.Port) { Fire = true };
        var texts = new GameTexts();
        try
        {
            // The joiner fires straight up as fast as it may, and so loses both rounds soon.
            Assert.True(_run.Host.StepUntil(() => { bo.Frame(); return Screen.Now == VersusPhase.Result; }, 20_000), $"the match never ended: {Screen.Now}");
            Assert.Equal("", TextOf("Offer"));
            bo.Link.Send(NetMessage.PlayAgain);
            Assert.True(_run.Host.StepUntil(() => { bo.Frame(); return TextOf("Offer") != ""; }, Patience.Frames));
            Assert.Equal(texts.Format("versus.they_rematch", ("name", "Bo")), TextOf("Offer"));
        }
        finally
        {
            bo.Link.Dispose();
        }
        // Waits for any change of the text; the next line then says what it must have become.
        Assert.True(_run.Host.StepUntil(() => { Thread.Sleep(1); return TextOf("Offer") != texts.Format("versus.they_rematch", ("name", "Bo")); }, Patience.Frames));
        Assert.Equal(texts.Format("versus.no_rematch", ("reason", NetFailure.Left.In(texts))), TextOf("Offer"));
        Assert.False(Find("Rematch").GetComponent<Button>()!.IsInteractable);
        // Once the result is showing, a lost opponent must not turn the screen to Broken, as it
        // does in mid-match.
        Assert.Equal(VersusPhase.Result, Screen.Now);
    }

    private static string TextOf(string name) => Find(name).GetComponent<UiText>()!.Text;

    /// <summary>A joining game made of the network parts: each frame it takes what came and plays one tick's input, at rest or firing.</summary>
    private sealed class Joiner(int port)
    {
        /// <summary>
        /// Only version and name are given: seed, rounds and lead come from the host's hello.
        /// </summary>
        public NetLink Link { get; } = NetLink.Join("127.0.0.1", port, new NetHello(GameVersion.Text, "Bo"));
        public LockstepMatch? Match { get; private set; }
        public bool Fire { get; set; }

        public void Frame()
        {
            // A frame lasts a while, as in a window, so the other game's messages have time to come.
            Thread.Sleep(1);
            Link.Poll();
            // The match is built once, as soon as the host's hello is in, from its seed, rounds
            // and lead; different values would give the two games different matches.
            if (Match == null && Link.Theirs is { } plan)
                Match = new LockstepMatch(new VersusMatch(plan.Seed, plan.Rounds), VersusSideName.Right, plan.Lead, m => Link.Send(m));
            if (Match == null) return;
            while (Link.TryReceive(out var message)) Match.Receive(message);
            Match.TryPlan(_ => new SideInput(VersusSide.RestAim, Fire));
            // Steps until TryStep refuses, so one frame can catch up on several ticks after a
            // pause.
            while (Match.TryStep())
            {
            }
        }
    }

    /// <summary>
    /// Searched below the given board, since both boards are asked for a label of this name.
    /// </summary>
    private static string LateOn(string board) => Find(board).Transform.Find("Late")!.Owner.GetComponent<TextRenderer>()!.Text;

    private static string NameOn(string board)
    {
        var root = Find(board).Transform;
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).Owner.Name == "Name") return root.GetChild(i).Owner.GetComponent<TextRenderer>()!.Text;
        throw new InvalidOperationException($"no name on {board}");
    }
}
