namespace Tamberwick.Game.Online.Samples;

/// <summary>A developer's call to a service, whose failure is an answer to read and no bug.</summary>
internal static class Attempt
{
    public static void Launch(Func<Task> call) => App.Current.Launch(RunAsync(call));

    private static async Task RunAsync(Func<Task> call)
    {
        try
        {
            await call();
        }
        catch (Exception error)
        {
            Log.Error($"{error.GetType().Name}: {error.Message}");
        }
    }
}
