using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The things round a unit: the sketch book it shows, its shadow, the berserker's glow and the health bar.</summary>
internal static class UnitPropArt
{
    private const int AURA_WIDTH = 230;
    private const int AURA_HEIGHT = 290;
    private const int FRAME_WIDTH = UnitLayout.HP_BAR_WIDTH + 28;
    private const int FRAME_HEIGHT = UnitLayout.HP_BAR_HEIGHT + 28;

    private static readonly SKColor _page = new(255, 252, 242);

    /// <summary>A spiral sketch book with a blank page; fighters carry a bright cover, monsters a scruffy brown one.</summary>
    public static Sprite Book(bool isActor) => ArtCache.Sprite("DefenceUnitBook" + (isActor ? "Actor" : "Enemy"),
        UnitLayout.BOOK_WIDTH, UnitLayout.BOOK_HEIGHT, canvas => PaintBook(canvas, isActor));

    public static Sprite Shadow() => ArtCache.Sprite("DefenceUnitShadow", 140, 44, canvas =>
    {
        using var soft = ArtBrushes.Fill(new SKColor(60, 40, 30, 70));
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        canvas.DrawOval(70, 22, 58, 13, soft);
    });

    /// <summary>A warm red-orange glow, strongest at the middle and fading to nothing at the edge.</summary>
    public static Sprite Aura() => ArtCache.Sprite("DefenceUnitAura", AURA_WIDTH, AURA_HEIGHT, canvas =>
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(AURA_WIDTH / 2f, AURA_HEIGHT / 2f), AURA_WIDTH / 2f,
                [new SKColor(255, 120, 40, 170), new SKColor(255, 80, 50, 110), new SKColor(240, 40, 40, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.Scale(1f, AURA_HEIGHT / (float)AURA_WIDTH, AURA_WIDTH / 2f, AURA_HEIGHT / 2f);
        canvas.DrawCircle(AURA_WIDTH / 2f, AURA_HEIGHT / 2f, AURA_WIDTH / 2f, glow);
    });

    /// <summary>The health bar's fill: green for fighters, red for monsters, with a glossy stripe.</summary>
    public static Sprite Bar(bool isActor) => ArtCache.Sprite("DefenceUnitHpBar" + (isActor ? "Actor" : "Enemy"),
        UnitLayout.HP_BAR_WIDTH, UnitLayout.HP_BAR_HEIGHT, canvas =>
        {
            var w = UnitLayout.HP_BAR_WIDTH;
            var h = UnitLayout.HP_BAR_HEIGHT;
            using var fill = Round(0, 0, w, h, h / 2f);
            Lit(canvas, fill, Palette.pens[isActor ? "Green" : "Red"], 0f);
            using var gloss = Round(h / 2f, 6, w - h / 2f, 15, 5);
            Flat(canvas, gloss, SKColors.White.WithAlpha(120), 0f);
        });

    /// <summary>The window the bar shows through, as wide as the full bar.</summary>
    public static Sprite Mask() => ArtCache.Sprite("DefenceUnitHpMask", UnitLayout.HP_BAR_WIDTH, UnitLayout.HP_BAR_HEIGHT, canvas =>
    {
        using var window = Round(0, 0, UnitLayout.HP_BAR_WIDTH, UnitLayout.HP_BAR_HEIGHT, UnitLayout.HP_BAR_HEIGHT / 2f);
        Flat(canvas, window, SKColors.White, 0f);
    });

    /// <summary>A cream rim round a dark empty track, seen where the bar has slid away.</summary>
    public static Sprite Frame() => ArtCache.Sprite("DefenceUnitHpFrame", FRAME_WIDTH, FRAME_HEIGHT, canvas =>
    {
        using var rim = Round(4, 4, FRAME_WIDTH - 4, FRAME_HEIGHT - 4, (FRAME_HEIGHT - 8) / 2f);
        Flat(canvas, rim, new SKColor(255, 244, 224), 7f);
        using var track = Round(14, 14, FRAME_WIDTH - 14, FRAME_HEIGHT - 14, UnitLayout.HP_BAR_HEIGHT / 2f);
        Flat(canvas, track, new SKColor(110, 78, 64), 0f);
    });

    private static void PaintBook(SKCanvas canvas, bool isActor)
    {
        var w = UnitLayout.BOOK_WIDTH;
        var h = UnitLayout.BOOK_HEIGHT;
        var pageCentre = h / 2f - UnitLayout.PAGE_Y;
        using var cover = Round(2, 8, w - 2, h - 1, 10);
        Lit(canvas, cover, isActor ? Palette.pens["Orange"] : new SKColor(150, 104, 70));
        using var page = Round(w / 2f - 50, pageCentre - 40, w / 2f + 50, pageCentre + 40, 4);
        Flat(canvas, page, _page, 2f);
        using var ring = ArtBrushes.Stroke(new SKColor(120, 120, 134), 3.5f);
        for (var i = 0; i < 7; i++)
        {
            var x = 16 + i * (w - 32) / 6f;
            canvas.DrawOval(x, 12, 3.5f, 7, ring);
        }
    }
}
