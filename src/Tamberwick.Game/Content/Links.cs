namespace Tamberwick.Game.Content;

/// <summary>The web pages that the game can open.</summary>
public sealed record Links(string Review, string Chat, string Terms, string Privacy);
