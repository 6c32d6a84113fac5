/*
 * Builds the messages through one factory per kind, each filling only the fields that kind uses
 * and leaving the rest at their defaults.
 */
namespace GrovePop.Versus.Network;

/// <summary>One message between two networked games; which fields count depends on its <see cref="Kind"/>.</summary>
public readonly record struct NetMessage(NetMessageKind Kind, int Tick = 0, SideInput Input = default, ulong Digest = 0, NetHello? Hello = null)
{
    public static NetMessage Greeting(NetHello hello) => new(NetMessageKind.Hello, Hello: hello);

    public static NetMessage InputAt(int tick, SideInput input) => new(NetMessageKind.Input, tick, input);

    public static NetMessage DigestAt(int tick, ulong digest) => new(NetMessageKind.Digest, tick, Digest: digest);

    /// <summary>
    /// NetLink.Send recognises this kind and asks for a delivery event, which sets LastDelivered.
    /// </summary>
    public static NetMessage FinishedAt(int tick, ulong digest) => new(NetMessageKind.Finished, tick, Digest: digest);

    public static NetMessage PlayAgain => new(NetMessageKind.Rematch);

    /// <summary>
    /// Carries a hello under its own kind, so NetLink queues it instead of failing on a second
    /// hello.
    /// </summary>
    public static NetMessage NextMatch(NetHello plan) => new(NetMessageKind.NewMatch, Hello: plan);
}
