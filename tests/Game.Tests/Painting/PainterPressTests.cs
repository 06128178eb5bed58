using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class PainterPressTests
{
    public static TheoryData<float, float, int> Presses => new()
    {
        // canvas point of the press, stamped pixels of the 8 × 8 pen on a 100 × 100 canvas
        { 50, 50, 64 },
        { 0, 50, 32 },      // u = 0 is inside: the stamp's right half lands on the canvas
        { 50, 100, 32 },    // v = 0 is inside: the stamp's upper half lands on the canvas
        { 100, 50, 0 },     // u = 1 is outside, though the stamp would reach over the edge
        { 50, 0, 0 },       // v = 1 is outside
        { -0.5f, 50, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressStampsOnlyInsideTheHalfOpenUnitSquareAndDrawsTheStampsPartOnTheCanvas(float x, float y, int stamped)
    {
        using var bench = new PainterBench();

        bench.Press(x, y);

        var painted = bench.Painted();
        Assert.Equal(stamped, painted.Count);
        Assert.All(painted, p => Assert.Equal((255, 0, 0, 255), bench.At(p.x, p.y)));
        Assert.Empty(bench.scene.errors);
    }

    [Fact]
    public void APressNeitherStartsAStrokeNorMovesTheStrokePoint()
    {
        using var bench = new PainterBench();

        bench.Press(80, 80);
        Assert.False(bench.painter.m_isDrawing);
        bench.Drag(20, 50);
        bench.Drag(20, 50);

        Assert.Equal(64, bench.Painted().Count);
        Assert.True(bench.painter.m_isDrawing);
    }

    [Fact]
    public void AMagicTextureGivesThePenItsCentreColour()
    {
        using var bench = new PainterBench();
        var magic = new Texture2D(3, 3);
        magic.SetPixel(1, 1, Color.FromBytes(0, 200, 0));
        magic.Apply();
        bench.painter.SetMagicTexture(magic);

        bench.Press(50, 50);

        Assert.Equal((0, 200, 0, 255), bench.At(50, 50));
        Assert.Equal(Color.FromBytes(0, 200, 0), bench.painter.penColor);
    }
}
