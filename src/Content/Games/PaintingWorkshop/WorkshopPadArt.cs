using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>
/// The painting pad's pictures: its frame, the three pens (each also the picture a stroke stamps), the button backs and
/// rings, the paint swatch, the rainbow switch, and the sliders' groove, knob and end pictures.
/// </summary>
public static class WorkshopPadArt
{
    /// <summary>The side of a pen picture, in canvas pixels when stamped at size 1.</summary>
    public const int PEN_SIDE = 96;

    /// <summary>The side of a pen button's back.</summary>
    public const int PEN_BUTTON_SIDE = 104;

    /// <summary>The side of a colour swatch.</summary>
    public const int SWATCH_SIDE = 64;

    /// <summary>The side of a slider's end picture.</summary>
    public const int END_SIDE = 36;

    /// <summary>The slider's knob side.</summary>
    public const int KNOB_SIDE = 50;

    private const int FRAME_RIM = 18;
    private const float PEN_CENTRE = PEN_SIDE / 2f;

    /// <summary>The end pictures of the sliders: small and big dot, faint and solid dot, close and far dots.</summary>
    public static readonly string[] ends = ["SizeSmall", "SizeBig", "AlphaFaint", "AlphaSolid", "SpacingClose", "SpacingFar"];

    private static readonly SKColor _paper = new(255, 254, 250);
    private static readonly SKColor _cream = new(255, 248, 232);
    private static readonly SKColor _dots = Palette.pens["Blue"];

    /// <summary>The frame round a pad of that many pixels: a sky-blue rim round white paper exactly the pad's size.</summary>
    public static Sprite Frame(int width, int height) =>
        ArtCache.Sprite("WorkshopPadFrame" + width + "x" + height, width + 2 * FRAME_RIM, height + 2 * FRAME_RIM, canvas =>
        {
            var outer = new SKRect(2, 2, width + 2 * FRAME_RIM - 2, height + 2 * FRAME_RIM - 2);
            using var rim = Rounded(outer, 28);
            Lit(canvas, rim, Palette.pens["SkyBlue"], 4);
            using var paper = Path(b => b.AddRect(new SKRect(FRAME_RIM, FRAME_RIM, FRAME_RIM + width, FRAME_RIM + height)));
            Flat(canvas, paper, _paper, 3);
        });

