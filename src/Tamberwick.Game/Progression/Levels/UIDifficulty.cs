namespace Tamberwick.Game.Progression.Levels;

/// <summary>The tab bar that chooses among the carousels.</summary>
public sealed class UIDifficulty : Component
{
    private const float ChosenScale = 1.3f;

    private static readonly Color dimmed = Color.Hex(0x969696);
    private static readonly Color dimmedCaption = Color.Hex(0xdcd2f0);

    /// <summary>The chosen tab, counted from 1.</summary>
    public int difficulty = 1;

    /// <summary>Normal, difficult, hardcore and endless.</summary>
    public required Tab[] tabs;

    public required Sprite fieldUnselected, fieldSelected;

    public void ClickNormal() => Choose(1);

    public void ClickDifficult() => Choose(2);

    public void ClickHardcore() => Choose(3);

    public void ClickEndless() => Choose(4);

    public void Choose(int tab)
    {
        difficulty = tab;
        Reset();
    }

    public void Reset()
    {
        foreach (var (i, tab) in tabs.Index())
        {
            var chosen = i + 1 == difficulty;
            tab.Background.Owner.Scaled(chosen ? ChosenScale : 1);
            tab.Background.Sprite = chosen ? fieldSelected : fieldUnselected;
            tab.Icon.Color = chosen ? Color.White : dimmed;
            tab.Caption.Color = chosen ? Color.White : dimmedCaption;
            tab.Panel.Active = chosen;
        }
    }

    protected override void OnCreated() => Reset();

    /// <summary>The icon and the caption lie on the background, and grow with it.</summary>
    public sealed record Tab(Image Background, Image Icon, Label Caption, SceneObject Panel);
}
