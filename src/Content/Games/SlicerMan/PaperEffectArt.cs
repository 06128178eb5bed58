using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>
/// The hero's strikes as flat cut-outs with the warm outline: the sword's bright arc growing frame by frame, the
/// lightning bolt falling from the sky onto its target, and the glowing magic spark the staff throws.
/// </summary>
internal static class PaperEffectArt
{
    public const int SLASH_FRAMES = 4;
    public const int LIGHTNING_FRAMES = 4;
    public const int SLASH_SIZE = 180;
    public const int LIGHTNING_WIDTH = 150;

    /// <summary>The bolt reaches from the top of its picture down to the bottom edge, where it strikes.</summary>
    public const int LIGHTNING_HEIGHT = 570;

    private const float SLASH_RADIUS = 74f;
    private const float SLASH_WIDTH = 34f;
    private const float SLASH_FROM = 200f;
    private const float SLASH_SWEEP = 150f;

    /// <summary>The colour of each slash kind.</summary>
    public static readonly string[] slashColours = ["Yellow", "SkyBlue", "Pink", "LightGreen"];

    /// <summary>How much of the arc each frame shows, and how opaque it is: it sweeps, then fades.</summary>
    private static readonly (float share, byte alpha)[] _slashFrames = [(0.35f, 255), (0.7f, 255), (1f, 255), (1f, 130)];

    /// <summary>How far down each frame's bolt reaches, and how opaque it is.</summary>
    private static readonly (float reach, byte alpha)[] _lightningFrames = [(0.4f, 255), (0.75f, 255), (1f, 255), (1f, 140)];

    /// <summary>Frame f of slash kind k: a crescent sweeping over the front of the hero.</summary>
    public static Sprite Slash(int kind, int frame) => ArtCache.Sprite("SlicerSlash" + kind + "_" + frame, SLASH_SIZE, SLASH_SIZE, canvas =>
    {
        var (share, alpha) = _slashFrames[frame];
        Faded(canvas, alpha, () =>
        {
            using var arc = Crescent(SLASH_SIZE / 2f, SLASH_SIZE / 2f, SLASH_RADIUS, SLASH_WIDTH, SLASH_FROM, SLASH_SWEEP * share);
            ArtPaint.Flat(canvas, arc, Palette.Tint(slashColours[kind], 0.15f));
            using var shine = Crescent(SLASH_SIZE / 2f, SLASH_SIZE / 2f, SLASH_RADIUS - 5f, SLASH_WIDTH * 0.35f, SLASH_FROM, SLASH_SWEEP * share);
            ArtPaint.Flat(canvas, shine, SKColors.White, 0f);
        });
    });

    /// <summary>Frame f of bolt kind k: a zigzag growing down from the sky, a star-shaped flash where it lands.</summary>
    public static Sprite Lightning(int kind, int frame) => ArtCache.Sprite("SlicerLightning" + kind + "_" + frame, LIGHTNING_WIDTH, LIGHTNING_HEIGHT, canvas =>
    {
        var (reach, alpha) = _lightningFrames[frame];
        Faded(canvas, alpha, () =>
        {
            var line = BoltLine(kind, reach);
            using var bolt = Bolt(line, 30f);
            ArtPaint.Flat(canvas, bolt, Palette.pens["Yellow"]);
            using var core = Bolt(line, 11f);
            ArtPaint.Flat(canvas, core, new SKColor(255, 252, 220), 0f);
            if (reach >= 1f)
            {
                using var flash = ArtBrushes.Star(LIGHTNING_WIDTH / 2f, LIGHTNING_HEIGHT - 30f, 30f, 0.45f, 8);
                ArtPaint.Flat(canvas, flash, Palette.Tint("Yellow", 0.5f));
            }
        });
    });

