using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>
/// The game-backend client the deployment's "backend" setting names: "embedded" (the default) or a rank server's https
/// URL; plain http only to this machine, since the device's password and session travel in every request.
/// </summary>
public static class BackendChoice
{
    /// <summary>The deployment setting that names the backend.</summary>
    public const string SETTING = "backend";

    /// <summary>The setting's value for the service inside the game.</summary>
    public const string EMBEDDED = "embedded";

    /// <summary>The client the deployment names; anything but "embedded" or a server's URL is one log line and the embedded service.</summary>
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
            Debug.LogError("Deployment setting " + SETTING + " is neither \"" + EMBEDDED + "\" nor an https URL (or http to this machine); the embedded service is used");
        }
        return new EmbeddedBackendClient(dataDirectory, worker);
    }

    private static Uri? ServerAddress(string setting) =>
        Uri.TryCreate(setting, UriKind.Absolute, out var address) && address.Host.Length > 0
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
            ? address
            : null;
}
