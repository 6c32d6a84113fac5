namespace GrovePop.Board.Rules;

/// <summary>
/// One step of a turn, as plain data: what happened (<see cref="Kind"/>), to which cell (-1 for none),
/// after how many seconds of the pass, and a value where the kind has one (a colour, a count).
/// </summary>
public readonly record struct TurnEvent(TurnEventKind Kind, int Cell, float Delay, int Value);
