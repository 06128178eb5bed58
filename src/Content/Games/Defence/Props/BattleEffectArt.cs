/*
 * Builds the battle effects as new, unparented objects, leaving it to the caller to place and
 * remove them. Each builder gets its picture from ArtCache under a fixed name, with a private
 * painter that draws it in pixels. At 100 pixels per unit the sprites are only one or two units
 * wide, and the objects' large local scale brings them to board size. The painters' coordinates
 * are fixed for their canvas sizes, so a canvas size and its painter must change together.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>The battle's effects: the star a skill throws, the glow around a powered knight, the poof when a unit falls.</summary>
public static class BattleEffectArt
{
    /// <summary>The effect pictures are drawn small and carried to size by their objects' scale.</summary>
    private const float PIXELS_PER_UNIT = 100f;

    /// <summary>
    /// The star and the poof use this order. The aura takes 12 less, which is 18, so it is drawn
    /// behind them.
    /// </summary>
    private const int EFFECT_ORDER = 30;

    /// <summary>A glowing star at scale 70 (about 70 units), with a trigger circle that hits what it touches.</summary>
    public static GameObject SkillProjectile()
    {
        var star = new GameObject("Skill_3");
        star.transform.localScale = new Vector3(70f, 70f, 1f);
        var renderer = star.AddComponent<SpriteRenderer>();
        // 120 pixels make 1.2 units, so at scale 70 the whole picture with its glow is 84 units
        // wide.
        renderer.sprite = ArtCache.Resized(ArtCache.Sprite("DefenceSkillStar", 120, 120, PaintStar), PIXELS_PER_UNIT);
        renderer.sortingOrder = EFFECT_ORDER;
        var hit = star.AddComponent<CircleCollider2D>();
        // The radius is in local units and grows with the scale: 0.4 times 70 is 28 units. The
        // star's tips reach 36 pixels, about 25 units, so the hit circle lies just outside them
        // and well inside the glow.
        hit.radius = 0.4f;
        hit.isTrigger = true;
        return star;
    }

    /// <summary>A soft golden ring; scale 50 makes it about 100 units across.</summary>
    public static GameObject Aura()
    {
        var aura = new GameObject("Aura");
        aura.transform.localScale = new Vector3(50f, 50f, 1f);
        var renderer = aura.AddComponent<SpriteRenderer>();
        // 200 pixels make 2 units, and scale 50 turns them into 100.
        renderer.sprite = ArtCache.Resized(ArtCache.Sprite("DefenceAura", 200, 200, PaintAura), PIXELS_PER_UNIT);
        renderer.sortingOrder = EFFECT_ORDER - 12;
        return aura;
    }

    /// <summary>A cute poof cloud with stars; child 0 at scale 100 is about 100 units.</summary>
    public static GameObject Blood()
    {
        var poof = new GameObject("Blood");
        var sprite = ArtCache.Resized(ArtCache.Sprite("DefencePoof", 100, 100, PaintPoof), PIXELS_PER_UNIT);
        var cloud = WorldBuild.Sprite(poof.transform, "Poof", Vector2.Zero, sprite, EFFECT_ORDER);
        // The scale sits on the child, so the root stays at scale 1 and can be placed without its
        // own size coming into play.
        cloud.transform.localScale = new Vector3(100f, 100f, 1f);
        return poof;
    }

    private static void PaintStar(SKCanvas canvas)
    {
        // The glow's alpha falls to 0 at radius 58, the same radius as the circle drawn with it,
        // so no hard rim shows inside the 120 pixel canvas.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(60, 60), 58,
                [new SKColor(255, 250, 200, 230), new SKColor(255, 220, 90, 120), new SKColor(255, 200, 60, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(60, 60, 58, glow);
        using var star = ArtBrushes.Star(60, 63, 36, 0.5f);
        using var fill = ArtBrushes.TopLit(Palette.pens["Yellow"], 26, 96);
        Outlined(canvas, star, fill, 3f);
        Dot(canvas, 52, 54, 5f, SKColors.White.WithAlpha(220));
        foreach (var (x, y, r) in new[] { (18f, 26f, 9f), (100f, 30f, 7f), (98f, 96f, 8f), (22f, 94f, 6f) })
        {
            using var sparkle = ArtBrushes.Sparkle(x, y, r);
            using var white = ArtBrushes.Fill(SKColors.White);
            canvas.DrawPath(sparkle, white);
        }
    }

    private static void PaintAura(SKCanvas canvas)
    {
        // The middle is fully transparent so the knight stays visible. Alpha peaks at 190 at 0.74
        // of the radius, about 73 pixels out, and fades to 0 at the rim.
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 98,
                [new SKColor(255, 240, 160, 0), new SKColor(255, 240, 160, 40), new SKColor(255, 226, 110, 190), new SKColor(255, 250, 210, 120), new SKColor(255, 226, 110, 0)],
                [0f, 0.5f, 0.74f, 0.84f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(100, 100, 98, ring);
        using var white = ArtBrushes.Fill(SKColors.White.WithAlpha(230));
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, turned by 0.3 radians (about 17 degrees) so that no sparkle
            // sits exactly on the horizontal axis. At 76 pixels out they lie on the bright band,
            // and the first one lands near (173, 122).
            var angle = i * MathF.PI / 3f + 0.3f;
            using var sparkle = ArtBrushes.Sparkle(100 + 76 * MathF.Cos(angle), 100 + 76 * MathF.Sin(angle), i % 2 == 0 ? 9f : 6f);
            canvas.DrawPath(sparkle, white);
        }
    }

    private static void PaintPoof(SKCanvas canvas)
    {
        var cloud = new SKPath();
        // The overlapping puffs are united into one shape before painting, so the outline runs
        // round the whole cloud and not through its middle.
        foreach (var (x, y, r) in new[] { (30f, 58f, 17f), (70f, 58f, 17f), (50f, 44f, 22f), (50f, 64f, 17f) })
        {
            using var puff = Fluff(x, y, r, 8, 0.2f);
            var joined = cloud.Op(puff, SKPathOp.Union) ?? cloud;
            cloud.Dispose();
            cloud = joined;
        }
        using var fill = ArtBrushes.TopLit(new SKColor(236, 228, 250), 20, 82);
        Outlined(canvas, cloud, fill, 2.5f);
        cloud.Dispose();
        Dot(canvas, 42, 36, 5f, SKColors.White.WithAlpha(230));
        // These come after the cloud and near the corners. The farthest, at 88 with radius 6,
        // reaches 94, which leaves room for its outline on the 100 pixel canvas.
        foreach (var (x, y, r, pen) in new[] { (14f, 24f, 8f, "Yellow"), (86f, 20f, 7f, "Pink"), (88f, 84f, 6f, "SkyBlue"), (14f, 84f, 6f, "Yellow") })
        {
            using var star = ArtBrushes.Star(x, y, r, 0.5f);
            using var ink = ArtBrushes.Fill(Palette.pens[pen]);
            Outlined(canvas, star, ink, 1.8f);
        }
    }
}
