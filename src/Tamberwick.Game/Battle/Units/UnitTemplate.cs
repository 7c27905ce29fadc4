using System.Runtime.CompilerServices;

namespace Tamberwick.Game.Battle.Units;

/// <summary>The recipe of a unit's body, with the data that the bodies made from it share.</summary>
public sealed class UnitTemplate : Template
{
    private readonly StrongBox<UnitStatsSO> data;

    /// <param name="build">Builds one body that runs on the given data.</param>
    public UnitTemplate(string name, UnitStatsSO unitData, Template figure, Func<UnitStatsSO, SceneObject> build)
        : this(name, new StrongBox<UnitStatsSO>(unitData), figure, build)
    {
    }

    private UnitTemplate(
        string name, StrongBox<UnitStatsSO> data, Template figure, Func<UnitStatsSO, SceneObject> build)
        : base(name, () => build(data.Value!))
    {
        this.data = data;
        Figure = figure;
    }

    /// <summary>What new bodies run on. Replacing it leaves those on the field as they are.</summary>
    public UnitStatsSO unitData
    {
        get => data.Value!;
        set => data.Value = value;
    }

    /// <summary>The unit's picture alone, as cards and the board show it.</summary>
    public Template Figure { get; }
}
