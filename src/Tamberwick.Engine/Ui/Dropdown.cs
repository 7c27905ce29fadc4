using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Ui;

/// <summary>A choice among texts: a button that shows the chosen one and opens a list of all.</summary>
public sealed class Dropdown : Component
{
    private IReadOnlyList<string> options = [];

    /// <summary>Raised when the player chooses another option, with its index.</summary>
    public event Action<int>? ValueChanged;

    public required Button Opener { get; init; }
    public required Label Caption { get; init; }

    /// <summary>Shown while the player chooses. A click on its own button, beside the options, closes it.</summary>
    public required Button List { get; init; }

    public required SceneObject OptionsParent { get; init; }

    /// <summary>Builds an option's button from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, SceneObject> BuildOption { get; init; }

    public int Value { get; private set; }

    /// <summary>Replaces the options without raising <see cref="ValueChanged"/>.</summary>
    public void SetOptions(IEnumerable<string> texts, int chosen)
    {
        options = [.. texts];
        Show(chosen);
    }

    protected override void OnCreated()
    {
        Opener.SetAction(Open);
        List.SetAction(Close);
    }

    protected override void OnDisabled() => Close();

    private void Open()
    {
        foreach (var (index, text) in options.Index())
            OptionsParent.Add(BuildOption(text, index == Value).Named(text)).Require<Button>().SetAction(() => Choose(index));
        List.Owner.Active = true;
    }

    private void Close()
    {
        OptionsParent.DestroyChildren();
        List.Owner.Active = false;
    }

    private void Choose(int index)
    {
        Close();
        if (index == Value)
            return;

        Show(index);
        ValueChanged?.Invoke(index);
    }

    private void Show(int index) => (Value, Caption.Text) = (index, options[index]);
}
