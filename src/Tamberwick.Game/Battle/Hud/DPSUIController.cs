using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Hud;

/// <summary>The chart of the groups that deal the most damage.</summary>
public sealed class DPSUIController : Component
{
    public float updateInterval = 1;

    /// <summary>From top to bottom. A bar without a group is put away, so that the chart shows no empty rows.</summary>
    public required BarChartElement[] dpsBars;

    /// <summary>What the bars lie on. It stays hidden until there is something to show.</summary>
    public required SceneObject chart;

    public void UpdateDPSDisplay()
    {
        var groups = StatsManager.Instance.GetTopGroupsByDPS(dpsBars.Length);
        if (groups.Count == 0)
            return;

        chart.Active = true;
        var most = Math.Max(groups[0].Dps, 1);
        foreach (var (i, bar) in dpsBars.Index())
        {
            var (name, dps) = groups.ElementAtOrDefault(i);
            bar.Owner.Active = i < groups.Count;
            bar.SetFill(dps / most);
            bar.SetLabel(i < groups.Count ? $"{name} DPS: {dps.ToText("F1")}" : "");
            bar.Highlight(dps == most);
        }
    }

    protected override void OnStart() => Every(updateInterval, UpdateDPSDisplay);
}
