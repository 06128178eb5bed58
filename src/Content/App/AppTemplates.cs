using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The app framework's templates: the full-screen black fade image and the banner background.</summary>
public static class AppTemplates
{
    // The fade image is placed off the screen's centre (at half the portrait design size from its parent's origin),
    // so it is made big enough to cover a portrait or a landscape screen from there.
    private const float BLIND_SIDE = 4096f;
    private const float BANNER_HEIGHT = 110f;

    /// <summary>Registers the templates.</summary>
    public static void Register(GameEngine engine)
    {
        engine.assets.RegisterTemplate(Util.blindPath, Blind);
        engine.assets.RegisterTemplate(Util.BANNER_BG_PATH, BannerBg);
    }

    private static GameObject Blind()
    {
        var go = new GameObject("Blind", typeof(RectTransform));
        ((RectTransform)go.transform).sizeDelta = new Vector2(BLIND_SIDE, BLIND_SIDE);
        var image = go.AddComponent<Image>();
        image.color = Color.black;
        image.raycastTarget = false;
        return go;
    }

    /// <summary>A soft cream strip along the bottom of its panel, where the banner sits.</summary>
    private static GameObject BannerBg()
    {
        var go = new GameObject("BannerBg", typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(1f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.sizeDelta = new Vector2(0f, BANNER_HEIGHT);
        var image = go.AddComponent<Image>();
        image.sprite = ArtCanvas.PaintSprite("BannerBg", 720, (int)BANNER_HEIGHT, PaintBannerBg);
        image.raycastTarget = false;
        return go;
    }

    private static void PaintBannerBg(SKCanvas canvas)
    {
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BANNER_HEIGHT),
                [Palette.Tint("Yellow", 0.9f), Palette.Tint("Orange", 0.85f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(new SKRect(0, 6, 720, BANNER_HEIGHT + 30), 28, 28, fill);
        using var line = new SKPaint { Color = Palette.outline.WithAlpha(120), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        canvas.DrawRoundRect(new SKRect(0, 6, 720, BANNER_HEIGHT + 30), 28, 28, line);
    }
}
