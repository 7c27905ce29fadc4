/*
 * Builds the hidden spell bar and the template for a spell in it. The bar joins the scene's battle
 * objects, the list that the fight button's component receives, and LevelScene also gives it to
 * the referee and the offer panel.
 */
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The run's spells, in the corner in which the fight button stood.</summary>
public static class SpellBar
{
    public static SceneObject Build(LevelScene scene)
    {
        var row = Layout.Row(8);
        row.Align = Anchor.BottomRight;
        var bar = Group("SpellBar").Stretched(16, 16, 16, 8).Fading(0.25f).Hidden()
            .With(row)
            .With(new EquipSpellsUI { spellUIPrefab = new("Spell", Spell) });
        // Without this entry the fight button would not switch on the bar, which starts hidden.
        scene.BattleObjects.Add(bar);
        return bar;
    }

    /// <summary>
    /// The cooldown starts with its image disabled, so a new spell shows no shade.
    /// </summary>
    private static SceneObject Spell() => CardLooks.SmallSpell().Exposing(out BaseCard card)
        .Holding(Group("Cooldown").Pivoted(Anchor.Bottom).Stretched(12, 9, 12, 16).Faded(0.85f)
            .With(new Image(Art.Get("ui/Well")) { Enabled = false, EdgeScale = 0.7f }, out var overlay))
        .Clickable()
        .With(new Feedback(Sparkles(8, 5)), out var sparkles)
        .With(new SpellUI { card = card, cooldownOverlay = overlay, rotationDuration = 0.12f, feedback = sparkles });
}
