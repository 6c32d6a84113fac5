using GrovePop.Board.Rules;

namespace GrovePop.Play.Autoplay;

/// <summary>What a player sees before a shot: the board, the play field, the launcher's two bubbles, the shots and boosters left.</summary>
public sealed record PlayState(BoardModel Board, PlayField Field, int Loaded, int Waiting, int ShotsLeft, BoosterStock Boosters)
{
    /// <summary>A booster already put on the loaded bubble; the shot carries it whatever is planned.</summary>
    public int LoadedBooster { get; init; }
}
