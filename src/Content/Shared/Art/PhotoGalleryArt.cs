/*
 * Paints the gallery's buttons and thumbnail states with sizes mostly given as fractions of the
 * sprite's side, so one painter serves different sizes. Close and Arrow lay Disc down first and
 * draw their white symbol over it. Waiting and CantOpen both begin with Frame and a null picture,
 * and CantOpen then adds its struck-through landscape. These four hand their painter to
 * ArtCache.Sprite under a fixed name, while Frame draws straight onto a canvas the caller
 * supplies, so a thumbnail holding a real picture gets the same border as the empty ones.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The gallery card's pictures: round buttons with a cross or an arrow, the thumbnail frame, and the tile of a picture that cannot be opened.</summary>
public static class PhotoGalleryArt
{
    /// <summary>A pink round button with a white cross.</summary>
    public static Sprite Close(int size) => ArtCache.Sprite("GalleryClose", size, size, canvas =>
    {
        var c = size / 2f;
        Disc(canvas, size, Palette.pens["Pink"]);
        using var cross = ArtBrushes.Stroke(SKColors.White, size * 0.1f);
        // Half the cross's extent: at size 100 it is 17, so both strokes run between 33 and 67.
        var arm = size * 0.17f;
        canvas.DrawLine(c - arm, c - arm, c + arm, c + arm, cross);
        canvas.DrawLine(c - arm, c + arm, c + arm, c - arm, cross);
    });

    /// <summary>A sky-blue round button with a white arrow pointing left or right.</summary>
    public static Sprite Arrow(int size, bool pointsRight) => ArtCache.Sprite(pointsRight ? "GalleryNext" : "GalleryBack", size, size, canvas =>
    {
        var c = size / 2f;
        Disc(canvas, size, Palette.pens["SkyBlue"]);
        // Mirrors the triangle about the centre. At size 100 the tip is at x = 70 and the base at
        // 40 when pointing right, and at 30 and 60 when pointing left.
        var d = pointsRight ? 1f : -1f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(c + d * size * 0.2f, c);
        builder.LineTo(c - d * size * 0.1f, c - size * 0.2f);
        builder.LineTo(c - d * size * 0.1f, c + size * 0.2f);
        builder.Close();
        using var arrow = builder.Detach();
        using var fill = ArtBrushes.Fill(SKColors.White);
        // The path has sharp corners, and this effect rounds them as it is drawn, so it has to
        // stay alive until DrawPath is done.
        using var corner = SKPathEffect.CreateCorner(size * 0.04f);
        fill.PathEffect = corner;
        canvas.DrawPath(arrow, fill);
    });

    /// <summary>The picture fitted whole into a rounded cream frame with the warm outline; an empty frame for no picture.</summary>
    public static void Frame(SKCanvas canvas, int size, SKBitmap? picture)
    {
        // The 4 pixel margin leaves room for the half of the outline that falls outside the box.
        // With the further 8 pixels taken off below, size must exceed 24 for a picture to have any
        // area.
        var box = new SKRect(4, 4, size - 4, size - 4);
        var radius = size * 0.12f;
        using (var fill = ArtBrushes.TopLit(Palette.Tint("Yellow", 0.85f), box.Top, box.Bottom))
        {
            canvas.DrawRoundRect(box, radius, radius, fill);
        }
        // Besides null, this turns away a picture with no width or height, which would make the
        // scale below divide by zero.
        if (picture is { Width: > 0, Height: > 0 })
        {
            var inner = SKRect.Inflate(box, -8, -8);
            // The smaller ratio keeps the whole picture visible. At size 120 the inner square is
            // 96, so a 400 × 200 picture scales by 0.24 to 96 × 48 and leaves cream above and
            // below. Nothing caps the scale at 1, so small pictures are enlarged.
            var scale = Math.Min(inner.Width / picture.Width, inner.Height / picture.Height);
            var (w, h) = (picture.Width * scale, picture.Height * scale);
            var at = new SKRect(inner.MidX - w / 2f, inner.MidY - h / 2f, inner.MidX + w / 2f, inner.MidY + h / 2f);
            using var image = SKImage.FromBitmap(picture);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.Save();
            // Only a picture that reaches the corners is trimmed by this. Restore lifts the clip
            // before the frame's outline is drawn.
            canvas.ClipRoundRect(new SKRoundRect(inner, radius * 0.6f), antialias: true);
            canvas.DrawImage(image, at, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawRoundRect(box, radius, radius, line);
    }

    /// <summary>The empty frame: a thumbnail still being read.</summary>
    public static Sprite Waiting(int size) => ArtCache.Sprite("GalleryWaiting", size, size, canvas => Frame(canvas, size, null));

    /// <summary>The empty frame with a faded little landscape picture struck through: a file that cannot be opened.</summary>
    public static Sprite CantOpen(int size) => ArtCache.Sprite("GalleryCantOpen", size, size, canvas =>
    {
        Frame(canvas, size, null);
        var grey = Palette.Tint("Grey", 0.35f);
        var photo = new SKRect(size * 0.27f, size * 0.32f, size * 0.73f, size * 0.68f);
        using (var fill = ArtBrushes.Fill(Palette.Tint("Grey", 0.8f)))
        {
            canvas.DrawRoundRect(photo, size * 0.04f, size * 0.04f, fill);
        }
        using (var hills = ArtBrushes.Fill(grey))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(photo.Left, photo.Bottom);
            builder.LineTo(photo.Left + photo.Width * 0.38f, photo.Top + photo.Height * 0.42f);
            builder.LineTo(photo.Left + photo.Width * 0.62f, photo.Top + photo.Height * 0.7f);
            builder.LineTo(photo.Left + photo.Width * 0.78f, photo.Top + photo.Height * 0.55f);
            builder.LineTo(photo.Right, photo.Bottom);
            builder.Close();
            using var hill = builder.Detach();
            canvas.Save();
            // The hill path ends in square bottom corners, which would poke out of the photo's
            // rounded ones without the clip.
            canvas.ClipRoundRect(new SKRoundRect(photo, size * 0.04f), antialias: true);
            canvas.DrawPath(hill, hills);
            canvas.Restore();
            canvas.DrawCircle(photo.Left + photo.Width * 0.74f, photo.Top + photo.Height * 0.28f, size * 0.045f, hills);
        }
        using (var edge = ArtBrushes.Stroke(grey, size * 0.025f))
        {
            canvas.DrawRoundRect(photo, size * 0.04f, size * 0.04f, edge);
        }
        using var strike = ArtBrushes.Stroke(Palette.Tint("Red", 0.25f), size * 0.06f);
        canvas.DrawLine(size * 0.24f, size * 0.76f, size * 0.76f, size * 0.24f, strike);
    });

    private static void Disc(SKCanvas canvas, int size, SKColor color)
    {
        var c = size / 2f;
        // Keeps the disc 4 pixels clear of the sprite's edge so the outline is not cut off: radius
        // 46 at size 100.
        var r = c - 4f;
        using (var fill = ArtBrushes.TopLit(color, c - r, c + r))
        {
            canvas.DrawCircle(c, c, r, fill);
        }
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawCircle(c, c, r, line);
    }
}