    /// <summary>A round soft pen: white, fading out towards its rim.</summary>
    public static Sprite SoftPen() => ArtCache.Sprite("WorkshopPadSoftPen", PEN_SIDE, PEN_SIDE, canvas =>
    {
        using var soft = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(PEN_CENTRE, PEN_CENTRE), PEN_CENTRE - 1,
                [SKColors.White, SKColors.White.WithAlpha(210), SKColors.White.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(PEN_CENTRE, PEN_CENTRE, PEN_CENTRE - 1, soft);
    });

    /// <summary>
    /// A round hard pen: a white disc with a crisp edge, sampled unsmoothed. Pen stamps blend their alpha too, so a
    /// half-covered edge pixel of a later stamp would thin the paint under it and leave rings along the stroke.
    /// </summary>
    public static Sprite HardPen()
    {
        var sprite = ArtCache.Sprite("WorkshopPadHardPen", PEN_SIDE, PEN_SIDE, canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = false };
            canvas.DrawCircle(PEN_CENTRE, PEN_CENTRE, PEN_CENTRE - 4, fill);
        });
        sprite.texture.filterMode = FilterMode.Point;
        return sprite;
    }

    /// <summary>A star stamp in its own colours: yellow, outlined, with a white glint.</summary>
    public static Sprite StarPen() => ArtCache.Sprite("WorkshopPadStarPen", PEN_SIDE, PEN_SIDE, canvas =>
    {
        using var star = ArtBrushes.Star(PEN_CENTRE, PEN_CENTRE + 3, PEN_CENTRE - 4, 0.5f);
        Lit(canvas, star, Palette.pens["Yellow"], 5);
        using var glint = ArtBrushes.Stroke(SKColors.White.WithAlpha(220), 6);
        canvas.DrawLine(PEN_CENTRE - 12, PEN_CENTRE - 2, PEN_CENTRE - 4, PEN_CENTRE - 10, glint);
        using var cheek = ArtBrushes.Fill(Palette.pens["Orange"]);
        canvas.DrawCircle(PEN_CENTRE + 8, PEN_CENTRE + 12, 5, cheek);
    });

    /// <summary>A pen button's back: a cream disc on a small shadow, on which any pen colour shows.</summary>
    public static Sprite PenButton() => ArtCache.Sprite("WorkshopPadPenButton", PEN_BUTTON_SIDE, PEN_BUTTON_SIDE, canvas =>
    {
        const float c = PEN_BUTTON_SIDE / 2f;
        Shadow(canvas, new SKRect(14, PEN_BUTTON_SIDE - 20, PEN_BUTTON_SIDE - 14, PEN_BUTTON_SIDE - 4), 60);
        using var disc = Circle(c, c - 3, c - 8);
        Lit(canvas, disc, _cream, 4);
    });

    /// <summary>The mark of the picked tool or colour: a thick orange ring with a white inner edge, that side across.</summary>
    public static Sprite Ring(int side) => ArtCache.Sprite("WorkshopPadRing" + side, side, side, canvas =>
    {
        var c = side / 2f;
        using var rim = ArtBrushes.Stroke(Palette.outline, 13);
        canvas.DrawCircle(c, c, c - 8, rim);
        using var ring = ArtBrushes.Stroke(Palette.pens["Orange"], 8);
        canvas.DrawCircle(c, c, c - 8, ring);
        using var inner = ArtBrushes.Stroke(SKColors.White, 3);
        canvas.DrawCircle(c, c, c - 14, inner);
    });

    /// <summary>A blob of paint in white with a grey rim, for the swatch's colour to tint.</summary>
    public static Sprite Swatch() => ArtCache.Sprite("WorkshopPadSwatch", SWATCH_SIDE, SWATCH_SIDE, canvas =>
    {
        const float c = SWATCH_SIDE / 2f;
        using var blob = Circle(c, c, c - 5);
        using var fill = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(blob, fill);
        using var rim = ArtBrushes.Stroke(new SKColor(96, 96, 96), 4);
        canvas.DrawPath(blob, rim);
    });

    /// <summary>The shine over a swatch, untinted.</summary>
    public static Sprite SwatchShine() => ArtCache.Sprite("WorkshopPadSwatchShine", SWATCH_SIDE, SWATCH_SIDE, canvas =>
    {
        const float c = SWATCH_SIDE / 2f;
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(190), 5);
        canvas.DrawArc(new SKRect(c - 18, c - 18, c + 18, c + 18), 200, 70, false, shine);
    });

    /// <summary>The rainbow switch: a round button with a rainbow over a little cloud.</summary>
    public static Sprite Rainbow() => ArtCache.Sprite("WorkshopPadRainbow", 110, 110, canvas =>
    {
        DefenceUiButtons.Disc(canvas, Palette.Tint("SkyBlue", 0.45f));
        const float cx = DefenceUiButtons.CX;
        const float cy = DefenceUiButtons.CY + 14;
        string[] bands = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
        using var back = ArtBrushes.Stroke(Palette.outline, 38);
        back.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(new SKRect(cx - 26, cy - 26, cx + 26, cy + 26), 180, 180, false, back);
        for (var i = 0; i < bands.Length; i++)
        {
            var r = 34f - i * 6f;
            using var band = ArtBrushes.Stroke(Palette.pens[bands[i]], 6.5f);
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(new SKRect(cx - r + 4, cy - r + 4, cx + r - 4, cy + r - 4), 180, 180, false, band);
        }
        using var cloud = Path(b =>
        {
            b.AddCircle(cx + 18, cy + 2, 10);
            b.AddCircle(cx + 30, cy + 4, 8);
            b.AddCircle(cx - 26, cy + 3, 9);
            b.AddCircle(cx - 16, cy + 1, 10);
        });
        Flat(canvas, cloud, SKColors.White, 3);
    });

    /// <summary>A slider's groove for a knob travelling that far: the travel plus a knob's width, as tall as the knob.</summary>
    public static Sprite Groove(int travel) => ArtCache.Sprite("WorkshopPadGroove" + travel, travel + KNOB_SIDE, KNOB_SIDE, canvas =>
    {
        var length = travel + KNOB_SIDE;
        using var groove = Rounded(new SKRect(3, KNOB_SIDE / 2f - 10, length - 3, KNOB_SIDE / 2f + 10), 10);
        Lit(canvas, groove, _cream, 3.5f);
        using var shade = ArtBrushes.Stroke(Palette.outline.WithAlpha(50), 4);
        canvas.DrawLine(14, KNOB_SIDE / 2f - 3, length - 14, KNOB_SIDE / 2f - 3, shade);
    });

    /// <summary>The pale rounded card a slider and its two end pictures sit on.</summary>
    public static Sprite SliderCard(int width, int height) => ArtCache.Sprite("WorkshopPadSliderCard" + width + "x" + height, width, height, canvas =>
    {
        using var card = Rounded(new SKRect(3, 3, width - 3, height - 3), (height - 6) / 2f);
        Flat(canvas, card, SKColors.White.WithAlpha(200), 3);
    });

    /// <summary>The knob a child drags: an orange lit disc with a shine.</summary>
    public static Sprite Knob() => ArtCache.Sprite("WorkshopPadKnob", KNOB_SIDE, KNOB_SIDE, canvas =>
    {
        const float c = KNOB_SIDE / 2f;
        using var disc = Circle(c, c, c - 4);
        Lit(canvas, disc, Palette.pens["Orange"], 4);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 4);
        canvas.DrawArc(new SKRect(c - 15, c - 15, c + 15, c + 15), 200, 70, false, shine);
    });

    /// <summary>One of the sliders' <see cref="ends"/> pictures.</summary>
    public static Sprite End(string end) => ArtCache.Sprite("WorkshopPadEnd" + end, END_SIDE, END_SIDE, canvas =>
    {
        const float c = END_SIDE / 2f;
        switch (end)
        {
            case "SizeSmall": Dot(canvas, c, c, 5f, 255); break;
            case "SizeBig": Dot(canvas, c, c, 15.5f, 255); break;
            case "AlphaFaint": Dot(canvas, c, c, 13f, 90); break;
            case "AlphaSolid": Dot(canvas, c, c, 13f, 255); break;
            case "SpacingClose":
                foreach (var x in new[] { 8f, 14.5f, 21f, 27.5f })
                {
                    Dot(canvas, x, c, 5f, 255);
                }
                break;
            default:
                Dot(canvas, 7f, c, 5f, 255);
                Dot(canvas, 29f, c, 5f, 255);
                break;
        }
    });

    private static void Dot(SKCanvas canvas, float x, float y, float r, byte alpha)
    {
        using var dot = Circle(x, y, r);
        Flat(canvas, dot, _dots.WithAlpha(alpha), 2.5f);
    }
}
