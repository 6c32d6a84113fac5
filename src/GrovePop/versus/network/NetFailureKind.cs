namespace GrovePop.Versus.Network;

/// <summary>The ways a match over the network breaks off, each with a text of its own.</summary>
public enum NetFailureKind
{
    Left,
    Silent,
    NobodyJoined,
    Taken,
    Disagree,
    Unreadable,
    OutOfStep,
    NoAnswer,
    Refused,
    OtherVersion,
    NoAddress,
    PortUnusable,
}
