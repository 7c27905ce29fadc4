/*
 * Builds the perk screen and gathers the scene objects that InitializePerkUI works with. Sources
 * walks the power track and then the campaign, pairing each perk with a function for its hint, and
 * LockedSlot turns such a pair into a greyed card. Build puts those cards in the scrolling grid,
 * lays out the panel for the chosen perk and passes both to the component it returns through
 * screen. PerksMenu.Build then hands that component to PerksManager, so the panel is finished
 * before the manager is made.
 */
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Perks;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>The perk screen: the cards on the left, and on the right what the chosen one does and costs.</summary>
public static class PerkPanel
{
    /// <summary>
    /// Shared by the locked slots and by InitializePerkUI, which gets it as cardScale, so a change
    /// here reaches both.
    /// </summary>
    private const float CardScale = 1.12f;

    public static SceneObject Build(HomeScene home, out InitializePerkUI screen)
    {
        // DistinctBy keeps the first source of a perk, and Sources lists the power track first: a
        // perk given both at a power step and in a campaign level shows the power hint.
        // ToDictionary throws on a repeated key, so two different assets must not carry the same
        // perk value.
        var lockedSlots = Sources(home.Power).DistinctBy(source => source.Perk)
            .ToDictionary(source => source.Perk.perk, source => LockedSlot(source.Perk, source.Way));
        var grid = Layout.Grid(4, 52, 54);
        (grid.Padding, grid.Align) = (56, Anchor.TopLeft);

        var panel = Group("PerkPanel",
            PerksMenu.Tabs(home, onPower: false, out var switchButton),
            Panel("Collection").Sized(1228, 866).Docked(Anchor.TopLeft, 48, 24).Holding(
                Well("Hollow").Stretched(14, 14, 14, 22),
                Scroller("Window", Axis.Vertical, Fitted("Cards", grid, lockedSlots.Values).As(out var cards))
                    .Stretched(0, 16, 0, 22)),
            Panel("Chosen").Sized(568, 866).Docked(Anchor.TopRight, 48, 24).Holding(
                Hint().As(out var hint),
                Group("Details",
                    Rays(330).Docked(Anchor.Top, 0, -14),
                    Picture("Icon", null, 200, 200).Docked(Anchor.Top, 0, 50).Exposing(out Image icon)
                        .With(new Feedback(Feedback.Pop(), Sparkles()), out var bought),
                    Text("", 50).Named("Name").Outlined().OnOneLine().Sized(500, 70).Docked(Anchor.Top, 0, 268)
                        .Exposing(out Label name),
                    Text("", 30).Named("Level").Tinted(Colors.Gold).OnOneLine().Sized(500, 44)
                        .Docked(Anchor.Top, 0, 338).Exposing(out Label level),
                    Well("Description").Sized(500, 210).Docked(Anchor.Top, 0, 394)
                        .Holding(Text("", 36).Stretched(24, 16, 24, 14).Exposing(out Label description)),
                    PerksMenu.BuyButton(400, out var buy).Docked(Anchor.Bottom, 0, 130),
                    TextButton("Reset", TextId.uiPerkReset, Tones.Red, 300, 76).Silent().Docked(Anchor.Bottom, 0, 42)
                        .Exposing(out Button reset))
                .Hidden().As(out var details)));

        // The component sits on the card container, and the object initializer reads variables
        // that the layout above fills through out parameters, so it has to come after the panel.
        // Details starts hidden, which leaves the hint showing until a perk is chosen.
        cards.With(screen = new InitializePerkUI
        {
            perkCardPrefab = new Template<PerkCard>("PerkCard",
                () => PerkLooks.Card().Clickable().With(new Feedback(Feedback.Wobble(4)))),
            cardScale = CardScale,
            selectedPerk = PerkLooks.Face(Tones.Gold),
            unselectedPerk = PerkLooks.Face(Tones.Violet),
            lockedSlots = lockedSlots,
            hint = hint,
            details = details,
            icon = icon,
            perkName = name,
            levelText = level,
            description = description,
            buyButton = buy,
            resetButton = reset,
            switchButton = switchButton,
            bought = bought,
        });
        return panel;
    }

    /// <summary>The perks that are earned, each with the words for how.</summary>
    private static IEnumerable<(PerkSO Perk, Func<string> Way)> Sources(PowerLevelManager power)
    {
        foreach (var step in Enumerable.Range(0, power.StepCount))
        {
            // A step without a perk gives null and is passed over, but it still counts: a perk at
            // step index 4 is announced as step 5, whatever the earlier steps hold.
            if (power.PerkAt(step) is { } perk)
                yield return (perk, () => TextId.uiPerkFromPower.Text(step + 1));
        }

        // The index starts at zero and the hint counts from one, so the perks of the first
        // campaign level read as level 1. A level may list several perks or none.
        foreach (var (index, level) in GameContent.Current.LevelsFile.Campaign.Index())
        {
            foreach (var perk in level.Perks)
                yield return (GameContent.Current.PerkAsset(perk), () => TextId.uiPerkFromLevel.Text(index + 1));
        }
    }

    private static SceneObject LockedSlot(PerkSO perk, Func<string> way)
    {
        var text = Text("", 26).Tinted(Colors.Lilac).Stretched(18, 200, 18, 28).Exposing(out Label label);
        // The label gets the function itself and not a finished string, so the wording is left to
        // Sources.
        label.Show(way);
        return Panel($"Locked{perk.name}").Sized(CardLooks.Width, CardLooks.Height).Scaled(CardScale).Holding(
            Picture("Icon", perk.image, 144, 144).Tinted(Color.Hex(0x6a5f84)).Docked(Anchor.Top, 0, 32),
            Icon("Lock", 68).Docked(Anchor.Top, 48, 120),
            text);
    }

    private static SceneObject Hint() =>
        Group("Hint",
            Icon("Perks", 200).Docked(Anchor.Top, 0, 130),
            Text(TextId.uiPerkChoose, 44).Sized(460, 190).Docked(Anchor.Top, 0, 360),
            Text(TextId.uiPerkRules, 30).Tinted(Colors.Lilac).Sized(440, 130).Docked(Anchor.Top, 0, 570));
}