    /// <summary>The staff's magic: a glowing star leading a short pink tail, pointing along +x.</summary>
    public static Sprite Spark() => ArtCache.Sprite("SlicerMagicSpark", 84, 52, canvas =>
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(58, 26), 26, [new SKColor(255, 240, 160, 200), new SKColor(255, 200, 240, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(58, 26, 26, glow);
        using var tail = Path(b =>
        {
            b.MoveTo(4, 26);
            b.QuadTo(30, 12, 52, 16);
            b.LineTo(52, 36);
            b.QuadTo(30, 40, 4, 26);
            b.Close();
        });
        ArtPaint.Flat(canvas, tail, Palette.Tint("Pink", 0.3f));
        using var star = ArtBrushes.Star(58, 26, 17, 0.5f, 5, 18f);
        ArtPaint.Flat(canvas, star, Palette.pens["Yellow"]);
        using var shine = ArtBrushes.Star(58, 26, 6, 0.5f, 5, 18f);
        ArtPaint.Flat(canvas, shine, SKColors.White, 0f);
    });

    /// <summary>Paints as one layer at that opacity, so overlapping shapes fade together.</summary>
    private static void Faded(SKCanvas canvas, byte alpha, Action paint)
    {
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
    }

    /// <summary>A crescent of the given middle radius, thickest in its middle and pointed at both ends (angles in degrees, y down).</summary>
    private static SKPath Crescent(float cx, float cy, float radius, float width, float from, float sweep)
    {
        const int STEPS = 24;
        return Path(b =>
        {
            for (var i = 0; i <= STEPS; i++)
            {
                var p = Along(cx, cy, radius + Thickness(i, STEPS, width) / 2f, from + sweep * i / STEPS);
                if (i == 0)
                {
                    b.MoveTo(p);
                }
                else
                {
                    b.LineTo(p);
                }
            }
            for (var i = STEPS; i >= 0; i--)
            {
                b.LineTo(Along(cx, cy, radius - Thickness(i, STEPS, width) / 2f, from + sweep * i / STEPS));
            }
            b.Close();
        });
    }

    private static float Thickness(int i, int steps, float width) => width * MathF.Sin(MathF.PI * i / steps) + 1f;

    private static SKPoint Along(float cx, float cy, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new SKPoint(cx + radius * cos, cy + radius * sin);
    }

    /// <summary>The bolt's middle line: a fixed zigzag for its kind, cut off at the reach (share of the height).</summary>
    private static List<SKPoint> BoltLine(int kind, float reach)
    {
        float[][] zigzags = [[0f, 28f, -24f, 22f, -18f, 12f, 0f], [0f, -26f, 20f, -30f, 16f, -10f, 0f], [0f, 20f, 30f, -14f, -26f, 8f, 0f]];
        var xs = zigzags[kind % zigzags.Length];
        var points = new List<SKPoint>();
        var bottom = reach * (LIGHTNING_HEIGHT - 8f);
        for (var i = 0; i < xs.Length; i++)
        {
            var y = 4f + (LIGHTNING_HEIGHT - 8f) * i / (xs.Length - 1);
            if (y > bottom)
            {
                var prev = points[^1];
                var k = (bottom - prev.Y) / (y - prev.Y);
                points.Add(new SKPoint(prev.X + (LIGHTNING_WIDTH / 2f + xs[i] - prev.X) * k, bottom));
                break;
            }
            points.Add(new SKPoint(LIGHTNING_WIDTH / 2f + xs[i], y));
        }
        return points;
    }

    /// <summary>A band round the line, widest at the top and narrowing to a point at the bottom.</summary>
    private static SKPath Bolt(List<SKPoint> line, float width) => Path(b =>
    {
        var n = line.Count;
        for (var i = 0; i < n; i++)
        {
            var half = width * (1f - 0.8f * i / Math.Max(1, n - 1)) / 2f;
            var p = new SKPoint(line[i].X - half, line[i].Y);
            if (i == 0)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }
        for (var i = n - 1; i >= 0; i--)
        {
            var half = width * (1f - 0.8f * i / Math.Max(1, n - 1)) / 2f;
            b.LineTo(new SKPoint(line[i].X + half, line[i].Y));
        }
        b.Close();
    });
}
