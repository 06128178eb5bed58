using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Saved pictures: a painting as an 8-bit RGBA PNG at its full size, kept as a Base64 text in the settings store.</summary>
public static class SavedPicture
{
    private const byte PAINTED_ALPHA = 24;

    /// <summary>The painting's pixels, rows as they are, as a Base64 PNG text (standard alphabet, padded, one line); empty when it cannot be encoded (logged).</summary>
    public static string ToBase64(RenderTexture painting) => Convert.ToBase64String(ImageCodec.EncodePng(painting));

    /// <summary>
    /// Stores the painting under the key and flushes the store; false when it is not on disk: it could not be encoded, or
    /// the store could not write it (a full disk), when only this run still has it (both logged).
    /// </summary>
    public static bool Save(RenderTexture painting, string key)
    {
        var text = ToBase64(painting);
        if (text.Length == 0)
        {
            Debug.LogError("Saved picture: \"" + key + "\" not stored, the painting could not be encoded.");
            return false;
        }
        var stored = Settings.SetString(key, text);
        // A write committed but not yet synced is kept across a crash; only a failed write loses the picture.
        Settings.Save();
        return stored;
    }

    /// <summary>Copies the picture stored under the key into the painting; false when there is none, or it is not the painting's size (logged, the painting left as it is).</summary>
    public static bool Restore(RenderTexture painting, string key)
    {
        if (FromBase64(Settings.GetString(key)) is not { } saved)
        {
            return false;
        }
        if (saved.width != painting.width || saved.height != painting.height)
        {
            Debug.Log("Saved picture: \"" + key + "\" is " + saved.width + " × " + saved.height + ", not the painting's size; the painting starts clean.");
            return false;
        }
        painting.Blit(saved);
        return true;
    }

    /// <summary>The smallest rectangle (pixels from the top left) holding every pixel painted at more than a faint alpha; null when nothing is.</summary>
    public static RectInt? PaintedBounds(Texture picture)
    {
        var (left, top, right, bottom) = (picture.width, picture.height, -1, -1);
        var pixels = picture.pixels;
        for (var y = 0; y < picture.height; y++)
        {
            var row = y * picture.width * 4;
            for (var x = 0; x < picture.width; x++)
            {
                if (pixels[row + x * 4 + 3] > PAINTED_ALPHA)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }
        return right < 0 ? null : new RectInt(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>The picture in a Base64 text; null for an empty text, and null with an error line for a text that is not Base64 or bytes that are not a picture.</summary>
    public static Texture2D? FromBase64(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            Debug.LogError("Saved picture: the text is not Base64 (" + text.Length + " characters); nothing is drawn.");
            return null;
        }
        return bytes.Length == 0 ? null : ImageCodec.Decode(bytes);
    }
}
