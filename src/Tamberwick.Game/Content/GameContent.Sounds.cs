/*
 * Reads the sound table on first use and keeps it.
 */
using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Content;

public sealed partial class GameContent
{
    public AudioDataSO Sounds => field ??= SoundTable.Read(Folder);
}
