using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.ArtPaint;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>The speaking book's art: the cream page sheets with their theme border, the title ribbons, the cover, and the colour splats.</summary>
internal static class SpeakingBookArt
{
    /// <summary>A page's size in pixels.</summary>
    public const int PAGE_WIDTH = 540;
    public const int PAGE_HEIGHT = 560;

    /// <summary>The side a picture is shown at on a page.</summary>
    public const float PICTURE_SIDE = 200f;

    /// <summary>The subject name stem of the colour splats ("SplatRed").</summary>
    public const string SPLAT = "Splat";

    private const int TITLE_WIDTH = 380;
    private const int TITLE_HEIGHT = 76;
    private const float GUTTER = 70f;
    private static readonly SKColor _paper = new(255, 250, 238);

    /// <summary>The picture of a subject at page size.</summary>
    public static Sprite Picture(string subject)
    {
        var picture = subject.StartsWith(SPLAT, StringComparison.Ordinal)
            ? ArtCache.Sprite("SpeakingBook" + subject, WordPicture.SIZE, WordPicture.SIZE, canvas => Splat(canvas, subject[SPLAT.Length..]))
            : WordPicture.Sprite(subject);
        return ArtCache.Resized(picture, WordPicture.SIZE / PICTURE_SIDE);
    }

    /// <summary>True when the subject can be painted.</summary>
    public static bool Has(string subject) =>
        subject.StartsWith(SPLAT, StringComparison.Ordinal) ? Palette.pens.ContainsKey(subject[SPLAT.Length..]) : WordPicture.Has(subject);

