using System.Net;
using LiteNetLib.Layers;

namespace Vantor.Protocol;

/// <summary>
/// Notes the sender of each datagram that a socket takes in, so that what the network library says of it is put
/// down to that address. Another layer may sit inside it.
/// </summary>
public sealed class SenderLayer(PacketLayerBase? inner = null) : PacketLayerBase(inner?.ExtraPacketSizeForLayer ?? 0)
{
    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        NetworkLog.Receiving(endPoint);
        inner?.ProcessInboundPacket(ref endPoint, ref data, ref length);
    }

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) => inner?.ProcessOutBoundPacket(ref endPoint, ref data, ref offset, ref length);
}
