namespace Tamberwick.Game.Persistence;

/// <summary>Values kept by key for the signed-in player. Saves say whether they were accepted.</summary>
public interface ISaveClient
{
    Task<bool> Save(string key, object value);

    Task<bool> Save(params (string key, object value)[] values);

    /// <summary>The default value when the key holds nothing.</summary>
    Task<T?> Load<T>(string key);

    Task<IEnumerable<T?>> Load<T>(params string[] keys);

    /// <summary>The stored texts of the keys that hold one; null when the store could not be read.</summary>
    Task<Dictionary<string, string>?> Load(IEnumerable<string> keys);

    Task Delete(string key);

    Task DeleteAll();
}
