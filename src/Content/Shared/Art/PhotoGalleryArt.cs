using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The gallery card's pictures: round buttons with a cross or an arrow, and the thumbnail frame.</summary>
public static class PhotoGalleryArt
{
    /// <summary>A pink round button with a white cross.</summary>
    public static Sprite Close(int size) => ArtCache.Sprite("GalleryClose", size, size, canvas =>
    {
        var c = size / 2f;
        Disc(canvas, size, Palette.pens["Pink"]);
        using var cross = ArtBrushes.Stroke(SKColors.White, size * 0.1f);
        var arm = size * 0.17f;
        canvas.DrawLine(c - arm, c - arm, c + arm, c + arm, cross);
        canvas.DrawLine(c - arm, c + arm, c + arm, c - arm, cross);
    });

    /// <summary>A sky-blue round button with a white arrow pointing left or right.</summary>
    public static Sprite Arrow(int size, bool pointsRight) => ArtCache.Sprite(pointsRight ? "GalleryNext" : "GalleryBack", size, size, canvas =>
    {
        var c = size / 2f;
        Disc(canvas, size, Palette.pens["SkyBlue"]);
        var d = pointsRight ? 1f : -1f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(c + d * size * 0.2f, c);
        builder.LineTo(c - d * size * 0.1f, c - size * 0.2f);
        builder.LineTo(c - d * size * 0.1f, c + size * 0.2f);
        builder.Close();
        using var arrow = builder.Detach();
        using var fill = ArtBrushes.Fill(SKColors.White);
        using var corner = SKPathEffect.CreateCorner(size * 0.04f);
        fill.PathEffect = corner;
        canvas.DrawPath(arrow, fill);
    });

    /// <summary>The picture fitted whole into a rounded cream frame with the warm outline; an empty frame for no picture.</summary>
    public static void Frame(SKCanvas canvas, int size, SKBitmap? picture)
    {
        var box = new SKRect(4, 4, size - 4, size - 4);
        var radius = size * 0.12f;
        using (var fill = ArtBrushes.TopLit(Palette.Tint("Yellow", 0.85f), box.Top, box.Bottom))
        {
            canvas.DrawRoundRect(box, radius, radius, fill);
        }
        if (picture is { Width: > 0, Height: > 0 })
        {
            var inner = SKRect.Inflate(box, -8, -8);
            var scale = Math.Min(inner.Width / picture.Width, inner.Height / picture.Height);
            var (w, h) = (picture.Width * scale, picture.Height * scale);
            var at = new SKRect(inner.MidX - w / 2f, inner.MidY - h / 2f, inner.MidX + w / 2f, inner.MidY + h / 2f);
            using var image = SKImage.FromBitmap(picture);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(inner, radius * 0.6f), antialias: true);
            canvas.DrawImage(image, at, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawRoundRect(box, radius, radius, line);
    }

    private static void Disc(SKCanvas canvas, int size, SKColor color)
    {
        var c = size / 2f;
        var r = c - 4f;
        using (var fill = ArtBrushes.TopLit(color, c - r, c + r))
        {
            canvas.DrawCircle(c, c, r, fill);
        }
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawCircle(c, c, r, line);
    }
}
