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
        using var rig = new PainterRig();

        rig.Press(x, y);

        var painted = rig.Painted();
        Assert.Equal(stamped, painted.Count);
        Assert.All(painted, p => Assert.Equal((255, 0, 0, 255), rig.At(p.x, p.y)));
        Assert.Empty(rig.scene.errors);
    }

    [Fact]
    public void APressNeitherStartsAStrokeNorMovesTheStrokePoint()
    {
        using var rig = new PainterRig();

        rig.Press(80, 80);
        Assert.False(rig.painter.m_isDrawing);
        rig.Drag(20, 50);
        rig.Drag(20, 50);

        Assert.Equal(64, rig.Painted().Count);
        Assert.True(rig.painter.m_isDrawing);
    }

    [Fact]
    public void AMagicTextureGivesThePenItsCentreColour()
    {
        using var rig = new PainterRig();
        var magic = new Texture2D(3, 3);
        magic.SetPixel(1, 1, Color.FromBytes(0, 200, 0));
        magic.Apply();
        rig.painter.SetMagicTexture(magic);

        rig.Press(50, 50);

        Assert.Equal((0, 200, 0, 255), rig.At(50, 50));
        Assert.Equal(Color.FromBytes(0, 200, 0), rig.painter.penColor);
    }
}
