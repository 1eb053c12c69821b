using System.Net;
using LiteNetLib.Layers;

namespace Vantor.Dev;

/// <summary>Loses a share of the datagrams in both directions, for trying the game on a bad line.</summary>
public sealed class LossyLayer(double loss, int seed) : PacketLayerBase(extraPacketSizeForLayer: 0)
{
    readonly Random random = new(seed);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
        Lose(ref length);

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) => Lose(ref length);

    void Lose(ref int length)
    {
        if (random.NextDouble() < loss)
            length = 0;
    }
}
