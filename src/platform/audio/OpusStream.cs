using System.Buffers.Binary;
using Concentus;
using Concentus.Enums;

namespace Vantor.Platform;

/// <summary>A clip's samples: 20 ms Opus packets, each after its 16-bit length.</summary>
public sealed class OpusStream
{
    const int PacketFrames = SoundClip.SampleRate / 50;
    const int LongestPacket = 1275;
    const int BitsPerSecondPerChannel = 56_000;

    // The codec needs a run-up. For a loop it is the loop's own end, so that the joint cannot be heard.
    const int RunUpFrames = 4 * PacketFrames;

    readonly SoundClip clip;
    readonly short[] samples;
    IOpusDecoder? decoder;
    int bytesRead;
    int framesDecoded;

    // A native library would make the bundles differ from machine to machine.
    static OpusStream() => OpusCodecFactory.AttemptToUseNativeLibrary = false;

    internal OpusStream(SoundClip clip)
    {
        this.clip = clip;
        samples = new short[PacketsFor(clip.frames) * PacketFrames * clip.channels];
    }

    /// <summary>Packs interleaved samples.</summary>
    public static byte[] Encode(ReadOnlySpan<float> sound, int channels, bool loops)
    {
        using IOpusEncoder encoder = OpusCodecFactory.CreateEncoder(
            SoundClip.SampleRate,
            channels,
            OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY
        );
        (encoder.Bitrate, encoder.Complexity) = (BitsPerSecondPerChannel * channels, 4);

        var padded = new float[PacketsFor(sound.Length / channels) * PacketFrames * channels];
        int start = (RunUpFrames - encoder.Lookahead) * channels;
        for (int i = 0; i < padded.Length; i++)
            if (loops || (i >= start && i - start < sound.Length))
                padded[i] = sound[((i - start) % sound.Length + sound.Length) % sound.Length];

        var packets = new MemoryStream();
        var writer = new BinaryWriter(packets);
        Span<byte> packet = stackalloc byte[LongestPacket];
        for (int at = 0; at < padded.Length; at += PacketFrames * channels)
        {
            int length = encoder.Encode(
                padded.AsSpan(at, PacketFrames * channels),
                PacketFrames,
                packet,
                packet.Length
            );
            writer.Write((ushort)length);
            writer.Write(packet[..length]);
        }
        return packets.ToArray();
    }

    /// <summary>The clip's interleaved samples, of which at least the given number of frames are ready.</summary>
    internal ReadOnlySpan<short> Through(int frame)
    {
        while (framesDecoded < RunUpFrames + Math.Min(frame, clip.frames))
            DecodePacket();
        return samples.AsSpan(RunUpFrames * clip.channels, clip.frames * clip.channels);
    }

    static int PacketsFor(int frames) => (RunUpFrames + frames) / PacketFrames + 1;

    void DecodePacket()
    {
        decoder ??= OpusCodecFactory.CreateDecoder(SoundClip.SampleRate, clip.channels);
        int length = BinaryPrimitives.ReadUInt16LittleEndian(clip.packets.AsSpan(bytesRead));
        ReadOnlySpan<byte> packet = clip.packets.AsSpan(bytesRead + sizeof(ushort), length);
        decoder.Decode(packet, samples.AsSpan(framesDecoded * clip.channels), PacketFrames);

        bytesRead += sizeof(ushort) + length;
        framesDecoded += PacketFrames;
        if (bytesRead == clip.packets.Length)
            decoder = null;
    }
}
