using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The player's profile picture: kept in the settings store and copied to the player's info row on the game backend.</summary>
internal static class ProfilePicture
{
    /// <summary>The settings key of the profile picture.</summary>
    public const string KEY = "ProfileTexture";

    /// <summary>The info-row column that holds the picture.</summary>
    public const string COLUMN = "avatartexture";

    private const string ID_COLUMN = "id";

    /// <summary>
    /// Stores the painting as the profile picture, then sends it to the player's info row without waiting for the answer;
    /// false when it could not be stored on disk, and then nothing is sent.
    /// </summary>
    public static bool Save(RenderTexturePainter? painter)
    {
        if (painter?.renderTexture is not { } painting || !MyPictures.Save(painting, KEY, MyPictures.PROFILE))
        {
            return false;
        }
        var services = GameEngine.Current.services;
        if (services.backend is { } backend && services.device is { } device)
        {
            backend.UpdateRows(AccountRoutines.INFO_TABLE, ID_COLUMN, device.deviceUniqueIdentifier,
                new Dictionary<string, BackendValue> { [COLUMN] = Settings.GetString(KEY) });
        }
        return true;
    }
}
