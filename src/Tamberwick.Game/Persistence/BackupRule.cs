namespace Tamberwick.Game.Persistence;

/// <summary>
/// Whether a save may copy the file over its backup. A backup that this run wrote is ours to replace; one that does
/// not read sound is kept aside first; and a sound one is kept as it is while the record in use came from neither
/// file, as it may then be all that is left of the player's progress.
/// </summary>
public sealed class BackupRule
{
    private Standing standing;
    private bool keptSaid;

    public enum Step
    {
        Replace,

        /// <summary>Keep a copy of the unreadable backup aside, then replace it.</summary>
        SetAsideAndReplace,

        Keep,
    }

    private enum Standing
    {
        /// <summary>The record in use came from the file or its backup, or nothing was there.</summary>
        Unknown,

        /// <summary>The record in use came from neither file, though a backup was there.</summary>
        FromNeither,

        /// <summary>This run has copied a verified file over the backup.</summary>
        Ours,
    }

    /// <summary>What a save does with the backup. Whether it reads sound is asked only when that matters.</summary>
    public Step Next(bool exists, Func<bool> readsSound) => standing switch
    {
        Standing.Ours => Step.Replace,
        _ when !exists => Step.Replace,
        _ when !readsSound() => Step.SetAsideAndReplace,
        Standing.FromNeither => Step.Keep,
        _ => Step.Replace,
    };

    /// <summary>A read found no sound record in the file, nor in the backup that was there.</summary>
    public void FoundNeither() => standing = Standing.FromNeither;

    public void Replaced() => standing = Standing.Ours;

    /// <summary>Notes that the backup was kept, and says whether that is news to tell.</summary>
    public bool Kept() => !keptSaid && (keptSaid = true);
}
