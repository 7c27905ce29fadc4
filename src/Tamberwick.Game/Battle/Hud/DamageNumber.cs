namespace Tamberwick.Game.Battle.Hud;

/// <summary>A label in the world that flashes the damage of a hit.</summary>
public sealed class DamageNumber : Component
{
    private const float Seconds = 0.5f;

    public required Label damageText;

    public void ShowDamageNumber(int damage)
    {
        damageText.Text = damage.ToText();
        damageText.Enabled = true;
        After(Seconds, () => damageText.Enabled = false);
    }
}
