using GrovePop.Builders;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Versus;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus.Network;

/// <summary>Joining a network game from the versus menu with an address typed in; every address used is the loopback one.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class JoinFieldTests : IDisposable
{
    private readonly FrontendHost _run = new();

    public JoinFieldTests() => _run.Open(VersusSceneBuilder.SceneName);

    public void Dispose() => _run.Dispose();

    private VersusScreen Screen => _run.Scenes.ActiveScene.Services.Get<VersusScreen>();

    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    private static string TextOf(string name) => Find(name).GetComponent<UiText>()!.Text;

    private void Type(string text)
    {
        _run.Host.Type(text);
        _run.Host.Step();
    }

    [Fact]
    public void Typed_letters_go_into_the_field_not_to_the_menu_and_backspace_mends_them()
    {
        _run.Tap(Find("JoinNetwork"));
        Assert.Equal(VersusScreen.Phase.Joining, Screen.Now);
        // W, A, S and D would move the ring in the other menus; here they are letters of a host name.
        _run.Host.KeyDown(Key.S);
        Type("localhosx\b");
        _run.Host.KeyUp(Key.S);
        Type("t:\t\r4733");
        Assert.Equal("localhost:4733_", TextOf("Address"));
        Assert.Equal(VersusScreen.Phase.Joining, Screen.Now);
    }

    [Theory]
    [InlineData("")]
    [InlineData("127.0.0.1")]
    [InlineData("127.0.0.1:0")]
    [InlineData("127.0.0.1:65536")]
    [InlineData(":47331")]
    [InlineData("bad host!:47331")]
    public void A_bad_address_is_refused_with_the_reason_and_typing_again_clears_it(string address)
    {
        _run.Tap(Find("JoinNetwork"));
        Type(address);
        _run.Tap(Find("Join"));
        Assert.Equal(VersusScreen.Phase.Joining, Screen.Now);
        Assert.Null(Screen.Online);
        Assert.Equal(VersusScreen.NotAnAddress, TextOf("Problem"));
        Type("\b");
        Assert.Equal(address.Length > 0 ? "" : VersusScreen.NotAnAddress, TextOf("Problem"));
    }

    [Fact]
    public void Join_waits_for_the_typed_address_and_Back_returns_to_the_field_as_typed()
    {
        _run.Tap(Find("JoinNetwork"));
        Type("127.0.0.1:47999");
        _run.Tap(Find("Join"));
        Assert.Equal(VersusScreen.Phase.Connecting, Screen.Now);
        Assert.Equal(VersusSideName.Right, Screen.Online!.Local);
        Assert.Contains("127.0.0.1:47999", TextOf("Status"));
        _run.Tap(Find("Back"));
        Assert.Equal(VersusScreen.Phase.Choosing, Screen.Now);
        _run.Tap(Find("JoinNetwork"));
        Assert.Equal("127.0.0.1:47999_", TextOf("Address"));
    }
}
