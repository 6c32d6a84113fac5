using GrovePop.Texts;
using GrovePop.Versus.Network;

namespace GrovePop.Versus.Screen;

/// <summary>
/// The join panel's workings: the player's name and the host's address typed in (Tab goes from one to the
/// other), and beside them the games found on the local network, a button each, the list made again as
/// hosts answer and fall silent. The versus screen opens it, hands it each frame while it shows, asks it for
/// the game to join and closes it; only while it is open does the game look for games.
/// </summary>
public sealed class JoinForm(VersusMenus menus, PlayerNameFile? nameFile, GameSearch search, GameTexts texts)
{
    /// <summary>What the address field takes: a host name, an IPv6 address in brackets and a port fit well within it.</summary>
    public const int AddressBytes = 128;

    public const string NotAnAddressKey = "versus.not_an_address";
    public const string LookingKey = "versus.looking_for_games";

    private readonly TextField _address = new(AddressBytes);
    private readonly TextField _name = NameField(nameFile);
    private TextField _typingInto = null!;
    private GameFinder? _finder;
    private int _listed = -1;

    /// <summary>The name this game goes by over the network: the one typed in, or the default while it is blank.</summary>
    public string OwnName => PlayerName.Clean(_name.Text) is { Length: > 0 } name ? name : PlayerName.Default;

    public void Open()
    {
        _finder?.Dispose();
        _typingInto ??= _address;
        menus.JoinProblem.Text = "";
        _finder = search();
        _listed = -1;
        ShowFields();
        ShowFound();
    }

    /// <summary>Keeps the name typed and stops looking for games.</summary>
    public void Close()
    {
        if (_finder == null) return;
        nameFile?.Save(_name.Text);
        _finder.Dispose();
        _finder = null;
    }

    public void TypeIntoName() => TypeInto(_name);

    public void TypeIntoAddress() => TypeInto(_address);

    /// <summary>Takes the frame's typing and the answers that came.</summary>
    public void Update()
    {
        // Tab goes from one field to the other, as in any form.
        if (Input.GetKeyDown(Key.Tab)) TypeInto(_typingInto == _name ? _address : _name);
        if (_typingInto.Type(Input.TypedText))
        {
            if (_typingInto == _address) menus.JoinProblem.Text = "";
            ShowFields();
        }
        _finder?.Poll();
        ShowFound();
    }

    /// <summary>The game at the typed address, or null with what is wrong with it shown.</summary>
    public VersusOnline? Typed()
    {
        // Only a well-formed address or host name goes to the network: anything else is the player's typing to mend.
        if (VersusOnline.Parse($"{VersusOnline.JoinWord}:{_address.Text.Trim()}") is { Hosting: false } online && Uri.CheckHostName(online.Host) != UriHostNameType.Unknown)
            return online;
        menus.JoinProblem.Text = texts[NotAnAddressKey];
        return null;
    }

    /// <summary>The game listed on button <paramref name="slot"/>, or null when it is gone or of another version.</summary>
    public VersusOnline? Found(int slot) =>
        _finder?.Games is { } games && slot < games.Count && games[slot].SameVersion ? new VersusOnline(false, games[slot].Address, games[slot].Port) : null;

    private static TextField NameField(PlayerNameFile? file)
    {
        var field = new TextField(NetCodec.MostNameBytes);
        field.Set(file?.Load() ?? PlayerName.Default);
        return field;
    }

    private void TypeInto(TextField field)
    {
        _typingInto = field;
        ShowFields();
    }

    // The field that takes the typing shows the caret.
    private void ShowFields()
    {
        menus.JoinName.Text = _name.Text + (_typingInto == _name ? "_" : "");
        menus.JoinAddress.Text = _address.Text + (_typingInto == _address ? "_" : "");
    }

    private void ShowFound()
    {
        if (_finder is not { } finder || finder.Changes == _listed) return;
        _listed = finder.Changes;
        var games = finder.Games;
        menus.FoundStatus.Text = texts[games.Count == 0 ? LookingKey : "versus.choose_game"];
        for (var i = 0; i < menus.Found.Count; i++)
        {
            var (button, label) = menus.Found[i];
            button.Owner.SetActive(i < games.Count);
            if (i >= games.Count) continue;
            var game = games[i];
            label.Text = game.SameVersion
                ? texts.Format("versus.found_game", ("name", game.Name), ("address", game.Address))
                : texts.Format("versus.found_other_version", ("name", game.Name), ("version", game.Version));
            button.Interactable = game.SameVersion;
        }
    }
}
