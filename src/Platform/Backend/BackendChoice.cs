using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>The game-backend client the deployment's "backend" setting names: "embedded" (the default) or a rank server's http or https URL.</summary>
public static class BackendChoice
{
    /// <summary>The deployment setting that names the backend.</summary>
    public const string SETTING = "backend";

    /// <summary>The setting's value for the service inside the game.</summary>
    public const string EMBEDDED = "embedded";

    /// <summary>The client the deployment names; anything but "embedded" or an http or https URL is one log line and the embedded service.</summary>
    public static IBackendClient For(DeploymentSettings deployment, string dataDirectory, IBackendWorker worker)
    {
        var setting = deployment.GetString(SETTING, EMBEDDED);
        if (setting != EMBEDDED)
        {
            if (ServerAddress(setting) is { } server)
            {
                return new HttpBackendClient(server, dataDirectory, worker);
            }
            // The value is not echoed: a mistyped address may carry a password.
            Debug.LogError("Deployment setting " + SETTING + " is neither \"" + EMBEDDED + "\" nor an http or https URL; the embedded service is used");
        }
        return new EmbeddedBackendClient(dataDirectory, worker);
    }

    private static Uri? ServerAddress(string setting) =>
        Uri.TryCreate(setting, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && address.Host.Length > 0
            ? address
            : null;
}
