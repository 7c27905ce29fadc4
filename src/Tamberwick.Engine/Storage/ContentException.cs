namespace Tamberwick.Engine.Storage;

/// <summary>A mistake in a content file, worded for the designer who made it.</summary>
public sealed class ContentException(string file, string place, string problem)
    : Exception(place.Length > 0 ? $"{file}: {place}: {problem}" : $"{file}: {problem}");
