namespace Tamberwick.Tools.Driving;

/// <summary>The driven game logged an exception, or would not do what a player could expect of it.</summary>
public sealed class GameFault(string message) : Exception(message);
