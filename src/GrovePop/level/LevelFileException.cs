namespace GrovePop;

/// <summary>A level file that is missing or does not follow the level format.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string fileName, string? member, string problem, Exception? inner = null)
        : base(member is null ? $"{fileName}: {problem}" : $"{fileName}: member \"{member}\": {problem}", inner)
    {
        FileName = fileName;
        Member = member;
    }

    /// <summary>The resource name of the level, e.g. "levels/Level_12".</summary>
    public string FileName { get; }

    /// <summary>The path of the faulty member, e.g. "bubble[3].x"; null when the fault is the file itself.</summary>
    public string? Member { get; }
}
