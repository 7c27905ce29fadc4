using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Placement;

namespace Tamberwick.Tools.Driving;

// Offers, the hand, the board and the spell bar, played with the pointer.
public sealed partial class GameDriver
{
    /// <summary>The cards that can be taken now, from left to right.</summary>
    public List<CardTake> OfferedCards =>
        [.. Running<CardTake>().Where(card => card.button.Interactable && card.flip.facedUp)];

    /// <summary>The front card of each stack in the hand.</summary>
    public List<UnitPlacementUI> HandCards => Running<UnitPlacementUI>();

    public List<DragDrop> PlacedGroups => Running<DragDrop>();

    public List<SpellUI> SpellCards => Running<SpellUI>();

    /// <summary>Waits until every card of an offer is face up.</summary>
    public List<CardTake> AwaitOffer()
    {
        RunUntil(() => OfferedCards.Count is > 0 and var faceUp
            && faceUp == Running<CardTake>().Count(card => card.button.Interactable), what: "an offer");
        return OfferedCards;
    }

    public void TakeCard(int index = 0) => Tap(AwaitOffer()[index].Owner);

    /// <summary>Drags the first card of the hand to a point of the world.</summary>
    public void PlaceCard(float x, float y) => Drag(HandCards[0].Owner, new Vector2(x, y));

    public void Fight() => Tap("Placement/Fight");

    /// <summary>Taps through the first level's tutorial, if it shows.</summary>
    public void FinishTutorial()
    {
        while (Shows("Tutorial/Okay"))
            Tap("Tutorial/Okay");
    }

    /// <summary>A short cut: the run owns more cards of a hero. The hand shows them from the next load on.</summary>
    public UnitTier GiveCards(UnitName name, int cards = 1, int tier = 1)
    {
        var roster = UnitManager.Instance;
        if (!roster.Units.Exists(unit => unit.unitName == name))
            roster.SetListMode(UnitListMode.All);
        var given = roster.GetUnitTier(name, tier - 1);
        given.number += cards * given.unitData.quantity;
        return given;
    }

    /// <summary>A short cut past the level selection, to the first pick of a campaign level's run.</summary>
    public void EnterFirstPick(int level = 1)
    {
        var chosen = GameData.currentLevel = GameContent.Current.Levels(LevelType.Normal)[level - 1];
        App.Preferences.SetString(SceneNames.LevelSceneKey, chosen.sceneName);
        App.Stage.Load(SceneNames.FirstBuy);
        Step();
    }

    private List<T> Running<T>()
        where T : Component => [.. App.Stage.FindAll<T>().Where(component => component.IsRunning)];
}
