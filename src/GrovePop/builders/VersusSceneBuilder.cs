using GrovePop.Art;
using GrovePop.Art.Painters;
using GrovePop.Art.Ui;
using GrovePop.Frontend.Audio;
using GrovePop.Frontend.Menus;
using GrovePop.Level;
using GrovePop.Texts;
using GrovePop.Versus;
using GrovePop.Versus.Screen;

namespace GrovePop.Builders;

/// <summary>
/// Builds the versus screen on the landscape canvas: two boards side by side, each with its background,
/// its labels and its view, the effects over both, the round's title between them, and the panels (who
/// plays, pause, the score line, the result), all handed to the <see cref="VersusScreen"/>.
/// </summary>
public static class VersusSceneBuilder
{
    public const string SceneName = "VersusScene";

    /// <summary>Where each board's origin stands in the world: the camera looks at the middle, as in a level.</summary>
    public const float BoardX = 4.1f;

    public static readonly Vector2 PanelButton = UiKit.ArtSize(260, 64);
    // Taller than the other panels: for six choices and Home, two fields and their buttons, or the pause menu's keys and switches.
    private static readonly Vector2 LongPanel = MenuStyle.LongPanel;

    /// <summary>A panel's picture, and the badge laid over the one painted on it.</summary>
    private sealed record PanelLook(string Sprite, string? Badge = null);

    // The lists of choices stand on the long pause panel under the versus badge.
    private static readonly PanelLook ListPanel = new(SpriteNames.PausePanel, SpriteNames.VersusMedallion);

    // The choices stand a little apart under the ribbon, Home further down.
    private const float FirstChoiceY = 166f;
    private const float ChoiceStep = 62f;
    private const float HomeBelowChoices = 72f;
    private static readonly Color Night = new(0x1E, 0x3A, 0x2A);

    // A panel's words stay inside its painted border.
    private const float PanelTextWidth = 330;

    /// <summary>How far either join panel stands from the middle, and the games found that the right one lists.</summary>
    private static readonly float JoinPanelsApart = LongPanel.X / 2 + 12;
    private const int FoundSlots = 4;
    // A field to type into keeps its ends on the panel's card.
    private static readonly Vector2 FieldSize = new(330, 64);
    private static readonly Vector2 FoundButton = UiKit.ArtSize(360, 60);
    private static readonly Color Hint = new(0xE8, 0xF2, 0xD8);
    private static readonly Color Warning = new(0xFF, 0xB0, 0x3C);

