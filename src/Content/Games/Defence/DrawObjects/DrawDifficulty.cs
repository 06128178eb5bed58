using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// How hard a tracing picture is. Colours and detail each raise it and the larger counts: every pen after the first is a
/// level, and so is every 40 check points after the first 40; a picture of many separate lines is one level harder still.
/// </summary>
public static class DrawDifficulty
{
    /// <summary>Check points a picture may have at a level of detail before the next level begins.</summary>
    public const int POINTS_PER_LEVEL = 40;

    /// <summary>From this many lines on a picture is one level harder.</summary>
    public const int MANY_STROKES = 12;

    /// <summary>The difficulty of a picture with these many pens, lines and check points.</summary>
    public static DrawObject.EDifficulty Of(int colours, int strokes, int checkPoints)
    {
        var detail = Math.Max(0, checkPoints / POINTS_PER_LEVEL - 1);
        var level = Math.Max(colours - 1, detail) + (strokes >= MANY_STROKES ? 1 : 0);
        return (DrawObject.EDifficulty)Math.Clamp(level, 0, (int)DrawObject.EDifficulty.God);
    }
}
