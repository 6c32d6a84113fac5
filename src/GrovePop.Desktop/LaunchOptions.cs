namespace GrovePop.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>The one folder for everything (progress, own levels, the log, the window's place) instead of the user's data and state folders.</summary>
    public string? DataDir { get; set; }

    public bool Mute { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>A TTF or OTF file to use instead of a system font.</summary>
    public string? FontPath { get; set; }

    public int? Seed { get; set; }

    /// <summary>The language of this run's texts, over the one chosen on the home screen and the system's.</summary>
    public string? Language { get; set; }

    /// <summary>A level to open straight away instead of the home screen.</summary>
    public int? Level { get; set; }

    /// <summary>A level file to play straight away.</summary>
    public string? LevelFile { get; set; }

    /// <summary>Open the level editor: "" for its list of levels, otherwise the level file to edit.</summary>
    public string? EditorFile { get; set; }

    /// <summary>A replay file to watch in the window straight away.</summary>
    public string? ReplayFile { get; set; }

    /// <summary>Render <see cref="Frames"/> frames, save the canvas as this PNG and exit.</summary>
    public string? ScreenshotPath { get; set; }

    public int? Frames { get; set; }

    public bool TakesScreenshot => ScreenshotPath != null;

    public bool NoAds { get; set; }

    /// <summary>Who plays the versus match to open straight away.</summary>
    public Versus.Screen.VersusSetup? Versus { get; set; }

    /// <summary>The autoplay player plays the levels on screen until a key or a click.</summary>
    public bool Autoplay { get; set; }

    public bool ResetProgress { get; set; }

    public string? ArtSheetPath { get; set; }

    public string? SoundsDir { get; set; }

    /// <summary>Where to write the icon as a PNG (the installer's desktop entry uses it).</summary>
    public string? IconPath { get; set; }

    /// <summary>An icon theme's folder (hicolour) to write the icon into at each of its sizes.</summary>
    public string? IconThemeDir { get; set; }
}
