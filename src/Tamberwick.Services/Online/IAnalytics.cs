namespace Tamberwick.Services.Online;

/// <summary>Takes events for the backend. None is kept before collection starts; recording never fails.</summary>
public interface IAnalytics
{
    void StartDataCollection();

    void Record(AnalyticsEvent analyticsEvent);
}