    /// <summary>A page sheet in the theme's pen, its spine side shaded, with pale spots where its pictures sit.</summary>
    public static Sprite Sheet(string pen, bool isLeft, IReadOnlyList<Vector2> spots) =>
        ArtCache.Sprite("SpeakingBookSheet" + pen + (isLeft ? "L" : "R"), PAGE_WIDTH, PAGE_HEIGHT, canvas =>
        {
            var page = new SKRect(0, 0, PAGE_WIDTH, PAGE_HEIGHT);
            using var paper = ArtBrushes.Fill(_paper);
            canvas.DrawRect(page, paper);
            using var spot = ArtBrushes.Fill(Palette.Tint(pen, 0.82f));
            foreach (var at in spots)
            {
                canvas.DrawCircle(PAGE_WIDTH / 2f + at.X, PAGE_HEIGHT / 2f - at.Y, PICTURE_SIDE * 0.56f, spot);
            }
            using var border = ArtBrushes.Stroke(Palette.Tint(pen, 0.45f), 12);
            canvas.DrawRoundRect(new SKRect(22, 22, PAGE_WIDTH - 22, PAGE_HEIGHT - 22), 26, 26, border);
            var spine = isLeft ? PAGE_WIDTH : 0f;
            using var gutter = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(spine, 0), new SKPoint(isLeft ? spine - GUTTER : GUTTER, 0),
                    [new SKColor(120, 80, 40, 70), new SKColor(120, 80, 40, 0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(page, gutter);
            using var edge = ArtBrushes.Outline(4);
            canvas.DrawRect(new SKRect(2, 2, PAGE_WIDTH - 2, PAGE_HEIGHT - 2), edge);
        });

    /// <summary>A ribbon in the theme's pen with the title in white.</summary>
    public static Sprite Title(string pen, string title) =>
        ArtCache.Sprite("SpeakingBookTitle" + pen + title, TITLE_WIDTH, TITLE_HEIGHT, canvas =>
        {
            var box = new SKRect(6, 6, TITLE_WIDTH - 6, TITLE_HEIGHT - 10);
            Shadow(canvas, new SKRect(box.Left, box.Top + 6, box.Right, box.Bottom + 6), 40);
            using var ribbon = Rounded(box, box.Height / 2f);
            Lit(canvas, ribbon, Palette.pens[pen], 4);
            Words(canvas, title, box, box.Height * 0.56f, SKColors.White);
        });

    /// <summary>The front cover: a red board with a cream label carrying the book's name, and stars.</summary>
    public static Sprite Cover(string name) =>
        ArtCache.Sprite("SpeakingBookCover" + name, PAGE_WIDTH, PAGE_HEIGHT, canvas =>
        {
            using var board = Path(b =>
            {
                b.MoveTo(0, 4);
                b.LineTo(PAGE_WIDTH - 30, 4);
                b.QuadTo(PAGE_WIDTH - 4, 4, PAGE_WIDTH - 4, 30);
                b.LineTo(PAGE_WIDTH - 4, PAGE_HEIGHT - 30);
                b.QuadTo(PAGE_WIDTH - 4, PAGE_HEIGHT - 4, PAGE_WIDTH - 30, PAGE_HEIGHT - 4);
                b.LineTo(0, PAGE_HEIGHT - 4);
                b.Close();
            });
            Lit(canvas, board, Palette.pens["Red"], 5);
            using var spine = ArtBrushes.Fill(new SKColor(150, 30, 40, 120));
            canvas.DrawRect(new SKRect(0, 4, 34, PAGE_HEIGHT - 4), spine);
            var label = new SKRect(70, 40, PAGE_WIDTH - 40, 230);
            using var plate = Rounded(label, 30);
            Lit(canvas, plate, _paper, 5);
            var lines = name.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                var row = new SKRect(label.Left, label.Top + 20 + i * 76, label.Right, label.Top + 96 + i * 76);
                Words(canvas, lines[i], row, 58, Palette.pens[i == 0 ? "Orange" : "Blue"]);
            }
            using var white = ArtBrushes.Fill(SKColors.White);
            foreach (var (x, y, r) in new[] { (90f, 270f, 14f), (470f, 262f, 18f), (280f, 520f, 12f), (500f, 500f, 10f) })
            {
                using var sparkle = ArtBrushes.Sparkle(x, y, r);
                canvas.DrawPath(sparkle, white);
            }
        });

    /// <summary>A blob of paint in a pen with a few drops round it and a shine.</summary>
    private static void Splat(SKCanvas canvas, string pen)
    {
        var colour = Palette.pens[pen];
        // Round bumps: each curves out past the blob's edge and back in.
        const int bumps = 9;
        using var blob = Path(b =>
        {
            SKPoint At(int step, float r) => new(180 + r * MathF.Cos(MathF.PI * step / bumps), 186 + r * MathF.Sin(MathF.PI * step / bumps));
            b.MoveTo(At(0, 112f));
            for (var i = 0; i < bumps; i++)
            {
                b.QuadTo(At(2 * i + 1, 150f), At(2 * i + 2, 112f));
            }
            b.Close();
        });
        Lit(canvas, blob, colour, 6);
        foreach (var (x, y, r) in new[] { (44f, 56f, 20f), (318f, 50f, 16f), (326f, 320f, 22f), (40f, 318f, 14f) })
        {
            using var drop = Circle(x, y, r);
            Lit(canvas, drop, colour, 5);
        }
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(170));
        canvas.DrawOval(new SKRect(112, 108, 168, 142), shine);
    }

    /// <summary>A line of words centred in a box, in the colour with the warm outline; Hangul from a font that has it.</summary>
    private static void Words(SKCanvas canvas, string words, SKRect box, float size, SKColor colour)
    {
        using var typeface = Typeface(words);
        using var font = new SKFont(typeface, size);
        var width = font.MeasureText(words);
        if (width > box.Width * 0.9f)
        {
            font.Size = size * box.Width * 0.9f / width;
            width = font.MeasureText(words);
        }
        using var glyphs = font.GetTextPath(words, new SKPoint(box.MidX - width / 2f, box.MidY + font.Size * 0.36f));
        using var edge = ArtBrushes.Stroke(Palette.outline, 7f);
        edge.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(glyphs, edge);
        using var ink = ArtBrushes.Fill(colour);
        canvas.DrawPath(glyphs, ink);
    }

    private static SKTypeface Typeface(string words)
    {
        var rounded = SKTypeface.FromFamilyName("NanumSquareRound", SKFontStyle.Bold);
        if (rounded is not null && rounded.FamilyName == "NanumSquareRound")
        {
            return rounded;
        }
        rounded?.Dispose();
        var hangul = words.FirstOrDefault(c => c >= '\uAC00' && c <= '\uD7A3');
        return (hangul != default ? SKFontManager.Default.MatchCharacter(hangul) : null) ?? SKTypeface.Default;
    }
}
