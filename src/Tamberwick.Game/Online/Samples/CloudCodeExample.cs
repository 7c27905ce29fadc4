/*
 * Each click calls a server function with a fixed name and logs the welcome message; Attempt logs
 * a failure instead.
 */
namespace Tamberwick.Game.Online.Samples;

/// <summary>Tries a server function.</summary>
public sealed class CloudCodeExample : Component
{
    public void OnClick() => Attempt.Launch(async () =>
    {
        var reply = await Outside.Services.Functions.CallAsync<CloudCodeResponse>("HelloName", new { name = "Knight" });
        Log.Info(reply.welcomeMessage);
    });

    public sealed record CloudCodeResponse(string welcomeMessage);
}
