using Microsoft.Data.Sqlite;
using Tamberwick.Backend.Storage;

namespace Tamberwick.Backend.Tests;

public sealed class SqliteDamageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tamberwick-").FullName;

    private string File => Path.Combine(folder, "backend.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1, true)] // a format not known, or any other error
    [InlineData(8, true)] // read-only, as a later writer's version leaves it
    [InlineData(10, true)] // a disk fault, as a page past the end gives
    [InlineData(11, true)] // malformed
    [InlineData(14, true)] // cannot be opened
    [InlineData(26, true)] // not a database
    [InlineData(3, false)] // the system forbids it
    [InlineData(5, false)] // another game holds it
    [InlineData(6, false)]
    [InlineData(7, false)] // out of memory
    [InlineData(13, false)] // the disk is full
    public void An_error_is_damage_unless_it_says_the_trouble_lies_outside_the_file(int code, bool isDamage) =>
        Assert.Equal(isDamage, SqliteDamage.Is(new SqliteException("", code), File));

    [Fact]
    public void A_folder_where_the_file_should_be_is_no_damage()
    {
        Directory.CreateDirectory(File);
        Assert.False(SqliteDamage.Is(new SqliteException("", 14), File));
    }

    [ReadOnlyFolderFact]
    public void Nothing_in_a_folder_that_takes_no_new_file_is_damage()
    {
        System.IO.File.WriteAllText(File, "not a database");
        using (new ReadOnlyPath(folder))
            Assert.False(SqliteDamage.Is(new SqliteException("", 26), File));
        Assert.True(SqliteDamage.Is(new SqliteException("", 26), File));
        Assert.Equal(["backend.db"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
