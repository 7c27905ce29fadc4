namespace Tamberwick.Services.Online;

/// <summary>Takes events for the backend. Nothing is kept before collection starts, and recording never fails.</summary>
public interface IAnalytics
{
    void StartDataCollection();

    void Record(AnalyticsEvent analyticsEvent);
}
