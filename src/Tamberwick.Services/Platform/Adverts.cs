namespace Tamberwick.Services.Platform;

/// <summary>The advertising service.</summary>
public interface IAdverts
{
    bool IsRewardedVideoAvailable { get; }

    void Initialize();
}

/// <summary>Plays no adverts; whether their rewards are on offer is a setting.</summary>
public sealed class NoAdverts : IAdverts
{
    public bool IsRewardedVideoAvailable { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
