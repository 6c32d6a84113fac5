namespace GrovePop.Level;

/// <summary>
/// One thing wrong with a level: the member it sits in (e.g. "bubble[3].x"), what is wrong, and the cell
/// it names when it is about a bubble or tile entry.
/// </summary>
public sealed record LevelProblem(string Member, string Problem, int? Column = null, int? Row = null);
