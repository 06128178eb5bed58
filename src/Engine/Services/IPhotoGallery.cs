namespace Pellowick.Engine;

/// <summary>The device's photo gallery: the player picks one picture from it.</summary>
public interface IPhotoGallery
{
    /// <summary>Shows the gallery with the title and offers files of the MIME type; the callback gets the picked file's path, or null when the player cancels.</summary>
    void PickImage(string title, string mimeType, Action<string?> picked);
}
