namespace Pellowick.Engine;

/// <summary>The user's own folder of pictures outside the game: drawings are copied into it, and the game can show what it holds.</summary>
public interface IPictureFolder
{
    /// <summary>Takes the picture's pixels now and writes them in the background as a new PNG file named by the title and the time; not again while the drawing's pixels are those of its last copy, nor when no pixel shows.</summary>
    void Add(string title, string drawing, Texture picture);

    /// <summary>The PNG files in the folder, newest first.</summary>
    IReadOnlyList<string> List();

    /// <summary>Decodes a file of the folder in the background, shrunk to fit a square of the side; null when it is not a readable picture.</summary>
    Task<Texture2D?> LoadAsync(string path, int maxSide);
}
