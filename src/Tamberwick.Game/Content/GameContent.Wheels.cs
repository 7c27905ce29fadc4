/*
 * Reads and checks the wheels file on first use, then makes the daily prizes from it, in file
 * order. The last argument of a prize tells gems from other currencies.
 */
using Tamberwick.Game.Content.Wheels;
using Tamberwick.Game.Progression.Currencies;
using Tamberwick.Game.Progression.Wheels;

namespace Tamberwick.Game.Content;

// The daily wheel and the anniversary wheel.
public sealed partial class GameContent
{
    public WheelsFile Wheels => field ??= Folder.ReadJson(WheelsFile.Path, ContentJson.Strict.WheelsFile).Checked();

    public IReadOnlyList<WheelPrize> DailyPrizes => field ??=
    [
        .. Wheels.Daily.Select(prize =>
            new WheelPrize(Art.Get(prize.Picture), prize.Amount, prize.Currency == CollectableType.Gem)),
    ];
}
