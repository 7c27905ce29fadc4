namespace Tamberwick.Tools.Playing;

/// <summary>The tabs of the level menu. The first three have the numbers of their level types.</summary>
public enum Mode { Normal, Difficult, Hardcore, Endless }
