namespace Tamberwick.Tools.Playing;

/// <summary>How one run went. Its wave is the last one fought, counted from 1.</summary>
public sealed record RunResult(
    Mode Mode, int Level, bool Won, int Wave, bool Revived, TimeSpan Length, TimeSpan LongestBattle, string Deck)
{
    public override string ToString() =>
        $"{Mode} {Level}: {(Won ? "won" : $"lost in wave {Wave}")}{(Revived ? ", revived" : "")}, "
        + $"{Length:m\\:ss}, longest battle {LongestBattle.TotalSeconds:0} s ({Deck})";
}
