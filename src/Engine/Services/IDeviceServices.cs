namespace Pellowick.Engine;

/// <summary>What the device tells the game about itself, and the way out of the app.</summary>
public interface IDeviceServices
{
    /// <summary>An identifier that stays the same for this device across starts.</summary>
    string deviceUniqueIdentifier { get; }

    /// <summary>The English name of the system's language ("Korean", "English", "Japanese" ...).</summary>
    string systemLanguage { get; }

    /// <summary>Ends the app.</summary>
    void Quit();
}
