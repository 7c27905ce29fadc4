/*
 * Spins both wheels in one game that starts with 350 gems, photographing them before, during or
 * after a spin. StopWheelAt ends each spin at a fixed place, which keeps the prizes the same from
 * run to run.
 */
namespace Tamberwick.Tools.Shots;

/// <summary>The daily wheel and the anniversary wheel, before and after they pay.</summary>
public sealed class WheelsTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start(new DriverOptions { Record = record => record.gems = 350 });
        game.Tap("DailyWheelIcon");
        album.Take(game, "wheel-daily");
        game.Tap("Daily/Spin");
        album.Take(game, "wheel-daily-turning", settleSeconds: 2);
        game.StopWheelAt(60);
        album.Take(game, "wheel-daily-won", settleSeconds: 0.4);
        // The daily wheel must be closed before the anniversary icon is tapped.
        game.Tap("DailyWheel/Close");

        game.Tap("AnniversaryIcon");
        album.Take(game, "wheel-anniversary");
        game.Tap("Anniversary/Spin");
        game.StopWheelAt(100);
        album.Take(game, "wheel-anniversary-won");
        // The prize has to be dismissed before the second spin.
        game.Tap("HeroWon/Okay");
        album.Take(game, "wheel-anniversary-one-left");
        game.Tap("Anniversary/Spin");
        game.StopWheelAt(300);
        game.Tap("HeroWon/Okay");
        album.Take(game, "wheel-anniversary-finished");
    }
}
