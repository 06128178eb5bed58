using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// What the workshop's two cards share in building: the framed painting in the middle of the corner, its checker, the
/// big round button below it and the stars and confetti of a finished card.
/// </summary>
public static class WorkshopCardBuilder
{
    /// <summary>The painting's centre.</summary>
    public static readonly Vector2 cardAt = new(360f, 790f);

    /// <summary>The round button's centre, below the card and clear of the tabs.</summary>
    public static readonly Vector2 buttonAt = new(360f, 250f);

    /// <summary>The frame's picture is this much lower than the painting, for its shadow.</summary>
    private const float FRAME_SHADOW_DROP = 5f;

    private static readonly Vector2[] _confettiAt = [new(160f, 1120f), new(360f, 1150f), new(560f, 1120f)];

    /// <summary>
    /// A card holder under the corner's world, with the frame in the pen colour and a painter of the card's size over it;
    /// the holder stays inactive until <see cref="Finish"/>, so the parts wake up together and fully set.
    /// </summary>
    public static (GameObject holder, Painter painter) Start(Transform world, string name, string pen, Painter.PaintType mode, float brushScale)
    {
        var holder = WorldBuild.Child(world, name);
        holder.SetActive(false);
        WorldBuild.Sprite(holder.transform, "Frame", cardAt - new Vector2(0f, FRAME_SHADOW_DROP), WorkshopCardArt.Frame(pen), WorkshopLayout.CARD_ORDER);
        var size = (WorkshopCardArt.PICTURE_WIDTH, WorkshopCardArt.PICTURE_HEIGHT);
        var painter = WorkshopPainters.WorldPainter(holder.transform, name + "Painter", cardAt, size, mode, WorkshopCardArt.Pen(), WorkshopLayout.PAINTING_ORDER);
        painter.brushScale = brushScale;
        painter.penColor = Color.white;
        return (holder, painter);
    }

    /// <summary>A checker beside the painter whose points cover the picture's opaque pixels.</summary>
    public static PainterProgressChecker Checker(Painter painter, Texture shape)
    {
        var checker = painter.gameObject.AddComponent<PainterProgressChecker>();
        checker.SetDataByTexture(shape, painter.penMat!.mainTexture!, painter.brushScale, 0);
        return checker;
    }

    /// <summary>Wires the card's shared parts: the button on the panel (hidden until the card is done) and the celebration; then wakes the holder.</summary>
    public static void Finish(WorkshopCard card, GameObject holder, RectTransform panel, string buttonPen, float completeAt)
    {
        var button = UiBuild.PictureButton(panel, holder.name + "AgainButton", buttonAt, WorkshopCardArt.AgainButton(buttonPen), card.OnClickAgain);
        button.gameObject.SetActive(false);
        card.againButton = button.gameObject;
        card.completeAt = completeAt;
        card.celebration = Celebration(holder.transform);
        holder.SetActive(true);
    }

    private static Particles[] Celebration(Transform holder)
    {
        var effects = WorldBuild.Child(holder, "Celebration").transform;
        return
        [
            SlicerManEffects.Player(effects, "Stars", cardAt, Particles.EType.Spread, EffectArt.STAR, 220f, 1.4f, 8, 1.6f),
            SlicerManEffects.Player(effects, "Twinkles", cardAt, Particles.EType.Twinkle, EffectArt.SPARKLE, 300f, 1.2f, 16, 2f, colourful: true),
            .. _confettiAt.Select((at, i) => SlicerManEffects.Player(effects, "Confetti" + i, at, Particles.EType.SlowlyDown, EffectArt.CONFETTI, 200f, 1.2f, 10, 2.4f)),
        ];
    }
}
