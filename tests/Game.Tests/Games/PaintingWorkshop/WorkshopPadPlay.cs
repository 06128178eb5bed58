using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The painting pad played through a workshop session: the child's taps on its tools and what its painting shows.</summary>
internal sealed class WorkshopPadPlay(WorkshopSession session)
{
    public WorkshopSession session { get; } = session;

    public WorkshopPadController controller => EngineObject.FindObjectOfType<WorkshopPadController>()!;

    public RenderTexture painting => controller.painterCanvas!.m_rt!;

    /// <summary>The design point over a pad pixel (x from the left, y from the top).</summary>
    public static Vector2 Over(float x, float y) =>
        WorkshopPadBuilder.padCentre + new Vector2(x - WorkshopPadBuilder.padPixels.width / 2f, WorkshopPadBuilder.padPixels.height / 2f - y);

    public Color At(int x, int y) => painting.GetPixel(x, y);

    /// <summary>Taps a tool at a design point and lets a few fixed steps read the panel.</summary>
    public void Tap(float x, float y)
    {
        session.fixture.Tap(x, y);
        session.fixture.Step(3);
    }

    public void Pen(int pen) => Tap(WorkshopPadPanel.penX[pen], WorkshopPadPanel.TOOL_Y);

    public void Colour(string pen)
    {
        var i = Array.IndexOf(WorkshopPadPanel.colours, pen);
        Tap(WorkshopLayout.cornerArea.center.X + (i + 0.5f - WorkshopPadPanel.colours.Length / 2f) * WorkshopPadPanel.SWATCH_PITCH, WorkshopPadPanel.SWATCH_Y);
    }

    public void Eraser() => Tap(WorkshopPadPanel.ERASE_X, WorkshopPadPanel.TOOL_Y);

    public void Rainbow() => Tap(WorkshopPadPanel.RAINBOW_X, WorkshopPadPanel.TOOL_Y);

    public void Clear() => Tap(WorkshopPadPanel.CLEAR_X, WorkshopPadPanel.TOOL_Y);

    /// <summary>Drags slider k (0 size, 1 opacity, 2 spacing) by its knob to a share of its travel (past an end stops there).</summary>
    public void Slide(int k, float share)
    {
        var slider = k switch { 0 => controller.penScaleBar!, 1 => controller.penAlphaBar!, _ => controller.penLerp! };
        float X(float s) => WorkshopPadPanel.sliderX[k] + (s - 0.5f) * WorkshopPadPanel.KNOB_TRAVEL;
        session.fixture.Drag(new Vector2(X(slider.normalizedValue), WorkshopPadPanel.SLIDER_Y), new Vector2(X(share), WorkshopPadPanel.SLIDER_Y));
        session.fixture.Step(3);
    }

    /// <summary>A straight stroke across the pad between two pad pixels, one frame for every step of pixels.</summary>
    public void Line(Vector2 from, Vector2 to, float step = 10f)
    {
        var count = Math.Max(1, (int)(Vector2.Distance(from, to) / step));
        session.Stroke([.. Enumerable.Range(0, count + 1).Select(i => Over(Vector2.Lerp(from, to, i / (float)count).X, Vector2.Lerp(from, to, i / (float)count).Y))]);
    }

    /// <summary>How many pixels of the pad are painted above an alpha (of 255).</summary>
    public int PaintedCount(int alpha = 12)
    {
        var pixels = painting.pixels;
        var count = 0;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            count += pixels[i] > alpha ? 1 : 0;
        }
        return count;
    }

    /// <summary>How many pixels of a column, between two rows, are painted above a faint alpha.</summary>
    public int PaintedInColumn(int x, int top, int bottom) => Enumerable.Range(top, bottom - top).Count(y => At(x, y).a > 0.05f);

    /// <summary>How many pixels of a row, between two columns, show (almost) no paint.</summary>
    public int GapsInRow(int y, int left, int right) => Enumerable.Range(left, right - left).Count(x => At(x, y).a < 0.02f);
}
