using System.Buffers.Binary;
using System.Text;

namespace Vantor.Platform;

/// <summary>Builds packets in a buffer that is used again and again. Numbers are little-endian.</summary>
public sealed class WireWriter
{
    byte[] buffer = new byte[256];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void WriteBool(bool value) => Take(1)[0] = value ? (byte)1 : (byte)0;

    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    /// <summary>Seven bits to a byte, lowest first; the top bit says that more follow.</summary>
    public void WritePacked(uint value)
    {
        for (; value >= 0x80; value >>= 7)
            Take(1)[0] = (byte)(value | 0x80);
        Take(1)[0] = (byte)value;
    }

    /// <summary>A missing text travels as an empty one.</summary>
    public void WriteText(string? text)
    {
        int size = Encoding.UTF8.GetByteCount(text.AsSpan());
        WritePacked((uint)size);
        Encoding.UTF8.GetBytes(text.AsSpan(), Take(size));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    public void Write<T>(T value) => Wire<T>.Write(this, value);

    internal void OverwriteUInt16(int position, ushort value) =>
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(position), value);

    Span<byte> Take(int count)
    {
        if (Length + count > buffer.Length)
            Array.Resize(ref buffer, 2 * (Length + count));
        Length += count;
        return buffer.AsSpan(Length - count, count);
    }
}
