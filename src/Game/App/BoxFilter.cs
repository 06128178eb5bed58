using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Resizes pictures by averaging the source pixels under each target pixel's window.</summary>
internal static class BoxFilter
{
    /// <summary>A new w × h texture; rows are counted from the bottom, as the picture is seen, so the window leans down and left.</summary>
    public static Texture2D Resize(Texture source, int w, int h)
    {
        var (sourceWidth, sourceHeight) = (source.width, source.height);
        var target = new Texture2D(w, h) { name = source.name };
        if (w < 1 || h < 1)
        {
            Debug.LogWarning("ResizeTexture to " + w + " × " + h + " gives an empty picture: " + source.name);
            return target;
        }
        var stepX = (float)sourceWidth / w;
        var stepY = (float)sourceHeight / h;
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            var x = i % w;
            var row = i / w;
            var cx = (float)x / w * sourceWidth;
            var cy = (float)row / h * sourceHeight;
            var columns = Window(cx, stepX, sourceWidth);
            var rows = Window(cy, stepY, sourceHeight);
            var average = Average(source, columns, rows);
            var at = ((h - 1 - row) * w + x) * 4;
            rgba[at] = Texture2D.ToByte(average.r);
            rgba[at + 1] = Texture2D.ToByte(average.g);
            rgba[at + 2] = Texture2D.ToByte(average.b);
            rgba[at + 3] = Texture2D.ToByte(average.a);
        }
        target.SetPixelData(rgba);
        target.Apply();
        return target;
    }

    /// <summary>The source indices from the floor of the window's start up to, not including, the ceiling of its end.</summary>
    private static (int from, int to) Window(float centre, float step, int size) =>
        (Math.Max((int)MathF.Floor(centre - step / 2f), 0), Math.Min((int)MathF.Ceiling(centre + step / 2f), size));

    private static Color Average(Texture source, (int from, int to) columns, (int from, int to) rows)
    {
        var sum = Color.clear;
        var count = 0;
        var pixels = source.pixels;
        for (var row = rows.from; row < rows.to; row++)
        {
            var topRow = source.height - 1 - row;
            for (var column = columns.from; column < columns.to; column++)
            {
                var p = (topRow * source.width + column) * 4;
                sum += new Color(pixels[p] / 255f, pixels[p + 1] / 255f, pixels[p + 2] / 255f, pixels[p + 3] / 255f);
                count++;
            }
        }
        return count == 0 ? Color.clear : new Color(sum.r / count, sum.g / count, sum.b / count, sum.a / count);
    }
}
