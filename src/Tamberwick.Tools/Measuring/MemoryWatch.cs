using System.Diagnostics;
using Tamberwick.Tools.Playing;

namespace Tamberwick.Tools.Measuring;

/// <summary>Lets the bot play run after run until so many waves have been fought, and weighs the process after each.</summary>
public sealed class MemoryWatch(TextWriter log)
{
    private const double Megabyte = 1 << 20;

    // Each level bakes its own pictures when first seen, so a few levels go round, and the weight counts from the
    // end of the first round.
    private const int Levels = 4;

    private readonly List<(int Waves, double Heap, double Resident)> weighings = [];

    /// <summary>The most that the process held in memory at any time, in megabytes.</summary>
    public double PeakMegabytes { get; private set; }

    /// <summary>How much the heap grew after the first round of levels, per hundred waves, in megabytes.</summary>
    public double HeapGrowthPer100Waves { get; private set; }

    /// <summary>The same for the resident memory, which also holds pictures, text and sound outside the heap.</summary>
    public double ResidentGrowthPer100Waves { get; private set; }

    public int Waves { get; private set; }

    /// <summary>Plays and weighs. Should the bot get stuck, the figures still tell what was weighed until then.</summary>
    public void Watch(Bot bot, int waves)
    {
        try
        {
            Play(bot, waves);
        }
        finally
        {
            Sum();
        }
    }

    private void Play(Bot bot, int waves)
    {
        bot.GoHome();
        for (var level = 1; Waves < waves || weighings.Count <= Levels; level = level % Levels + 1)
        {
            Waves += bot.Play(Mode.Normal, level).Wave;
            bot.GoHome();
            Weigh();
            log.WriteLine($"{Waves} waves: {weighings[^1].Heap:0} MB in the heap, {weighings[^1].Resident:0} MB resident");
        }
    }

    private void Sum()
    {
        using var process = Process.GetCurrentProcess();
        PeakMegabytes = Math.Round(process.PeakWorkingSet64 / Megabyte, 1);
        if (weighings.Count <= Levels)
            return;

        var (settled, last) = (weighings[Levels - 1], weighings[^1]);
        var per100 = 100.0 / Math.Max(1, last.Waves - settled.Waves);
        HeapGrowthPer100Waves = Math.Round((last.Heap - settled.Heap) * per100, 1);
        ResidentGrowthPer100Waves = Math.Round((last.Resident - settled.Resident) * per100, 1);
    }

    private void Weigh()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        using var process = Process.GetCurrentProcess();
        weighings.Add((Waves, heap, process.WorkingSet64 / Megabyte));
    }
}
