/*
 * Checks how CredentialFolder keeps a device secret and a player's profile on disk. For builds the
 * object under test on a temporary folder, for one backend address or for none, and gathers its
 * warnings in a list. The tests write files at the paths that the object names, read them back
 * through it, and look at what it returned, what it warned of and what is left on disk.
 */
using Tamberwick.Services.Client;

namespace Tamberwick.Backend.Tests.Client;

public sealed class CredentialFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;
    private readonly List<string> warnings = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_backend_has_a_secret_of_its_own_that_lasts()
    {
        string?[] backends = [null, "https://a.test", "http://a.test", "https://a.test:81", "https://a.test/beta"];
        var secrets = backends.Select(backend => For(backend).ReadDeviceSecret()).ToList();

        Assert.Distinct(secrets);
        // Capitals in the host, the default port of https and a trailing slash make no other
        // backend, so this must give the secret at index 1. It is asked of a new object, so the
        // secret has outlived the one that made it.
        Assert.Equal(secrets[1], For("https://A.test:443/").ReadDeviceSecret());
    }

    [Fact]
    public void Only_the_user_can_read_the_secrets_even_those_copied_in()
    {
        var credentials = For(null);
        credentials.ReadDeviceSecret();
        // An ordinary write takes the default permissions of the process, as a copied file might,
        // so the owner-only mode checked below has to come from ReadProfile.
        File.WriteAllText(credentials.ProfilePath, $$"""{ "displayName": "Ada", "key": "{{new string('k', 43)}}" }""");

        Assert.Equal("Ada", credentials.ReadProfile()?.ToString());
        foreach (var path in new[] { credentials.DeviceSecretPath, credentials.ProfilePath })
        {
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Theory]
    [InlineData("""{ "displayName": "Ada", "key": "hunter2" }""")]
    [InlineData("""{ "key": "hunter2" }""")]
    [InlineData("""{ "displayName": " ", "key": "hunter2-hunter2-hunter2-hunter2-hunter2" }""")]
    [InlineData("hunter2")]
    public void An_unusable_profile_is_reported_without_its_key_and_left_as_it_is(string text)
    {
        var credentials = For(null);
        credentials.ReadDeviceSecret();
        File.WriteAllText(credentials.ProfilePath, text);

        Assert.Null(credentials.ReadProfile());
        Assert.DoesNotContain("hunter2", Assert.Single(warnings));
        Assert.Equal(text, File.ReadAllText(credentials.ProfilePath));
    }

    private CredentialFolder For(string? server) => new(folder, server is null ? null : new(server), warnings.Add);
}
