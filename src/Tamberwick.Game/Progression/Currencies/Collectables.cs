using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Currencies;

/// <summary>The currencies that last between runs. It never saves: whoever changes a total does that.</summary>
public sealed class Collectables : PersistentSingleton<Collectables>, IDataLoading, IDataSaving
{
    /// <summary>The gems at which the chest tutorial speaks up.</summary>
    public int costPerCase = 250;

    public CollectableUIChannelSO collectableUIChannelSO = Channels.Currencies;

    public int keys { get; private set; }
    public int gems { get; private set; }
    public int rubies { get; private set; }

    public int GetGems() => gems;

    public int GetRubies() => rubies;

    /// <summary>Grants gems and tells the screens. To charge a price, use <see cref="TrySpendGems"/>.</summary>
    public void AddGems(int amount)
    {
        IncreaseGems(amount);
        Announce(new() { [CollectableType.Gem] = gems });
    }

    public void AddRubies(int amount)
    {
        IncreaseRubies(amount);
        Announce(new() { [CollectableType.Ruby] = rubies });
    }

    /// <summary>Grants gems without telling the screens.</summary>
    public void IncreaseGems(int amount) => gems = gems.SaturatingAdd(amount);

    public void IncreaseRubies(int amount) => rubies = rubies.SaturatingAdd(amount);

    /// <summary>Charges a price if the player can pay it, and says whether they could.</summary>
    public bool TrySpendGems(int price) => TrySpend(price, gems, AddGems);

    public bool TrySpendRubies(int price) => TrySpend(price, rubies, AddRubies);

    public void SendCollectablesValuesToUI() =>
        Announce(new() { [CollectableType.Gem] = gems, [CollectableType.Ruby] = rubies });

    public void LoadData(SaveGameData data)
    {
        (keys, gems, rubies) = (data.keys, data.gems, data.rubies);
        Announce(new() { [CollectableType.Gem] = gems, [CollectableType.Ruby] = rubies, [CollectableType.Key] = keys });
    }

    public void SaveData(SaveGameData data) => (data.keys, data.gems, data.rubies) = (keys, gems, rubies);

    private static bool TrySpend(int price, int balance, Action<int> add)
    {
        if (price < 0 || price > balance)
            return false;

        add(-price);
        return true;
    }

    private void Announce(Dictionary<CollectableType, int> totals) =>
        collectableUIChannelSO.RaiseEvent(this, new() { collectableValuesToChange = totals });
}
