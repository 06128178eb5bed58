using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>A device with a given system language.</summary>
internal sealed class FixedDevice(string language) : IDeviceServices
{
    public string deviceUniqueIdentifier => "00000000-0000-4000-8000-000000000001";

    public string systemLanguage { get; set; } = language;

    public void Quit()
    {
    }
}
