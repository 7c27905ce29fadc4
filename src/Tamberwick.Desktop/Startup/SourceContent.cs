using Tamberwick.Engine.Storage;

namespace Tamberwick.Desktop.Startup;

/// <summary>Finds the content that designers edit, of which a build only has a copy.</summary>
public static class SourceContent
{
    /// <summary>The content of the repository in which a copy lies; outside a repository, the copy itself.</summary>
    public static ContentFolder Above(ContentFolder copy)
    {
        for (var folder = new DirectoryInfo(copy.Root); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tamberwick.slnx")))
                return new ContentFolder(Path.Combine(folder.FullName, "content"));
        }
        return copy;
    }
}
