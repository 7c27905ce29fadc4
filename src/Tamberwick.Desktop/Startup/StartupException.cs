namespace Tamberwick.Desktop.Startup;

/// <summary>A reason why the game cannot start, worded as one sentence for the player.</summary>
public sealed class StartupException(string sentence) : Exception(sentence);
