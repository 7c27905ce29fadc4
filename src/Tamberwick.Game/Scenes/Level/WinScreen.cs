/*
 * Builds the hidden win screen and the templates for the cards it can hand out. Build first makes
 * the tree, keeping a reference to each piece, then puts them all into one InitializeWinningUI on
 * the root and lets the tap area call it. LevelScene stores that component in the referee. Prize
 * adds sparkles and a sound to any card, and Confetti runs by itself on the root.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Progression.Challenges;
using Tamberwick.Game.Progression.Results;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The end of a won run: a trophy under confetti, and after a tap the rewards.</summary>
public static class WinScreen
{
    private static readonly Color night = Color.Hex(0x2c1a5c).WithAlpha(0.93f);

    public static SceneObject Build(LevelScene scene, Hud hud, ChallengePopup notices, out InitializeWinningUI screen)
    {
        // The array serves twice: its objects stand in the star row, and their images go into
        // challengeStars in the same order, left to right. The middle star is the larger, 156
        // against 120.
        SceneObject[] stars = [Icon("StarEmpty", 120), Icon("StarEmpty", 156), Icon("StarEmpty", 120)];
        // The rewards row starts empty. Its gap is negative, so neighbouring cards stand 56 units
        // closer than their widths would put them, before the scale of 1.55.
        var root = Shade("Win").Tinted(night).Fading(0.35f).Hidden().With(new Confetti()).Holding(
            Group("Continue").With(new Button()).As(out var tapArea),
            Rays(1300),
            Group("Trophy", Icon("Trophy", 420).At(0, -30).PoppingIn(), Hint(TextId.uiTapForRewards))
                .As(out var trophy),
            Icon("Crown", 170).At(0, 200).PoppingIn().As(out var crown),
            new SceneObject("Banner", Ribbon(Text(TextId.uiYouWin, 58), 560).Scaled(1.7f)).At(0, -300)
                .As(out var banner),
            Ribbon(Text(TextId.uiCongrats, 54), 760).Named("Congrats").At(0, 330).PoppingIn().Hidden()
                .As(out var congrats),
            Row("Stars", 0, stars).At(0, 208).Hidden().As(out var starRow),
            Row("Rewards", -56).At(0, -66).Scaled(1.55f).As(out var rewards),
            TextButton("Double", TextId.uiDoubleReward, Tones.Green, 440, 112).At(0, -346).Fading().Hidden()
                .With(new Feedback(Feedback.Pop(), Feedback.Wobble())).Exposing(out Button doubling),
            Hint(TextId.uiTapToClose).Hidden().As(out var closeHint));

        root.With(screen = new InitializeWinningUI
        {
            sceneChanging = scene.SceneChanging,
            titleBanner = hud.Title,
            levelProgress = hud.Progress,
            pauseButton = hud.Pause,
            youWinText = banner,
            congratsText = congrats,
            closeHintText = closeHint,
            trophy = trophy,
            crown = crown,
            stars = starRow,
            challengeStars = [.. stars.Select(star => star.Require<Image>())],
            challengeCompleted = Art.Get("icons/Star"),
            challengePopup = notices,
            rewardButton = doubling,
            rewards = rewards,
            gemsAndRubyCardPrefab = new("GemsAndRubies", Prize(RewardLooks.GemsAndRubies)),
            rubyCardPrefab = new("Rubies", Prize(RewardLooks.Rubies)),
            challengeCardPrefab = new("ChallengeCard", Prize(RewardLooks.Challenge)),
            unitCardPrefab = new("UnitCard", Prize(CardLooks.Unit)),
            spellCardPrefab = new("SpellCard", Prize(CardLooks.Spell)),
            upgradeCardPrefab = new("UpgradeCard", Prize(UnlockedUpgrade)),
            perkCardPrefab = new("PerkCard", Prize(PerkLooks.Card)),
        });
        // This must follow the assignment of the screen above, as the click is bound to that very
        // component.
        tapArea.OnClick(screen.ClickOnButton);
        return root;
    }

    // The shop's foot holds a price. Here the foot says where the new upgrade is to be found.
    private static SceneObject UnlockedUpgrade() =>
        UpgradeLooks.Card().Holding(Icon("Shop", 52).Docked(Anchor.Bottom, 0, 12));

    /// <summary>
    /// Returns a function and not a card, so a Template can build a fresh card on each call. The
    /// feedback is made inside it for the same reason: each card needs its own.
    /// </summary>
    private static Func<SceneObject> Prize(Func<SceneObject> card) => () =>
        card().With(new Feedback(Sparkles(), node => Channels.Audio.Play(node, AudioDataSO.UISounds.CardTurn)));

    private static SceneObject Hint(TextId text)
    {
        var hint = Text(text, 38).Outlined().Sized(1200, 60).Docked(Anchor.Bottom, 0, 44);
        // The hint pulses in unscaled time, so it goes on when game time is stopped.
        hint.TweenOpacity(0.55f, 0.8f).Eased(Ease.InOutSine).BackAndForth().Unscaled();
        return hint;
    }

    /// <summary>Fires handfuls of coloured paper into the air, to the left and to the right in turn.</summary>
    private sealed class Confetti : Component
    {
        /// <summary>
        /// The outcome screens lie at 30 on the Ui layer and the paper at 32, so it flies in front
        /// of them.
        /// </summary>
        private readonly BurstStyle handful = new(Art.Get("ui/Confetti"),
            Colors.Gold, Color.Hex(0xff7a70), Color.Hex(0x7cc6f2), Color.Hex(0x9be564), Color.Hex(0xcdb8fa))
        {
            Count = 34,
            Speed = 4.5f,
            Size = 0.36f,
            Seconds = 2.4f,
            Gravity = 2.6f,
            Sorting = new Sorting(Layer.Ui, 32),
        };

        /// <summary>
        /// The sign is turned before it is used, so a start at 1 sends the first handful to the
        /// left, with x from -10 to -6. The second comes from 6 to 10 on the right.
        /// </summary>
        private int side = 1;

        protected override void OnStart() => Every(0.45f, () =>
        {
            side = -side;
            handful.Emit(new Vector3(side * Rng.Effects.Range(6, 10), Rng.Effects.Range(1, 5.5f), 0));
        });
    }
}