    // The keys listed on the pause menu: small enough for two players' three keys a line.
    private const float ControlsSize = 21f;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build, landscape: true);

    public static void Build(Scene scene)
    {
        ScreenParts.Camera(Night, GameConstants.CamPosY);
        var screen = new SceneObject("VersusScreen").AddComponent<VersusScreen>();
        var left = Board("LeftBoard", -BoardX, 1);
        var right = Board("RightBoard", BoardX, 2);
        var effects = new SceneObject("Effects").AddComponent<BoardEffects>();
        effects.Build();
        // The words between the boards keep to the column there; those over a board to its width.
        var column = 2 * (BoardX - BoardHalf) - 0.2f;
        var roundTitle = Text("RoundTitle", null, new Vector2(0, 3.0f), 0.44f, Color.White);
        roundTitle.Box = new Vector2(column, 0.6f);
        Text("Vs", null, new Vector2(0, 1.2f), 0.6f, MenuStyle.Gold).Text = Wording.Of("versus.vs");
        var keys = Text("Keys", null, new Vector2(0, -2.6f), 0.17f, Hint);
        keys.Box = new Vector2(column, 5.2f);
        var canvas = ScreenParts.Canvas("Canvas");
        var menus = Menus(canvas, screen);
        screen.Use(left.View, right.View, effects, left.Hud, right.Hud, roundTitle, keys, menus);
        scene.Services.Add(screen);
    }

    private static (BoardView View, SideHud Hud) Board(string name, float x, int background)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(x, 0, 0);
        var backdrop = new SceneObject("Background", root).AddComponent<SpriteRenderer>();
        backdrop.Sprite = GameSprites.Sprite(SpriteNames.Background(background));
        backdrop.SortingLayer = SortingLayers.Background;
        backdrop.Size = new Vector2(2 * BoardHalf, 10f);
        backdrop.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        var view = new SceneObject("View", root).AddComponent<BoardView>();
        view.Build();
        var player = Text("Name", root, new Vector2(0, 3.12f), 0.36f, Color.White);
        player.Box = new Vector2(2 * BoardHalf - 0.2f, 0.5f);
        var hud = new SideHud(
            player,
            Text("Rounds", root, new Vector2(0, 2.62f), 0.34f, MenuStyle.Gold),
            Text("NextRow", root, new Vector2(0, 2.22f), 0.2f, Hint),
            Text("Junk", root, new Vector2(1.55f, -5.55f), 0.24f, Warning),
            Text("Late", root, new Vector2(0, -1.2f), 0.3f, Warning),
            Wording.Texts);
        return (view, hud);
    }

    private static float BoardHalf => (float)VersusBoard.Field.RightWall + 0.05f;

    private static TextRenderer Text(string name, SceneObject? parent, Vector2 at, float size, Color colour)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var text = obj.AddComponent<TextRenderer>();
        text.FontSize = size;
        text.Color = colour;
        text.OutlineColour = MenuStyle.TitleOutline;
        return text;
    }

    private static VersusMenus Menus(SceneObject canvas, VersusScreen screen)
    {
        var choose = Panel(canvas, "ChooseMenu", ListPanel, Wording.Of("home.versus"), LongPanel);
        var y = FirstChoiceY;
        foreach (var strength in Enum.GetValues<ComputerStrength>())
        {
            var button = Choice(choose, $"Computer{strength}", SpriteNames.ButtonGreen, Wording.Format("versus.against_computer", ("strength", Wording.Of("versus.strength." + VersusText.Strength(strength)))), y, () => screen.Begin(VersusSetup.Against(strength)));
            if (strength == ComputerStrength.Normal) button.PreferredFocus = true;
            y -= ChoiceStep;
        }
        Choice(choose, "TwoPlayers", SpriteNames.ButtonBlue, Wording.Of("versus.two_players"), y, () => screen.Begin(VersusSetup.TwoPlayers));
        Choice(choose, "HostNetwork", SpriteNames.ButtonBlue, Wording.Of("versus.host"), y - ChoiceStep, () => screen.Begin(VersusSetup.Over(VersusOnline.HostOn(VersusOnline.DefaultPort))));
        Choice(choose, "JoinNetwork", SpriteNames.ButtonBlue, Wording.Of("versus.join_network"), y - 2 * ChoiceStep, screen.OpenJoin);
        Choice(choose, "Home", SpriteNames.ButtonOrange, Wording.Of("versus.home"), y - 2 * ChoiceStep - HomeBelowChoices, screen.Home);

        var pause = Panel(canvas, "PauseMenu", new PanelLook(SpriteNames.PausePanel), Wording.Of("pause.title"), LongPanel);
        Choice(pause, "Resume", SpriteNames.ButtonGreen, Wording.Of("pause.resume"), 156, screen.Resume).PreferredFocus = true;
        Choice(pause, "Home", SpriteNames.ButtonOrange, Wording.Of("versus.home"), 84, screen.Home);
        var controls = UiKit.Label("Controls", pause.Transform.GetChild(1).Owner, "", ControlsSize, new Vector2(330, 110), new Vector2(0, -16), MenuStyle.Ink);
        Switches(pause);

        var scoreLine = UiKit.Rect("ScoreLine", canvas, new Vector2(UiCanvas.CurrentWidth, UiCanvas.Height), Vector2.Zero);
        UiKit.Image("Panel", scoreLine, SpriteNames.AnnouncePopup, new Vector2(640, 210), new Vector2(0, 40));
        var scoreText = UiKit.Label("Text", scoreLine, "", 28, new Vector2(540, 170), new Vector2(0, 40), Color.White, MenuStyle.TitleOutline);

        var result = Panel(canvas, "ResultMenu", new PanelLook(SpriteNames.WinPanel), Wording.Of("versus.match_over"));
        var resultTitle = UiKit.Label("Winner", result.Transform.GetChild(1).Owner, "", 30, new Vector2(380, 44), new Vector2(0, 112), MenuStyle.Ink);
        var resultScore = UiKit.Label("Score", result.Transform.GetChild(1).Owner, "", 56, new Vector2(380, 70), new Vector2(0, 42), MenuStyle.Ink);
        var resultOffer = UiKit.Label("Offer", result.Transform.GetChild(1).Owner, "", 20, new Vector2(PanelTextWidth, 34), new Vector2(0, -8), MenuStyle.Ink);
        Choice(result, "Rematch", SpriteNames.ButtonGreen, Wording.Of("versus.rematch"), -60, screen.Rematch).PreferredFocus = true;
        Choice(result, "Home", SpriteNames.ButtonOrange, Wording.Of("versus.home"), -146, screen.Home);

        var network = Panel(canvas, "NetworkMenu", new PanelLook(SpriteNames.WinPanel), Wording.Of("versus.network"));
        var networkText = UiKit.Label("Status", network.Transform.GetChild(1).Owner, "", 24, new Vector2(PanelTextWidth, 200), new Vector2(0, 40), MenuStyle.Ink);
        Choice(network, "Back", SpriteNames.ButtonOrange, Wording.Of("menu.back"), -146, screen.LeaveNetwork).PreferredFocus = true;

        // The fields on the left, the games found on the local network on the right.
        var join = Panel(canvas, "JoinMenu", ListPanel, Wording.Of("versus.join_title"), LongPanel, new Vector2(-JoinPanelsApart, 0));
        var joinPanel = join.Transform.GetChild(1).Owner;
        var name = Field(joinPanel, "NameField", Wording.Of("versus.your_name"), 110, screen.TypeIntoName);
        var address = Field(joinPanel, "Address", Wording.Of("versus.address"), 26, screen.TypeIntoAddress);
        var problem = UiKit.Label("Problem", joinPanel, "", 20, new Vector2(PanelTextWidth, 50), new Vector2(0, -34), MenuStyle.Ink);
        Choice(join, "Join", SpriteNames.ButtonGreen, Wording.Of("versus.join"), -96, screen.Join).PreferredFocus = true;
        Choice(join, "JoinBack", SpriteNames.ButtonOrange, Wording.Of("menu.back"), -166, screen.LeaveJoin);
        var found = PanelOf(join, "FoundPanel", ListPanel, Wording.Of("versus.on_this_network"), LongPanel, new Vector2(JoinPanelsApart, 0));
        var foundStatus = UiKit.Label("FoundStatus", found, "", 20, new Vector2(PanelTextWidth, 50), new Vector2(0, 150), MenuStyle.Ink);
        var games = new (Button, UiText)[FoundSlots];
        for (var i = 0; i < games.Length; i++)
        {
            var slot = i;
            var button = UiKit.Button($"Found{i}", found, SpriteNames.ButtonBlue, FoundButton, new Vector2(0, 80 - 74 * i), () => screen.JoinFound(slot));
            games[i] = (button, UiKit.Label("Label", button.Owner, "", 20, FoundButton, new Vector2(0, FoundButton.Y * 0.04f), Color.White, MenuStyle.ButtonOutline));
            button.Owner.SetActive(false);
        }
        return new VersusMenus(choose, pause, scoreLine, scoreText, result, resultTitle, resultScore, resultOffer, network, networkText, join, name, address, problem, controls,
            foundStatus, games);
    }

    /// <summary>The pause menu's sound, music and colour-blind switches, as on a level's pause menu.</summary>
    private static void Switches(SceneObject menu)
    {
        var panel = menu.Transform.GetChild(1).Owner;
        const float step = 96, y = -150;
        var audio = menu.AddComponent<GameAudioSetting>();
        audio.UseToggles(MenuTemplates.Toggle(panel, "Sound", SpriteNames.SoundOn, SpriteNames.SoundOff, new Vector2(-step, y)),
            MenuTemplates.Toggle(panel, "Music", SpriteNames.MusicOn, SpriteNames.MusicOff, new Vector2(0, y)));
        var colours = MenuTemplates.Toggle(panel, "ColourBlind", SpriteNames.ColourBlindOn, SpriteNames.ColourBlindOff, new Vector2(step, y));
        MenuTemplates.SwitchCaption(colours.Owner, Wording.Of("settings.colour_blind"), MenuStyle.RoundButton, MenuStyle.Ink, null);
        menu.AddComponent<ColourBlindSetting>().UseToggle(colours);
    }

    /// <summary>A line to type into under its prompt; pressing it (click, Enter, A) makes it the one that takes the typing.</summary>
    private static UiText Field(SceneObject panel, string name, string prompt, float y, Action onPress)
    {
        UiKit.Label($"{name}Prompt", panel, prompt, 22, new Vector2(400, 30), new Vector2(0, y + 40), MenuStyle.Ink);
        var field = UiKit.Button(name, panel, SpriteNames.AnnouncePopup, FieldSize, new Vector2(0, y), onPress);
        return UiKit.Label("Text", field.Owner, "", 26, FieldSize - new Vector2(40, 24), Vector2.Zero, Color.White, MenuStyle.TitleOutline);
    }

    /// <summary>A menu over the whole canvas: the dim backdrop (child 0) and a panel (child 1) with its title.</summary>
    private static SceneObject Panel(SceneObject canvas, string name, PanelLook look, string title, Vector2? panelSize = null, Vector2 at = default)
    {
        var root = UiKit.Rect(name, canvas, new Vector2(UiCanvas.CurrentWidth, UiCanvas.Height), Vector2.Zero);
        UiKit.Backdrop("Backdrop", root);
        PanelOf(root, "Panel", look, title, panelSize ?? MenuStyle.TallPanel, at);
        root.SetActive(false);
        return root;
    }

    private static SceneObject PanelOf(SceneObject menu, string name, PanelLook look, string title, Vector2 size, Vector2 at)
    {
        var panel = UiKit.Image(name, menu, look.Sprite, size, at).Owner;
        if (look.Badge != null)
            UiKit.Image("Badge", panel, look.Badge, UiKit.ArtSize(MenuPainter.MedallionSide), new Vector2(0, size.Y / 2 - UiKit.ArtSize(MenuPainter.MedallionY).Y));
        UiKit.Label("Title", panel, title, MenuStyle.TitleSize, new Vector2(size.X - 120, 56), new Vector2(0, size.Y / 2 - MenuStyle.RibbonBelowTop), Color.White,
            MenuStyle.TitleOutline);
        return panel;
    }

    private static Button Choice(SceneObject menu, string name, string sprite, string label, float y, Action onClick) =>
        UiKit.LabelledButton(name, menu.Transform.GetChild(1).Owner, sprite, label, PanelButton, new Vector2(0, y), onClick);
}
