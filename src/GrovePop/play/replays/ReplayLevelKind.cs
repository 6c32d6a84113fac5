namespace GrovePop.Play.Replays;

/// <summary>The three kinds of level a replay can be of.</summary>
public enum ReplayLevelKind
{
    Map,
    Own,
    Daily,
}
