using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Services.Client;

/// <summary>Sends each event as it comes; there is about one to a level, so nothing is batched.</summary>
public sealed class AnalyticsClient(BackendConnection connection) : IAnalytics
{
    private bool isCollecting;

    public void StartDataCollection() => isCollecting = true;

    public void Record(AnalyticsEvent analyticsEvent)
    {
        if (isCollecting)
            _ = SendAsync(new(analyticsEvent.Name, Wire.ToElement(analyticsEvent.Parameters)));
    }

    private async Task SendAsync(RecordedEvent recorded)
    {
        try
        {
            await connection.CallAsync(Operations.RecordEvent, recorded);
        }
        catch (BackendException)
        {
            // A lost event is no loss to the player.
        }
    }
}
