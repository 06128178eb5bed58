using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Game.Tests.Defence;

/// <summary>What a page painting shows a child.</summary>
internal static class PagePixels
{
    private const int NEAR = 40;
    private const byte OPAQUE = 200;

    /// <summary>What the screen shows this frame of the pages painted by painters of that name: each canvas's look.</summary>
    public static IReadOnlyList<Texture> Shown(SceneFixture scene, RenderTexturePainter page)
    {
        var list = scene.engine.drawing.Build();
        return [.. list.items.ToArray()
            .Where(i => i.kind == DrawItem.EKind.Fan && i.texture?.name == page.canvasMat!.name)
            .Select(i => i.texture!)];
    }

    /// <summary>How many opaque pixels of the painting are near the colour.</summary>
    public static int InColour(Texture painting, SKColor colour)
    {
        var p = painting.pixels;
        var count = 0;
        for (var i = 0; i < p.Length; i += 4)
        {
            if (p[i + 3] > OPAQUE && Math.Abs(p[i] - colour.Red) < NEAR && Math.Abs(p[i + 1] - colour.Green) < NEAR && Math.Abs(p[i + 2] - colour.Blue) < NEAR)
            {
                count++;
            }
        }
        return count;
    }
}
