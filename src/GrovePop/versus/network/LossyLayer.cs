using System.Net;
using LiteNetLib.Layers;

namespace GrovePop.Versus.Network;

/// <summary>Loses a share of the packets that arrive, before the library sees them, so its own resending is what carries the match.</summary>
internal sealed class LossyLayer(int dropPercent) : PacketLayerBase(0)
{
    private readonly Random _random = new();

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (_random.Next(100) < dropPercent) length = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }
}
