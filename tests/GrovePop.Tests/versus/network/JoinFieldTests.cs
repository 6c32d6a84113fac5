/*
 * Drives the versus menu as a player would, by taps, keys and typed text, and reads the result
 * from the labels on screen and from the screen's phase. The constructor puts the name file in a
 * temporary folder and opens the scene, so each test starts at the menu. Where a real host takes
 * part, the test polls it between the frames of the game, since both run on one thread. Host
 * lookup and game search are swapped in the loop's services to keep the tests on loopback.
 */
using GrovePop.Builders;
using GrovePop.Frontend;
using GrovePop.Tests.Frontend.Support;
using GrovePop.Texts;
using GrovePop.Versus;
using GrovePop.Versus.Network;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus.Network;

/// <summary>Joining a network game from the versus menu with an address typed in; every address used is the loopback one.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class JoinFieldTests : IDisposable
{
    private readonly FrontendHost _run = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-joinfield-").FullName;

    public JoinFieldTests()
    {
        // The name file has to be registered before the scene opens, so that names are read from
        // and saved in the temporary folder.
        _run.Host.Loop.Services.Add(PlayerNameFile.InDataFolder(_folder));
        _run.Open(VersusSceneBuilder.SceneName);
    }

    public void Dispose()
    {
        // The game is shut down first, so that nothing of it is still using the folder when it is
        // deleted.
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up at each use, because opening the scene again makes another scene the active one.
    /// </summary>
    private VersusScreen Screen => _run.Scenes.ActiveScene.Services.Get<VersusScreen>();

    private static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" on screen");

    private static string TextOf(string name) => Find(name).GetComponent<UiText>()!.Text;

    // A field's text is the label on its face.
    private static string FieldText(string field) => Find(field).Transform.GetChild(0).Owner.GetComponent<UiText>()!.Text;

    /// <summary>
    /// The text is only handed in by the first call; the step runs the frame that takes it up, so
    /// labels can be read straight afterwards.
    /// </summary>
    private void Type(string text)
    {
        _run.Host.Type(text);
        _run.Host.Step();
    }

    [Fact]
    public void Typed_letters_go_into_the_field_not_to_the_menu_and_backspace_mends_them()
    {
        _run.Tap(Find("JoinNetwork"));
        Assert.Equal(VersusPhase.Joining, Screen.Now);
        // W, A, S and D would move the ring in the other menus; here they are letters of a host name.
        _run.Host.KeyDown(Key.S);
        // The backspace takes the x away and leaves "localhos". The S key is held down meanwhile,
        // and the phase checked below shows that the menu did not act on it.
        Type("localhosx\b");
        _run.Host.KeyUp(Key.S);
        // The tab and return characters are dropped from typed text, which leaves
        // "localhost:4733"; the trailing underscore in the label is the caret.
        Type("t:\t\r4733");
        Assert.Equal("localhost:4733_", FieldText("Address"));
        Assert.Equal(VersusPhase.Joining, Screen.Now);
        // Tab moves the typing (and the caret) to the name.
        _run.Host.TapKey(Key.Tab);
        Type("!");
        Assert.Equal(("Player!_", "localhost:4733"), (FieldText("NameField"), FieldText("Address")));
    }

    [Fact]
    public void The_name_typed_is_saved_in_its_file_sent_in_the_hello_and_there_on_the_next_visit()
    {
        var host = NetLink.Host(0, new NetHello(GameVersion.Text, "Host"));
        try
        {
            _run.Tap(Find("JoinNetwork"));
            Assert.Equal(PlayerName.Default, FieldText("NameField"));
            _run.Tap(Find("NameField"));
            // One backspace for each letter of the default name empties the field. The accented
            // letter takes two bytes in UTF-8, so the limit has to be counted in bytes and not in
            // letters.
            Type(new string('\b', PlayerName.Default.Length) + "Bo \u00e9" + new string('x', 40));
            Assert.Equal(NetCodec.MostNameBytes, System.Text.Encoding.UTF8.GetByteCount(FieldText("NameField").TrimEnd('_')));
            // "Bo é" takes 5 bytes and 19 of the 40 x's fit behind it, 24 bytes in all; nine
            // backspaces leave the ten x's expected below.
            Type(new string('\b', 9));
            _run.Tap(Find("Address"));
            Type($"127.0.0.1:{host.Port}");
            _run.Tap(Find("Join"));
            var sent = "Bo \u00e9" + new string('x', 10);
            // Read without another frame in between: the tap on Join must already have saved the
            // name.
            Assert.Equal(sent, File.ReadAllText(Path.Combine(_folder, PlayerNameFile.FileName)));
            Assert.True(_run.Host.StepUntil(() => { host.Poll(); Thread.Sleep(1); return host.Theirs != null; }, Patience.Frames), host.Failure?.English);
            Assert.Equal(sent, host.Theirs!.Name);
        }
        finally
        {
            host.Dispose();
        }
        // The scene is opened anew, so the name below cannot come from the old field.
        _run.Open(VersusSceneBuilder.SceneName);
        _run.Tap(Find("JoinNetwork"));
        Assert.StartsWith("Bo \u00e9", FieldText("NameField"));
    }

    /// <summary>
    /// In order: nothing typed, no port, port 0, a port one above the highest of 65535, no host,
    /// and a host with characters that no host name may have.
    /// </summary>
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
        Assert.Equal(VersusPhase.Joining, Screen.Now);
        Assert.Null(Screen.Online);
        Assert.Equal(new GameTexts()[JoinForm.NotAnAddressKey], TextOf("Problem"));
        Type("\b");
        // A backspace in an empty field changes nothing, so there the reason stays; in the other
        // cases the text changes and the reason goes.
        Assert.Equal(address.Length > 0 ? "" : new GameTexts()[JoinForm.NotAnAddressKey], TextOf("Problem"));
    }

    [Fact]
    public void A_host_name_is_looked_up_while_the_frames_go_on_and_the_game_joins_the_address_found()
    {
        // The lookup stays pending until the test sets its result, so the 30 frames below run
        // while the answer is still awaited.
        var answer = new TaskCompletionSource<System.Net.IPAddress[]>();
        Resolve((_, _) => answer.Task);
        var host = NetLink.Host(0, new NetHello(GameVersion.Text, "Host"));
        try
        {
            _run.Tap(Find("JoinNetwork"));
            Type($"grove-host:{host.Port}");
            _run.Tap(Find("Join"));
            _run.Host.Step(30);
            Assert.Equal(VersusPhase.Connecting, Screen.Now);
            Assert.Equal("Looking up grove-host\u2026", TextOf("Status"));

            // The IPv6 address comes first in the answer, yet the host must still be reached; the
            // status goes on naming the host as typed, not the address found.
            answer.SetResult([System.Net.IPAddress.IPv6Loopback, System.Net.IPAddress.Loopback]);
            Assert.True(_run.Host.StepUntil(() => { host.Poll(); Thread.Sleep(1); return host.Theirs != null; }, Patience.Frames), host.Failure?.English);
            Assert.Equal($"Joining grove-host:{host.Port}\u2026", TextOf("Status"));
        }
        finally
        {
            host.Dispose();
        }
    }

    [Fact]
    public void A_lookup_that_finds_nothing_ends_with_the_reason_and_Back_gives_one_up()
    {
        var asked = new List<CancellationToken>();
        var answer = new TaskCompletionSource<System.Net.IPAddress[]>();
        Resolve((_, cancel) => { asked.Add(cancel); return answer.Task; });
        _run.Tap(Find("JoinNetwork"));
        Type("nowhere.invalid:47331");
        _run.Tap(Find("Join"));
        // The pending lookup never gets a result in this test, so leaving with Back is what has to
        // cancel its token.
        _run.Tap(Find("Back"));
        Assert.True(asked.Single().IsCancellationRequested);

        Resolve((_, _) => Task.FromException<System.Net.IPAddress[]>(new System.Net.Sockets.SocketException(11001)));
        _run.Tap(Find("JoinNetwork"));
        // Nothing is typed this time: the field kept the address from the first visit, and Join
        // uses it again.
        _run.Tap(Find("Join"));
        _run.Host.Step();
        Assert.Equal(VersusPhase.Broken, Screen.Now);
        Assert.Contains("no address was found for nowhere.invalid", TextOf("Status"));

        // The reason is in the player's language.
        _run.Host.Loop.Services.Get<GameTexts>().Use("ru");
        _run.Tap(Find("Back"));
        _run.Tap(Find("JoinNetwork"));
        _run.Tap(Find("Join"));
        _run.Host.Step();
        Assert.Equal(new GameTexts("ru").Format("versus.match_broke_off", ("reason", "не удалось найти адрес nowhere.invalid")), TextOf("Status"));
    }

    [Fact]
    public void The_games_found_on_the_network_are_listed_beside_the_fields_and_choosing_one_joins_it()
    {
        var host = NetLink.Host(0, new NetHello(GameVersion.Text, "Ada"));
        var services = _run.Host.Loop.Services;
        // The search is replaced by one that asks just this host. The constructor has already
        // opened the scene, so it is opened again to take up the new search.
        services.Remove(services.Get<GameSearch>());
        services.Add<GameSearch>(() => GameFinder.At(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, host.Port)));
        _run.Open(VersusSceneBuilder.SceneName);
        try
        {
            _run.Tap(Find("JoinNetwork"));
            Assert.Equal(new GameTexts()[JoinForm.LookingKey], TextOf("FoundStatus"));
            // The host has not been polled yet, so no answer can be in the list.
            Assert.Null(SceneObject.Find("Found0"));
            Assert.True(_run.Host.StepUntil(() => { host.Poll(); Thread.Sleep(1); return SceneObject.Find("Found0") != null; }, Patience.Frames), $"answered {host.Answered}, status {TextOf("FoundStatus")}");
            Assert.Equal("Ada  127.0.0.1", Find("Found0").Transform.GetChild(0).Owner.GetComponent<UiText>()!.Text);

            _run.Tap(Find("Found0"));
            Assert.Equal(VersusPhase.Connecting, Screen.Now);
            Assert.True(_run.Host.StepUntil(() => { host.Poll(); Thread.Sleep(1); return host.Theirs != null; }, Patience.Frames), host.Failure?.English);
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Puts a lookup of the test's own in place of the registered one. It takes effect without
    /// reopening the scene, but has to be called before Join is tapped.
    /// </summary>
    private void Resolve(HostResolver resolver)
    {
        var services = _run.Host.Loop.Services;
        services.Remove(services.Get<HostResolver>());
        services.Add(resolver);
    }

    [Fact]
    public void Join_waits_for_the_typed_address_and_Back_returns_to_the_field_as_typed()
    {
        _run.Tap(Find("JoinNetwork"));
        Type("127.0.0.1:47999");
        _run.Tap(Find("Join"));
        Assert.Equal(VersusPhase.Connecting, Screen.Now);
        // The player who joins gets the right side. No host is started here, so the screen stays
        // at Connecting until Back.
        Assert.Equal(VersusSideName.Right, Screen.Online!.Local);
        Assert.Contains("127.0.0.1:47999", TextOf("Status"));
        _run.Tap(Find("Back"));
        Assert.Equal(VersusPhase.Choosing, Screen.Now);
        _run.Tap(Find("JoinNetwork"));
        Assert.Equal("127.0.0.1:47999_", FieldText("Address"));
    }
}
