using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;

namespace Tamberwick.Tools.Playing;

/// <summary>A player's rules of thumb for what cards are worth. A hero's card of the first tier counts as 1.</summary>
internal static class Army
{
    public const float TierStep = 1.4f;

    private const float FirstSpell = 0.9f;
    private const float SpellTierStep = 1.9f;

    /// <summary>One entry for each card that the run owns.</summary>
    public static IEnumerable<UnitTier> Cards => UnitManager.Instance.GetUnitTierWithNumberGreaterZero()
        .SelectMany(tier => Enumerable.Repeat(tier, tier.number / tier.unitData.quantity));

    public static float WorthOf(UnitTier card) =>
        card.unitData.WeaponSO.damage > 0 ? WorthOfTier(card.unitData.tier) : 0;

    public static float WorthOfTier(int tier) => MathF.Pow(TierStep, tier - 1);

    public static float WorthOf(SpellSO spell) =>
        FirstSpell * MathF.Pow(SpellTierStep, spell.tier - 1) * (spell is DamageSpellSO or PlaceUnitSpellSO ? 1 : 0.7f);

    /// <summary>The best of some cards that fit under a cap.</summary>
    public static List<UnitTier> LineUp(IEnumerable<UnitTier> cards, int cap)
    {
        // For each number of bodies, the best choice so far that has no more.
        var best = Enumerable.Repeat((Worth: 0f, Cards: Enumerable.Empty<UnitTier>()), cap + 1).ToArray();
        foreach (var card in cards)
        {
            for (var room = cap; room >= card.unitData.quantity; room--)
            {
                var rest = best[room - card.unitData.quantity];
                if (rest.Worth + WorthOf(card) >= best[room].Worth)
                    best[room] = (rest.Worth + WorthOf(card), rest.Cards.Append(card));
            }
        }

        return [.. best[cap].Cards];
    }

    public static float Strength(IEnumerable<UnitTier> cards, int cap) => LineUp(cards, cap).Sum(WorthOf);
}
