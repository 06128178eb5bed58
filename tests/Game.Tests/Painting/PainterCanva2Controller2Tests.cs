/*
 * Draws one self-crossing stroke over a white picture and checks where the paint is during the
 * stroke and after it. While the pointer is down the paint stays opaque in the painter's own
 * texture and the picture is untouched. On release the controller blends the whole stroke into the
 * picture once at the pen alpha and empties the painter.
 */
using Pellowick.Engine;
using static Pellowick.Game.Tests.Painting.TwoTexturePainterRig;

namespace Pellowick.Game.Tests.Painting;

public class PainterCanva2Controller2Tests
{
    [Fact]
    public void AStrokeShowsOpaqueInThePainterAndLandsOnThePictureOnceAtThePenAlpha()
    {
        using var rig = new TwoTexturePainterRig(p =>
        {
            var picture = new GameObject("Picture", typeof(RectTransform)).AddComponent<RawImage>();
            picture.transform.SetParent(p.transform.parent, false);
            picture.transform.SetAsFirstSibling();
            ((RectTransform)picture.transform).sizeDelta = new Vector2(100, 100);
            picture.texture = PainterRig.Plain(100, 100, Color.white);
            var controller = new GameObject("Controller").AddComponent<PainterCanva2Controller2>();
            controller.rawImg = picture;
            controller.painterCanvas = p;
            controller.drawOtherRtMat = Material("commit");
            controller.penAlpha = 0.5f;
            // The colour's own alpha of 0.3 differs from the pen alpha on purpose of the check:
            // the painter must draw at 1, and the picture must show 0.5.
            controller.penColor = Color.FromBytes(255, 0, 0).WithAlpha(0.3f);
        }, inUi: true);
        var (f, painter) = (rig.scene, rig.painter);
        Assert.Empty(f.errors);
        f.engine.drawing.Build();
        var corner = new Vector3[4];
        ((RectTransform)painter.transform).GetWorldCorners(corner);
        // Canvas rows count against design Y: row 0 lies at the corner's Y plus 100, row 100 at
        // the corner itself.
        Vector2 Design(float x, float y) => new(corner[0].X + x, corner[0].Y + 100 - y);
        var controller = EngineObject.FindObjectOfType<PainterCanva2Controller2>()!;
        var picture = controller.rt!;
        Assert.Same(picture, controller.rawImg!.texture);

        // Across, back over itself and down: the crossing is painted twice in one stroke.
        f.Press(Design(20, 50).X, Design(20, 50).Y);
        foreach (var (x, y) in new[] { (50, 50), (80, 50), (50, 50), (50, 20), (50, 80) })
        {
            f.Move(Design(x, y).X, Design(x, y).Y);
        }
        Assert.Equal(1f, At(painter.m_rt!, 50, 50).a);
        Assert.Equal(1f, painter.penColor.a);
        Assert.Equal(Color.white, At(picture, 50, 50));

        f.Release(Design(50, 80).X, Design(50, 80).Y);

        var once = At(picture, 30, 50);
        Assert.Equal(1f, once.r, 2);
        // Red at 0.5 over white leaves green at 1 × 0.5 = 0.5. Blending the crossing twice would
        // leave 0.25 there, which the next line rules out.
        Assert.Equal(0.5f, once.g, 1);
        Assert.Equal(once, At(picture, 50, 50));
        Assert.Equal(Color.white, At(picture, 80, 80));
        Assert.Equal(0f, At(painter.m_rt!, 50, 50).a);
    }
}
