using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>What an "autoplay" command line asked for.</summary>
internal sealed record AutoplayRequest(IReadOnlyList<int> Levels, int Seed, int Runs, bool UseBoosters, int Workers, bool CheckReplays = false)
{
    /// <summary>The plays, level by level and run by run; the level files are where <paramref name="fileOf"/> says.</summary>
    public List<AutoplayJob> Jobs(Func<int, string> fileOf) =>
        Levels.SelectMany(level => Enumerable.Range(0, Runs).Select(run => new AutoplayJob(level, unchecked(Seed + run), fileOf(level), UseBoosters, CheckReplays))).ToList();
}
