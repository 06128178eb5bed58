using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The scratch card: the finger scratches the cover off a hidden picture through the overlay reveal, and this card feeds
/// the checker. Done, the whole picture shows; the button hides the next picture under a fresh cover.
/// </summary>
public sealed class WorkshopScratchCard : WorkshopCard
{
    /// <summary>The overlay reveal the finger scratches with.</summary>
    public ScribbleImage2Controller? reveal;

    /// <summary>The hidden pictures, in turn; each has the painting's size.</summary>
    public Texture[] pictures = [];

    /// <inheritdoc />
    protected override Component? driver => reveal;

    /// <inheritdoc />
    protected override int pictureCount => pictures.Length;

    /// <inheritdoc />
    protected override bool feedsChecker => true;

    /// <inheritdoc />
    protected override void Finish() => painter!.ShowScribbleComplete();

    /// <inheritdoc />
    protected override void ShowPicture(int index)
    {
        if (index < pictures.Length)
        {
            reveal?.ChangeScribbleTexture(pictures[index]);
        }
        painter!.ResetCanvas();
        painter.ClearCanvas(painter.renderTexture2);
        checker!.Reset();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // The reveal looked for the camera while the scene was still being built.
        if (reveal is not null)
        {
            reveal.targetCamera ??= Camera.main;
        }
    }
}
