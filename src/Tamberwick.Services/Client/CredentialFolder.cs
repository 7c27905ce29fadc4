using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tamberwick.Services.Platform;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>The player's secrets for one backend. Each has its own, so no server learns the way into another.</summary>
public sealed class CredentialFolder(string dataFolder, Uri? server, Action<string> warn)
{
    private const int MinSecretLength = 32;
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string folder = Path.Combine(dataFolder, "accounts", server is null ? "local" : NameOf(server));

    public string DeviceSecretPath => Path.Combine(folder, "device.key");

    public string ProfilePath => Path.Combine(folder, "profile.json");

    /// <summary>Makes the secret when it is first needed.</summary>
    public string ReadDeviceSecret()
    {
        if (Read(DeviceSecretPath)?.Trim() is { Length: >= MinSecretLength } known)
            return known;

        var secret = NewSecret();
        Write(DeviceSecretPath, secret);
        return secret;
    }

    /// <summary>The games-provider profile, if there is a usable one. A profile without a key is given one.</summary>
    public GamesProfile? ReadProfile()
    {
        try
        {
            if (Read(ProfilePath) is not { } text)
                return null;

            var (name, key) = Wire.Read<ProfileFile>(text);
            if (string.IsNullOrEmpty(key))
                Write(ProfilePath, Wire.Write(new ProfileFile(name, key = NewSecret())));

            if (key.Length < MinSecretLength)
                warn($"{ProfilePath}: the key is too short to be safe. Remove it to be given a random one.");
            else if (name.Trim().Length is 0 or > PlayerName.MaxLength)
                warn($"{ProfilePath}: the display name must have 1 to {PlayerName.MaxLength} characters.");
            else
                return new(name, key);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            warn($"{ProfilePath} could not be read; it should hold {{ \"displayName\": \"Your name\" }}.");
        }

        return null;
    }

    private static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    // The host is for people to read; the hash tells ports, paths and schemes apart.
    private static string NameOf(Uri server)
    {
        var address = Encoding.UTF8.GetBytes(server.GetLeftPart(UriPartial.Path).TrimEnd('/'));
        var host = string.Concat(server.IdnHost.Where(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-'));
        return $"{host}-{Convert.ToHexStringLower(SHA256.HashData(address), 0, 8)}";
    }

    private static string? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        // A file that was written by hand or copied here is usually open to everyone.
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path) != UserOnly)
            File.SetUnixFileMode(path, UserOnly);
        return File.ReadAllText(path);
    }

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(folder);

        // On Windows the file inherits the access list of the user's own data folder.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UserOnly;

        var draft = path + ".new";
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    private sealed record ProfileFile(string DisplayName, string? Key = null);
}
