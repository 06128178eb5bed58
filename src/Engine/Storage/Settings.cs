namespace Pellowick.Engine;

/// <summary>The current engine's settings store, as game code calls it; without a store, reads give defaults and writes are logged.</summary>
public static class Settings
{
    private static SettingsStore? Store => GameEngine.Current.settings;

    /// <summary>The whole number under the key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store?.GetInt(key, defaultValue) ?? defaultValue;

    /// <summary>The float under the key, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store?.GetFloat(key, defaultValue) ?? defaultValue;

    /// <summary>The text under the key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store?.GetString(key, defaultValue) ?? defaultValue;

    /// <summary>True when the key holds a value of any kind.</summary>
    public static bool HasKey(string key) => Store?.HasKey(key) ?? false;

    /// <summary>Stores a whole number; false when it did not reach the store's file (logged).</summary>
    public static bool SetInt(string key, int value) => Writable(key)?.SetInt(key, value) ?? false;

    /// <summary>Stores a float; false when it did not reach the store's file (logged).</summary>
    public static bool SetFloat(string key, float value) => Writable(key)?.SetFloat(key, value) ?? false;

    /// <summary>Stores a text; false when it did not reach the store's file (logged).</summary>
    public static bool SetString(string key, string value) => Writable(key)?.SetString(key, value) ?? false;

    /// <summary>Removes the key.</summary>
    public static void DeleteKey(string key) => Writable(key)?.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Writable("(all)")?.DeleteAll();

    /// <summary>Syncs everything set so far to disk; false when it could not (logged).</summary>
    public static bool Save() => Store?.Save() ?? false;

    private static SettingsStore? Writable(string key)
    {
        if (Store is null)
        {
            Debug.LogError("No settings store is open; not stored: " + key);
        }
        return Store;
    }
}
