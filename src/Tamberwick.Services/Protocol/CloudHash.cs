using System.Security.Cryptography;
using System.Text;

namespace Tamberwick.Services.Protocol;

/// <summary>How a save names the text that it replaces: the SHA-256 of its UTF-8, in lower-case hex.</summary>
public static class CloudHash
{
    /// <summary>Names a key that holds nothing. No text has it for a hash.</summary>
    public const string Nothing = "";

    public static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
