/*
 * Tests a unit card that stands by itself in the home scene's world: its stat texts, its two sides
 * and the figure drawn on it. KnightCard supplies the card, the test changes it through its own
 * methods or an event channel, and the result is read back from the scene objects.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Scenes.Theme;

namespace Tamberwick.Game.Tests.Preparation.Cards;

public sealed class BaseCardTests
{
    /// <summary>
    /// Damage 10.6 is rounded to 11, while a rate of 1 keeps one decimal and reads 1.0.
    /// </summary>
    [Theory]
    [InlineData(10.6f, 12, 0.8f, false, "11 12 0.8")]
    [InlineData(7, 9.5f, 1, false, "7 9.5 1.0")]
    [InlineData(7, 9.5f, 1, true, "? ? ?")]
    public void Changed_stats_show_unless_the_card_is_locked(
        float damage, float range, float rate, bool locked, string shown)
    {
        using var game = TestGame.AtHome();
        var card = KnightCard(game);
        if (locked)
            card.SetLocked();

        var weapon = card.unitSO!.WeaponSO;
        (weapon.damage, weapon.attackRange, weapon.attackRate) = (damage, range, rate);
        // The event goes out once the new values are in place. A locked card has to keep its
        // question marks through both this and the language switch, and an unlocked one its
        // decimal point in German too.
        Channels.UnitStats.RaiseEvent(this, new());
        TextTables.Current.Language = Language.German;

        Assert.Equal(shown, $"{card.dmgStat!.Text} {card.rangeStat!.Text} {card.rateStat!.Text}");
        Assert.Equal(locked ? "???" : card.unitSO.GetName(), card.unitName!.Text);
    }

    [Fact]
    public void Turning_a_card_over_and_back_shows_no_part_that_was_hidden()
    {
        using var game = TestGame.AtHome();
        var card = KnightCard(game);
        // Taken before the turn, so a part that was inactive on the front is missing here and must
        // be missing again at the end.
        var shown = Shown();

        card.ShowBackSide(isSpell: false);
        Assert.Equal([card.Owner], Shown());
        card.ShowFrontSideUnit(card.unitSO!);
        Assert.Equal(shown, Shown());
        Assert.Equal(2, shown.Count(part => part.Name == "Star"));

        List<SceneObject> Shown() => [.. card.Owner.Tree().Where(part => part.IsActiveInScene)];
    }

    [Fact]
    public void Every_hero_and_monster_replaces_the_last_figure_and_stays_within_the_card()
    {
        using var game = TestGame.AtHome();
        var card = KnightCard(game);
        var heroes = UnitManager.Instance.GetAllUnits().Select(hero => hero.GetUnitTier());
        var monsters = GameContent.Current.EnemyNames.Select(GameContent.Current.Enemy);
        Assert.All(heroes, hero => AssertFits(() => card.CreateBaseCard(hero, isEndless: false)));
        Assert.All(monsters, monster => AssertFits(() => card.CreateBaseCardEnemy(monster)));

        void AssertFits(Action fill)
        {
            fill();
            game.Step();
            // The same card is filled over and over, so Single fails if the figure of the previous
            // call is still there.
            var figure = Assert.Single(card.Owner.GetAllInChildren<Figure>());
            // The rig's bounds are first scaled down from UI units to world units and then moved
            // to the place of unitVisu, which makes them comparable with the card's own rectangle.
            var drawn = figure.Rig.Bounds
                .Transformed(Matrix3x2.CreateScale(1 / Camera.UiUnitsPerWorldUnit) * card.unitVisu!.WorldMatrix);
            Assert.True(card.Owner.Rect!.Contains(drawn.Min) && card.Owner.Rect.Contains(drawn.Max));
        }
    }

    private static BaseCard KnightCard(GameDriver game)
    {
        var card = game.App.Stage.Add(CardLooks.Unit().InWorld()).Require<BaseCard>();
        // Index 1 is the second tier, hence the two stars.
        card.CreateBaseCard(UnitManager.Instance.GetUnitTier(UnitName.Knight, 1), isEndless: false);
        return card;
    }
}
