using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Settings of the deployment, the same for every player (rank-board identifiers, host simulation); the host registers them as a data asset.</summary>
public sealed class DeploymentSettings
{
    /// <summary>Where the host registers the deployment's settings.</summary>
    public const string ASSET_PATH = "Settings/Deployment";

    private static readonly DeploymentSettings _none = new(new Dictionary<string, string>());

    private readonly IReadOnlyDictionary<string, string> _values;

    /// <summary>Settings made of texts by key.</summary>
    public DeploymentSettings(IReadOnlyDictionary<string, string> values) => _values = values;

    /// <summary>The current engine's deployment settings; none registered means every default applies.</summary>
    public static DeploymentSettings current
    {
        get
        {
            var assets = GameEngine.Current.assets;
            return assets.Contains(ASSET_PATH) ? assets.Load<DeploymentSettings>(ASSET_PATH) ?? _none : _none;
        }
    }

    /// <summary>The text under the key, or the default when it is missing or blank.</summary>
    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) && !string.IsNullOrWhiteSpace(value) ? value.Trim() : defaultValue;

    /// <summary>The whole number under the key, or the default (with a warning when the text is not a number).</summary>
    public int GetInt(string key, int defaultValue)
    {
        var text = GetString(key, "");
        if (text.Length == 0)
        {
            return defaultValue;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        Debug.LogWarning("Deployment setting " + key + " is not a whole number: " + text);
        return defaultValue;
    }
}
