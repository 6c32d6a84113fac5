namespace GrovePop.Level;

/// <summary>A level file that is missing or does not follow the level format.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string fileName, string? member, string problem, Exception? inner = null)
        : base(member is null ? $"{fileName}: {problem}" : $"{fileName}: member \"{member}\": {problem}", inner)
    {
        FileName = fileName;
        Member = member;
        Problem = problem;
        Problems = member is null ? [] : [new LevelProblem(member, problem)];
    }

    /// <summary>A file that reads but breaks the level's rules: the message names the first breach.</summary>
    public LevelFileException(string fileName, IReadOnlyList<LevelProblem> problems)
        : this(fileName, problems[0].Member, problems[0].Problem + (problems.Count > 1 ? $" (and {problems.Count - 1} more)" : ""))
    {
        Problems = problems;
    }

    /// <summary>What is wrong, without the file and the member.</summary>
    public string Problem { get; }

    /// <summary>What a player is told: what is wrong and where in the file.</summary>
    public string Reason => Member is null ? Problem : $"{Problem} ({Member})";

    /// <summary>Every breach found, in file order; empty when the file itself could not be read.</summary>
    public IReadOnlyList<LevelProblem> Problems { get; }

    /// <summary>The resource name of the level, e.g. "levels/Level_12".</summary>
    public string FileName { get; }

    /// <summary>The path of the faulty member, e.g. "bubble[3].x"; null when the fault is the file itself.</summary>
    public string? Member { get; }
}
