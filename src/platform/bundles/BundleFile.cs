using System.IO.Compression;
using System.Security.Cryptography;

namespace Vantor.Platform;

/// <summary>The envelope of a bundle: a signature, the hash of the rest, the unpacked length and the packed body.</summary>
public static class BundleFile
{
    const int HashSize = 16;
    const int HashedFrom = 4 + HashSize;
    const int BodyFrom = HashedFrom + sizeof(int);
    const int LargestBody = 256 << 20;

    static ReadOnlySpan<byte> Signature => "VGB1"u8;

    /// <summary>The 128-bit content hash that the manifest lists, after checking that the file still matches it.</summary>
    public static string VerifiedHash(ReadOnlySpan<byte> file)
    {
        if (file.Length < BodyFrom || !file.StartsWith(Signature))
            throw new InvalidDataException("It is not a bundle.");
        if (!SHA256.HashData(file[HashedFrom..]).StartsWith(file[Signature.Length..HashedFrom]))
            throw new InvalidDataException("The bundle is damaged.");
        return Convert.ToHexStringLower(file[Signature.Length..HashedFrom]);
    }

    internal static byte[] Pack(ReadOnlySpan<byte> body)
    {
        var file = new byte[BodyFrom + BrotliEncoder.GetMaxCompressedLength(body.Length)];
        BrotliEncoder.TryCompress(body, file.AsSpan(BodyFrom), out int packedLength, quality: 1, window: 22);
        Array.Resize(ref file, BodyFrom + packedLength);

        Signature.CopyTo(file);
        BitConverter.TryWriteBytes(file.AsSpan(HashedFrom), body.Length);
        SHA256.HashData(file.AsSpan(HashedFrom)).AsSpan(0, HashSize).CopyTo(file.AsSpan(Signature.Length));
        return file;
    }

    /// <summary>A reader of the body that unpacks only as much as is read.</summary>
    internal static BinaryReader Peek(byte[] file) =>
        new(new BrotliStream(new MemoryStream(file, BodyFrom, file.Length - BodyFrom), CompressionMode.Decompress));

    internal static byte[] Unpack(byte[] file)
    {
        int length = BitConverter.ToInt32(file, HashedFrom);
        byte[] body = length is >= 0 and <= LargestBody ? new byte[length] : [];
        return BrotliDecoder.TryDecompress(file.AsSpan(BodyFrom), body, out int written) && written == length
            ? body
            : throw new InvalidDataException("The bundle does not unpack.");
    }
}
