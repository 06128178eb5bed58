using System.Text.Json;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>Reads the deployment's settings from "deployment.json" in the data folder: one JSON object of texts and numbers.</summary>
public static class DeploymentFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FILE_NAME = "deployment.json";

    /// <summary>The settings in the folder's file; none (every default) when there is no file, and an error line when it cannot be read.</summary>
    public static DeploymentSettings Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FILE_NAME);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return new DeploymentSettings(values);
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError("Deployment settings are not a JSON object: " + path);
                return new DeploymentSettings(values);
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                Take(values, property);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError("Deployment settings could not be read: " + path + ": " + e.Message);
            values.Clear();
        }
        return new DeploymentSettings(values);
    }

    private static void Take(Dictionary<string, string> values, JsonProperty property)
    {
        switch (property.Value.ValueKind)
        {
            case JsonValueKind.String:
                values[property.Name] = property.Value.GetString() ?? "";
                break;
            case JsonValueKind.Number:
                values[property.Name] = property.Value.GetRawText();
                break;
            default:
                Debug.LogWarning("Deployment setting " + property.Name + " is neither a text nor a number; it is left out");
                break;
        }
    }
}
