using System.Security.Cryptography;
using System.Text;

namespace Vantor.Server;

/// <summary>Secrets that the server hands out. It keeps only their hashes.</summary>
static class Tokens
{
    public static string New(int length = 43) => RandomNumberGenerator.GetString(Chance.IdLetters, length);

    public static string Hash(string token) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
