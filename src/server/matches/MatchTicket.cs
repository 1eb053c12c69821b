using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// A pass into a match: the match, a random serial and the account, signed with the match's own key. Any server can
/// issue one, and the relay checks it without asking the database.
/// </summary>
public readonly record struct MatchTicket(Guid Serial, string Account)
{
    const int IdSize = sizeof(long);
    const int SerialSize = 16;
    const int SignatureSize = HMACSHA256.HashSizeInBytes;

    public static byte[] NewKey() => RandomNumberGenerator.GetBytes(SignatureSize);

    public static byte[] Issue(long matchId, string account, byte[] key)
    {
        byte[] claims =
        [
            .. new byte[IdSize],
            .. RandomNumberGenerator.GetBytes(SerialSize),
            .. Encoding.UTF8.GetBytes(account),
        ];
        BinaryPrimitives.WriteInt64LittleEndian(claims, matchId);
        return [.. claims, .. HMACSHA256.HashData(key, claims)];
    }

    /// <summary>The match that a ticket claims to be for.</summary>
    public static long? MatchOf(ReadOnlySpan<byte> ticket) =>
        ticket.Length > IdSize + SerialSize + SignatureSize ? BinaryPrimitives.ReadInt64LittleEndian(ticket) : null;

    public static MatchTicket? Verify(ReadOnlySpan<byte> ticket, byte[] key)
    {
        ReadOnlySpan<byte> claims = ticket[..^SignatureSize];
        return CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(key, claims), ticket[^SignatureSize..])
            ? new MatchTicket(
                new Guid(claims.Slice(IdSize, SerialSize)),
                Encoding.UTF8.GetString(claims[(IdSize + SerialSize)..])
            )
            : null;
    }
}
