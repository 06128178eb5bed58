using SkiaSharp;
using static Pellowick.Content.PaperManBodyArt;
using static Pellowick.Content.PaperManLayout;
using static Pellowick.Content.UnitShapes;
using EHair = Pellowick.Content.PaperManOutfits.EHair;

namespace Pellowick.Content;

/// <summary>
/// The outline of each hair cut on the body's canvas: a cap over the head cropped above the eyes, and what stands out
/// of it. Every cut leaves the eyes and the mouth clear.
/// </summary>
internal static class PaperManHairCuts
{
    private const float TOP = HEAD_Y + HEAD_RADIUS;

    public static SKPath Cut(EHair shape)
    {
        using var cap = shape switch
        {
            EHair.Mohawk or EHair.Bob => new SKPath(),
            EHair.Swoop => SweptCap(),
            _ => BumpyCap(),
        };
        using var extra = shape switch
        {
            EHair.Spiky => Spikes(),
            EHair.Curly => Curls(),
            EHair.Bob => Bob(),
            EHair.Mohawk => Crest(),
            EHair.Bun => Oval(X(4), Y(TOP + 8), 14, 13),
            EHair.Quiff => Wave(),
            EHair.Ponytail => Tail(),
            EHair.Swoop => Tuft(),
            _ => new SKPath(),
        };
        return cap.Op(extra, SKPathOp.Union)!;
    }

    /// <summary>Where the ponytail is tied, for its band.</summary>
    public static SKPath PonytailBand() => Oval(X(HEAD_RADIUS - 2), Y(TOP - 10), 6, 7);

    private static SKPath Cropped(SKPath fringe)
    {
        using var cap = Oval(X(0), Y(HEAD_Y), HEAD_RADIUS + 4, HEAD_RADIUS + 4);
        return cap.Op(fringe, SKPathOp.Intersect)!;
    }

    /// <summary>The first cut's fringe: four soft bumps across the forehead, lower over the ears.</summary>
    private static SKPath BumpyCap()
    {
        using var fringe = Path(b =>
        {
            var left = X(-HEAD_RADIUS - 6);
            var right = X(HEAD_RADIUS + 6);
            var bottom = Y(HEAD_Y + 17);
            b.MoveTo(right, bottom + 14);
            b.LineTo(right, Y(TOP + 8));
            b.LineTo(left, Y(TOP + 8));
            b.LineTo(left, bottom + 14);
            const int BUMPS = 4;
            var step = (right - left) / BUMPS;
            for (var i = 0; i < BUMPS; i++)
            {
                b.QuadTo(left + (i + 0.5f) * step, bottom + 9, left + (i + 1) * step, bottom + (i == BUMPS - 1 ? 14 : 0));
            }
            b.Close();
        });
        return Cropped(fringe);
    }

    /// <summary>A fringe swept from the back over the brow in three points, the last past the front eye.</summary>
    private static SKPath SweptCap()
    {
        using var fringe = Path(b =>
        {
            b.MoveTo(X(HEAD_RADIUS + 6), Y(HEAD_Y + 4));
            b.LineTo(X(HEAD_RADIUS + 6), Y(TOP + 8));
            b.LineTo(X(-HEAD_RADIUS - 6), Y(TOP + 8));
            b.LineTo(X(-HEAD_RADIUS - 6), Y(HEAD_Y + 2));
            b.QuadTo(X(-24), Y(HEAD_Y + 20), X(-16), Y(HEAD_Y + 24));
            b.QuadTo(X(-10), Y(HEAD_Y + 20), X(-4), Y(HEAD_Y + 13));
            b.QuadTo(X(2), Y(HEAD_Y + 22), X(8), Y(HEAD_Y + 24));
            b.QuadTo(X(14), Y(HEAD_Y + 20), X(18), Y(HEAD_Y + 12));
            b.QuadTo(X(24), Y(HEAD_Y + 22), X(HEAD_RADIUS + 6), Y(HEAD_Y + 4));
            b.Close();
        });
        return Cropped(fringe);
    }

    private static SKPath Spikes() => Path(b =>
    {
        for (var i = -2; i <= 2; i++)
        {
            var x = X(i * 14f);
            b.MoveTo(x - 10, Y(TOP - 8));
            b.LineTo(x + i * 3, Y(TOP + 16 - Math.Abs(i) * 4));
            b.LineTo(x + 10, Y(TOP - 8));
            b.Close();
        }
    });

    private static SKPath Curls() => Path(b =>
    {
        for (var i = 0; i < 7; i++)
        {
            var angle = MathF.PI * (0.08f + 0.84f * i / 6f);
            b.AddCircle(X(MathF.Cos(angle) * (HEAD_RADIUS + 2)), Y(HEAD_Y + MathF.Sin(angle) * (HEAD_RADIUS + 2)), 12);
        }
    });

