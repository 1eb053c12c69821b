/*
 * Takes values off the front of a span, each read moving rest forward through ReadBytes, which
 * checks the length. A copy would advance on its own, so the reader is passed by reference.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantor.Platform;

/// <summary>Reads what a <see cref="WireWriter"/> wrote, and throws <see cref="InvalidDataException"/> at all else.</summary>
public ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    ReadOnlySpan<byte> rest = bytes;

    public readonly int Remaining => rest.Length;

    public bool ReadBool() => ReadBytes(1)[0] != 0;

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(ReadBytes(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(ReadBytes(4));

    public float ReadFloat()
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(ReadBytes(4));
        return float.IsFinite(value) ? value : throw new InvalidDataException("A number is not finite.");
    }

    public uint ReadPacked()
    {
        uint value = 0;
        // At most five bytes are read, at shifts 0 to 28. The number 300 arrives as 172 and 2: 44
        // plus 2 times 128.
        for (int shift = 0; shift < 32; shift += 7)
        {
            byte next = ReadBytes(1)[0];
            value |= (uint)(next & 0x7f) << shift;
            if (next < 0x80)
                return value;
        }
        throw new InvalidDataException("A packed number is too long.");
    }

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes(ReadPacked()));

    public ReadOnlySpan<byte> ReadBytes(uint count)
    {
        // Checked before the casts, so a count above the range of int is refused here too.
        if (count > rest.Length)
            throw new InvalidDataException("The message is cut short.");
        ReadOnlySpan<byte> taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }

    public T Read<T>() => Wire<T>.Read(ref this);
}
