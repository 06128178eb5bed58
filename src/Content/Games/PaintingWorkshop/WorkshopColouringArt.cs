using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;
using Picture = Pellowick.Content.WorkshopColouringPictures.Picture;

namespace Pellowick.Content;

/// <summary>
/// The colouring page's pictures: each picture's white shape (the paper the crayons colour) and its card with the picture's
/// black lines, cut open where the shape is; the crayons, the picked ring, the strength buttons and the next button.
/// </summary>
internal static class WorkshopColouringArt
{
    /// <summary>The card round a picture, and where the picture lies in it (from its top left).</summary>
    public const int CARD_WIDTH = 660;
    public const int CARD_HEIGHT = 620;
    public static readonly SKPoint pictureInCard = new(30, 50);

    public const int CRAYON_WIDTH = 120;
    public const int CRAYON_HEIGHT = 104;
    public const int RING_SIZE = 124;
    public const int STRENGTH_SIZE = 112;
    public const int BLOB_SIZE = 70;
    public const int NEXT_SIZE = 140;

    private const float LINE_WIDTH = 9f;
    private static readonly SKColor _ink = Palette.pens["Black"];

    /// <summary>The shape of a picture in white on transparency: the paper the strokes may land on.</summary>
    public static Texture Paper(Picture picture) =>
        ArtCache.Sprite("ColouringPaper" + picture.name, WorkshopColouringPictures.WIDTH, WorkshopColouringPictures.HEIGHT, canvas =>
        {
            using var white = ArtBrushes.Fill(SKColors.White);
            foreach (var area in picture.areas())
            {
                canvas.DrawPath(area, white);
                area.Dispose();
            }
        }).texture;

    /// <summary>The card over a picture: open where its shape is, with the picture's lines on top.</summary>
    public static Sprite Lines(Picture picture) => ArtCache.Sprite("ColouringLines" + picture.name, CARD_WIDTH, CARD_HEIGHT, canvas =>
    {
        UiPanels.Card(canvas, CARD_WIDTH, CARD_HEIGHT);
        canvas.Translate(pictureInCard.X, pictureInCard.Y);
        var areas = picture.areas();
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        foreach (var area in areas)
        {
            canvas.DrawPath(area, clear);
        }
        using var line = ArtBrushes.Stroke(_ink, LINE_WIDTH);
        foreach (var area in areas)
        {
            canvas.DrawPath(area, line);
            area.Dispose();
        }
        picture.lines(canvas, line);
    });

    /// <summary>A fat crayon of the pen colour lying slantwise, with its paper wrapper.</summary>
    public static Sprite Crayon(string pen) => ArtCache.Sprite("ColouringCrayon" + pen, CRAYON_WIDTH, CRAYON_HEIGHT, canvas =>
    {
        var colour = Palette.pens[pen];
        Shadow(canvas, new SKRect(20, 82, 100, 100), 50);
        canvas.Save();
        canvas.RotateDegrees(-32, 60, 52);
        using var tip = Path(b =>
        {
            b.MoveTo(84, 34);
            b.LineTo(112, 52);
            b.LineTo(84, 70);
            b.Close();
        });
        Flat(canvas, tip, colour, 3.5f);
        using var body = Rounded(new SKRect(8, 32, 88, 72), 8);
        Lit(canvas, body, colour, 3.5f);
        using var wrapper = Path(b => b.AddRect(new SKRect(26, 32, 70, 72)));
        Inside(canvas, body, () => Flat(canvas, wrapper, ArtBrushes.Lighter(colour, 0.55f), 3f));
        using var band = ArtBrushes.Stroke(colour, 4);
        canvas.DrawLine(36, 34, 36, 70, band);
        canvas.DrawLine(60, 34, 60, 70, band);
        Gloss(canvas, new SKRect(12, 37, 84, 45), 4, 110);
        canvas.Restore();
    });

    /// <summary>The soft glowing ring behind the picked crayon or strength.</summary>
    public static Sprite Ring() => ArtCache.Sprite("ColouringRing", RING_SIZE, RING_SIZE, canvas =>
    {
        const float c = RING_SIZE / 2f;
        using var glow = ArtBrushes.Fill(SKColors.White.WithAlpha(220));
        canvas.DrawCircle(c, c, c - 6, glow);
        using var ring = ArtBrushes.Stroke(Palette.pens["Yellow"], 8);
        canvas.DrawCircle(c, c, c - 8, ring);
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(120), 2.5f);
        canvas.DrawCircle(c, c, c - 3, rim);
    });

    /// <summary>A round white button a strength's blob sits on.</summary>
    public static Sprite StrengthButton() => ArtCache.Sprite("ColouringStrength", STRENGTH_SIZE, STRENGTH_SIZE, canvas =>
    {
        const float c = STRENGTH_SIZE / 2f;
        Shadow(canvas, new SKRect(16, 92, STRENGTH_SIZE - 16, 108), 55);
        using var disc = Circle(c, c - 4, 48);
        Lit(canvas, disc, new SKColor(255, 252, 246), 4);
    });

    /// <summary>A white splotch of paint, tinted by the button to the crayon colour at its strength.</summary>
    public static Sprite Blob() => ArtCache.Sprite("ColouringBlob", BLOB_SIZE, BLOB_SIZE, canvas =>
    {
        using var blob = Path(b =>
        {
            b.MoveTo(35, 6);
            b.CubicTo(52, 4, 66, 18, 62, 34);
            b.CubicTo(70, 50, 56, 66, 38, 62);
            b.CubicTo(22, 70, 4, 58, 8, 40);
            b.CubicTo(0, 24, 16, 8, 35, 6);
            b.Close();
        });
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(blob, white);
    });

    /// <summary>The big round next-picture button: a green disc with a bold white arrow.</summary>
    public static Sprite NextButton() => ArtCache.Sprite("ColouringNext", NEXT_SIZE, NEXT_SIZE, canvas =>
    {
        const float c = NEXT_SIZE / 2f;
        Shadow(canvas, new SKRect(20, 114, NEXT_SIZE - 20, 134), 60);
        using var disc = Circle(c, 64, 60);
        Lit(canvas, disc, Palette.pens["Green"], 5);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(130), 7);
        canvas.DrawArc(new SKRect(20, 14, 120, 114), 200, 70, false, shine);
        using var arrow = Path(b =>
        {
            b.MoveTo(38, 52);
            b.LineTo(70, 52);
            b.LineTo(70, 34);
            b.LineTo(104, 64);
            b.LineTo(70, 94);
            b.LineTo(70, 76);
            b.LineTo(38, 76);
            b.Close();
        });
        UiIcons.WhiteIcon(canvas, arrow);
    });

    /// <summary>The white square pen whose centre colours a vector stroke.</summary>
    public static Texture Pen() => ArtCache.Sprite("ColouringPen", 8, 8, canvas => canvas.Clear(SKColors.White)).texture;
}