    /// <summary>The bob: round over the head, straight across the brow, its sides hanging past the ears and curling in at the jaw.</summary>
    private static SKPath Bob() => Path(b =>
    {
        const float OUTER = HEAD_RADIUS + 8;
        const float INNER = HEAD_RADIUS - 8;
        const float BROW = HEAD_Y + 15;
        const float JAW = HEAD_Y - 20;
        b.MoveTo(X(-INNER), Y(JAW + 4));
        b.QuadTo(X(-OUTER - 2), Y(JAW - 2), X(-OUTER), Y(HEAD_Y));
        b.CubicTo(X(-OUTER), Y(TOP + 14), X(OUTER), Y(TOP + 14), X(OUTER), Y(HEAD_Y));
        b.QuadTo(X(OUTER + 2), Y(JAW - 2), X(INNER), Y(JAW + 4));
        b.LineTo(X(INNER), Y(BROW - 8));
        b.QuadTo(X(INNER), Y(BROW), X(INNER - 8), Y(BROW));
        const int LOCKS = 5;
        var step = (2 * INNER - 16) / LOCKS;
        for (var i = 0; i < LOCKS; i++)
        {
            var right = INNER - 8 - i * step;
            b.QuadTo(X(right - step / 2), Y(BROW - 7), X(right - step), Y(BROW));
        }
        b.QuadTo(X(-INNER), Y(BROW), X(-INNER), Y(BROW - 8));
        b.Close();
    });

    /// <summary>A crest of four swept-back points along the top of a bare head, tallest at the front.</summary>
    private static SKPath Crest()
    {
        using var band = Path(b => b.AddArc(new SKRect(X(-HEAD_RADIUS + 4), Y(TOP - 4), X(HEAD_RADIUS - 4), Y(HEAD_Y - HEAD_RADIUS + 4)), 215, 110));
        using var widened = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 16, StrokeCap = SKStrokeCap.Round };
        var crest = widened.GetFillPath(band);
        using var points = Path(b =>
        {
            for (var i = 0; i < 4; i++)
            {
                var angle = (125f - i * 22f) * MathF.PI / 180f;
                var tip = angle - 0.22f;
                var reach = HEAD_RADIUS + 26 - i * 4;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                const float HALF_WIDTH = 9f;
                var foot = HEAD_RADIUS - 6;
                b.MoveTo(X(cos * foot + sin * HALF_WIDTH), Y(HEAD_Y + sin * foot - cos * HALF_WIDTH));
                b.QuadTo(X(cos * reach * 0.8f + sin * HALF_WIDTH), Y(HEAD_Y + sin * reach * 0.8f - cos * HALF_WIDTH),
                    X(MathF.Cos(tip) * reach), Y(HEAD_Y + MathF.Sin(tip) * reach));
                b.LineTo(X(cos * foot - sin * HALF_WIDTH), Y(HEAD_Y + sin * foot + cos * HALF_WIDTH));
                b.Close();
            }
        });
        var whole = crest.Op(points, SKPathOp.Union)!;
        crest.Dispose();
        return whole;
    }

    /// <summary>The quiff: a big wave swept up and back from over the brow.</summary>
    private static SKPath Wave() => Path(b =>
    {
        b.MoveTo(X(-HEAD_RADIUS + 2), Y(HEAD_Y + 16));
        b.CubicTo(X(-HEAD_RADIUS - 16), Y(TOP + 16), X(-4), Y(TOP + 30), X(HEAD_RADIUS), Y(TOP - 10));
        b.LineTo(X(0), Y(HEAD_Y + 12));
        b.Close();
    });

    /// <summary>A tuft standing up at the crown, bent towards the back.</summary>
    private static SKPath Tuft() => Path(b =>
    {
        b.MoveTo(X(2), Y(TOP - 2));
        b.QuadTo(X(8), Y(TOP + 16), X(24), Y(TOP + 16));
        b.QuadTo(X(16), Y(TOP + 8), X(16), Y(TOP - 4));
        b.Close();
    });

    /// <summary>A ponytail tied high at the back, hanging to the shoulder.</summary>
    private static SKPath Tail() => Path(b =>
    {
        b.MoveTo(X(HEAD_RADIUS - 10), Y(TOP - 4));
        b.CubicTo(X(HEAD_RADIUS + 30), Y(TOP + 4), X(HEAD_RADIUS + 28), Y(HEAD_Y - 20), X(HEAD_RADIUS + 14), Y(HEAD_Y - 34));
        b.CubicTo(X(HEAD_RADIUS + 12), Y(HEAD_Y - 10), X(HEAD_RADIUS + 4), Y(HEAD_Y + 4), X(HEAD_RADIUS - 6), Y(HEAD_Y + 10));
        b.Close();
    });
}
