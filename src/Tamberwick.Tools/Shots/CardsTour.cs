/*
 * Builds cards directly, without playing for them, and lays them out on sheets over a running
 * game: heroes, monsters, and spells together with the special states. Unit and Filled create a
 * card and fill it through its BaseCard, and Hero changes one that is already filled. Sheet puts
 * the cards on a canvas, has the album photograph it and takes it down again.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Scenes.Theme;

namespace Tamberwick.Tools.Shots;

/// <summary>Every card that there is, and the states that a card can be in.</summary>
public sealed class CardsTour : Tour
{
    public override void Walk(Album album)
    {
        using var game = album.Start();
        var heroes = UnitManager.Instance.GetAllUnits();
        var monsters = GameContent.Current.EnemyNames.Select(GameContent.Current.Enemy);
        // Spells are shown at their last tier, as the heroes are below. A spell without tiers
        // would throw here.
        var spells = SpellManager.Instance.GetAllSpells().ConvertAll(spell => spell.spellTiers[^1].spellData);
        Sheet("heroes", heroes.Select(hero => Unit(card => card.CreateBaseCard(hero.unitTiers[^1], isEndless: false))));
        Sheet("monsters", monsters.Select(monster => Unit(card => card.CreateBaseCardEnemy(monster))));
        Sheet("spells",
        [
            .. spells.Select(spell => Filled(CardLooks.Spell(), card => card.CreateBaseSpellCard(spell, false))),
            .. spells.Select(spell => Filled(CardLooks.SmallSpell(), card => card.CreateBaseSpellCard(spell, false))),
            Hero(card => card.SetLocked()),
            Hero(card => card.HideStats()),
            Hero(card => card.ActivateBuyNowBanner()),
            Hero(card => card.ShowBackSide(isSpell: false)),
            Filled(CardLooks.Spell(), card => card.SetLockedSpell(spells[0].lockedSpellImage)),
            Filled(CardLooks.Spell(), card => card.ShowBackSide(isSpell: true)),
        ]);

        // Two fillings of the same card: the inner call gives it the first hero's content, and
        // only then does change put the state on top.
        SceneObject Hero(Action<BaseCard> change) =>
            Filled(Unit(card => card.CreateBaseCard(heroes[0].GetUnitTier(), isEndless: false)), change);

        // Heroes and monsters arrive as lazy queries, so their cards come into being when cards is
        // enumerated. Going through it a second time would build a second set.
        void Sheet(string name, IEnumerable<SceneObject> cards)
        {
            var sheet = game.App.Stage.Add(Canvas.Create("Cards", Widgets.Panel("Ground").Stretched(-40))
                .OnLayer(Layer.Overlay)
                .Holding(Widgets.Fitted("Grid", Layout.Grid(10, 12, 16), cards).Scaled(0.75f)));
            album.Take(game, $"cards-{name}");
            // Sheets share one layer of the same game, so a canvas left standing would get into
            // the next picture.
            sheet.Destroy();
        }
    }

    private static SceneObject Unit(Action<BaseCard> fill) => Filled(CardLooks.Unit(), fill);

    private static SceneObject Filled(SceneObject card, Action<BaseCard> fill)
    {
        fill(card.Require<BaseCard>());
        return card;
    }
}
