using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Tamberwick.Backend.Rules;

/// <summary>Secrets are stored as hashes only. They are 256 random bits, so a plain hash is enough.</summary>
internal static class Secrets
{
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>The kind is hashed in, so that one kind of secret never passes for another.</summary>
    public static string Hash(string kind, string secret) =>
        Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes($"{kind}:{secret}")));
}
