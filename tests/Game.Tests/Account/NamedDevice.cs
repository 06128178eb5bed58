using Pellowick.Engine;

namespace Pellowick.Game.Tests.Account;

/// <summary>A device with a given identifier, so several players can share one service.</summary>
internal sealed class NamedDevice(string id) : IDeviceServices
{
    public string deviceUniqueIdentifier => id;

    public string systemLanguage => "English";

    public void Quit()
    {
    }
}
