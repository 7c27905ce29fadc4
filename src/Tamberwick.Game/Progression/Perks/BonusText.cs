namespace Tamberwick.Game.Progression.Perks;

/// <summary>Words the size of a bonus, without the noise in a float's last digits.</summary>
public static class BonusText
{
    public static string Number(float value) => value.ToText("G7");

    public static string Percent(float fraction) => $"{Number(fraction * 100)}%";
}
