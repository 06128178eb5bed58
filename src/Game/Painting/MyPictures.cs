using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Copies of the child's saved drawings in the user's pictures folder, one PNG file a drawing, named by its game.</summary>
public static class MyPictures
{
    /// <summary>The settings key of the switch: 1 (the default) copies saved drawings, 0 keeps them in the game only.</summary>
    public const string EXPORT_KEY = "MyPicturesExport";

    /// <summary>The file titles of the games that save drawings.</summary>
    public const string PROFILE = "profile";

    /// <inheritdoc cref="PROFILE" />
    public const string TRACE_DRAWING = "trace-drawing";

    /// <inheritdoc cref="PROFILE" />
    public const string DRAWING_BOOK = "drawing-book";

    /// <inheritdoc cref="PROFILE" />
    public const string AVATAR_MAKER = "avatar-maker";

    /// <inheritdoc cref="PROFILE" />
    public const string PAINTING_WORKSHOP = "painting-workshop";

    /// <summary>Whether saved drawings are copied into the pictures folder.</summary>
    public static bool isOn => Settings.GetInt(EXPORT_KEY, 1) != 0;

    /// <summary>Stores the painting under the key as <see cref="SavedPicture.Save"/> does and, once stored, copies it into the pictures folder under the game's title.</summary>
    public static bool Save(RenderTexture painting, string key, string title)
    {
        if (!SavedPicture.Save(painting, key))
        {
            return false;
        }
        Add(painting, key, title);
        return true;
    }

    /// <summary>Copies a stored painting (the drawing named by its settings key) into the pictures folder, unless the switch is off or there is no folder.</summary>
    public static void Add(RenderTexture painting, string key, string title)
    {
        if (isOn && GameEngine.Current.services.pictureFolder is { } folder)
        {
            folder.Add(title, key, painting);
        }
    }
}
