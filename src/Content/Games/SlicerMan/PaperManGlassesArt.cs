using SkiaSharp;
using static Pellowick.Content.PaperManBodyArt;
using static Pellowick.Content.PaperManLayout;
using static Pellowick.Content.UnitShapes;
using EGlasses = Pellowick.Content.PaperManOutfits.EGlasses;

namespace Pellowick.Content;

/// <summary>The glasses, painted over the eyes on the body's canvas: thin rims, bright party frames, goggles, a hero's mask, a visor.</summary>
internal static class PaperManGlassesArt
{
    private static readonly SKColor _darkLens = new(40, 36, 40, 235);

    public static void Paint(SKCanvas canvas, EGlasses glasses)
    {
        switch (glasses)
        {
            case EGlasses.Hearts:
                using (var hearts = Lenses((x, y) => ArtBrushes.Heart(x - 12, y - 10, 24, 21)))
                {
                    BrightFrames(canvas, hearts, Palette.pens["Red"], Palette.pens["Pink"]);
                }
                break;
            case EGlasses.Stars:
                using (var stars = Lenses((x, y) => ArtBrushes.Star(x, y + 1, 14, 0.62f)))
                {
                    BrightFrames(canvas, stars, Palette.pens["Yellow"], Palette.pens["Yellow"]);
                }
                break;
            case EGlasses.Goggles:
                Goggles(canvas);
                break;
            case EGlasses.Mask:
                Mask(canvas);
                break;
            case EGlasses.Visor:
                Visor(canvas);
                break;
            default:
                Rims(canvas, glasses);
                break;
        }
    }

    /// <summary>One lens shape round each eye, given the eye's canvas point.</summary>
    private static SKPath Lenses(Func<float, float, SKPath> lens) => Path(b =>
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var one = lens(X(EyeX(side)), Y(EYE_Y));
            b.AddPath(one);
        }
    });

    /// <summary>The first glasses: round, square blue, or dark sunglasses, on thin rims.</summary>
    private static void Rims(SKCanvas canvas, EGlasses glasses)
    {
        var frame = glasses == EGlasses.Square ? Palette.pens["Blue"] : Palette.pens["Black"];
        using var lenses = Lenses((x, y) =>
        {
            var rect = new SKRect(x - 10, y - 9, x + 10, y + 9);
            return glasses == EGlasses.Square ? Path(b => b.AddRoundRect(new SKRoundRect(rect, 4))) : Path(b => b.AddOval(rect));
        });
        if (glasses == EGlasses.Sunglasses)
        {
            PaperCut.FlatPiece(canvas, lenses, _darkLens);
            using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 2.5f);
            canvas.DrawLine(X(EyeX(-1)) - 5, Y(EYE_Y) - 3, X(EyeX(-1)) - 1, Y(EYE_Y) - 6, shine);
        }
        using var rim = ArtBrushes.Stroke(frame, 3.5f);
        canvas.DrawPath(lenses, rim);
        Bridge(canvas, rim);
    }

    private static void Bridge(SKCanvas canvas, SKPaint rim) =>
        canvas.DrawLine(X(EyeX(-1) + 10), Y(EYE_Y), X(EyeX(1) - 10), Y(EYE_Y), rim);

    /// <summary>Party glasses: a thick outlined frame in a bright colour over a see-through tint.</summary>
    private static void BrightFrames(SKCanvas canvas, SKPath lenses, SKColor frame, SKColor tint)
    {
        using var glass = ArtBrushes.Fill(tint.WithAlpha(90));
        canvas.DrawPath(lenses, glass);
        using var outline = ArtBrushes.Stroke(Palette.outline, 7.5f);
        using var colour = ArtBrushes.Stroke(frame, 4f);
        foreach (var paint in new[] { outline, colour })
        {
            canvas.DrawPath(lenses, paint);
            Bridge(canvas, paint);
        }
    }

    /// <summary>Swimming goggles: a strap round the head and two thick rings over pale blue glass.</summary>
    private static void Goggles(SKCanvas canvas)
    {
        using var strap = Round(X(-HEAD_RADIUS - 1), Y(EYE_Y + 4), X(HEAD_RADIUS + 1), Y(EYE_Y - 4), 3);
        ArtPaint.Flat(canvas, strap, Palette.pens["Orange"], 1.5f);
        using var lenses = Lenses((x, y) => Oval(x, y, 10.5f, 10.5f));
        BrightFrames(canvas, lenses, Palette.pens["Emerald"], Palette.pens["SkyBlue"]);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(200), 2.5f);
        canvas.DrawArc(new SKRect(X(EyeX(-1)) - 7, Y(EYE_Y) - 7, X(EyeX(-1)) + 7, Y(EYE_Y) + 7), 200, 50, false, shine);
    }

    /// <summary>A red hero's mask cut from card, the eyes looking out through two holes.</summary>
    private static void Mask(SKCanvas canvas)
    {
        using var mask = Path(b =>
        {
            b.AddRoundRect(new SKRoundRect(new SKRect(X(EyeX(-1) - 16), Y(EYE_Y + 10), X(EyeX(1) + 16), Y(EYE_Y - 9)), 9));
            foreach (var side in new[] { -1, 1 })
            {
                var tip = X(EyeX(side) + side * 22);
                var edge = X(EyeX(side) + side * 12);
                b.MoveTo(edge, Y(EYE_Y + 9));
                b.LineTo(tip, Y(EYE_Y + 12));
                b.LineTo(edge, Y(EYE_Y - 4));
                b.Close();
            }
        });
        using var holes = Lenses((x, y) => Oval(x, y + 1, 8, 8.5f));
        Card(canvas, mask, () =>
        {
            ArtPaint.Flat(canvas, mask, Palette.pens["Red"], 0f);
            PaperCut.CutAway(canvas, holes);
            ArtPaint.Outline(canvas, holes, 2f);
        });
    }

    /// <summary>A space visor: one see-through blue band across both eyes, with a shine.</summary>
    private static void Visor(SKCanvas canvas)
    {
        using var band = Round(X(EyeX(-1) - 17), Y(EYE_Y + 11), X(EyeX(1) + 17), Y(EYE_Y - 10), 10);
        Card(canvas, band, () =>
        {
            PaperCut.CutAway(canvas, band);
            using var glass = ArtBrushes.Fill(Palette.pens["SkyBlue"].WithAlpha(130));
            canvas.DrawPath(band, glass);
            using var rim = ArtBrushes.Stroke(Palette.pens["Blue"], 3f);
            canvas.DrawPath(band, rim);
            using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(200), 3f);
            canvas.DrawLine(X(EyeX(-1) - 8), Y(EYE_Y + 5), X(EyeX(-1) + 2), Y(EYE_Y + 5), shine);
        });
    }

    /// <summary>A piece whose paper edge shows only round its outside: the inside is painted on its own layer over the edge.</summary>
    private static void Card(SKCanvas canvas, SKPath outside, Action inside)
    {
        canvas.SaveLayer();
        PaperCut.Edge(canvas, outside);
        inside();
        canvas.Restore();
    }
}
