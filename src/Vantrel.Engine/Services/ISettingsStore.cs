namespace Vantrel.Engine.Services;

/// <summary>Persistent player preferences with int and string values; changes reach the disk only on <see cref="Save"/>.</summary>
public interface ISettingsStore
{
    /// <summary>The int stored under the key, or the default.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The string stored under the key, or the default.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int (replacing a string under the same key).</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a string (replacing an int under the same key).</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Removes one key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes the values durably.</summary>
    void Save();
}
