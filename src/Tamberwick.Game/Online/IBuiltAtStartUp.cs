namespace Tamberwick.Game.Online;

/// <summary>A screen, such as the storefront, that start-up fills once the home screens are on.</summary>
public interface IBuiltAtStartUp
{
    /// <summary>Called once in an app run; later visits of the home scene don't call it.</summary>
    void InitializeUI();
}
