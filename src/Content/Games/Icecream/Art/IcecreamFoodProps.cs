/*
 * Paints four separate pictures in fixed pixel positions, each from the back layer to the front,
 * so the order of the drawing calls decides what hides what. The bin has one body for both states
 * and changes its lid, rim and mouth by a flag. The bubble is merged from many simple shapes
 * before it is filled, and the clock is drawn upright about its centre inside a tilted canvas. The
 * pictures share a few colours but no changing state, and the canvas transform is restored after
 * each use.
 */
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Paints the shop's props: the pedal bin, the coin, the order bubble and the ringing alarm clock.</summary>
internal static class IcecreamFoodProps
{
    private static readonly SKColor _binGreen = new(132, 210, 176);
    private static readonly SKColor _gold = new(255, 204, 52);
    /// <summary>
    /// Serves as the coin's edge, ring and star shadow and as the bells' rims, so a change here
    /// touches both pictures.
    /// </summary>
    private static readonly SKColor _goldShade = new(214, 146, 20);

    /// <summary>A friendly pedal bin (100 × 110): smiling with its lid shut, beaming with it flipped open.</summary>
    public static void Bin(SKCanvas canvas, bool open)
    {
        IcecreamFoodShapes.Shadow(canvas, 50, 104, 38, 5);
        // The raised lid stands behind the bin, so it is painted before the body, which then
        // covers its lower edge from row 34 down. The rim and hole are in front and wait until the
        // end.
        if (open)
        {
            using var under = ArtBrushes.Fill(IcecreamFoodShapes.Darker(_binGreen, 0.18f));
            IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(16, 3, 84, 38), under);
            using var ring = ArtBrushes.Stroke(IcecreamFoodShapes.Darker(_binGreen, 0.32f), 3f);
            canvas.DrawOval(new SKRect(23, 8, 77, 33), ring);
        }
        using var pedal = ArtBrushes.Fill(new SKColor(170, 170, 184));
        // Drawn before the body, which reaches row 101, so just the last 4 px of the pedal stick
        // out below it.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(38, 96, 62, 105), 4, pedal, 2.5f);
        using var builder = new SKPathBuilder();
        // The sides taper from 66 px wide at row 34 to 54 px at row 96, then the curves round the
        // bottom corners.
        builder.MoveTo(17, 34);
        builder.LineTo(83, 34);
        builder.LineTo(77, 96);
        builder.QuadTo(76, 101, 70, 101);
        builder.LineTo(30, 101);
        builder.QuadTo(24, 101, 23, 96);
        builder.Close();
        using var body = builder.Detach();
        using (var fill = IcecreamFoodShapes.SideLit(_binGreen, 17, 83))
        {
            IcecreamFoodShapes.Outlined(canvas, body, fill);
        }
        using (var rib = ArtBrushes.Stroke(SKColors.White.WithAlpha(90), 4f))
        {
            canvas.DrawLine(30, 44, 33, 92, rib);
        }
        BinFace(canvas, open);
        if (open)
        {
            using var hole = ArtBrushes.Fill(new SKColor(70, 90, 84));
            using var rimFill = ArtBrushes.Fill(ArtBrushes.Lighter(_binGreen, 0.25f));
            // The rim is 3 px wider than the body on each side and straddles its top edge at row
            // 34, hiding that straight line. The dark hole then goes inside it.
            IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(14, 28, 86, 42), rimFill);
            canvas.DrawOval(new SKRect(20, 31, 80, 40), hole);
        }
        else
        {
            BinLid(canvas);
        }
    }

    private static void BinLid(SKCanvas canvas)
    {
        using var lid = ArtBrushes.TopLit(ArtBrushes.Lighter(_binGreen, 0.1f), 16, 40);
        // The knob comes first so that the dome covers its foot: the dome peaks at row 20, three
        // quarters of the way from row 38 to its control row 14, and the knob reaches row 22.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(43, 11, 57, 22), 5, lid, 2.5f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(12, 38);
        // The lid is 5 px wider than the body on each side and ends at row 38, below the body's
        // top edge, so no gap shows between them.
        builder.CubicTo(12, 14, 88, 14, 88, 38);
        builder.Close();
        using var dome = builder.Detach();
        IcecreamFoodShapes.Outlined(canvas, dome, lid);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(150), 3f);
        canvas.DrawArc(new SKRect(22, 24, 78, 48), 200, 40, false, shine);
    }

    private static void BinFace(SKCanvas canvas, bool open)
    {
        using var eye = ArtBrushes.Fill(new SKColor(60, 44, 40));
        using var white = ArtBrushes.Fill(SKColors.White);
        // The eyes sit 12 px either side of the middle column, 50. Both highlights are shifted
        // left, not mirrored, so the light seems to come from one side.
        foreach (var x in new[] { 38f, 62f })
        {
            canvas.DrawOval(new SKRect(x - 4, 56, x + 4, 66), eye);
            canvas.DrawCircle(x - 1.3f, 58.5f, 1.6f, white);
        }
        using var cheek = ArtBrushes.Fill(Palette.pens["Pink"].WithAlpha(130));
        canvas.DrawOval(new SKRect(26, 66, 36, 72), cheek);
        canvas.DrawOval(new SKRect(64, 66, 74, 72), cheek);
        if (open)
        {
            using var mouth = ArtBrushes.Fill(new SKColor(150, 50, 60));
            using var builder = new SKPathBuilder();
            builder.MoveTo(41, 70);
            builder.QuadTo(50, 72, 59, 70);
            builder.QuadTo(58, 84, 50, 84);
            builder.QuadTo(42, 84, 41, 70);
            builder.Close();
            using var path = builder.Detach();
            IcecreamFoodShapes.Outlined(canvas, path, mouth, 2f);
        }
        else
        {
            using var smile = ArtBrushes.Stroke(new SKColor(60, 44, 40), 3f);
            // Skia's angles grow clockwise from the right, so 20 to 160 degrees passes through the
            // bottom of the oval and gives a smile; a negative sweep would not.
            canvas.DrawArc(new SKRect(42, 64, 58, 78), 20, 140, false, smile);
        }
    }

    /// <summary>A shiny gold coin (72 × 72) with a raised star.</summary>
    public static void Coin(SKCanvas canvas)
    {
        using (var edge = ArtBrushes.Fill(_goldShade))
        {
            // This darker disc lies 3 px lower than the face painted over it, and the crescent
            // left showing at the bottom reads as the coin's thickness.
            IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(4, 6, 68, 70), edge);
        }
        using var face = IcecreamFoodShapes.RoundLit(_gold, _goldShade, 36, 35, 30);
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(4, 3, 68, 67), face);
        using var ring = ArtBrushes.Stroke(_goldShade.WithAlpha(170), 2.5f);
        canvas.DrawCircle(36, 35, 24, ring);
        // The same star in the dark shade, 1 px right and 1.5 px down, makes the light star look
        // raised. It must be painted before the light one.
        using var starShadow = ArtBrushes.Star(37, 37.5f, 15, 0.5f);
        using var dark = ArtBrushes.Fill(_goldShade);
        canvas.DrawPath(starShadow, dark);
        using var star = ArtBrushes.Star(36, 36, 15, 0.5f);
        using var light = ArtBrushes.Fill(ArtBrushes.Lighter(_gold, 0.45f));
        canvas.DrawPath(star, light);
        using var sparkle = ArtBrushes.Sparkle(55, 14, 9);
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(sparkle, white);
        using var gloss = ArtBrushes.Stroke(SKColors.White.WithAlpha(150), 3f);
        canvas.DrawArc(new SKRect(10, 9, 62, 61), 190, 55, false, gloss);
    }

    /// <summary>A white cloud bubble (170 × 190) with its tail from the lower right, pointing right and down.</summary>
    public static void SpeechBubble(SKCanvas canvas)
    {
        // The merged cloud spans columns 2 to 127 and rows 2 to 275, sized for a 130 × 280
        // picture. The shadow, moved down 4 px, ends at row 279, so there is hardly any room to
        // make the cloud bigger.
        using var cloud = BubbleShape();
        using var shadow = ArtBrushes.Fill(Palette.outline.WithAlpha(40));
        // The shift applies to the shadow alone; without the restore the cloud would move down
        // with it and cover it.
        canvas.Save();
        canvas.Translate(0, 4);
        canvas.DrawPath(cloud, shadow);
        canvas.Restore();
        using var fill = ArtBrushes.TopLit(new SKColor(250, 250, 252), 6, 270);
        IcecreamFoodShapes.Outlined(canvas, cloud, fill, 3.5f);
    }

    /// <summary>A tall cloud over the picture's left 112 px, the ice cream's shape, with a tail from its right side.</summary>
    private static SKPath BubbleShape()
    {
        var shapes = new List<SKPath>();
        using (var body = new SKPathBuilder())
        {
            body.AddRoundRect(new SKRect(8, 10, 106, 270), 44, 44);
            shapes.Add(body.Detach());
        }
        // Circles set along the edge of the rounded rectangle, clockwise from the top left. Each
        // overlaps the body, so the union leaves a bumpy rim and no loose islands.
        foreach (var (x, y, r) in new[]
        {
            (32f, 24f, 19f), (60f, 17f, 15f), (86f, 25f, 19f), (98f, 78f, 12f), (98f, 122f, 11f), (98f, 226f, 12f),
            (84f, 255f, 16f), (52f, 261f, 14f), (24f, 250f, 15f), (14f, 196f, 11f), (13f, 138f, 11f), (14f, 80f, 11f),
        })
        {
            using var bump = new SKPathBuilder();
            bump.AddCircle(x, y, r);
            shapes.Add(bump.Detach());
        }
        using (var tail = new SKPathBuilder())
        {
            // The tail's root lies at columns 96 to 98, inside the body's right edge at 106, so it
            // merges without a seam. Its rows, 150 to 194, fall in the gap between the bumps at
            // 122 and 226.
            tail.MoveTo(96, 150);
            tail.QuadTo(112, 166, 127, 178);
            tail.QuadTo(110, 180, 98, 194);
            tail.Close();
            shapes.Add(tail.Detach());
        }
        // The union turns 14 overlapping shapes into one outline; stroking them one by one would
        // draw lines through the cloud. The parts are disposed once the union is made, and the
        // caller disposes the cloud.
        var cloud = IcecreamFoodShapes.Union([.. shapes]);
        shapes.ForEach(s => s.Dispose());
        return cloud;
    }

    /// <summary>A tilted, ringing alarm clock (420 × 300) with a happy face, wobble lines and sparkles.</summary>
    public static void AlarmClock(SKCanvas canvas)
    {
        // The shadow and the wobble lines are drawn before the canvas is turned, so they stay
        // level while the clock tilts.
        IcecreamFoodShapes.Shadow(canvas, 210, 284, 110, 10);
        MotionLines(canvas);
        canvas.Save();
        // A negative angle turns anticlockwise. Everything up to the matching restore is placed as
        // if the clock stood upright, including the face.
        canvas.RotateDegrees(-7, 210, 170);
        const float CX = 210;
        const float CY = 170;
        // The bells lean outwards by opposite angles. Their centres are about 117 px from the
        // clock's and their rims reach 24 px back, so the 98 px body painted later overlaps the
        // rims and seems to hold them.
        Bell(canvas, CX - 72, CY - 92, -32);
        Bell(canvas, CX + 72, CY - 92, 32);
        using var metal = ArtBrushes.Fill(new SKColor(200, 206, 220));
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(CX - 8, CY - 122, CX + 8, CY - 96), 5, metal, 3f);
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(CX - 14, CY - 132, CX + 14, CY - 116), metal, 3f);
        using var feet = ArtBrushes.Fill(new SKColor(200, 40, 60));
        canvas.Save();
        // Turning clockwise about a point near its top swings the foot's lower end out to the
        // left; the other foot is the mirror image. The body, drawn afterwards, hides the upper
        // ends.
        canvas.RotateDegrees(30, CX - 62, CY + 88);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(CX - 72, CY + 76, CX - 52, CY + 112), 9, feet);
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(-30, CX + 62, CY + 88);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(CX + 52, CY + 76, CX + 72, CY + 112), 9, feet);
        canvas.Restore();
        using var body = IcecreamFoodShapes.RoundLit(new SKColor(240, 64, 80), new SKColor(196, 36, 56), CX, CY, 100);
        canvas.DrawCircle(CX, CY, 98, body);
        using (var line = ArtBrushes.Outline(4f))
        {
            canvas.DrawCircle(CX, CY, 98, line);
        }
        ClockFace(canvas, CX, CY);
        canvas.Restore();
        Sparkles(canvas);
    }

    /// <summary>
    /// All points are relative to (x, y), which is also the pivot, so a bell can be moved or turned
    /// without touching its shape.
    /// </summary>
    private static void Bell(SKCanvas canvas, float x, float y, float turnDegrees)
    {
        canvas.Save();
        canvas.RotateDegrees(turnDegrees, x, y);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - 40, y + 18);
        builder.CubicTo(x - 40, y - 34, x + 40, y - 34, x + 40, y + 18);
        builder.Close();
        using var dome = builder.Detach();
        using var fill = ArtBrushes.TopLit(_gold, y - 26, y + 18);
        IcecreamFoodShapes.Outlined(canvas, dome, fill, 4f);
        using var rim = ArtBrushes.Fill(_goldShade);
        // The rim covers the dome's flat base at y + 18, lying 4 px above it and 6 px below.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(x - 44, y + 14, x + 44, y + 24), 5, rim, 3.5f);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 4f);
        canvas.DrawArc(new SKRect(x - 28, y - 14, x + 28, y + 30), 200, 50, false, shine);
        canvas.Restore();
    }

    private static void ClockFace(SKCanvas canvas, float cx, float cy)
    {
        using var face = ArtBrushes.TopLit(new SKColor(255, 252, 240), cy - 76, cy + 76);
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(cx - 76, cy - 76, cx + 76, cy + 76), face, 3.5f);
        using var tick = ArtBrushes.Stroke(new SKColor(240, 120, 140), 5f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // Sine goes to x and minus cosine to y, so mark 0 is at the top and the rest follow
            // clockwise: mark 3, at 90 degrees, runs from cx + 56 to cx + 68 on the centre row.
            var (s, c) = MathF.SinCos(a);
            // Every third mark is 12 px long and the others 6 px, all ending 68 px out, inside the
            // face's 76 px radius.
            var inner = i % 3 == 0 ? 56f : 62f;
            canvas.DrawLine(cx + s * inner, cy - c * inner, cx + s * 68, cy - c * 68, tick);
        }
        using var eye = ArtBrushes.Fill(new SKColor(60, 44, 40));
        using var white = ArtBrushes.Fill(SKColors.White);
        foreach (var x in new[] { cx - 30, cx + 30 })
        {
            canvas.DrawOval(new SKRect(x - 8, cy - 22, x + 8, cy), eye);
            canvas.DrawCircle(x - 3, cy - 17, 3, white);
        }
        using var cheek = ArtBrushes.Fill(Palette.pens["Pink"].WithAlpha(140));
        canvas.DrawOval(new SKRect(cx - 56, cy + 4, cx - 36, cy + 16), cheek);
        canvas.DrawOval(new SKRect(cx + 36, cy + 4, cx + 56, cy + 16), cheek);
        using var mouth = ArtBrushes.Fill(new SKColor(200, 60, 80));
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx - 22, cy + 14);
        builder.QuadTo(cx, cy + 20, cx + 22, cy + 14);
        builder.QuadTo(cx + 18, cy + 42, cx, cy + 42);
        builder.QuadTo(cx - 18, cy + 42, cx - 22, cy + 14);
        builder.Close();
        using var smile = builder.Detach();
        IcecreamFoodShapes.Outlined(canvas, smile, mouth, 3f);
        using var hand = ArtBrushes.Stroke(new SKColor(70, 50, 44), 6f);
        // Both hands start 6 px above the centre and point almost straight up, which keeps them
        // clear of the eyes at 30 px either side. The hub comes last to hide where they meet.
        canvas.DrawLine(cx, cy - 6, cx, cy - 52, hand);
        canvas.DrawLine(cx, cy - 6, cx + 4, cy - 40, hand);
        using var hub = ArtBrushes.Fill(new SKColor(240, 64, 80));
        canvas.DrawCircle(cx, cy - 6, 6, hub);
    }

    /// <summary>Curved wobble lines both sides, the clock ringing.</summary>
    private static void MotionLines(SKCanvas canvas)
    {
        using var line = ArtBrushes.Stroke(Palette.pens["Orange"], 7f);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                // The radii are 118, 140 and 162 px. Each arc further out starts 6 degrees later
                // and sweeps 8 degrees less, so the lines shorten outwards: 40, 32, then 24
                // degrees.
                var r = 118 + i * 22;
                // The left starts are the right ones plus 180 degrees, so both sets centre near
                // the horizontal, at 160 to 200 and -20 to 20 for the inner pair.
                var start = side < 0 ? 160f + i * 6 : -20f + i * 6;
                canvas.DrawArc(new SKRect(210 - r, 150 - r, 210 + r, 150 + r), start, 40 - i * 8, false, line);
            }
        }
    }

    private static void Sparkles(SKCanvas canvas)
    {
        using var yellow = ArtBrushes.Fill(Palette.pens["Yellow"]);
        using var pink = ArtBrushes.Fill(Palette.pens["Pink"]);
        // The last number picks the colour, 0 for yellow and 1 for pink. These places are in plain
        // picture pixels, since the tilt has been undone by the time this is called.
        foreach (var (x, y, r, i) in new[] { (48f, 56f, 16f, 0), (372f, 48f, 14f, 1), (392f, 236f, 12f, 0), (30f, 226f, 12f, 1), (320f, 20f, 9f, 0) })
        {
            using var sparkle = ArtBrushes.Sparkle(x, y, r);
            canvas.DrawPath(sparkle, i == 0 ? yellow : pink);
        }
    }
}
