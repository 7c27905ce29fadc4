using Tamberwick.Services.Protocol;

namespace Tamberwick.Game.Persistence;

/// <summary>
/// Where this run stands with one backend's copy of the record, and what the file beside it holds: which copy the next
/// write replaces, and the <see cref="LastSync"/> that outlives the run. It makes no calls; the cloud handler tells it
/// what came back.
/// </summary>
/// <param name="path">The file that the last sync is kept in, or null to keep it for this run only.</param>
/// <param name="backend">The backend's address and the player signed in to it, as they are now.</param>
public sealed class CloudSync(string? path, Func<(string Server, string Player)> backend)
{
    private LastSync last = path is null ? LastSync.None : LastSync.Read(path);
    private string? kept;

    // The saves of this run are counted, so that a write that ends late knows whether the file has moved past it.
    private int saves;
    private int fileAt;
    private string? file;

    public enum Stance
    {
        /// <summary>The start-up read failed: a write first looks whether the cloud has changed since.</summary>
        Unread,

        Synced,

        /// <summary>Another machine has written since: nothing is written until the next start-up merges.</summary>
        Behind,
    }

    public Stance Now { get; private set; } = Stance.Unread;

    /// <summary>The copy that the next write replaces; null until the cloud has been read.</summary>
    public CloudCopy? Base { get; private set; }

    /// <summary>The cloud's copy has been read; it is what the next write replaces.</summary>
    public void Read(CloudCopy cloud) => (Now, Base) = (Stance.Synced, cloud);

    /// <summary>
    /// Whether the file's record at start-up is simply newer than the cloud's: the cloud still holds what this machine
    /// last synced, and the file holds what was saved here since. Otherwise the progress order decides.
    /// </summary>
    public bool LocalIsNewer(string? fileAtStartUp)
    {
        var (server, player) = backend();
        return Now == Stance.Synced && last.Vouches(server, player, fileAtStartUp, Base!);
    }

    /// <summary>
    /// Start-up found the file holding <paramref name="fileAtStartUp"/> (null for no sound record) and took
    /// <paramref name="chosen"/>. What is saved from it descends from the cloud's copy, if that was read.
    /// </summary>
    public void StartedFrom(string? fileAtStartUp, SaveGameData chosen)
    {
        file = fileAtStartUp;
        last = last.Found(fileAtStartUp);
        if (Now == Stance.Synced)
        {
            var (server, player) = backend();
            last = last.Synced(server, player, Base!, LastSync.Fingerprint(chosen), read: true);
        }

        Keep();
    }

    /// <summary>
    /// Notes a text before it replaces the file, and before it is sent to the cloud when <paramref name="toCloud"/>,
    /// in one write; gives the save's number.
    /// </summary>
    public int Saving(string text, bool toCloud = false)
    {
        saves++;
        var fingerprint = CloudHash.Of(text);
        last = last.Saving(fingerprint, pending: fingerprint != file, toCloud && Now != Stance.Behind ? backend() : null);
        Keep();
        return saves;
    }

    /// <summary>
    /// The save of that number has ended, and the file holds its text, or not. Nothing is written: what the file now
    /// holds is known already.
    /// </summary>
    public void Saved(int save, string text, bool inFile)
    {
        if (!inFile)
        {
            last = last.NotSaved(CloudHash.Of(text));
            return;
        }

        (file, fileAt) = (CloudHash.Of(text), save);
        last = last.Saved(file);
    }

    /// <summary>
    /// A write has put a text in the cloud. When it came from a save that the file has since reached or passed, the
    /// file descends from it; otherwise only the text written and what is saved after it do.
    /// </summary>
    public void Wrote(CloudCopy cloud, int? save)
    {
        Base = cloud;
        var (server, player) = backend();
        last = last.Synced(server, player, cloud, save <= fileAt && file is not null ? file : cloud.Content);
        Keep();
    }

    /// <summary>
    /// Whether a write may go ahead after a failed start-up read, now that the cloud holds this: when it holds nothing,
    /// or still holds what this machine last synced while the file descends from that.
    /// </summary>
    public bool MayWriteOver(CloudCopy cloud)
    {
        var (server, player) = backend();
        return cloud.Content == CloudCopy.Nothing.Content || last.Descends(server, player, cloud);
    }

    /// <summary>The cloud does not hold the text of a write: it was refused, or never sent.</summary>
    public void NotWritten(string text)
    {
        last = last.NotWritten(backend().Server, CloudHash.Of(text));
        Keep();
    }

    /// <summary>The cloud has changed elsewhere since this machine last synced.</summary>
    public void FellBehind() => Now = Stance.Behind;

    // Written only when it has changed, so that a save of the text that the file holds already costs no write.
    private void Keep()
    {
        var text = last.ToText();
        if (path is null || text == kept)
            return;
        LastSync.Write(path, text);
        kept = text;
    }
}
