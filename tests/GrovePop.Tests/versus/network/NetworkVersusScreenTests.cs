using GrovePop.Builders;
using GrovePop.Frontend;
using GrovePop.Frontend.Scenes;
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

    private VersusScreen Screen => _run.Scenes.ActiveScene.Services.Get<VersusScreen>();

    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    [Fact]
    public void The_menu_hosts_and_shows_its_port_and_Back_stops_waiting()
    {
        _run.Open(VersusSceneBuilder.SceneName);
        _run.Tap(Find("HostNetwork"));
        Assert.Equal(VersusScreen.Phase.Connecting, Screen.Now);
        Assert.Contains($"port {VersusOnline.DefaultPort}", Find("Status").GetComponent<UiText>()!.Text);
        _run.Tap(Find("Back"));
        Assert.Equal(VersusScreen.Phase.Choosing, Screen.Now);
        Assert.Null(Screen.Online);
    }

    [Fact]
    public void A_joined_match_plays_the_joiners_shots_on_the_host_and_its_leaving_ends_the_match_with_the_message()
    {
        _run.Scenes.ActiveScene.Services.Get<VersusSession>().Asked = VersusSetup.Over(VersusOnline.HostOn(0));
        _run.Open(VersusSceneBuilder.SceneName);
        Assert.Equal(VersusScreen.Phase.Connecting, Screen.Now);
        var joiner = NetLink.Join("127.0.0.1", Screen.Online!.Port, new NetHello(GameVersion.Text, "Bo"));
        LockstepMatch? theirs = null;
        var fire = false;
        void Joiner()
        {
            // A frame lasts a while, as in a window, so the other game's messages have time to come.
            Thread.Sleep(1);
            joiner.Poll();
            if (theirs == null && joiner.Theirs is { } plan)
                theirs = new LockstepMatch(new VersusMatch(plan.Seed, plan.Rounds), VersusSideName.Right, plan.Lead, m => joiner.Send(m));
            if (theirs == null) return;
            while (joiner.TryReceive(out var message)) theirs.Receive(message);
            theirs.TryPlan(_ => new SideInput(VersusSide.RestAim, fire));
            while (theirs.TryStep())
            {
            }
        }
        try
        {
            Assert.True(_run.Host.StepUntil(() => { Joiner(); return Screen.Now == VersusScreen.Phase.Playing; }, 3000), joiner.Failure);
            Assert.Equal(("You", "Bo"), (NameOn("LeftBoard"), NameOn("RightBoard")));
            fire = true;
            Assert.True(_run.Host.StepUntil(() => { Joiner(); return Screen.Match!.Right.Shots >= 2; }, 3000), $"the joiner's shots never showed on the host: {Screen.Now} host {Screen.Online?.Lockstep?.Tick}/{Screen.Online?.Lockstep?.Planned} {Screen.Online?.Failure}, joiner {theirs?.Tick}/{theirs?.Planned} {theirs?.Failure} {joiner.Failure}, shots {Screen.Match?.Right.Shots}");
            Assert.Null(theirs!.Failure);
            Assert.Null(Screen.Online!.Failure);
        }
        finally
        {
            joiner.Dispose();
        }
        Assert.True(_run.Host.StepUntil(() => { Thread.Sleep(1); return Screen.Now == VersusScreen.Phase.Broken; }, 6000), "the host never noticed");
        Assert.Contains(NetText.Left, Find("Status").GetComponent<UiText>()!.Text);
        _run.Tap(Find("Back"));
        Assert.Equal(VersusScreen.Phase.Choosing, Screen.Now);
    }

    private static string NameOn(string board)
    {
        var root = Find(board).Transform;
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).Owner.Name == "Name") return root.GetChild(i).Owner.GetComponent<TextRenderer>()!.Text;
        throw new InvalidOperationException($"no name on {board}");
    }
}
