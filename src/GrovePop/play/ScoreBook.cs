using GrovePop.Level;

namespace GrovePop.Play;

/// <summary>The points of one play split by where they came from, and the bubbles that popped and fell.</summary>
public sealed class ScoreBook
{
    public int Pop;
    public int Catch;
    public int Bounce;

    /// <summary>Bubbles whose pop began, and bubbles handed to fall, since the level started.</summary>
    public int Popped;
    public int Dropped;

    public void Add(int points, ScoreSource source)
    {
        switch (source)
        {
            case ScoreSource.Pop: Pop += points; break;
            case ScoreSource.Catch: Catch += points; break;
            case ScoreSource.Bounce: Bounce += points; break;
        }
    }
}
