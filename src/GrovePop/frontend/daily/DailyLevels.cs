using System.Globalization;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Progress;

namespace GrovePop.Frontend.Daily;

/// <summary>
/// The daily level: each local date has its own, made by the host's maker (the level generator and the
/// autoplay player's proof, off the main thread) in the band of the player's progress, and kept in the data
/// folder's "daily" folder as DATE-bandN.json, so it is made once and its replay finds it again. Around it:
/// the best score of the day, the days played in a row and the coins of the day's first win, which, as the
/// daily gift, go by the last date paid: a clock set back pays nothing twice.
/// Lifecycle: the host makes it and asks for today's level in the background after start-up
/// (<see cref="PrepareInBackground"/>); the home screen shows it once <see cref="Ready"/>.
/// </summary>
public sealed class DailyLevels
{
    public const string FolderName = "daily";
    public const string BestDateKey = "DailyBestDate";
    public const string BestKey = "DailyBest";
    public const string PlayedDateKey = "DailyPlayedDate";
    public const string StreakKey = "DailyStreak";
    public const string PaidDateKey = "DailyPaidDate";

    /// <summary>Makes and proves the level of a date in a band; runs off the main thread.</summary>
    /// <exception cref="InvalidOperationException">no seed of the date was proven winnable</exception>
    public delegate MapData Maker(DateOnly date, int band);

    private readonly Maker? _maker;
    private readonly Func<DateOnly> _today;
    private volatile DailyLevel? _ready;
    private volatile string? _problem;
    private int _making;
    private DateOnly? _preparedFor;
    private int _band = 1;

    public DailyLevels(string root, Maker? maker, Func<DateOnly> today)
    {
        Root = root;
        _maker = maker;
        _today = today;
    }

    public static DailyLevels InDataFolder(string dataFolder, Maker? maker = null) =>
        new(Path.Combine(dataFolder, FolderName), maker, () => DateOnly.FromDateTime(DateTime.Now));

    /// <summary>Daily levels of a host that makes none (a headless run): the buttons say so.</summary>
    public static DailyLevels NotMade() => new("", null, () => DateOnly.FromDateTime(DateTime.Now)) { _problem = "this run makes none" };

    public string Root { get; }

    public DateOnly Today => _today();

    /// <summary>Today's level, once it is made and proven.</summary>
    public DailyLevel? Ready => _ready is { } ready && ready.Date == Today ? ready : null;

    /// <summary>Why today's level could not be made, if it could not.</summary>
    public string? Problem => _problem;

    public static string StampOf(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Today's level from its file, or made after <paramref name="delay"/> on a thread of its own; once per day at a time.</summary>
    public void PrepareInBackground(int band, TimeSpan delay)
    {
        var today = Today;
        if (Ready != null || Interlocked.Exchange(ref _making, 1) == 1) return;
        (_preparedFor, _band, _problem) = (today, band, null);
        var thread = new Thread(() => Prepare(today, band, delay)) { IsBackground = true, Name = "daily level" };
        thread.Start();
    }

    /// <summary>A game left running past midnight makes the new day's level, in the band it was asked for.</summary>
    public void FollowTheDate()
    {
        if (_preparedFor is { } day && day != Today) PrepareInBackground(_band, TimeSpan.Zero);
    }

    /// <summary>The level of a date as kept in the folder, whatever its band; none when it was never made here.</summary>
    public DailyLevel? Load(string stamp)
    {
        if (!Directory.Exists(Root)) return null;
        foreach (var file in Directory.GetFiles(Root, $"{stamp}-band*.json"))
        {
            var band = int.TryParse(Path.GetFileNameWithoutExtension(file)[(stamp.Length + 5)..], NumberStyles.None, CultureInfo.InvariantCulture, out var b) ? b : 0;
            if (band < 1 || !DateOnly.TryParseExact(stamp, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) continue;
            return new DailyLevel(date, band, LevelFileReader.Load(file, Path.GetFileName(file)));
        }
        return null;
    }

    private void Prepare(DateOnly today, int band, TimeSpan delay)
    {
        try
        {
            var kept = Load(StampOf(today));
            if (kept == null && _maker != null)
            {
                Thread.Sleep(delay);
                var map = _maker(today, band);
                AtomicFile.WriteAllText(Path.Combine(Root, $"{StampOf(today)}-band{band}.json"), LevelFileWriter.Write(map));
                kept = new DailyLevel(today, band, map);
            }
            _ready = kept;
            _problem = kept == null ? "no daily level can be made here" : null;
            if (kept != null) Log.Info($"Daily level of {StampOf(today)} ready, band {kept.Band}");
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException or LevelFileException or InvalidDataException)
        {
            _problem = error.Message;
            Log.Warning($"Daily level of {StampOf(today)}: {error.Message}");
        }
        finally
        {
            Interlocked.Exchange(ref _making, 0);
        }
    }

    /// <summary>Opens today's level in the level scene; its way out leads back to <paramref name="returnScene"/>.</summary>
    public void Play(DailyLevel level, SavedProgress progress, OwnLevelPlay own, string returnScene)
    {
        NotePlayed(progress, level.Date);
        own.Start(level.Map, "Daily level " + level.Stamp, returnScene, keepsProgress: false, new DailyPlay(this, level));
    }

    /// <summary>The days played in a row up to <paramref name="today"/>, or 0 when the last was before yesterday.</summary>
    public static int Streak(SavedProgress progress, DateOnly today)
    {
        var last = progress.Store.GetInt(PlayedDateKey, 0);
        var stamp = DailyGift.Stamp(today);
        return last == stamp || last == DailyGift.Stamp(today.AddDays(-1)) ? Math.Max(0, progress.Store.GetInt(StreakKey, 0)) : 0;
    }

    public static int BestOf(SavedProgress progress, DateOnly day) =>
        progress.Store.GetInt(BestDateKey, 0) == DailyGift.Stamp(day) ? Math.Max(0, progress.Store.GetInt(BestKey, 0)) : 0;

    /// <summary>A play of the day's level: a day after yesterday's keeps the streak going; a clock set back changes nothing.</summary>
    public static void NotePlayed(SavedProgress progress, DateOnly day)
    {
        var stamp = DailyGift.Stamp(day);
        var last = progress.Store.GetInt(PlayedDateKey, 0);
        if (stamp <= last) return;
        var streak = last == DailyGift.Stamp(day.AddDays(-1)) ? progress.Store.GetInt(StreakKey, 0) + 1 : 1;
        progress.Store.SetInt(PlayedDateKey, stamp);
        progress.Store.SetInt(StreakKey, streak);
    }

    /// <summary>A win of the day's level: the best of the day, and the coins of its stars for the day's first win; returns the coins paid.</summary>
    public static int RecordWin(SavedProgress progress, DateOnly day, int stars, int score)
    {
        var stamp = DailyGift.Stamp(day);
        // A clock set back to an earlier day keeps the later day's best.
        if (stamp >= progress.Store.GetInt(BestDateKey, 0) && score > BestOf(progress, day))
        {
            progress.Store.SetInt(BestDateKey, stamp);
            progress.Store.SetInt(BestKey, score);
        }
        if (stamp <= progress.Store.GetInt(PaidDateKey, 0)) return 0;
        // The date goes first: an interrupted payment may lose the coins but never pays them twice.
        progress.Store.SetInt(PaidDateKey, stamp);
        var coins = WinPayout.For(0, stars);
        progress.AddCoins(coins);
        return coins;
    }
}
