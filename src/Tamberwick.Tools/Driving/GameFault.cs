using System.Diagnostics.CodeAnalysis;

namespace Tamberwick.Tools.Driving;

/// <summary>The driven game logged an exception, or would not do what a player could expect of it.</summary>
public sealed class GameFault(string message) : Exception(message)
{
    public static void Unless([DoesNotReturnIf(false)] bool allIsWell, string message)
    {
        if (!allIsWell)
            throw new GameFault(message);
    }
}
